using System.Diagnostics.CodeAnalysis;
using System.IO.Compression;

namespace Tazu.Bundles;

/// <summary>A bundle in memory. Safe to use from any thread.</summary>
[SuppressMessage("Design", "CA1001", Justification = "An archive over an array holds nothing but memory.")]
internal sealed class BundleArchive(byte[] bytes)
{
    // In place of the files' own times and modes, so that the same content always gives the same bytes.
    private const int PlainFileAttributes = 0b1000_000_110_100_100 << 16;
    private static readonly DateTimeOffset FixedTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly ZipArchive _zip = new(new MemoryStream(bytes, writable: false));
    private readonly Lock _gate = new();

    public static byte[] Create(IEnumerable<(string Path, byte[] Bytes)> assets)
    {
        using var output = new MemoryStream();
        using (var zip = new ZipArchive(output, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach ((string path, byte[] content) in assets)
            {
                ZipArchiveEntry entry = zip.CreateEntry(path, CompressionLevel.Optimal);
                entry.LastWriteTime = FixedTime;
                entry.ExternalAttributes = PlainFileAttributes;
                using Stream stream = entry.Open();
                stream.Write(content);
            }
        }

        return output.ToArray();
    }

    /// <exception cref="InvalidDataException">The archive has no asset of that path and size.</exception>
    public byte[] Extract(string path, int size)
    {
        lock (_gate)
        {
            if (_zip.GetEntry(path) is not { } entry || entry.Length != size)
                throw new InvalidDataException("The bundle does not hold what the manifest says.");

            byte[] content = GC.AllocateUninitializedArray<byte>(size);
            using Stream stream = entry.Open();
            stream.ReadExactly(content);
            return content;
        }
    }
}
