namespace Tazu.Framework;

/// <summary>One state of an <see cref="FSM{T}"/>, with what runs on entering it, in it and on leaving it.</summary>
/// <param name="state">The state's key in its machine.</param>
public class FsmState<T>(T state) where T : struct, Enum
{
    /// <summary>The state's key in its machine.</summary>
    public T stateID = state;

    /// <summary>Runs when the state is entered.</summary>
    public Action? enterAction;

    /// <summary>Runs in every step while the state is current.</summary>
    public Action? updateAction;

    /// <summary>Runs when the state is left.</summary>
    public Action? leaveAction;

    /// <summary>Sets <see cref="enterAction"/> and gives this state.</summary>
    public FsmState<T> OnEnter(Action? action)
    {
        enterAction = action;
        return this;
    }

    /// <summary>Sets <see cref="updateAction"/> and gives this state.</summary>
    public FsmState<T> OnUpdate(Action? action)
    {
        updateAction = action;
        return this;
    }

    /// <summary>Sets <see cref="leaveAction"/> and gives this state.</summary>
    public FsmState<T> OnLeave(Action? action)
    {
        leaveAction = action;
        return this;
    }
}
