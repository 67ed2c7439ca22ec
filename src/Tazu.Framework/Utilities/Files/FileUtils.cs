using System.Text;
using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>Reads, writes and tidies files and directories. Every operation blocks until it is done.</summary>
public static partial class FileUtils
{
    /// <summary>The length of a version field.</summary>
    public const int VERSION_LENGTH = 4;

    /// <summary>The encoding of texts: UTF-8 that writes no byte-order mark.</summary>
    public static readonly UTF8Encoding UTF8Encode = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>The working directory of the process.</summary>
    public static string CurrentDirectory => Environment.CurrentDirectory;

    /// <summary>Whether there is a file at the path.</summary>
    public static bool IsFileExist(string? path) => File.Exists(path);

    /// <summary>The length of a file in bytes.</summary>
    public static long GetFileSize(string path) => new FileInfo(path).Length;

    /// <summary>The length of a file in units of 1024 bytes.</summary>
    public static float GetFileSizeKB(string path) => GetFileSize(path) / 1024f;

    /// <summary>The path with forward slashes only, and none at its end.</summary>
    public static string FormatPath(string path) => path.Replace('\\', '/').TrimEnd('/');

    /// <summary>The bytes of a file; null if there is no such file.</summary>
    public static byte[]? ReadBytes(string filePath) => File.Exists(filePath) ? File.ReadAllBytes(filePath) : null;

    /// <summary>The UTF-8 text of a file, without a byte-order mark; null if there is no such file.</summary>
    public static string? ReadString(string filePath) =>
        File.Exists(filePath) ? File.ReadAllText(filePath, UTF8Encode) : null;

    /// <summary>Makes or replaces a file, and its directories. A crash leaves the old content or the new.</summary>
    public static void WriteBytes(string filePath, byte[] content)
    {
        // As a span, null would pass for empty content and wipe the file.
        ArgumentNullException.ThrowIfNull(content);
        EnsureParentDirExist(filePath);
        AtomicFile.Write(filePath, content);
    }

    /// <summary>Writes a text as <see cref="WriteBytes"/> does, in UTF-8 without a byte-order mark.</summary>
    public static void WriteString(string filePath, string content) =>
        WriteBytes(filePath, UTF8Encode.GetBytes(content));

    /// <summary>Copies a file, making the directories of the copy.</summary>
    public static void CopyFile(string orginPath, string destPath, bool isOverwrite)
    {
        EnsureParentDirExist(destPath);
        File.Copy(orginPath, destPath, isOverwrite);
    }

    /// <summary>Deletes a file if it is there. A failure is logged, not thrown.</summary>
    public static void DeleteFile(string? path)
    {
        try
        {
            if (File.Exists(path))
                File.Delete(path);
        }
        catch (Exception exception)
        {
            Log.Error(exception.Message);
        }
    }
}
