namespace Tazu.App;

/// <summary>Keeps two instances from overwriting each other's saves and downloads.</summary>
internal static class DataFolder
{
    /// <summary>Makes the folder and locks it until the result is disposed or the process dies.</summary>
    public static IDisposable Claim(string path)
    {
        string lockFile = Path.Combine(path, "instance.lock");
        try
        {
            Directory.CreateDirectory(path);
            return new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException exception) when (IsLockConflict(exception))
        {
            throw new StartException($"Tazu is already running on the data folder {path}.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartException($"Cannot write to the data folder {path}: {exception.Message}");
        }
    }

    // "Would block" on Linux and on macOS, and a sharing violation on Windows.
    private static bool IsLockConflict(IOException exception) => (exception.HResult & 0xFFFF) is 11 or 35 or 32;
}
