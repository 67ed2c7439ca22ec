using System.Security.Cryptography;
using Tazu.Bundles;
using Tazu.Engine;

namespace Tazu.Testing;

/// <summary>
/// Content for a <see cref="TestApp"/>, packed and signed for real. Create it before the first use of the bundle
/// manager, which reads its settings then. The loose files are what the develop mode reads.
/// </summary>
public sealed class TestBundles
{
    private readonly TestApp _app;

    public TestBundles(TestApp app, LoadMode mode = LoadMode.Build)
    {
        _app = app;
        Directory.CreateDirectory(ContentFolder);
        app.Settings["Bundles:LoadMode"] = mode.ToString();
        app.Settings["Bundles:LooseFolder"] = ContentFolder;
        app.Settings["Bundles:PublicKey"] = Convert.ToBase64String(Key.ExportSubjectPublicKeyInfo());
    }

    /// <summary>The signing key, made anew for each process.</summary>
    public static ECDsa Key { get; } = ECDsa.Create(ECCurve.NamedCurves.nistP256);

    /// <summary>The loose files, in a folder for each package.</summary>
    public string ContentFolder => _app.Folder["content"];

    /// <summary>The folder for a <see cref="TestCdn"/> to serve, with a folder for each published version.</summary>
    public string CdnFolder => _app.Folder["cdn"];

    /// <summary>Adds or changes an asset of the versions that are packed from now on.</summary>
    public TestBundles Write(string path, string text, string package = BundleManager.DefaultPackage) =>
        Write(path, System.Text.Encoding.UTF8.GetBytes(text), package);

    /// <inheritdoc cref="Write(string, string, string)"/>
    public TestBundles Write(string path, byte[] bytes, string package = BundleManager.DefaultPackage)
    {
        _app.Folder.Write($"content/{package}/{path}", bytes);
        return this;
    }

    /// <summary>Packs the content as the version that comes with the app, over any that it had, as builds do.</summary>
    public TestBundles PackIntoApp(int version = 1)
    {
        Packer.Pack([ContentFolder], version, Key, Application.PackagedPath, replace: true);
        return this;
    }

    /// <summary>Packs the content into <see cref="CdnFolder"/>, and gives the version's own folder there.</summary>
    /// <param name="version">The version.</param>
    /// <param name="replace">Whether the version may have been published there already.</param>
    public string Publish(int version, bool replace = false)
    {
        string folder = Path.Combine(CdnFolder, $"{version}");
        Packer.Pack([ContentFolder], version, Key, folder, replace);
        return folder;
    }

    /// <summary>Initialises every package of the content, as the launcher would, so that loads work.</summary>
    public void Initialize()
    {
        foreach (string package in Directory.GetDirectories(ContentFolder))
        {
            if (!_app.Await(BundleManager.InitializeAsync(Path.GetFileName(package))))
                throw new InvalidOperationException($"A package failed to initialise. The log:\n{_app.Log}");
        }
    }
}
