/*
 * Decodes a whole WAV clip into one block of SDL's memory on construction. Each reader then hands
 * out slices of that block from its own offset without copying, so the block must outlive every
 * voice that reads it.
 */
using SDL;
using Tazu.Engine;
using static SDL.SDL3;

namespace Tazu.Desktop;

/// <summary>A WAV file, whose samples all its voices share.</summary>
internal sealed unsafe class WavSound : SdlSound
{
    private const int FramesPerRead = 1024;

    private byte* _samples;
    private int _size;

    public WavSound(SdlSoundDevice device, SoundFile file) : base(device, file)
    {
        SDL_AudioSpec format;
        byte* samples;
        uint size;
        try
        {
            // The stream reads these bytes in place, so they stay pinned until loading returns.
            fixed (byte* bytes = file.Bytes)
            {
                SDL_IOStream* stream = Sdl.Check(SDL_IOFromConstMem((nint)bytes, (nuint)file.Bytes.Length));
                Sdl.Check(SDL_LoadWAV_IO(stream, closeio: true, &format, &samples, &size));
            }
        }
        catch (SdlException exception)
        {
            throw new InvalidDataException(exception.Message, exception);
        }

        Format = format;
        _samples = samples;
        // Spans and offsets count in int, so a larger size is capped at int.MaxValue.
        _size = int.CreateSaturating(size);
    }

    public override ISampleReader OpenReader() => new Reader(this);

    public override void Dispose()
    {
        SDL_free(_samples);
        _samples = null;
        _size = 0;
        base.Dispose();
    }

    private sealed class Reader(WavSound sound) : ISampleReader
    {
        private int _offset;

        public ReadOnlySpan<byte> Read()
        {
            // With 4-byte frames, 10,000 bytes come as 4096, 4096 and 1808, then as an empty span,
            // which tells SdlVoice that the clip has ended.
            int count = Math.Min(FramesPerRead * SDL_AUDIO_FRAMESIZE(sound.Format), sound._size - _offset);
            var frames = new ReadOnlySpan<byte>(sound._samples + _offset, count);
            _offset += count;
            return frames;
        }

        public void Dispose()
        {
        }
    }
}
