/*
 * Holds posted callbacks in a thread-safe queue until the host, once per unpaused frame, drains
 * them on the thread that runs it.
 */
using System.Collections.Concurrent;

namespace Tazu.Engine;

/// <summary>Brings continuations from any thread to the start of the next frame.</summary>
internal sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();

    public override void Post(SendOrPostCallback callback, object? state) => _posted.Enqueue((callback, state));

    public override void Send(SendOrPostCallback callback, object? state) =>
        throw new NotSupportedException("Waiting for the main thread can deadlock; use Post.");

    public override SynchronizationContext CreateCopy() => this;

    public void Drain()
    {
        // The count is read once, so a callback that posts again is left for the next drain and
        // cannot keep this loop going.
        for (int left = _posted.Count; left > 0 && _posted.TryDequeue(out var work); left--)
            Guard.Run(static posted => posted.Callback(posted.State), work);
    }
}
