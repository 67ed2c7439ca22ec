namespace Tazu.Engine;

/// <summary>The device that decodes and plays sound.</summary>
public interface ISoundDevice
{
    /// <summary>Makes a file ready to be played.</summary>
    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    ISound Load(SoundFile file);
}

/// <summary>A sound that the device can play. Disposing it, after all its voices, frees its memory.</summary>
public interface ISound : IDisposable
{
    /// <summary>Plays the sound from its start, beside whatever else is playing.</summary>
    IVoice Play(VoiceSettings settings);
}

/// <summary>One playing of a sound. Disposing it stops it.</summary>
public interface IVoice : IDisposable
{
    /// <summary>False once the end has been played. A paused voice is still playing.</summary>
    bool IsPlaying { get; }

    /// <summary>How the voice plays from now on.</summary>
    VoiceSettings Settings { get; set; }
}

/// <summary>How a voice plays.</summary>
/// <param name="Gain">The factor on its samples, from 0 to 1.</param>
/// <param name="IsLooping">Whether the start follows the end, without a gap.</param>
/// <param name="IsPaused">Whether it is silent and keeps its place.</param>
public readonly record struct VoiceSettings(float Gain, bool IsLooping, bool IsPaused);
