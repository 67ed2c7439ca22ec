using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;

namespace Tazu.Bundles;

/// <summary>One attempt at an update: it starts the work on the thread pool and tells the record how it goes.</summary>
[SuppressMessage("Design", "CA1001", Justification = "A token source without a timer or a link holds nothing.")]
internal sealed class Download
{
    private static readonly TimeSpan SpeedInterval = TimeSpan.FromSeconds(1);

    private readonly CancellationTokenSource _cancellation = new();
    private readonly TaskCompletionSource<bool> _ended = new();
    private readonly BundleUpdate _update;
    private readonly DownloadProgress _progress;
    private readonly Task _work;
    private long _reportedDone;
    private long _measuredAt = Stopwatch.GetTimestamp();
    private long _measuredBytes;

    public Download(BundleUpdate update, Func<DownloadProgress, CancellationToken, Task> work)
    {
        _update = update;
        _progress = new DownloadProgress(update.Offer?.LackingBytes ?? 0);
        _work = Task.Run(() => work(_progress, _cancellation.Token));
    }

    public Task<bool> Ended => _ended.Task;

    public bool IsCancelled => _cancellation.IsCancellationRequested;

    public bool IsOver => _work.IsCompleted;

    // A cancelled attempt that was started afresh must not end the new one in the eyes of the listeners.
    private bool IsLatest => _update.Running == this;

    public void Cancel() => _cancellation.Cancel();

    public void ReportProgress()
    {
        if (IsCancelled)
            return;

        long done = _progress.Done;
        if (done > _reportedDone)
            _update.ReportProgress(_reportedDone = done, _progress.Needed);

        TimeSpan elapsed = Stopwatch.GetElapsedTime(_measuredAt);
        if (elapsed >= SpeedInterval)
        {
            long received = _progress.Received;
            double speed = (received - _measuredBytes) / elapsed.TotalSeconds;
            (_measuredAt, _measuredBytes) = (Stopwatch.GetTimestamp(), received);
            _update.ReportSpeed(int.CreateSaturating(speed));
        }
    }

    public void ReportEnd()
    {
        bool finished = _work.IsCompletedSuccessfully;
        try
        {
            if (IsLatest && finished && (_reportedDone < _progress.Needed || _reportedDone == 0))
                _update.ReportProgress(_progress.Needed, _progress.Needed);
        }
        finally
        {
            // Whatever a listener to the progress throws, the end must be heard of: someone is waiting for it.
            Conclude(finished);
        }
    }

    private void Conclude(bool finished)
    {
        try
        {
            if (IsLatest)
                _update.ReportEnd(finished, _work.Exception?.InnerException?.Message);
        }
        finally
        {
            _ended.SetResult(finished);
        }
    }
}
