using System.Reflection;

namespace Tazu.Framework;

/// <summary>Creates state machines and steps them once a frame, in the order of their creation.</summary>
public sealed class FsmCtrl : BaseCtrl
{
    private const string FSM_UPDATE_TIMER = nameof(FSM_UPDATE_TIMER);

    private const BindingFlags AnyConstructor =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DoNotWrapExceptions;

    private readonly List<Action> updateList = [];
    private int idGenerator;

    /// <summary>Starts the timer that steps the machines. The time rates must exist.</summary>
    public override void InitCtrl() =>
        BaseEntity.TimerCtrl.AddUpdate(FSM_UPDATE_TIMER, OnUpdate, destroyOnSceneChange: false);

    /// <summary>Takes the next machine id. Ids count from 0 and are never used again.</summary>
    public int GetNewID() => idGenerator++;

    /// <summary>Creates a stopped machine without states.</summary>
    public FSM<T> CreateFSM<T>(string name) where T : struct, Enum
    {
        var fsm = new FSM<T>(name, GetNewID());
        updateList.Add(fsm.OnUpdate);
        return fsm;
    }

    /// <summary>Creates a machine of a derived class through its constructor that takes the name and the id.</summary>
    public T1 CreateFSM<T1, T2>(string name) where T1 : FSM<T2> where T2 : struct, Enum
    {
        var fsm = (T1)Activator.CreateInstance(typeof(T1), AnyConstructor, null, [name, GetNewID()], null)!;
        updateList.Add(fsm.OnUpdate);
        return fsm;
    }

    /// <summary>Drops a machine's states and steps it no more. Null is ignored.</summary>
    public void DestroyFsm<T>(FSM<T>? fsm) where T : struct, Enum
    {
        if (fsm is null)
            return;

        fsm.Destory();
        updateList.Remove(fsm.OnUpdate);
    }

    private void OnUpdate()
    {
        // By index, because a step may create and destroy machines.
        for (int i = 0; i < updateList.Count; i++)
        {
            try
            {
                updateList[i]();
            }
            catch (Exception exception)
            {
                LogUtils.Error(exception.ToString());
            }
        }
    }
}
