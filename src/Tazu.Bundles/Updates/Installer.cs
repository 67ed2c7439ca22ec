namespace Tazu.Bundles;

/// <summary>
/// Puts a version on the device. Bundles are named by their content, so the new ones lie beside the installed ones and
/// mean nothing until the manifest is swapped, which is the last step.
/// </summary>
internal sealed class Installer(BundleStore store, Offer offer, DownloadProgress progress)
{
    private const int TransfersAtOnce = 6;

    public async Task RunAsync(CancellationToken cancellation)
    {
        store.Stage(offer);

        // The folders may have been emptied since the check.
        Bundle[] lost = [.. offer.Manifest.Bundles.Except(offer.Lacking).Where(bundle => !store.HasFile(bundle))];
        progress.AddNeeded(lost.Sum(bundle => (long)bundle.Size));

        // The largest first, so that no long transfer is left running alone at the end.
        await Parallel.ForEachAsync(
            offer.Lacking.Concat(lost).OrderByDescending(bundle => bundle.Size),
            new ParallelOptions { MaxDegreeOfParallelism = TransfersAtOnce, CancellationToken = cancellation },
            FetchAsync);

        cancellation.ThrowIfCancellationRequested();
        store.Commit(offer.Manifest);
    }

    private async ValueTask FetchAsync(Bundle bundle, CancellationToken cancellation)
    {
        if (store.HasIntact(bundle))
        {
            progress.AddDone(bundle.Size);
            return;
        }

        string file = store.Downloaded.FileOf(bundle);
        string draft = file + VersionFolder.DraftSuffix;
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        bool resumes = File.Exists(draft);
        try
        {
            await FillAsync(draft, bundle, cancellation);
        }
        catch (InvalidDataException) when (resumes)
        {
            // The fault may lie in what the earlier attempt left, so the server gets a chance to send it all.
            await FillAsync(draft, bundle, cancellation);
        }

        File.Move(draft, file, overwrite: true);
    }

    /// <summary>Completes a draft. Wrong content deletes it; after any other failure it can be resumed.</summary>
    private async Task FillAsync(string file, Bundle bundle, CancellationToken cancellation)
    {
        using var draft = new BundleDraft(file, bundle, progress);
        try
        {
            if (draft.Length < bundle.Size)
                await offer.Server.GetBundleAsync(bundle, draft, cancellation);
            else
                draft.Keep(bundle.Size);
            draft.Seal();
        }
        catch (InvalidDataException)
        {
            draft.Discard();
            throw;
        }
    }
}
