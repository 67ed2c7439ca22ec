using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Tazu.Engine;
using static SDL.SDL3;

namespace Tazu.Desktop;

/// <summary>
/// One SDL audio stream, which SDL converts and mixes with the others. Its audio thread asks for samples as it needs
/// them, so decoding costs the frame nothing, and a slow frame leaves no gap.
/// </summary>
internal sealed unsafe class SdlVoice : IVoice
{
    private readonly SDL_AudioDeviceID _output;
    private readonly SdlSound _sound;
    private GCHandle<SdlVoice> _self;
    private SDL_AudioStream* _stream;

    // Shared with the audio thread.
    private ISampleReader? _reader;
    private volatile bool _isLooping;
    private volatile bool _hasFedAll;

    public SdlVoice(SDL_AudioDeviceID output, SdlSound sound, VoiceSettings settings)
    {
        (_output, _sound) = (output, sound);
        SDL_AudioSpec format = sound.Format;
        _stream = Sdl.Check(SDL_CreateAudioStream(&format, &format));
        _self = new GCHandle<SdlVoice>(this);
        Sdl.Check(SDL_SetAudioStreamGetCallback(_stream, &OnSamplesNeeded, GCHandle<SdlVoice>.ToIntPtr(_self)));
        Settings = settings;
    }

    public bool IsPlaying => _stream != null && (!_hasFedAll || SDL_GetAudioStreamAvailable(_stream) > 0);

    public VoiceSettings Settings
    {
        get;
        set
        {
            // These calls wait for the audio thread, so they are made only for a change. Binding comes last: from then
            // on the voice is heard.
            _isLooping = value.IsLooping;
            if (value.Gain != field.Gain)
                Sdl.WarnIfFailed(SDL_SetAudioStreamGain(_stream, value.Gain));
            if (value.IsPaused && !field.IsPaused)
                SDL_UnbindAudioStream(_stream);
            else if (field.IsPaused && !value.IsPaused)
                Sdl.WarnIfFailed(SDL_BindAudioStream(_output, _stream));
            field = value;
        }
    } = new(Gain: 1, IsLooping: false, IsPaused: true);

    public void Dispose()
    {
        // Once the stream is destroyed, its callback has returned and will not come again.
        SDL_DestroyAudioStream(_stream);
        _stream = null;
        _self.Dispose();
        _reader?.Dispose();
        _reader = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnSamplesNeeded(nint self, SDL_AudioStream* stream, int bytesNeeded, int totalBytes)
    {
        SdlVoice voice = GCHandle<SdlVoice>.FromIntPtr(self).Target;
        try
        {
            voice.Feed(bytesNeeded);
        }
        catch (Exception exception)
        {
            // An exception that reached SDL would end the process.
            Log.Error($"{voice._sound.File.Path}: the clip cannot be played on: {exception.Message}");
            voice.Finish();
        }
    }

    private void Feed(int bytesNeeded)
    {
        while (bytesNeeded > 0 && !_hasFedAll)
        {
            ReadOnlySpan<byte> frames = Read();
            if (frames.IsEmpty)
            {
                Finish();
                return;
            }

            fixed (byte* bytes = frames)
                Sdl.Check(SDL_PutAudioStreamData(_stream, (nint)bytes, frames.Length));
            bytesNeeded -= frames.Length;
        }
    }

    private ReadOnlySpan<byte> Read()
    {
        if (_reader is not null)
        {
            ReadOnlySpan<byte> frames = _reader.Read();
            if (!frames.IsEmpty || !_isLooping)
                return frames;
            _reader.Dispose();
        }

        _reader = _sound.OpenReader();
        return _reader.Read();
    }

    private void Finish()
    {
        // The resampler holds the last frames back until it hears that no more will follow.
        Sdl.WarnIfFailed(SDL_FlushAudioStream(_stream));
        _hasFedAll = true;
    }
}
