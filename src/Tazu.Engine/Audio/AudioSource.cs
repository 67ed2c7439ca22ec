using System.Numerics;

namespace Tazu.Engine;

/// <summary>
/// Plays one clip at a time. It stops when it is deactivated or destroyed, and keeps its place while the app is paused.
/// </summary>
public sealed class AudioSource : ScriptComponent
{
    private IVoice? _voice;

    /// <summary>What <see cref="Play"/> plays. Changing it stops the source.</summary>
    [TemplateMember]
    public AudioClip? Clip
    {
        get;
        set
        {
            if (value != field)
                Stop();
            field = value;
        }
    }

    /// <summary>Whether the clip starts over at its end.</summary>
    [TemplateMember]
    public bool IsLooping { get; set => Change(ref field, value); }

    /// <summary>Whether the source is silent. It plays on, and keeps its volume.</summary>
    [TemplateMember]
    public bool IsMuted { get; set => Change(ref field, value); }

    /// <summary>How loud the source is, clamped to 0 to 1.</summary>
    [TemplateMember]
    public float Volume { get; set => Change(ref field, ClampToUnit(value)); } = 1;

    /// <summary>How much distance counts, clamped from 0 (a 2D sound: not at all) to 1 (a 3D sound).</summary>
    [TemplateMember]
    public float SpatialBlend { get; set => Change(ref field, ClampToUnit(value)); }

    /// <summary>How a 3D sound grows fainter with its distance from the <see cref="AudioListener"/>.</summary>
    [TemplateMember]
    public RollOffMode RollOff { get; set => Change(ref field, value); }

    /// <summary>The distance within which a 3D sound has its full volume.</summary>
    [TemplateMember]
    public float MinDistance { get; set => Change(ref field, value); } = 1;

    /// <summary>The distance beyond which a 3D sound grows no fainter.</summary>
    [TemplateMember]
    public float MaxDistance { get; set => Change(ref field, value); } = 100;

    /// <summary>True from <see cref="Play"/> until the clip ends or the source stops; muted or not.</summary>
    public bool IsPlaying => _voice is { IsPlaying: true };

    // Not IsRunning: a script ahead of the source on a new object may play it before the source has had its notices.
    private bool CanPlay => IsAlive && Enabled && SceneObject.ActiveInHierarchy;

    private VoiceSettings VoiceSettings => new(IsMuted ? 0 : Volume * Reach(), IsLooping, Host.Current.Audio.IsPaused);

    /// <summary>Plays the clip from its start. An inactive source, or one with no loaded clip, stays silent.</summary>
    public void Play()
    {
        Stop();
        if (!CanPlay || Clip?.Sound is not { } sound)
            return;

        _voice = sound.Play(VoiceSettings);
        Host.Current.Audio.Sources.Add(this);
    }

    /// <summary>Stops the source, if it is playing.</summary>
    public void Stop()
    {
        if (_voice is null)
            return;

        _voice.Dispose();
        _voice = null;
        Host.Current.Audio.Sources.Remove(this);
    }

    internal void UpdateVoice()
    {
        if (_voice is { IsPlaying: true } && CanPlay)
            _voice.Settings = VoiceSettings;
        else
            Stop();
    }

    /// <inheritdoc/>
    protected override void OnDeactivated() => Stop();

    private static float ClampToUnit(float value) => value > 0 ? Math.Min(value, 1) : 0;

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        UpdateVoice();
    }

    /// <summary>The share of the volume that reaches the listener.</summary>
    private float Reach()
    {
        if (SpatialBlend == 0)
            return 1;

        float distance = Vector3.Distance(Transform.Position, Host.Current.Audio.ListenerPosition);
        if (distance <= MinDistance)
            return 1;

        float share = RollOff == RollOffMode.Linear
            ? (MaxDistance - distance) / Math.Max(MaxDistance - MinDistance, 0)
            : MinDistance / Math.Min(distance, MaxDistance);
        return float.Lerp(1, ClampToUnit(share), SpatialBlend);
    }
}
