using System.Numerics;

namespace Tazu.Engine;

/// <summary>The sources that are playing in a run, and who hears them.</summary>
internal sealed class AudioScene
{
    /// <summary>The sources that hold a voice. They leave when they stop, so loops over them run backwards.</summary>
    public List<AudioSource> Sources { get; } = [];

    public List<AudioListener> Listeners { get; } = [];

    public Vector3 ListenerPosition => Listeners is [.., var last] ? last.Transform.Position : Vector3.Zero;

    public bool IsPaused
    {
        get;
        set
        {
            field = value;
            Step();
        }
    }

    /// <summary>Frees the voices that have ended, and lets the others follow what has moved.</summary>
    public void Step()
    {
        for (int i = Sources.Count - 1; i >= 0; i--)
            Sources[i].UpdateVoice();
    }

    public void Stop(AudioClip clip)
    {
        for (int i = Sources.Count - 1; i >= 0; i--)
        {
            if (Sources[i].Clip == clip)
                Sources[i].Stop();
        }
    }
}
