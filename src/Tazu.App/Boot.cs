using System.Security.Cryptography;
using System.Text.Json;
using Tazu.Bundles;
using Tazu.Engine;
using Tazu.Framework;
using Tazu.Launcher;

namespace Tazu.App;

/// <summary>What happens between the engine's start and the launcher's.</summary>
internal static class Boot
{
    private const string StartScene = "Start";

    /// <summary>Loads the slow parts of the class library on another thread, while the window opens.</summary>
    public static void BeginWarmUp() => new Thread(static () =>
    {
        using var key = ECDsa.Create();
        _ = new Uri("http://localhost/").Host;
        _ = JsonElement.Parse("{ \"name\": [1.5] }", new JsonDocumentOptions { AllowDuplicateProperties = false });
    })
    {
        // Only a head start: a process that ends meanwhile need not wait for it.
        IsBackground = true,
        Name = "Warm-up",
    }.Start();

    /// <summary>The window stands in for a phone, except for a developer who works on loose files.</summary>
    public static PlatformCode PlatformFor(HostOptions options)
    {
        Enum.TryParse(options.Settings.GetValueOrDefault("Bundles:LoadMode") ?? "Build", true, out LoadMode mode);
        if (mode != LoadMode.Develop)
            return PlatformCode.AndroidPlayer;
        return OperatingSystem.IsMacOS() ? PlatformCode.MacEditor : PlatformCode.WindowsEditor;
    }

    public static void OpenStartScene()
    {
        ClassCatalog.Add(typeof(BaseEntity).Assembly);
        ClassCatalog.Add(typeof(GameLauncher).Assembly);
        ClassCatalog.Add(typeof(Kelvory.ObjectPoolKit).Assembly);

        SaveKeys.Check();
        LauncherSettings.Check();
        BundleManager.CheckSettings();
        if (BundleManager.LoadMode == LoadMode.Develop)
            LoadLooseGameCode();

        if (Resources.Load<SceneAsset>(StartScene) is null)
            throw new StartException($"The resource {StartScene}.scene is missing or malformed.");
        Scenes.Load(StartScene);
    }

    // In this mode the launcher takes the game's code to be there already, and the app has none built in.
    private static void LoadLooseGameCode()
    {
        if (BundleManager.Load("Assets/ResBundles_Dll/tazugame.bytes", "DllBundle") is TextAsset image)
            HotUpdateRuntime.LoadAssembly(image.Bytes);
    }
}
