using Tazu.Engine;

namespace Tazu.Bundles;

/// <summary>
/// The bundles on this device, packaged and downloaded. The downloaded manifest alone says what is installed; the
/// version file beside it only tells the launcher whether to look for an update. Safe to use from any thread.
/// </summary>
/// <param name="packaged">What came with the app.</param>
/// <param name="downloaded">Null if only the packaged version counts.</param>
/// <param name="key">The key that manifests must be signed for.</param>
internal sealed class BundleStore(VersionFolder packaged, VersionFolder? downloaded, PublicKey key)
{
    private readonly Lock _gate = new();
    private Manifest? _inUse;

    public PublicKey Key => key;

    public VersionFolder Downloaded => downloaded ?? throw new InvalidOperationException("This mode has no downloads.");

    // The manifest of an unfinished update. It keeps what was fetched for it from being cleared away.
    private string StagedFile => Downloaded.ManifestFile + VersionFolder.DraftSuffix;

    /// <summary>Chooses the version for this run: the downloaded one if it is whole, else the packaged one.</summary>
    public Manifest? ChooseVersion()
    {
        lock (_gate)
        {
            _inUse = ReadManifest(packaged.ManifestFile, logFaults: true);
            if (downloaded is null)
                return _inUse;

            if (FindUsableDownload(packagedVersion: _inUse?.Version ?? 0) is { } installed)
            {
                // The launcher writes what the backend said, which may not be what the server had, or it was killed
                // before it could write anything.
                _inUse = installed;
                Tidy(() => downloaded.WriteVersion(installed.Version));
            }
            else
            {
                ForgetVersion();
            }

            RemoveUnused();
            return _inUse;
        }
    }

    /// <summary>The verified bytes of a bundle; null if it is damaged or missing, for the next start to mend.</summary>
    public byte[]? Read(Bundle bundle)
    {
        byte[]? bytes = Copies(bundle).Select(bundle.ReadFrom).FirstOrDefault(copy => copy is not null);
        if (bytes is null)
            ForgetVersion();
        return bytes;
    }

    public bool HasFile(Bundle bundle) => Copies(bundle).Any(File.Exists);

    public bool HasIntact(Bundle bundle) => Copies(bundle).Any(bundle.IsIntactAt);

    /// <summary>The bundles of which there is no intact copy.</summary>
    public Bundle[] FindLacking(Manifest manifest) =>
        [.. manifest.Bundles.AsParallel().AsOrdered().Where(bundle => !HasIntact(bundle))];

    /// <exception cref="InvalidDataException">The device has a newer version, whole or not.</exception>
    public void RefuseIfOlder(Manifest manifest)
    {
        int installed = Math.Max(
            ReadManifest(packaged.ManifestFile)?.Version ?? 0, ReadManifest(Downloaded.ManifestFile)?.Version ?? 0);
        if (manifest.Version < installed)
        {
            throw new InvalidDataException(
                $"The manifest's version {manifest.Version} is older than the installed version {installed}.");
        }
    }

    /// <summary>Begins an update, and clears away what an abandoned one has left.</summary>
    public void Stage(Offer offer)
    {
        lock (_gate)
        {
            RefuseIfOlder(offer.Manifest);
            Directory.CreateDirectory(Downloaded.Root);
            AtomicFile.Write(StagedFile, offer.ManifestFile);
            RemoveUnused();
        }
    }

    /// <summary>Installs the staged version by one rename.</summary>
    public void Commit(Manifest staged)
    {
        lock (_gate)
        {
            if (staged.Bundles.FirstOrDefault(bundle => !HasFile(bundle)) is { } lost)
                throw new IOException($"The bundle {lost.Location()} was deleted during the update.");

            File.Move(StagedFile, Downloaded.ManifestFile, overwrite: true);
            RemoveUnused();
        }
    }

    // Housekeeping that fails, on a full disk for instance, must not keep a good version from running.
    private static void Tidy(Action work)
    {
        try
        {
            work();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot tidy the downloaded resources: {exception.Message}");
        }
    }

    private string[] Copies(Bundle bundle) =>
        downloaded is null ? [packaged.FileOf(bundle)] : [downloaded.FileOf(bundle), packaged.FileOf(bundle)];

    private Manifest? FindUsableDownload(int packagedVersion)
    {
        if (ReadManifest(Downloaded.ManifestFile, logFaults: true) is not { } installed)
            return null;

        Bundle[]? lacking = installed.Version >= packagedVersion ? FindLacking(installed) : null;
        if (lacking is [])
            return installed;

        if (installed.Version > packagedVersion)
        {
            // The manifest stays: damage must not open the door to an older version.
            Log.Error($"The bundle {lacking![0].Location()} of the downloaded version {installed.Version} is damaged "
                + "or missing, so this run uses the packaged version.");
        }
        else
        {
            // A newer app has caught up with it, and the launcher may have emptied its folders already.
            Tidy(() => File.Delete(Downloaded.ManifestFile));
        }

        return null;
    }

    /// <summary>Makes the launcher look for an update at the next start.</summary>
    private void ForgetVersion()
    {
        if (File.Exists(downloaded?.VersionFile))
            Tidy(() => File.Delete(downloaded.VersionFile));
    }

    private void RemoveUnused()
    {
        if (Directory.Exists(Downloaded.Root))
            Tidy(() => Downloaded.KeepOnly(_inUse, ReadManifest(Downloaded.ManifestFile), ReadManifest(StagedFile)));
    }

    private Manifest? ReadManifest(string file, bool logFaults = false)
    {
        if (!File.Exists(file))
            return null;

        try
        {
            return new FileInfo(file).Length <= Manifest.MaxFileSize
                ? Manifest.Read(File.ReadAllBytes(file), key)
                : throw new InvalidDataException("The manifest is too long.");
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException
            or UnauthorizedAccessException)
        {
            if (logFaults)
                Log.Error($"{file}: {exception.Message}");
            return null;
        }
    }
}
