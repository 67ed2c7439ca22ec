namespace Tazu.Engine;

/// <summary>A folder of loose asset files, read by "/"-separated paths that cannot leave it.</summary>
/// <param name="root">The folder.</param>
public sealed class AssetFolder(string root)
{
    /// <summary>Whether a path is a well-formed asset path, which leads to nothing outside its folder.</summary>
    public static bool StaysInside(string path) =>
        path.AsSpan().IndexOfAny('\\', ':', '\0') < 0 && path.Split('/').All(step => step is not ("" or "." or ".."));

    /// <summary>The bytes of the file at a path, or null if there is none inside the folder.</summary>
    public byte[]? Read(string path) =>
        Locate(path) is { } file && File.Exists(file) ? File.ReadAllBytes(file) : null;

    /// <summary>The paths of the files that a path names, with its extension or without.</summary>
    internal IEnumerable<string> Match(string path)
    {
        if (Locate(path) is not { } file || !Directory.Exists(Path.GetDirectoryName(file)))
            return [];
        if (File.Exists(file))
            return [path];

        return Directory.EnumerateFiles(Path.GetDirectoryName(file)!)
            .Where(candidate => Path.GetFileNameWithoutExtension(candidate) == Path.GetFileName(file))
            .Select(candidate => path + Path.GetExtension(candidate))
            .Order(StringComparer.Ordinal);
    }

    private string? Locate(string path) => StaysInside(path) ? Path.Combine(root, path) : null;
}
