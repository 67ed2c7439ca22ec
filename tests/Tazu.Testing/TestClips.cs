using Tazu.Engine;

namespace Tazu.Testing;

/// <summary>Tiny sound files for tests.</summary>
public static class TestClips
{
    /// <summary>A quarter second of Ogg Vorbis at 44.1 kHz and half scale: 440 Hz left, 660 Hz right.</summary>
    public static byte[] Ogg()
    {
        using Stream stream = typeof(TestClips).Assembly.GetManifestResourceStream("Tone.ogg")!;
        byte[] bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>A 16-bit mono WAV file whose samples all stand at one level, so that mixes are easy to read.</summary>
    public static byte[] Wav(float seconds, float level = 0.5f, int sampleRate = 8000)
    {
        int frames = (int)MathF.Round(seconds * sampleRate);
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        writer.Write(36 + frames * sizeof(short));
        writer.Write("WAVEfmt "u8);
        writer.Write(16); // The size of the format.
        writer.Write((short)1); // Plain samples.
        writer.Write((short)1); // One channel.
        writer.Write(sampleRate);
        writer.Write(sampleRate * sizeof(short));
        writer.Write((short)sizeof(short));
        writer.Write((short)16); // Bits in a sample.
        writer.Write("data"u8);
        writer.Write(frames * sizeof(short));
        for (int i = 0; i < frames; i++)
            writer.Write(short.CreateSaturating(level * 32768));
        return stream.ToArray();
    }

    /// <summary>Loads a file's content as a clip, and gives it to a source on a new object.</summary>
    public static AudioSource Source(string path, byte[] file)
    {
        AudioSource source = new SceneObject(path).AddComponent<AudioSource>();
        source.Clip = (AudioClip?)new AssetCache(_ => file).Acquire(path);
        return source;
    }
}
