using Tazu.Bundles;
using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>Drives the bundle manager every frame, and relays one resource download to a group of callbacks.</summary>
public sealed class DownloadCtrl : BaseCtrl
{
    private const long Kilobyte = 1024;
    private const long Megabyte = 1024 * Kilobyte;

    private BundleUpdate? updateBundleDataInfo;
    private DownloadActionGroup? actionGroup;
    private int _latestStart;

    /// <summary>Starts a download and returns at once. The group of an earlier call hears nothing more.</summary>
    /// <param name="updatePackages">The packages to check for an update, if no record is given.</param>
    /// <param name="updateInfo">The record of an update check that has been made already, or null.</param>
    /// <param name="actGroup">The callbacks to report to.</param>
    public void StartDownLoad(
        IReadOnlyDictionary<string, bool> updatePackages, BundleUpdate? updateInfo, DownloadActionGroup? actGroup)
    {
        RemoveRelays();
        actionGroup = actGroup;
        RelayAsync(updatePackages, updateInfo, ++_latestStart).Forget();
    }

    /// <summary>Cancels the running download, which then reports to the group's error callback.</summary>
    public void Cancel() => updateBundleDataInfo?.Cancel();

    /// <inheritdoc/>
    protected override void OnFrame() => BundleManager.Update();

    /// <inheritdoc/>
    protected override void OnDestroyed() => Cancel();

    private static string SizeText(long bytes) => bytes switch
    {
        <= Kilobyte => $"{bytes} b",
        <= Megabyte => $"{bytes / Kilobyte} kb",
        _ => $"{bytes / Megabyte} mb",
    };

    private async Task RelayAsync(IReadOnlyDictionary<string, bool> packages, BundleUpdate? update, int start)
    {
        try
        {
            update ??= await BundleManager.CheckForUpdateAsync(packages);
        }
        catch when (start == _latestStart)
        {
            TakeGroup()?.OnDownloadError?.Invoke();
            throw;
        }

        if (start != _latestStart)
            return;

        updateBundleDataInfo = update;
        update.ClearErrors();
        if (!update.NeedsUpdate)
            Log.Info("注意：不需要更新资源，但是需要更新版本文件！");
        Log.Info($"需要更新, 总大小: {SizeText(update.BytesNeeded)}");

        update.Finished += RelayFinish;
        update.ProgressChanged += RelayProgress;
        update.SpeedChanged += RelaySpeed;
        update.FailedOrCancelled += RelayError;
        BundleManager.DownloadAsync(update).Forget();
    }

    private void RemoveRelays()
    {
        if (updateBundleDataInfo is not { } update)
            return;

        update.Finished -= RelayFinish;
        update.ProgressChanged -= RelayProgress;
        update.SpeedChanged -= RelaySpeed;
        update.FailedOrCancelled -= RelayError;
    }

    private void RelayFinish() => TakeGroup()?.OnDownloadFinish?.Invoke();

    private void RelayProgress(float percentage) => actionGroup?.OnDownloading?.Invoke(
        updateBundleDataInfo!.BytesNeeded, updateBundleDataInfo.BytesDone, percentage);

    private void RelaySpeed(int speed) => actionGroup?.OnDownloadingSpeed?.Invoke(speed);

    private void RelayError()
    {
        if (TakeGroup() is not { } group)
            return;

        Log.Error("下载取消");
        group.OnDownloadError?.Invoke();
    }

    // A group is dropped before its last callback runs, because that may start the next download with a new one.
    private DownloadActionGroup? TakeGroup()
    {
        DownloadActionGroup? group = actionGroup;
        actionGroup = null;
        return group;
    }
}
