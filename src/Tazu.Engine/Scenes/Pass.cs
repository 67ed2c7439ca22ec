using System.Collections.Concurrent;
using System.Reflection;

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
        for (int i = 0; i < count; i++)
        {
            ScriptComponent script = _slots[i];
            if (!script.IsRunning)
                continue;

            try
            {
                TNotice.Give(script);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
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
