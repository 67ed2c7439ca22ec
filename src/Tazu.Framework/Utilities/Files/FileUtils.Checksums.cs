using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;

namespace Tazu.Framework;

[SuppressMessage("Security", "CA5351", Justification = "Checksum lists are MD5. They show damage, not forgery.")]
public static partial class FileUtils
{
    /// <summary>The MD5 of a file in 32 lower-case hexadecimal digits; null if there is no such file.</summary>
    public static string? GetMD5Hash(string filePath)
    {
        if (!File.Exists(filePath))
            return null;

        using FileStream file = File.OpenRead(filePath);
        return Convert.ToHexStringLower(MD5.HashData(file));
    }

    /// <summary>The MD5 of some bytes in 32 lower-case hexadecimal digits; null for null.</summary>
    [return: NotNullIfNotNull(nameof(buffer))]
    public static string? GetMD5Hash(byte[]? buffer) =>
        buffer is null ? null : Convert.ToHexStringLower(MD5.HashData(buffer));

    /// <summary>Reads lines of the form "name:checksum" and skips all others. No name may stand twice.</summary>
    public static Dictionary<string, string> ReadMD5FromText(string text) => text.Split('\n')
        .Select(line => line.TrimEnd('\r').Split(':', StringSplitOptions.RemoveEmptyEntries))
        .Where(pieces => pieces.Length == 2)
        .ToDictionary(pieces => pieces[0], pieces => pieces[1]);

    /// <summary>Reads a checksum list from a file; a missing file lists nothing.</summary>
    public static Dictionary<string, string> ReadMD5Info(string path) => ReadMD5FromText(ReadString(path) ?? "");
}
