using Tazu.Engine;
using Tazu.Framework;

namespace Tazu.Launcher;

/// <summary>One step of the launch. It reaches the loading window through events only.</summary>
public class GameProcedureBase<T> : FsmState<T> where T : struct, Enum
{
    /// <summary>The machine that owns the procedure.</summary>
    protected readonly GameProcedureFSM<T> dependenceFsm;

    /// <summary>Creates the procedure of a state, for the caller to add to the machine.</summary>
    public GameProcedureBase(GameProcedureFSM<T> fsm, T state) : base(state)
    {
        dependenceFsm = fsm;
        OnEnter(OnProcedureEnter).OnUpdate(OnProcedureUpdate).OnLeave(OnProcedureLeave);
    }

    /// <summary>What the machine's procedures share.</summary>
    public GameProcedureContext Context => dependenceFsm.Context;

    /// <summary>Runs when the state is entered, and logs its name. An override calls this first.</summary>
    public virtual void OnProcedureEnter() => Log.Info($"GameProcedure OnEnter: {stateID}");

    /// <summary>Runs in every frame of the state.</summary>
    public virtual void OnProcedureUpdate()
    {
    }

    /// <summary>Runs when the state is left.</summary>
    public virtual void OnProcedureLeave()
    {
    }

    /// <summary>Moves the loading bar to a value from 0 to 1, over a time in seconds.</summary>
    public void UpdateLoadingProgress(float progressValue, float time) => BaseEntity.EventCtrl.TriggerEvent(
        EventArgsPool<float, float>.Args2(EventDefines.Event_LoadingProgress, progressValue, time));

    /// <summary>Shows a finished text, not a language id, above the loading bar.</summary>
    public void UpdateLoadingDesc(string desc) =>
        BaseEntity.EventCtrl.TriggerEvent(EventArgsPool.Args1(EventDefines.Event_LoadingDescription, desc));

    private protected void Describe(string languageId) =>
        UpdateLoadingDesc(BaseEntity.LanguageCtrl.GetById(languageId));

    private protected static void AnnounceResVersion(int version) => BaseEntity.EventCtrl.TriggerEvent(
        EventArgsOne<int>.Create(EventDefineAOT.Event_OnGetLocalResVersion, version));
}
