namespace Tazu.Framework;

/// <summary>
/// A window between its creation and the end of its awake, and the makings that it cannot end before: those that its
/// awake may await, being begun in it by a form of open that returns a task, and those that its awake waits for. An
/// open that would wait for a making which cannot end before the one that the open runs in would wait for itself.
/// </summary>
internal sealed class WindowMaking
{
    // It flows through every await, so an open knows the awake that it was started from, however deep.
    private static readonly AsyncLocal<WindowMaking?> Inside = new();

    private readonly List<WindowMaking> _blockers = [];
    private readonly TaskCompletionSource _ended = new();
    private readonly WindowMaking? _maker;

    /// <summary>Begins the making of a window, counting it as a blocker of the awake that it began in.</summary>
    public WindowMaking(UIWindow window)
    {
        Window = window;
        _maker = Current;
        _maker?._blockers.Add(this);
    }

    /// <summary>The window being made.</summary>
    public UIWindow Window { get; }

    // A routine begun in an awake keeps the making as its own after the awake, when it no longer holds anything up.
    private static WindowMaking? Current => Inside.Value is { _ended.Task.IsCompleted: false } making ? making : null;

    /// <summary>Runs the window's awake, in which every open counts as part of this making.</summary>
    public async Task RunAwake(Func<Task> awake)
    {
        // Set in an async method, the value reaches what the awake runs and awaits, and not the caller.
        Inside.Value = this;
        await awake();
    }

    /// <summary>
    /// Makes what the calling async method runs and awaits count as part of no making, when its caller cannot await
    /// it. Set there, the value does not reach the caller.
    /// </summary>
    public static void LeaveAwake() => Inside.Value = null;

    /// <summary>Whether the caller's awake cannot end before this making ends, so that waiting would never end.</summary>
    public bool HoldsUpCaller()
    {
        if (Current is not { } caller)
            return false;

        var seen = new HashSet<WindowMaking>(ReferenceEqualityComparer.Instance);
        var toVisit = new Stack<WindowMaking>([this]);
        while (toVisit.TryPop(out WindowMaking? making))
        {
            if (making == caller)
                return true;
            if (seen.Add(making))
                making._blockers.ForEach(toVisit.Push);
        }

        return false;
    }

    /// <summary>Waits for the making to end, however it went; meanwhile the caller's awake is held up by it.</summary>
    public async Task WaitForEnd()
    {
        WindowMaking? caller = Current;
        caller?._blockers.Add(this);
        try
        {
            await _ended.Task;
        }
        finally
        {
            caller?._blockers.Remove(this);
        }
    }

    /// <summary>Ends the making, and frees those waiting for it.</summary>
    public void End()
    {
        _maker?._blockers.Remove(this);
        _ended.SetResult();
    }
}
