using Tazu.Engine;

namespace Tazu.Bundles;

/// <summary>
/// Loads assets from the packages of one resource version, and downloads newer versions. For the main thread only.
/// </summary>
public static class BundleManager
{
    /// <summary>The package that loads go to unless they name another.</summary>
    public const string DefaultPackage = "MainBundle";

    /// <summary>The file, in the packaged and in the downloaded folder, that holds the version as text.</summary>
    public const string VersionFileName = "res_version.txt";

    private static Library? s_library;
    private static Updater? s_updater;

    static BundleManager()
    {
        Application.Ended += Reset;
        Scenes.Opening += scene => s_library?.Scenes.OnOpening(scene);
    }

    /// <summary>Where assets come from in this run.</summary>
    public static LoadMode LoadMode => Library.Mode;

    /// <summary>The folder of what was downloaded, with a folder for each package. It may not exist yet.</summary>
    public static string DownloadedFolder => Path.Combine(Application.DataPath, "Bundles");

    /// <summary>The http or https address of the folder that the next update check looks at.</summary>
    public static string? ServerUrl { get; set; }

    private static Library Library => s_library ??= new Library(Application.PackagedPath, DownloadedFolder);

    private static Updater Updater => s_updater ??= new Updater(
        Library.Mode == LoadMode.Build ? Library.Store : null, BundleSettings.ReadStallTimeout());

    /// <summary>Reads the settings now, and not at the first use, so that a faulty one can stop the start.</summary>
    /// <exception cref="SettingException">A setting that the load mode needs is missing or malformed.</exception>
    public static void CheckSettings() => _ = Updater;

    /// <summary>
    /// Makes a package ready for loading. The first call settles the version of all packages for the rest of the run,
    /// so an update that finishes later takes effect at the next start.
    /// </summary>
    /// <returns>False, with an error entry, if the package cannot be had; loads from it then answer null.</returns>
    public static Task<bool> InitializeAsync(string package = DefaultPackage) => Library.InitializeAsync(package);

    /// <summary>Loads an asset with all that it refers to, and takes a reference to it.</summary>
    /// <returns>Null, with no reference taken, if it is missing or damaged. Only the latter is logged.</returns>
    /// <exception cref="InvalidOperationException">The package has not been initialised.</exception>
    public static EngineObject? Load(string path, string package = DefaultPackage) => Library[package].Load(path);

    /// <summary>Like <see cref="Load"/>, reading on another thread. What is loaded already is given at once.</summary>
    public static async Task<EngineObject?> LoadAsync(string path, string package = DefaultPackage) =>
        await Library[package].LoadAsync(path);

    /// <summary>Gives back the reference of one finished load, if there is any. The last one frees the asset.</summary>
    public static void Unload(string path, string package = DefaultPackage) => s_library?.Find(package)?.Unload(path);

    /// <summary>Gives back every reference that loads have taken, in all packages. Scenes keep what they use.</summary>
    public static void UnloadAll() => s_library?.UnloadAll();

    /// <summary>
    /// Loads a ".scene" asset, so that <see cref="Scenes"/> knows it by name. It needs no unloading: it is freed, with
    /// what only it refers to, in the frame after another scene has replaced it.
    /// </summary>
    /// <returns>False, with an error entry, if there is no such scene.</returns>
    /// <exception cref="InvalidOperationException">The package has not been initialised.</exception>
    public static bool LoadSceneBundle(string path, string package = DefaultPackage) =>
        Library.Scenes.Load(Library[package], path);

    /// <summary>Like <see cref="LoadSceneBundle"/>, reading on another thread.</summary>
    public static async Task<bool> LoadSceneBundleAsync(string path, string package = DefaultPackage) =>
        await Library.Scenes.LoadAsync(Library[package], path);

    /// <summary>
    /// Asks the server at <see cref="ServerUrl"/> for its version and works out what is lacking of it. What goes wrong
    /// is in the record's errors. Outside the build mode there is never anything to download.
    /// </summary>
    /// <param name="packages">
    /// The packages that the version must have. Their flags change nothing: all packages are verified in full and
    /// updated together.
    /// </param>
    public static Task<BundleUpdate> CheckForUpdateAsync(IReadOnlyDictionary<string, bool> packages) =>
        Updater.CheckAsync(ServerUrl, [.. packages.Keys]);

    /// <summary>
    /// Fetches what is lacking and installs the version, which is needed even when nothing is lacking. A record can be
    /// downloaded again after a failure or a cancel; while it is running, a second call joins the first.
    /// </summary>
    /// <returns>Whether it finished. It ends inside <see cref="Update"/>, after the record's last event.</returns>
    public static Task<bool> DownloadAsync(BundleUpdate update) => Updater.Start(update);

    /// <summary>The per-frame update, which raises the events of the running downloads.</summary>
    public static void Update() => s_updater?.Report();

    private static void Reset()
    {
        s_updater?.Dispose();
        s_library?.Close();
        s_updater = null;
        s_library = null;
        ServerUrl = null;
    }
}
