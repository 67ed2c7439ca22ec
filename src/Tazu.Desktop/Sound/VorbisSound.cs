using System.Runtime.InteropServices;
using NVorbis;
using SDL;
using Tazu.Engine;

namespace Tazu.Desktop;

/// <summary>An Ogg Vorbis file. It stays compressed, and every voice decodes only what it is about to play.</summary>
internal sealed class VorbisSound : SdlSound
{
    private const int FramesPerRead = 1024;

    public VorbisSound(SdlSoundDevice device, SoundFile file) : base(device, file)
    {
        try
        {
            using VorbisReader decoder = OpenDecoder();
            Format = new SDL_AudioSpec
            {
                format = SDL3.SDL_AUDIO_F32,
                channels = decoder.Channels,
                freq = decoder.SampleRate,
            };
        }
        catch (Exception exception)
        {
            // The decoder has no one exception for bad data: it fails with whatever the data runs it into.
            throw new InvalidDataException("the clip is damaged: its Vorbis headers cannot be read", exception);
        }
    }

    public override ISampleReader OpenReader() => new Reader(OpenDecoder());

    private VorbisReader OpenDecoder() => new(new MemoryStream(File.Bytes, writable: false), closeOnDispose: true);

    private sealed class Reader(VorbisReader decoder) : ISampleReader
    {
        private readonly float[] _samples = new float[FramesPerRead * decoder.Channels];

        public ReadOnlySpan<byte> Read() =>
            MemoryMarshal.AsBytes(_samples.AsSpan(0, decoder.ReadSamples(_samples, 0, _samples.Length)));

        public void Dispose() => decoder.Dispose();
    }
}
