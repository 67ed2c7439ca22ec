namespace Tazu.Engine;

/// <summary>A ".wav" or ".ogg" file for an <see cref="AudioSource"/>. Unloading it stops all that play it.</summary>
public sealed class AudioClip : Asset
{
    private readonly AudioScene _scene = Host.Current.Audio;

    internal AudioClip(AssetFile asset)
    {
        var file = new SoundFile(asset.Path, asset.Bytes);
        Length = (float)file.Length.TotalSeconds;
        Sound = Host.Current.Devices.Sound.Load(file);
    }

    /// <summary>How many seconds the clip lasts.</summary>
    public float Length { get; }

    /// <summary>Null once unloaded, so that a source that still names the clip keeps none of its memory.</summary>
    internal ISound? Sound { get; private set; }

    /// <inheritdoc/>
    protected override void OnUnloaded()
    {
        _scene.Stop(this);
        Sound?.Dispose();
        Sound = null;
    }
}
