using System.Numerics;
using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>Drives the audio source of an object that was made from a sound template.</summary>
public class AudioController : ScriptComponent
{
    private const float FadeSeconds = 0.5f;

    private Tween? tweenVolume;

    /// <summary>The source to drive, which the sound template names.</summary>
    [TemplateMember]
    public AudioSource? audioSource { get; set; }

    /// <summary>Whether the source is playing, muted or not.</summary>
    public bool IsPlaying => Source.IsPlaying;

    /// <summary>Whether the source is muted.</summary>
    public bool IsMute { get => Source.IsMuted; set => Source.IsMuted = value; }

    /// <summary>The source's volume, from 0 to 1.</summary>
    public float Volume { get => Source.Volume; set => Source.Volume = value; }

    /// <summary>Whether the source starts over at its end.</summary>
    public bool IsLoop { get => Source.IsLooping; set => Source.IsLooping = value; }

    private AudioSource Source =>
        audioSource ?? throw new InvalidOperationException($"The sound template '{Name}' names no audioSource.");

    /// <summary>Moves the object to a position of the world.</summary>
    public void SetPosition(Vector3 pos) => Transform.Position = pos;

    /// <summary>Makes the sound wholly 3D or wholly 2D.</summary>
    public void SetSpatialBlend(bool is3D) => Source.SpatialBlend = is3D ? 1 : 0;

    /// <summary>Plays the sound from its start.</summary>
    public void Play(bool isMute, bool is3D, float volume = 1)
    {
        Stop();

        // All set beforehand, so that the first samples of a distant sound are not heard at full volume.
        IsMute = isMute;
        Volume = volume;
        SetSpatialBlend(is3D);
        Source.Play();
    }

    /// <summary>Stops the sound.</summary>
    public void Stop() => Source.Stop();

    /// <summary>Sets how a 3D sound grows fainter between two distances.</summary>
    public void Set3DRollOff(RollOffMode mode, float minDist, float maxDist) =>
        (Source.RollOff, Source.MinDistance, Source.MaxDistance) = (mode, minDist, maxDist);

    /// <summary>Fades to a volume over half a second, in place of any fade that is running.</summary>
    public void FadeVolume(float volume)
    {
        tweenVolume?.Kill();
        tweenVolume = Tween.To(this, () => Volume, value => Volume = value, volume, FadeSeconds);
    }
}
