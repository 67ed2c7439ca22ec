using System.Globalization;
using Tazu.Bundles;
using Tazu.Engine;
using Tazu.Framework;

namespace Tazu.Launcher;

/// <summary>Downloads the newer resources. Whatever fails, the game then starts with the resources it has.</summary>
public sealed class ProcedureDownloadAssets(GameProcedureState state, GameProcedureFSM<GameProcedureState> fsm)
    : GameProcedureBase<GameProcedureState>(fsm, state)
{
    /// <summary>The progress at the start of the download.</summary>
    public const float ProgressEnd1 = 0.2f;

    /// <summary>The progress at the end of the download.</summary>
    public const float ProgressEnd2 = 0.9f;

    /// <summary>After this many failed update checks the game starts without the update.</summary>
    public const int MAX_RETRY_CHECK_TIMES = 2;

    private const string NoError = "";
    private const string NoSpaceError = "101";
    private const string DownloadError = "102";
    private const string CheckError = "103";

    private int retryCheckTimes;
    private float curProgress;

    private Dictionary<string, bool> Packages => Context.updatePackageBundle ?? [];

    /// <summary>A size in whole bytes, kilobytes or megabytes, rounded down.</summary>
    public static string FormatByteSize(long bytes) => bytes switch
    {
        < 1 << 10 => $"{bytes}B",
        < 1 << 20 => $"{bytes >> 10}KB",
        _ => $"{bytes >> 20}MB",
    };

    /// <inheritdoc/>
    public override void OnProcedureEnter()
    {
        base.OnProcedureEnter();
        BundleManager.ServerUrl = Context.RemoteUrl;
        Log.Info(Context.RemoteUrl);
        StartResHotfix().Forget();
    }

    /// <summary>Checks what the update needs and starts its download. A fault counts as a failed check.</summary>
    public async Task StartResHotfix()
    {
        try
        {
            await CheckAsync();
        }
        catch (Exception fault)
        {
            Log.Exception(fault);
            OnCheckFailed();
        }
    }

    /// <summary>Says that the download is being prepared, and begins it.</summary>
    public void GotoDownload()
    {
        Describe("ui_loading3");
        BeginDownload();
    }

    /// <summary>Hands the checked update to the download controller.</summary>
    public void BeginDownload()
    {
        curProgress = 0;
        BaseEntity.DownloadCtrl.StartDownLoad(Packages, Context.updateBundleDataInfo, new DownloadActionGroup
        {
            OnDownloadFinish = OnDownloadFinish,
            OnDownloading = OnDownloading,
            OnDownloadingSpeed = OnDownloadingSpeed,
            OnDownloadError = OnDownloadError,
        });
    }

    /// <summary>Shows the progress of the download, which is given in percent.</summary>
    public void OnDownloading(long totalBytes, long curbytes, float prograss)
    {
        if (MathF.Abs(prograss - curProgress) <= 0.01f)
            return;

        curProgress = prograss;
        if (prograss >= 100)
        {
            Describe("ui_loading6");
            return;
        }

        string percent = prograss.ToString("F1", CultureInfo.CurrentCulture);
        UpdateLoadingDesc(BaseEntity.LanguageCtrl.GetById(
            "ui_loading4", percent, FormatByteSize(curbytes), FormatByteSize(totalBytes)));
        UpdateLoadingProgress(float.Lerp(ProgressEnd1, ProgressEnd2, Math.Clamp(prograss / 100, 0, 1)), 1);
    }

    /// <summary>Takes the speed of the download, which the loading window does not show.</summary>
    public void OnDownloadingSpeed(int bytes)
    {
    }

    /// <summary>Records the new resource version and goes on.</summary>
    public void OnDownloadFinish()
    {
        Track(NoError);
        Log.Info($"{stateID}: 下载完成！");
        ResVersionHelper.SaveResVersionInLocal(Context.RemoteResVersion);
        AnnounceResVersion(Context.RemoteResVersion);
        GotoNextState();
    }

    /// <summary>Goes on without the update, after a download that failed or was cancelled.</summary>
    public void OnDownloadError()
    {
        // The relay reports only that the download has ended; why it has is on the record.
        foreach (string error in Context.updateBundleDataInfo?.Errors ?? [])
            Log.Error(error);
        Track(DownloadError);
        Log.Error($"{stateID}: 下载取消");
        GotoNextState();
    }

    /// <summary>Leaves the download behind.</summary>
    public void GotoNextState() => dependenceFsm.SetState(GameProcedureState.SyncArchive);

    /// <summary>Whether the drive of the data folder has that many bytes free.</summary>
    public bool CheckHasEnoughSpace(long needSize)
    {
        long free = Application.Services.GetFreeSpace(Application.DataPath);
        Log.Info($"磁盘剩余空间：{FormatByteSize(free)},需要的大小：{FormatByteSize(needSize)}");
        return free >= needSize;
    }

    private static void Track(string error) => AnalyticsMgr.Instance.Track(
        "enter_game", "phase", 1, "status", error == NoError ? "true" : "false", "errorcode", error);

    private async Task CheckAsync()
    {
        Log.Info($"当前资源加载模式：{BundleManager.LoadMode}");
        Describe("ui_loading2");
        UpdateLoadingProgress(ProgressEnd1, 1);

        BundleUpdate update = await BundleManager.CheckForUpdateAsync(Packages);
        Context.updateBundleDataInfo = update;
        if (update.Errors.Count > 0)
        {
            foreach (string error in update.Errors)
                Log.Error(error);
            update.Cancel();
            OnCheckFailed();
            return;
        }

        long spaceNeeded = 2 * update.BytesNeeded;
        if (!update.NeedsUpdate)
        {
            Log.Info("虽然本地资源和远端一致，但是需要更新版本文件！不然加载出错！");
        }
        else if (!CheckHasEnoughSpace(spaceNeeded))
        {
            OnNoSpace(spaceNeeded);
            return;
        }

        Log.Info("开始更新：GotoDownload");
        GotoDownload();
    }

    private void OnCheckFailed()
    {
        Track(CheckError);
        if (++retryCheckTimes >= MAX_RETRY_CHECK_TIMES)
            GotoNextState();
        else
            MessageBox.ShowRetry("Server_6", StartResHotfix);
    }

    private void OnNoSpace(long spaceNeeded)
    {
        Track(NoSpaceError);
        Log.Error("磁盘空间不足，无法下载更新。");
        string text = BaseEntity.LanguageCtrl.GetById("hotfix_1", FormatByteSize(spaceNeeded));
        MessageBox.ShowPassing("Server_4", text, GotoNextState);
    }
}
