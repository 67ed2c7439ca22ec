using System.Diagnostics;

namespace Tazu.Soak.Tests.Faults;

/// <summary>A small file system of the test's own: a tmpfs in a mount namespace that ends with this object.</summary>
internal sealed class SmallDisk : IDisposable
{
    // The shell holds the namespace until its input closes, so a test process that crashes leaves none behind.
    private const string Holder = """mount -t tmpfs -o size=16m tazu "$0" && echo "/proc/$$/root$0" && read -r _""";
    private const int NoSpaceLeft = 28;

    private readonly TempFolder _mountPoint = new();
    private readonly ChildProcess _holder;
    private readonly string _root;

    public SmallDisk()
    {
        string[] asRoot = Environment.IsPrivilegedProcess ? [] : ["--user", "--map-root-user"];
        _holder = new ChildProcess(
            new ProcessStartInfo("unshare", [.. asRoot, "--mount", "sh", "-c", Holder, _mountPoint.Path])
            {
                RedirectStandardInput = true,
            });

        // Processes outside the namespace reach the mount through the holder's view of the root.
        _root = _holder.WaitForLine("/proc/");
    }

    public string DataDir => Path.Combine(_root, "data");

    private string Filler => Path.Combine(_root, "filler");

    /// <summary>Takes all the room that is left.</summary>
    public void Fill()
    {
        using var filler = new FileStream(Filler, FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0);
        byte[] block = new byte[1 << 20];
        try
        {
            while (true)
                filler.Write(block);
        }
        catch (IOException exception) when (exception.HResult == NoSpaceLeft)
        {
            // The write that fails has used up the last pages.
        }
    }

    public void Free() => File.Delete(Filler);

    public void Dispose()
    {
        _holder.Dispose();
        _mountPoint.Dispose();
    }
}
