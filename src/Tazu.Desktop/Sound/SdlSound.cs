using SDL;
using Tazu.Engine;

namespace Tazu.Desktop;

/// <summary>A sound of one file format, from which every voice reads at its own place.</summary>
internal abstract class SdlSound(SdlSoundDevice device, SoundFile file) : ISound
{
    public SoundFile File => file;

    /// <summary>The form of the samples that the readers give.</summary>
    public SDL_AudioSpec Format { get; protected init; }

    public IVoice Play(VoiceSettings settings) => device.Play(this, settings);

    /// <summary>Makes a reader that stands at the start.</summary>
    public abstract ISampleReader OpenReader();

    public virtual void Dispose()
    {
    }
}
