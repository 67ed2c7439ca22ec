using System.Globalization;
using System.Text;
using Tazu.Engine;

namespace Tazu.Bundles;

/// <summary>
/// A folder with a manifest, a version file and a folder of bundles for each package. The packer's output, the app's
/// packaged folder, the server's folder and the downloaded folder all look like this.
/// </summary>
internal sealed class VersionFolder(string root)
{
    /// <summary>What follows a bundle's name until it is whole and verified.</summary>
    public const string DraftSuffix = ".part";

    public string Root => root;

    public string ManifestFile => Path.Combine(root, Manifest.FileName);

    public string VersionFile => Path.Combine(root, BundleManager.VersionFileName);

    /// <summary>Whether a version has been put here, if only in part.</summary>
    public bool HoldsVersion => Path.Exists(ManifestFile) || Path.Exists(VersionFile);

    public string FileOf(Bundle bundle) => Path.Combine(root, bundle.Location());

    /// <summary>Makes the version file say a version, without writing if it does already.</summary>
    public void WriteVersion(int version)
    {
        byte[] text = Encoding.ASCII.GetBytes(version.ToString(CultureInfo.InvariantCulture));
        var file = new FileInfo(VersionFile);
        if (!file.Exists || file.Length != text.Length || !File.ReadAllBytes(VersionFile).SequenceEqual(text))
            AtomicFile.Write(VersionFile, text);
    }

    /// <summary>Deletes every bundle, whole or begun, that none of these manifests lists.</summary>
    public void KeepOnly(params IEnumerable<Manifest?> manifests)
    {
        HashSet<string> wanted =
            [.. manifests.SelectMany(manifest => manifest?.Bundles ?? []).Select(bundle => bundle.Location())];

        foreach (DirectoryInfo package in new DirectoryInfo(root).GetDirectories())
        {
            foreach (FileInfo file in package.GetFiles())
            {
                string name = file.Extension == DraftSuffix ? Path.GetFileNameWithoutExtension(file.Name) : file.Name;
                if (Path.GetExtension(name) == Bundle.Extension && !wanted.Contains($"{package.Name}/{name}"))
                    file.Delete();
            }
        }
    }
}
