namespace Tazu.Bundles;

/// <summary>
/// The record of one update, from its check to the end of its download. It changes, and raises its events, only inside
/// <see cref="BundleManager.Update"/>.
/// </summary>
public sealed class BundleUpdate
{
    private readonly List<string> _errors = [];

    internal BundleUpdate(Offer? offer, string? checkError = null)
    {
        Offer = offer;
        CheckError = checkError;
        BytesNeeded = offer?.LackingBytes ?? 0;
        if (checkError is not null)
            _errors.Add(checkError);
    }

    /// <summary>Raised when more has arrived, with the progress in percent; with 100 before the finish.</summary>
    public event Action<float>? ProgressChanged;

    /// <summary>Raised about once a second during the download, with the bytes per second.</summary>
    public event Action<int>? SpeedChanged;

    /// <summary>Raised when the version is installed.</summary>
    public event Action? Finished;

    /// <summary>Raised when a download ends in an error or a cancel. The installed version is untouched.</summary>
    public event Action? FailedOrCancelled;

    /// <summary>Whether there are bundles to fetch.</summary>
    public bool NeedsUpdate => BytesNeeded > 0;

    /// <summary>The size of all bundles to fetch.</summary>
    public long BytesNeeded { get; private set; }

    /// <summary>How much of that is on the device, counting what an interrupted download has left.</summary>
    public long BytesDone { get; private set; }

    /// <summary>What went wrong in the check or the download. A cancel is no error.</summary>
    public IReadOnlyList<string> Errors => _errors;

    /// <summary>Null if the check failed, or if the load mode has no downloads.</summary>
    internal Offer? Offer { get; }

    internal string? CheckError { get; }

    internal Download? Running { get; set; }

    /// <summary>Empties <see cref="Errors"/>. After a failed check, a download fails with that error again.</summary>
    public void ClearErrors() => _errors.Clear();

    /// <summary>Stops the download, if one is running. What has arrived is kept for the next.</summary>
    public void Cancel() => Running?.Cancel();

    internal void ReportProgress(long done, long needed)
    {
        (BytesDone, BytesNeeded) = (done, needed);
        ProgressChanged?.Invoke(needed == 0 ? 100 : (float)(100.0 * done / needed));
    }

    internal void ReportSpeed(int bytesPerSecond) => SpeedChanged?.Invoke(bytesPerSecond);

    internal void ReportEnd(bool finished, string? error)
    {
        Running = null;
        if (error is not null && !_errors.Contains(error))
            _errors.Add(error);
        (finished ? Finished : FailedOrCancelled)?.Invoke();
    }
}
