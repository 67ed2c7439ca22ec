namespace Tazu.Engine;

/// <summary>Writes files so that a crash or a full disk leaves the old content or the new, never a mix.</summary>
public static class AtomicFile
{
    /// <summary>Writes a new file, flushes it to the disk and puts it in place of the old one in one step.</summary>
    /// <param name="path">The file to make or replace. Its folder must exist.</param>
    /// <param name="content">The whole new content.</param>
    /// <param name="backupPath">Where to keep the file that is replaced, if anywhere.</param>
    public static void Write(string path, ReadOnlySpan<byte> content, string? backupPath = null)
    {
        // A fixed name, so that whatever a crash leaves behind is reused by the next write.
        string draft = path + ".writing";
        try
        {
            using (var stream = new FileStream(draft, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            if (backupPath is not null && File.Exists(path))
                File.Replace(draft, path, backupPath);
            else
                File.Move(draft, path, overwrite: true);
        }
        catch when (File.Exists(draft))
        {
            File.Delete(draft);
            throw;
        }
    }
}
