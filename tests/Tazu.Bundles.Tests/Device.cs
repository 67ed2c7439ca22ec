/*
 * Simulates a player's device for the bundle tests: an app with packaged content, a download
 * folder and a test server. A test publishes versions, then either calls Launch for a whole start
 * or takes the steps Check, Download and LoadVersion by itself. Launch writes the version file
 * after a successful download, but Download alone does not, which lets tests stop between the two.
 */
namespace Tazu.Bundles.Tests;

/// <summary>An app with version 1 packaged, a server, and the steps that the launcher takes with the two.</summary>
internal sealed class Device : IDisposable
{
    public const string CodePackage = "DllBundle";

    public static readonly Dictionary<string, bool> Packages = new()
    {
        [BundleManager.DefaultPackage] = false,
        [CodePackage] = false,
    };

    public Device(LoadMode mode = LoadMode.Build)
    {
        Content = new TestBundles(App, mode).Write("Fixed/same.txt", "in every version");
        Cdn = new TestCdn(Content.CdnFolder);
        WriteContent(1).PackIntoApp();
    }

    /// <summary>
    /// Initialisers run in textual order and before the constructor's body, so the app exists by
    /// the time the download folder is read and the content is built.
    /// </summary>
    public TestApp App { get; } = new();

    public TestBundles Content { get; }

    public TestCdn Cdn { get; }

    public string Downloaded { get; } = BundleManager.DownloadedFolder;

    public string VersionFile => Path.Combine(Downloaded, "res_version.txt");

    /// <summary>
    /// The trailing star also matches names that go on after .bundle, so unfinished leftovers count
    /// too.
    /// </summary>
    public string[] DownloadedBundles => Directory.GetFiles(Downloaded, "*.bundle*", SearchOption.AllDirectories);

    public string[] BundleRequests => [.. Cdn.Requests.Select(request => request.Path).Where(IsBundle)];

    public static bool IsBundle(string path) => path.EndsWith(".bundle", StringComparison.Ordinal);

    public static bool IsCodeBundle(string path) => IsBundle(path) && path.Contains(CodePackage);

    /// <summary>
    /// Flips the lowest bit of the middle byte, so the length stays the same and only the content
    /// differs.
    /// </summary>
    public static void FlipByte(string file)
    {
        byte[] bytes = File.ReadAllBytes(file);
        bytes[bytes.Length / 2] ^= 1;
        File.WriteAllBytes(file, bytes);
    }

    /// <summary>Changes one bundle of each package. The code's is too large to arrive in one piece.</summary>
    public TestBundles WriteContent(int version)
    {
        // Seeding with the version gives the same bytes for the same version, and random bytes
        // hardly compress, so the bundle stays large.
        byte[] noise = new byte[300_000];
        new Random(version).NextBytes(noise);
        return Content.Write("Text/version.txt", $"{version}")
            .Write("Code/version.txt", $"{version}", CodePackage)
            .Write("Code/noise.bytes", noise, CodePackage);
    }

    public string Publish(int version, bool replace = false) => WriteContent(version).Publish(version, replace);

    public BundleUpdate Check(int version)
    {
        BundleManager.ServerUrl = Cdn.UrlOf(version);
        return App.Await(BundleManager.CheckForUpdateAsync(Packages));
    }

    /// <summary>
    /// Runs the manager's update in every step, because a download is waited for by pumping, not by
    /// blocking.
    /// </summary>
    public void PumpUntil(Func<bool> condition) => App.StepUntil(() =>
    {
        BundleManager.Update();
        return condition();
    });

    public bool Download(BundleUpdate update)
    {
        Task<bool> download = BundleManager.DownloadAsync(update);
        PumpUntil(() => download.IsCompleted);
        return App.Await(download);
    }

    /// <summary>Starts the app afresh, and gives the one version that both its code and its content are of.</summary>
    /// <param name="announced">The version in the backend's reply, or null while the backend is down.</param>
    /// <param name="served">The version at the reply's address, if it is another.</param>
    public int Launch(int? announced = null, int? served = null)
    {
        App.Restart();
        // The local version is looked up only when one is announced. The announced number is
        // written even if another version was served, as a launcher that trusts the reply would
        // do.
        if (announced is { } remote && FindLocalVersion() < remote && Download(Check(served ?? remote)))
            File.WriteAllText(VersionFile, $"{remote}");

        Content.Initialize();
        return LoadVersion();
    }

    /// <summary>
    /// Fails if the two packages are of different versions, so a mixed state never passes as a
    /// number.
    /// </summary>
    public int LoadVersion()
    {
        string content = Assert.IsType<TextAsset>(BundleManager.Load("Text/version.txt")).Text;
        Assert.Equal(content, Assert.IsType<TextAsset>(BundleManager.Load("Code/version.txt", CodePackage)).Text);
        Assert.NotNull(BundleManager.Load("Fixed/same.txt"));
        return int.Parse(content);
    }

    /// <summary>
    /// Leaves the manifest and the version file in place, so the device still claims a version
    /// whose bundles are gone.
    /// </summary>
    public void EmptyPackageFolders()
    {
        foreach (string file in DownloadedBundles)
            File.Delete(file);
    }

    public void Dispose()
    {
        App.Host.Dispose();
        Cdn.Dispose();
        App.Dispose();
    }

    private int FindLocalVersion()
    {
        int packaged = int.Parse(File.ReadAllText(Path.Combine(Application.PackagedPath, "res_version.txt")));
        int downloaded = File.Exists(VersionFile) ? int.Parse(File.ReadAllText(VersionFile)) : 0;
        // An app packaged as 3 over a downloaded 2 drops the download and gives 3. A missing
        // version file counts as 0 and deletes nothing.
        if (downloaded > 0 && packaged >= downloaded)
        {
            File.Delete(VersionFile);
            EmptyPackageFolders();
        }

        return Math.Max(packaged, downloaded);
    }
}
