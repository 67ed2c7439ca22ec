using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>A state machine over an enumeration. Create and destroy it through <see cref="FsmCtrl"/>.</summary>
/// <param name="name">The machine's name in the log.</param>
/// <param name="id">The machine's number.</param>
public class FSM<T>(string name, int id) where T : struct, Enum
{
    /// <summary>Whether every change of state is logged.</summary>
    public bool isLog;

    /// <summary>The states by id; null once the machine is destroyed.</summary>
    protected Dictionary<T, FsmState<T>>? stateDic = new(8);

    private T currentState;
    private bool IsStop = true;

    /// <summary>The name given at creation.</summary>
    public string FsmName { get; } = name;

    /// <summary>The number given at creation.</summary>
    public int Id { get; } = id;

    /// <summary>The current state. A leave action already sees the new one.</summary>
    public T State => currentState;

    /// <summary>Registers a state under its id.</summary>
    /// <exception cref="ArgumentException">The id is taken.</exception>
    public void AddState(FsmState<T> state)
    {
        ObjectDisposedException.ThrowIf(stateDic is null, this);
        stateDic.Add(state.stateID, state);
    }

    /// <summary>Starts stepping in a state, without leaving the current one. A failing action is logged.</summary>
    public void StartFsm(T startState = default, bool InvokeEnterAction = true)
    {
        IsStop = false;
        currentState = startState;
        try
        {
            Enter(startState, InvokeEnterAction);
        }
        catch (Exception exception)
        {
            Log.Error(exception.ToString());
        }
    }

    /// <summary>
    /// Leaves the current state and enters another, or the same one again, even while stopped. A failing action is
    /// logged; after a failing leave action, the enter action does not run.
    /// </summary>
    public void SetState(T newState)
    {
        if (isLog)
            LogChange(newState);

        T oldState = currentState;
        currentState = newState;
        try
        {
            Find(oldState)?.leaveAction?.Invoke();
            Enter(newState, runAction: true);
        }
        catch (Exception exception)
        {
            Log.Error(exception.ToString());
        }
    }

    /// <summary>Stops stepping and stays in the current state.</summary>
    public void StopFsm() => IsStop = true;

    /// <summary>Stops stepping and returns to the state with the value 0, without running any action.</summary>
    public void EndFsm()
    {
        IsStop = true;
        currentState = default;
    }

    /// <summary>One step: runs the current state's update action, unless the machine is stopped.</summary>
    public void OnUpdate()
    {
        if (!IsStop)
            Find(currentState)?.updateAction?.Invoke();
    }

    /// <summary>Drops the states for good. <see cref="FsmCtrl.DestroyFsm{T}"/> calls this.</summary>
    public void Destory()
    {
        stateDic?.Clear();
        stateDic = null;
    }

    private FsmState<T>? Find(T state) =>
        stateDic is not null && stateDic.TryGetValue(state, out FsmState<T>? found) ? found : null;

    private void Enter(T state, bool runAction)
    {
        if (Find(state) is not { } found)
            Log.Error("Error unhandled state:" + state);
        else if (runAction)
            found.enterAction?.Invoke();
    }

    private void LogChange(T newState) => Log.Info($"FSM {FsmName}.{Id}# : {currentState}=>{newState}");
}
