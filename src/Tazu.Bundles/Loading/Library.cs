using Tazu.Engine;

namespace Tazu.Bundles;

/// <summary>The packages of one run, over the source that the load mode calls for.</summary>
internal sealed class Library
{
    private readonly Dictionary<string, Package> _packages = [];
    private readonly string? _looseFolder;
    private Task<Manifest?>? _version;

    public Library(string packagedFolder, string downloadedFolder)
    {
        Mode = BundleSettings.ReadMode();
        if (Mode == LoadMode.Develop)
        {
            _looseFolder = BundleSettings.ReadLooseFolder();
            return;
        }

        VersionFolder? downloaded = Mode == LoadMode.Build ? new VersionFolder(downloadedFolder) : null;
        Store = new BundleStore(new VersionFolder(packagedFolder), downloaded, BundleSettings.ReadPublicKey());
    }

    public LoadMode Mode { get; }

    /// <summary>Null in the develop mode.</summary>
    public BundleStore? Store { get; }

    public SceneKeeper Scenes { get; } = new();

    public Package this[string name] => Find(name) ?? OpenLoose(name);

    public Package? Find(string name) => _packages.GetValueOrDefault(name);

    public async Task<bool> InitializeAsync(string name)
    {
        if (Store is null)
            return true;

        Manifest? manifest = await (_version ??= Task.Run(Store.ChooseVersion));
        Bundle[] bundles = [.. manifest?.Bundles.Where(bundle => bundle.Package == name) ?? []];
        if (!_packages.ContainsKey(name))
            _packages.Add(name, new Package(new BundleReader(Store, bundles).Read));

        if (bundles.Length == 0)
        {
            string reason = manifest is null ? "there is no usable manifest" : $"version {manifest.Version} lacks it";
            Log.Error($"Cannot initialise the package '{name}': {reason}.");
        }

        return bundles.Length > 0;
    }

    public void UnloadAll()
    {
        foreach (Package package in _packages.Values)
            package.UnloadAll();
    }

    public void Close()
    {
        foreach (Package package in _packages.Values)
            package.Close();
    }

    private Package OpenLoose(string name)
    {
        if (_looseFolder is null)
            throw new InvalidOperationException($"The package '{name}' has not been initialised.");

        var folder = new AssetFolder(_looseFolder);
        return _packages[name] = new Package(path => folder.Read($"{name}/{path}"));
    }
}
