using static System.Buffers.Binary.BinaryPrimitives;

namespace Tazu.Engine;

/// <summary>
/// A WAV or Ogg Vorbis file whose container is whole. Only the container is read here, which gives every device the
/// same length and the same refusals; the samples are the device's to decode.
/// </summary>
public sealed class SoundFile
{
    private const int MaxChannels = 8;
    private const int MaxSampleRate = 768_000;
    private const int ChunkHeaderSize = 8;
    private const int PageHeaderSize = 27;

    /// <summary>Checks a file's content, which also decides its format.</summary>
    /// <exception cref="InvalidDataException">It is damaged, or of another format.</exception>
    public SoundFile(string path, byte[] bytes)
    {
        (Path, Bytes) = (path, bytes);
        IsOgg = bytes.AsSpan().StartsWith("OggS"u8);
        double seconds = IsOgg ? MeasureOgg(bytes) : MeasureWav(bytes);
        Require(seconds >= 0 && seconds < TimeSpan.MaxValue.TotalSeconds / 2, "its length is impossible");
        Length = TimeSpan.FromSeconds(seconds);
    }

    /// <summary>The asset path, by which errors name the file.</summary>
    public string Path { get; }

    /// <summary>The file as it is stored.</summary>
    public byte[] Bytes { get; }

    /// <summary>True for Ogg Vorbis, false for WAV.</summary>
    public bool IsOgg { get; }

    /// <summary>How long the sound lasts.</summary>
    public TimeSpan Length { get; }

    private static double MeasureWav(ReadOnlySpan<byte> rest)
    {
        Require(rest.Length >= 12 && rest.StartsWith("RIFF"u8) && rest[8..].StartsWith("WAVE"u8),
            "it is neither WAV nor Ogg Vorbis");
        rest = rest[12..];

        uint bytesPerSecond = 0;
        while (true)
        {
            ReadOnlySpan<byte> header = Take(ref rest, ChunkHeaderSize);
            ReadOnlySpan<byte> body = Take(ref rest, ReadUInt32LittleEndian(header[4..]));
            if (header.StartsWith("data"u8))
            {
                Require(bytesPerSecond > 0, "its format is missing");
                return (double)body.Length / bytesPerSecond;
            }

            if (header.StartsWith("fmt "u8) && body.Length >= 16)
            {
                RequirePlayable(channels: ReadUInt16LittleEndian(body[2..]), ReadUInt32LittleEndian(body[4..]));
                bytesPerSecond = ReadUInt32LittleEndian(body[8..]);
            }

            // Chunks begin at even offsets.
            Take(ref rest, body.Length % 2);
        }
    }

    private static double MeasureOgg(ReadOnlySpan<byte> rest)
    {
        ReadOnlySpan<byte> format = TakePage(ref rest, out long frames, out bool isLast);
        Require(format.Length >= 16 && format.StartsWith("\u0001vorbis"u8), "its stream is not Vorbis");
        uint sampleRate = ReadUInt32LittleEndian(format[12..]);
        RequirePlayable(channels: format[11], sampleRate);

        while (!isLast)
            TakePage(ref rest, out frames, out isLast);
        return (double)frames / sampleRate;
    }

    private static ReadOnlySpan<byte> TakePage(
        scoped ref ReadOnlySpan<byte> rest, out long framesSoFar, out bool isLast)
    {
        ReadOnlySpan<byte> header = Take(ref rest, PageHeaderSize);
        Require(header.StartsWith("OggS"u8), "a page is out of place");
        isLast = (header[5] & 0b100) != 0;
        framesSoFar = ReadInt64LittleEndian(header[6..]);

        int size = 0;
        foreach (byte segmentSize in Take(ref rest, header[^1]))
            size += segmentSize;
        return Take(ref rest, size);
    }

    private static ReadOnlySpan<byte> Take(scoped ref ReadOnlySpan<byte> rest, long count)
    {
        Require(count <= rest.Length, "it is cut short");
        ReadOnlySpan<byte> taken = rest[..(int)count];
        rest = rest[(int)count..];
        return taken;
    }

    private static void RequirePlayable(int channels, uint sampleRate) => Require(
        channels is > 0 and <= MaxChannels && sampleRate is > 0 and <= MaxSampleRate,
        "its channel count or sample rate is out of range");

    private static void Require(bool condition, string problem)
    {
        if (!condition)
            throw new InvalidDataException($"the clip is damaged: {problem}");
    }
}
