namespace Tazu.Bundles;

/// <summary>Runs the update checks and the downloads of one run, on the thread pool.</summary>
/// <param name="store">Null if the load mode has no downloads.</param>
/// <param name="stallTimeout">How long a server may keep silent.</param>
internal sealed class Updater(BundleStore? store, TimeSpan stallTimeout) : IDisposable
{
    private static readonly TimeSpan QuitPatience = TimeSpan.FromSeconds(5);

    private readonly List<Download> _downloads = [];
    private readonly CancellationTokenSource _quitting = new();

    // Downloads share the staged manifest and the draft files, so they take turns.
    private readonly SemaphoreSlim _turn = new(1);

    public Task<BundleUpdate> CheckAsync(string? serverUrl, string[] packages) => store is null
        ? Task.FromResult(new BundleUpdate(offer: null))
        : Task.Run(async () =>
        {
            try
            {
                return new BundleUpdate(await FindOfferAsync(store, serverUrl, packages));
            }
            catch (Exception exception) when (exception is IOException or InvalidDataException)
            {
                return new BundleUpdate(offer: null, exception.Message);
            }
        });

    public Task<bool> Start(BundleUpdate update)
    {
        if (update.Running is not { IsCancelled: false })
        {
            update.Running = new Download(update, (progress, cancellation) => RunAsync(update, progress, cancellation));
            _downloads.Add(update.Running);
        }

        return update.Running.Ended;
    }

    public void Report()
    {
        // From the end, because a handler may start another download.
        for (int i = _downloads.Count - 1; i >= 0; i--)
        {
            Download download = _downloads[i];
            if (download.IsOver)
            {
                _downloads.RemoveAt(i);
                download.ReportEnd();
            }
            else
            {
                download.ReportProgress();
            }
        }
    }

    /// <summary>Stops all work, and waits for the files to be closed so that the next run finds them at rest.</summary>
    public void Dispose()
    {
        _quitting.Cancel();
        _downloads.ForEach(download => download.Cancel());
        _turn.Wait(QuitPatience);
    }

    private async Task<Offer> FindOfferAsync(BundleStore device, string? serverUrl, string[] packages)
    {
        var server = new BundleServer(serverUrl, stallTimeout);
        byte[] file = await server.GetManifestAsync(_quitting.Token);
        var manifest = Manifest.Read(file, device.Key);
        device.RefuseIfOlder(manifest);
        if (packages.FirstOrDefault(package => !manifest.HasPackage(package)) is { } absent)
            throw new InvalidDataException($"The manifest of version {manifest.Version} has no package '{absent}'.");

        return new Offer(server, file, manifest, device.FindLacking(manifest));
    }

    private async Task RunAsync(BundleUpdate update, DownloadProgress progress, CancellationToken cancellation)
    {
        if (update.CheckError is { } error)
            throw new InvalidDataException(error);
        if (store is null || update.Offer is not { } offer)
            return;

        await _turn.WaitAsync(cancellation);
        try
        {
            await new Installer(store, offer, progress).RunAsync(cancellation);
        }
        finally
        {
            _turn.Release();
        }
    }
}
