using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tazu.Engine;

/// <summary>A notice that comes every frame. A struct implements it, so that the pass inlines the call.</summary>
internal interface IFrameNotice
{
    static abstract string MethodName { get; }

    static abstract ref bool IsListed(ScriptComponent script);

    static abstract void Give(ScriptComponent script);
}

/// <summary>
/// The components that get one notice every frame. Slots move only between runs, and a component that leaves keeps
/// its slot until then, so nothing that a notice does can skip or repeat anyone.
/// </summary>
internal sealed class Pass<TNotice> where TNotice : struct, IFrameNotice
{
    private static readonly ConcurrentDictionary<Type, bool> Overrides = new();

    private readonly List<ScriptComponent> _slots = [];
    private bool _hasLeavers;

    public void Join(ScriptComponent script)
    {
        if (TNotice.IsListed(script) || !Overrides.GetOrAdd(script.GetType(), OverridesNotice))
            return;

        TNotice.IsListed(script) = true;
        _slots.Add(script);
    }

    public void Leave(ScriptComponent script) => _hasLeavers |= TNotice.IsListed(script);

    public void Run()
    {
        if (_hasLeavers)
            DropLeavers();

        // Whoever joins from here on waits for the next run.
        int count = _slots.Count;
        for (int next = 0; next < count;)
        {
            try
            {
                RunFrom(ref next, count);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    // Apart from the guard, inside which the loop could keep nothing in registers.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void RunFrom(ref int next, int count)
    {
        // A join may move the list to a larger array, but the slots of this run stay as they are in the old one.
        foreach (ScriptComponent script in CollectionsMarshal.AsSpan(_slots)[next..count])
        {
            next++;
            if (script.IsRunning)
                TNotice.Give(script);
        }
    }

    private void DropLeavers()
    {
        _slots.RemoveAll(static script =>
        {
            TNotice.IsListed(script) = script.IsRunning;
            return !script.IsRunning;
        });
        _hasLeavers = false;
    }

    private static bool OverridesNotice(Type type) =>
        type.GetMethod(TNotice.MethodName, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType
        != typeof(ScriptComponent);
}
