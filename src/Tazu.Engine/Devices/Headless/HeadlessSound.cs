namespace Tazu.Engine.Headless;

/// <summary>A sound device that decodes nothing, follows a clock and tells what it would be playing.</summary>
/// <param name="clock">The clock by which sounds end.</param>
public sealed class HeadlessSound(IClock clock) : ISoundDevice
{
    private readonly List<Sound> _sounds = [];
    private readonly List<(string Path, IVoice Voice)> _voices = [];

    /// <summary>The asset paths of the sounds that are loaded, oldest first.</summary>
    public IReadOnlyList<string> Loaded => [.. _sounds.Select(sound => sound.Path)];

    /// <summary>What is playing and not paused, oldest first. A muted voice is among them, at gain 0.</summary>
    public IReadOnlyList<(string Path, float Gain)> Playing =>
    [
        .. _voices
            .Where(entry => entry.Voice is { IsPlaying: true, Settings.IsPaused: false })
            .Select(entry => (entry.Path, entry.Voice.Settings.Gain)),
    ];

    /// <inheritdoc/>
    public ISound Load(SoundFile file)
    {
        var sound = new Sound(this, file);
        _sounds.Add(sound);
        return sound;
    }

    private SilentVoice Play(SoundFile file, VoiceSettings settings)
    {
        var voice = new SilentVoice(clock, file.Length, settings);
        _voices.RemoveAll(entry => !entry.Voice.IsPlaying);
        _voices.Add((file.Path, voice));
        return voice;
    }

    private sealed class Sound(HeadlessSound device, SoundFile file) : ISound
    {
        public string Path => file.Path;

        public IVoice Play(VoiceSettings settings) => device.Play(file, settings);

        public void Dispose() => device._sounds.Remove(this);
    }
}
