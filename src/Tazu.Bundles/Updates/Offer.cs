namespace Tazu.Bundles;

/// <summary>A version that a server has, as an update check found it.</summary>
/// <param name="Server">Where its bundles are.</param>
/// <param name="ManifestFile">The manifest as it was served, signature and all.</param>
/// <param name="Manifest">The same, verified.</param>
/// <param name="Lacking">The bundles of which the device had no intact copy.</param>
internal sealed record Offer(BundleServer Server, byte[] ManifestFile, Manifest Manifest, Bundle[] Lacking)
{
    public long LackingBytes => Lacking.Sum(bundle => (long)bundle.Size);
}
