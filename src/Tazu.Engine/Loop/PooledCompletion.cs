using System.Threading.Tasks.Sources;

namespace Tazu.Engine;

/// <summary>
/// A task that main-thread code completes by hand. It is awaited once and then returns to its pool, so neither it nor
/// its <see cref="Task"/> may be kept beyond that.
/// </summary>
public sealed class PooledCompletion<T> : IValueTaskSource<T>
{
    private static readonly Stack<PooledCompletion<T>> Idle = new();

    private ManualResetValueTaskSourceCore<T> _core;

    private PooledCompletion()
    {
    }

    /// <summary>The task to hand to whoever waits.</summary>
    public ValueTask<T> Task => new(this, _core.Version);

    /// <summary>Takes a pending completion from the pool.</summary>
    public static PooledCompletion<T> Rent() => Idle.TryPop(out PooledCompletion<T>? idle) ? idle : new();

    /// <summary>Completes the task. Whoever waits resumes inside this call.</summary>
    public void SetResult(T result) => _core.SetResult(result);

    /// <summary>Faults the task. Whoever waits resumes inside this call.</summary>
    public void SetException(Exception exception) => _core.SetException(exception);

    ValueTaskSourceStatus IValueTaskSource<T>.GetStatus(short token) => _core.GetStatus(token);

    // Completion happens on the main thread anyway; going through its queue would only cost a frame.
    void IValueTaskSource<T>.OnCompleted(
        Action<object?> continuation, object? state, short token, ValueTaskSourceOnCompletedFlags flags) =>
        _core.OnCompleted(continuation, state, token, flags & ~ValueTaskSourceOnCompletedFlags.UseSchedulingContext);

    T IValueTaskSource<T>.GetResult(short token)
    {
        // Outside the guard below: a stale or early read must not put a completion that is in use into the pool.
        if (_core.GetStatus(token) == ValueTaskSourceStatus.Pending)
            throw new InvalidOperationException("The task has not completed.");

        try
        {
            return _core.GetResult(token);
        }
        finally
        {
            _core.Reset();
            Idle.Push(this);
        }
    }
}
