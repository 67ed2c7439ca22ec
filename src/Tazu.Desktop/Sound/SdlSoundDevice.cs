using SDL;
using Tazu.Engine;
using static SDL.SDL3;

namespace Tazu.Desktop;

/// <summary>
/// The machine's default sound output. It is opened when the first sound plays, so that it does not hold up the first
/// frame. If there is none, that is warned of once, and sounds take their time in silence.
/// </summary>
/// <param name="clock">The clock by which silent sounds end.</param>
public sealed unsafe class SdlSoundDevice(IClock clock) : ISoundDevice, IDisposable
{
    private bool _hasTriedToOpen;
    private bool _holdsSubsystem;
    private SDL_AudioDeviceID _output;

    /// <inheritdoc/>
    public ISound Load(SoundFile file) => file.IsOgg ? new VorbisSound(this, file) : new WavSound(this, file);

    /// <summary>Closes the output.</summary>
    public void Dispose()
    {
        if (_output != 0)
            SDL_CloseAudioDevice(_output);
        if (_holdsSubsystem)
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        (_output, _holdsSubsystem) = (0, false);
    }

    internal IVoice Play(SdlSound sound, VoiceSettings settings)
    {
        if (!_hasTriedToOpen)
            Open();
        return _output == 0
            ? new SilentVoice(clock, sound.File.Length, settings)
            : new SdlVoice(_output, sound, settings);
    }

    private void Open()
    {
        _hasTriedToOpen = true;
        AlsaMessages.Silence();
        try
        {
            Sdl.Check(SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO));
            _holdsSubsystem = true;
            Sdl.Check((_output = SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null)) != 0,
                nameof(SDL_OpenAudioDevice));
        }
        catch (SdlException exception)
        {
            Log.Warning($"There is no sound device, so the app is silent. {exception.Message}");
        }
    }
}
