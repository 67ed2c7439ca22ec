using System.Security.Cryptography;
using Tazu.Engine;

namespace Tazu.Bundles;

/// <summary>Turns content folders into a resource version that can be packaged with the app or served.</summary>
public static class Packer
{
    private static readonly EnumerationOptions TopLevel = new() { IgnoreInaccessible = false };
    private static readonly EnumerationOptions AllLevels =
        new() { IgnoreInaccessible = false, RecurseSubdirectories = true };

    /// <summary>Packs the files of each folder into one bundle, leaving out hidden ones, and signs the whole.</summary>
    /// <param name="contentFolders">Each holds a folder per package, and asset paths start inside those.</param>
    /// <param name="version">The resource version, from 1.</param>
    /// <param name="privateKey">An ECDSA P-256 key.</param>
    /// <param name="outputFolder">Where the version goes.</param>
    /// <param name="replace">
    /// Whether a version that the output folder holds may be overwritten, its bundles removed. A device never fetches
    /// a version again once it has installed it, so only the devices that have yet to would get the new content.
    /// </param>
    /// <returns>The number of bundles.</returns>
    /// <exception cref="InvalidDataException">The content, the version or the key will not do.</exception>
    /// <exception cref="PublishedVersionException">The output folder holds a version, and it is not to be replaced.
    /// </exception>
    public static int Pack(
        IEnumerable<string> contentFolders, int version, ECDsa privateKey, string outputFolder, bool replace = false)
    {
        if (PublicKey.Of(privateKey) is null)
            throw new InvalidDataException("The signing key must be an ECDSA P-256 key.");

        var output = new VersionFolder(outputFolder);
        if (output.HoldsVersion && !replace)
            throw new PublishedVersionException(output.Root);

        IGrouping<(string Package, string Folder), ContentFile>[] groups =
        [
            .. contentFolders.SelectMany(ListFiles)
                .OrderBy(file => $"{file.Package}/{file.AssetPath}", StringComparer.Ordinal)
                .GroupBy(file => (file.Package, Path.GetDirectoryName(file.AssetPath)!)),
        ];
        if (groups.Length == 0)
            throw new InvalidDataException("There is nothing to pack: content lies in a folder for each package.");

        var manifest = new Manifest(version, [.. groups.Select(group => Write(group.Key.Package, group, output))]);

        // After the bundles, so that a folder which is being served never names one that is not there yet.
        AtomicFile.Write(output.ManifestFile, manifest.Sign(privateKey));
        output.WriteVersion(version);
        output.KeepOnly(manifest);
        return manifest.Bundles.Count;
    }

    private static IEnumerable<ContentFile> ListFiles(string contentFolder) =>
        from package in Directory.EnumerateDirectories(contentFolder, "*", TopLevel)
        from file in Directory.EnumerateFiles(package, "*", AllLevels)
        let assetPath = Path.GetRelativePath(package, file).Replace(Path.DirectorySeparatorChar, '/')
        select new ContentFile(Path.GetFileName(package), assetPath, file);

    private static Bundle Write(string package, IEnumerable<ContentFile> files, VersionFolder output)
    {
        List<(string, byte[])> assets = [];
        Dictionary<string, int> sizes = [];
        foreach (ContentFile file in files)
        {
            byte[] content = File.ReadAllBytes(file.FullPath);
            if (!sizes.TryAdd(file.AssetPath, content.Length))
                throw new InvalidDataException($"Two content folders hold {package}/{file.AssetPath}.");
            assets.Add((file.AssetPath, content));
        }

        byte[] bytes = BundleArchive.Create(assets);
        var bundle = new Bundle(package, Convert.ToHexStringLower(SHA256.HashData(bytes)), bytes.Length, sizes);
        string target = output.FileOf(bundle);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        if (!bundle.IsIntactAt(target))
            AtomicFile.Write(target, bytes);
        return bundle;
    }

    private sealed record ContentFile(string Package, string AssetPath, string FullPath);
}
