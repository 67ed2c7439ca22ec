namespace Tazu.Bundles;

/// <summary>The counts that the transfers raise and the main thread reads.</summary>
internal sealed class DownloadProgress(long needed)
{
    private long _needed = needed;
    private long _done;
    private long _received;

    public long Needed => Interlocked.Read(ref _needed);

    public long Done => Interlocked.Read(ref _done);

    /// <summary>What came over the network, unlike what was found on the disk.</summary>
    public long Received => Interlocked.Read(ref _received);

    public void AddNeeded(long bytes) => Interlocked.Add(ref _needed, bytes);

    public void AddDone(long bytes) => Interlocked.Add(ref _done, bytes);

    public void AddReceived(long bytes) => Interlocked.Add(ref _received, bytes);
}
