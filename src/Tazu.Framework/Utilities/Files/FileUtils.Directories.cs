using Tazu.Engine;

namespace Tazu.Framework;

public static partial class FileUtils
{
    /// <summary>Whether there is a directory at the path.</summary>
    public static bool IsDirectoryExist(string? path) => Directory.Exists(path);

    /// <summary>Whether one path lies below another, going by their names and ignoring case.</summary>
    public static bool IsSubdirectoryOf(string childPath, string parentPath) => FullPath(childPath)
        .StartsWith(FullPath(parentPath) + Path.DirectorySeparatorChar, StringComparison.OrdinalIgnoreCase);

    /// <summary>The files under a directory, or those with one extension, given with or without its dot.</summary>
    public static string[] GetAllChildFiles(
        string path, string suffix = "", SearchOption option = SearchOption.AllDirectories) =>
        Directory.GetFiles(path, suffix is "" or ['.', ..] ? $"*{suffix}" : $"*.{suffix}", option);

    /// <summary>Appends a tree's files and directories, depth first, but for ".meta" files and ".idea".</summary>
    public static void Recursive(string? path, List<string>? files, List<string>? paths)
    {
        if (string.IsNullOrEmpty(path) || files is null || paths is null)
        {
            Log.Error("Recursive 传入的参数错误!");
            return;
        }

        files.AddRange(ContentFiles(path).Select(file => file.Replace('\\', '/')));
        foreach (string directory in ContentDirectories(path))
        {
            paths.Add(directory.Replace('\\', '/'));
            Recursive(directory, files, paths);
        }
    }

    /// <summary>Makes a directory with its parents. One that is there is emptied only if asked.</summary>
    public static void Mkdir(string? path, bool isOverride = false)
    {
        if (string.IsNullOrEmpty(path))
            return;

        if (isOverride)
            RmDir(path);
        Directory.CreateDirectory(path);
    }

    /// <summary>Deletes a directory with all its contents, if it is there.</summary>
    public static void RmDir(string? path)
    {
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
    }

    /// <summary>Deletes the contents of a directory, if it is there, and keeps the directory.</summary>
    public static void ClearDir(string? path)
    {
        if (!Directory.Exists(path))
            return;

        Array.ForEach(Directory.GetFiles(path), File.Delete);
        Array.ForEach(Directory.GetDirectories(path), RmDir);
    }

    /// <summary>Copies a tree over what is at the destination, but for ".meta" files and ".idea".</summary>
    public static void CopyDir(string? srcPath, string? destPath)
    {
        if (!string.IsNullOrEmpty(srcPath) && !string.IsNullOrEmpty(destPath))
            CopyTree(srcPath, destPath, FullPath(destPath));
    }

    /// <summary>
    /// Deletes the files directly in <paramref name="checkPath"/> that <paramref name="srcPath"/> lacks. If there is
    /// no such source directory, everything in the checked one goes.
    /// </summary>
    public static void RidOfUnNecessaryFile(string srcPath, string checkPath)
    {
        Log.Info($"RidOfUnNecessaryFile, srcPath:{srcPath}, checkPath:{checkPath}");
        if (!Directory.Exists(checkPath))
        {
            Log.Info("目标路径不存在");
            return;
        }

        if (!Directory.Exists(srcPath))
        {
            Log.Info("参考路径不存在，删除目标路径整个目录");
            Mkdir(checkPath, isOverride: true);
            return;
        }

        HashSet<string?> needed = [.. Directory.GetFiles(srcPath).Select(Path.GetFileName)];
        foreach (FileInfo file in new DirectoryInfo(checkPath).GetFiles().Where(file => !needed.Contains(file.Name)))
        {
            Log.Info($"删除多余文件：{file.FullName}");
            DeleteFile(file.FullName);
        }

        Log.Info("清除完成！");
    }

    /// <summary>Makes every missing directory on the way to a file.</summary>
    public static void EnsureParentDirExist(string path) => Mkdir(Path.GetDirectoryName(path));

    private static void CopyTree(string source, string destination, string destinationRoot)
    {
        Mkdir(destination);
        foreach (string file in ContentFiles(source))
            File.Copy(file, $"{destination}/{Path.GetFileName(file)}", overwrite: true);

        // A destination within the source would otherwise be copied into itself without end.
        foreach (string directory in ContentDirectories(source).Where(path => FullPath(path) != destinationRoot))
            CopyTree(directory, $"{destination}/{Path.GetFileName(directory)}", destinationRoot);
    }

    private static IEnumerable<string> ContentFiles(string path) =>
        Directory.GetFiles(path).Where(file => Path.GetExtension(file) != ".meta");

    private static IEnumerable<string> ContentDirectories(string path) =>
        Directory.GetDirectories(path).Where(directory => Path.GetFileName(directory) != ".idea");

    private static string FullPath(string path) => Path.GetFullPath(path).TrimEnd(Path.DirectorySeparatorChar);
}
