using Tazu.Engine;
using Tazu.Framework;

namespace Tazu.Launcher;

/// <summary>The start scene's entry component. It starts the outside services and the procedure machine.</summary>
public sealed class GameLauncher : ScriptComponent
{
    private GameProcedureFSM<GameProcedureState>? gameProcedureFsm;

    static GameLauncher() => Application.Ended += () =>
    {
        Instance = null!;
        AppDomain.CurrentDomain.UnhandledException -= LogUnhandled;
    };

    /// <summary>The entry component; null before the start scene is created, and destroyed with that scene.</summary>
    public static GameLauncher Instance { get; private set; } = null!;

    /// <summary>The running procedure; 0 before the machine exists.</summary>
    public GameProcedureState CurrentState => gameProcedureFsm?.State ?? default;

    /// <summary>Goes on to the version check, for the test window that holds the launch back.</summary>
    public void StartGame() => gameProcedureFsm?.SetState(GameProcedureState.CheckHotfix);

    /// <summary>Starts the maker's native services.</summary>
    public void InitYoxaSDK() => Application.Services.Activity.InitYoxaSDK();

    /// <summary>Routes unhandled exceptions and the faults of forgotten tasks to the error log.</summary>
    public void SetLogCallback()
    {
        AppDomain.CurrentDomain.UnhandledException += LogUnhandled;
        TaskFaults.Handler += LogFault;
    }

    /// <inheritdoc/>
    protected override void OnCreated() => Instance = this;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        Log.Info("GameLauncher Start");
        Screen.NeverSleeps = true;
        Time.TargetFrameRate = 60;
        SetLogCallback();
        SecondAnalyticsMgr.Instance.Init();
        CrashReporterInit.Instance.Init();
        AnalyticsMgr.Init();
        InitYoxaSDK();

        var fsm = BaseEntity.FsmCtrl.CreateFSM<GameProcedureFSM<GameProcedureState>, GameProcedureState>("GameProcedure");
        gameProcedureFsm = fsm;
        fsm.AddState(new ProcedureLaunch(GameProcedureState.Launch, fsm));
        fsm.AddState(new ProcedureCheckHotfix(GameProcedureState.CheckHotfix, fsm));
        fsm.AddState(new ProcedureDownloadAssets(GameProcedureState.DownloadAssets, fsm));
        fsm.AddState(new ProcedureSyncArchive(GameProcedureState.SyncArchive, fsm));
        fsm.AddState(new ProcedureGetABTestParams(GameProcedureState.GetABTestParams, fsm));
        fsm.AddState(new ProcedureStartGame(GameProcedureState.StartGame, fsm));
        fsm.AddState(new ProcedureExitGame(GameProcedureState.ExitGame, fsm));
        fsm.StartFsm(GameProcedureState.Launch);
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        BaseEntity.FsmCtrl.DestroyFsm(gameProcedureFsm);

        // The test window belongs to the start scene, but stands under the entity, which outlives that scene.
        BaseEntity.TestCtrl.SceneObject.GetComponentInChildren(typeof(TestWindow), includeInactive: true)
            ?.SceneObject.Destroy();
    }

    private static void LogUnhandled(object sender, UnhandledExceptionEventArgs notice) =>
        Log.Error(notice.ExceptionObject.ToString());

    private static void LogFault(Exception fault) =>
        Log.Error(fault.Data.Contains("StackTrace") ? $"{fault.Data["StackTrace"]}\n{fault}" : fault.ToString());
}
