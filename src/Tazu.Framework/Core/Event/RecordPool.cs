using System.Runtime.CompilerServices;
using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>The run's pool of one class of argument record.</summary>
internal static class RecordPool<T> where T : BaseEventArgs, new()
{
    private static MarkedObjectPool<T> s_pool = NewPool();

    static RecordPool() => Application.Ended += () => s_pool = NewPool();

    // Inlined, the caller's record class is known, which saves looking up this class's statics on every raise.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T Lend(string eventName)
    {
        T args = s_pool.Get();
        args.eventType = eventName;
        return args;
    }

    private static MarkedObjectPool<T> NewPool() => new(static args => args.IsUse);
}
