using System.Security.Cryptography;

namespace Tazu.Bundles;

/// <summary>What a manifest says of one bundle, which is a zip archive of assets.</summary>
/// <param name="Package">The package that its assets belong to.</param>
/// <param name="Hash">The file's SHA-256 in lower-case hexadecimal.</param>
/// <param name="Size">The file's length.</param>
/// <param name="Assets">The length of each asset, uncompressed, by its path.</param>
internal sealed record Bundle(string Package, string Hash, int Size, IReadOnlyDictionary<string, int> Assets)
{
    public const string Extension = ".bundle";

    /// <summary>The longest bundle and the longest asset, as each is read into memory in one piece.</summary>
    public const int MaxSize = 1 << 30;

    /// <summary>The file's path from the top of a version's folder, wherever that folder is.</summary>
    public string Location() => $"{Package}/{Hash}{Extension}";

    public bool HasHash(ReadOnlySpan<byte> sha256) => Convert.ToHexStringLower(sha256) == Hash;

    /// <summary>Whether a file is this bundle. One that cannot be read is not.</summary>
    public bool IsIntactAt(string file) => Inspect(file, stream => HasHash(SHA256.HashData(stream)));

    /// <summary>The bytes of a file if they are this bundle, else null.</summary>
    public byte[]? ReadFrom(string file) => Inspect(file, stream =>
    {
        byte[] bytes = GC.AllocateUninitializedArray<byte>(Size);
        stream.ReadExactly(bytes);
        return HasHash(SHA256.HashData(bytes)) ? bytes : null;
    });

    private T? Inspect<T>(string file, Func<FileStream, T> inspect)
    {
        if (!File.Exists(file))
            return default;

        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, 64 << 10);
            return stream.Length == Size ? inspect(stream) : default;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return default;
        }
    }
}
