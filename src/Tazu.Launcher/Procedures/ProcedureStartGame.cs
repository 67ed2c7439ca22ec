using Tazu.Bundles;
using Tazu.Engine;
using Tazu.Framework;

namespace Tazu.Launcher;

/// <summary>
/// Loads the game's code and its first scene. It calls nothing of that code: the scene's components take over, and
/// close the loading window when they are ready.
/// </summary>
public sealed class ProcedureStartGame(GameProcedureState state, GameProcedureFSM<GameProcedureState> fsm)
    : GameProcedureBase<GameProcedureState>(fsm, state)
{
    internal const string CodePackage = "DllBundle";

    private const string GameAssembly = "tazu.game";
    private const string GameAssemblyPath = "Assets/ResBundles_Dll/tazugame.bytes";
    private const string FirstScene = "InitGame";
    private const string FirstScenePath = $"Assets/GameMain/JupaRes/Scenes/{FirstScene}.scene";

    /// <inheritdoc/>
    public override void OnProcedureEnter()
    {
        base.OnProcedureEnter();
        UpdateLoadingProgress(1, 1);
        Describe("ui_loading1");
        Initializtion().Forget();
    }

    /// <summary>Runs the whole sequence. A fault is logged and opens the message box, whose button quits.</summary>
    public async Task Initializtion()
    {
        try
        {
            Log.Info($"{stateID}: loader & package");
            BaseEntity.LoaderCtrl.InitCtrl();
            if (BundleManager.LoadMode == LoadMode.Develop)
                Log.Info($"{stateID}: develop mode don't need hotfix");
            else if (!await InitPackagesAndCodeAsync())
                return;

            Log.Info($"{stateID}: load init game scene");
            await LoadNewScene();
        }
        catch (Exception fault)
        {
            GiveUp(fault, "StartGame_Failed");
        }
    }

    /// <summary>Loads the game's assembly. If there is none to be had, that is only logged.</summary>
    public async Task InitHotfixDlls()
    {
        if (await BundleManager.LoadAsync(GameAssemblyPath, CodePackage) is not TextAsset image)
            Log.Error($"Error 加载热更dll失败：{GameAssembly}");
        else if (HotUpdateRuntime.LoadAssembly(image.Bytes) is null)
            Log.Error($"Error hotfix找不到程序集：{GameAssembly}");
        BundleManager.Unload(GameAssemblyPath, CodePackage);
    }

    /// <summary>Loads the supplementary metadata of each assembly that the configuration names.</summary>
    public void InitAotDlls()
    {
        foreach (string name in YoxaGameConfig.Instance.PatchAOTAssemblies)
        {
            string path = $"Assets/ResBundles_Dll/aotDll/{name}.bytes";
            Log.Info($"{stateID}: begin load aot dll :{path}");
            if (BundleManager.Load(path, CodePackage) is not TextAsset image)
            {
                Log.Error($"{stateID}: cannot find AOTdll path: {path}");
                continue;
            }

            MetadataResult result = HotUpdateRuntime.LoadMetadata(image.Bytes);
            BundleManager.Unload(path, CodePackage);
            Action<string> write = result == MetadataResult.Success ? Log.Info : Log.Error;
            write($"{stateID}: metadata of {name}: {result}");
        }
    }

    /// <summary>Has the first scene replace the start scene in the next frame.</summary>
    /// <exception cref="InvalidDataException">
    /// The scene cannot be loaded; or it is loaded, but holds no game code that could close the loading window.
    /// </exception>
    public async Task LoadNewScene()
    {
        if (!await BundleManager.LoadSceneBundleAsync(FirstScenePath) || Scenes.LoadAsync(FirstScene) is not { } load)
            throw new InvalidDataException($"The first scene, {FirstScenePath}, cannot be loaded.");
        if (!load.Scene.HasComponent(IsGameCode))
            throw new InvalidDataException($"The first scene, {FirstScenePath}, has no component of the game's code.");
    }

    // By name, because the launcher does not reference the pool kit, which is built into the app as well.
    private static bool IsGameCode(Component component) => component.GetType().Assembly.GetName().Name
        is not ("Tazu.Engine" or "Tazu.Framework" or "Tazu.Launcher" or "Kelvory");

    private static void GiveUp(Exception fault, string text)
    {
        Log.Exception(fault);
        MessageBox.ShowQuit("UISetting_20", text);
    }

    /// <returns>Whether the sequence goes on.</returns>
    private async Task<bool> InitPackagesAndCodeAsync()
    {
        bool hasContent = await BundleManager.InitializeAsync();
        bool hasCode = await BundleManager.InitializeAsync(CodePackage);
        if (!hasContent || !hasCode)
            Log.Error($"Error initialize bundle :{hasContent},{hasCode}");
        if (!YoxaGameConfig.Instance.EnableCodeHotfix)
            return true;

        Log.Info($"{stateID}: init hotfix dll");
        await InitHotfixDlls();
        try
        {
            Log.Info($"{stateID}: init aot dlls");
            InitAotDlls();
            return true;
        }
        catch (Exception fault)
        {
            GiveUp(fault, "Error:load aot dll fail!");
            return false;
        }
    }
}
