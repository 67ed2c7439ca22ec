using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>A pool of argument records that starts afresh with each run. Keep it in a static field.</summary>
internal sealed class RecordPool<T> where T : BaseEventArgs, new()
{
    private MarkedObjectPool<T> _pool = NewPool();

    public RecordPool() => Application.Ended += () => _pool = NewPool();

    public T Lend(string eventName)
    {
        T args = _pool.Get();
        args.eventType = eventName;
        return args;
    }

    private static MarkedObjectPool<T> NewPool() => new(static args => args.IsUse);
}
