using Tazu.Bundles;
using Tazu.Engine;
using Tazu.Framework;

namespace Tazu.Launcher;

/// <summary>Asks the backend for the current versions, and decides whether to stop, update or play.</summary>
public sealed class ProcedureCheckHotfix(GameProcedureState state, GameProcedureFSM<GameProcedureState> fsm)
    : GameProcedureBase<GameProcedureState>(fsm, state)
{
    /// <summary>The analytics event of the check.</summary>
    public const string EVENT_KEY = "hotfix_check";

    /// <summary>The progress shown when the resource update is switched off.</summary>
    public const float ProgressEnd1 = 0.8f;

    /// <summary>The progress shown when the check starts.</summary>
    public const float ProgressEnd2 = 0.1f;

    /// <summary>After this many failed requests the game starts without an update.</summary>
    public const int MAX_RETRY_CHECK_TIMES = 2;

    private int retryCheckTimes;

    private enum Status
    {
        Complete = 0,
        Failed = 1,
        Incomplete = 2,
    }

    /// <inheritdoc/>
    public override void OnProcedureEnter()
    {
        base.OnProcedureEnter();
        if (YoxaGameConfig.Instance.EnableResHotfix)
        {
            StartCheckHotfix().Forget();
            return;
        }

        Log.Info("未开启资源热更新");
        UpdateLoadingProgress(ProgressEnd1, 1);
        GoNextState(needDownload: false);
    }

    /// <summary>Runs one check. A fault counts as a failed request, so that the player is never left waiting.</summary>
    public async Task StartCheckHotfix()
    {
        try
        {
            await CheckAsync();
        }
        catch (Exception fault)
        {
            Log.Exception(fault);
            OnRequestFailed();
        }
    }

    /// <summary>Goes on to the download, or past it.</summary>
    public void GoNextState(bool needDownload) =>
        dependenceFsm.SetState(needDownload ? GameProcedureState.DownloadAssets : GameProcedureState.SyncArchive);

    /// <summary>The request that this device sends.</summary>
    public GetResVersionReq InitGetResVersionReq(PlayerVersion curAppVersion) => new()
    {
        platform = (int)WEbRequestPlatform.Android,
        channel = "GooglePlay",
        device_id = Application.Services.DeviceId,
        strong_version = curAppVersion,
    };

    private static void Track(Status status) => AnalyticsMgr.Instance.Track(EVENT_KEY, "status", (int)status);

    private static void ShowMaintenance(ResVersionInfo info)
    {
        (_, DateTime stop, DateTime open) = info.GetServerTime();
        MessageBox.ShowQuit("Server_2", BaseEntity.LanguageCtrl.GetById("Server_3", $"{stop:g}", $"{open:g}"));
    }

    private async Task CheckAsync()
    {
        PlayerVersion app = ResVersionHelper.GetAppVersion();
        BaseEntity.EventCtrl.TriggerEvent(
            EventArgsOne<string>.Create(EventDefineAOT.Event_OnGetLocalAppVersion, app.ToString()));
        Log.Info($"curAppVersion {app}");
        UpdateLoadingProgress(ProgressEnd2, 1);
        Describe("hotfix_2");

        (WebErrorInfoAot error, ResVersionInfo? info) =
            await ResHotfixHelper.GetRemoteVersionInfo(InitGetResVersionReq(app));
        if (error.ErrorType != WebErrorTypeAot.Success)
        {
            Log.Error(error.ToString());
            OnRequestFailed();
            return;
        }

        if (info is not { version_update_data: { } remote, server_time: not null })
        {
            Log.Error("Json读取错误!");
            Track(Status.Incomplete);
            MessageBox.ShowQuit("UISetting_29", "UISetting_29");
            return;
        }

        Track(Status.Complete);
        if (info.IsServerClosed())
        {
            ShowMaintenance(info);
        }
        else if (remote.strong_version_released is { } required && app < required)
        {
            Log.Info($"当前需要强更:{app} -> {required}");
            MessageBox.ShowFinal("Server_4", "Server_5", () => Application.Services.OpenUrl(LauncherSettings.StoreUrl));
        }
        else
        {
            await CompareResourcesAsync(remote);
        }
    }

    private async Task CompareResourcesAsync(UpdateDataRes remote)
    {
        Dictionary<string, bool> packages = new()
        {
            [BundleManager.DefaultPackage] = false,
            [ProcedureStartGame.CodePackage] = false,
        };

        (int downloaded, int packaged) = await ResVersionHelper.LoadLocalResVersion();
        Log.Info($"localHotfixVersion:{downloaded}  localInternalVer:{packaged}");

        // The app itself was updated, and has brought along everything that was downloaded before.
        if (downloaded > 0 && packaged >= downloaded)
            ResVersionHelper.ClearHotfixRes([.. packages.Keys]);

        int local = Math.Max(downloaded, packaged);
        AnnounceResVersion(local);
        Log.Info($"localVersion:{local}  remoteVersion:{remote.hot_version}");

        bool needDownload = local < remote.hot_version;
        if (needDownload)
        {
            Context.RemoteUrl = remote.hot_url;
            Context.RemoteResVersion = remote.hot_version;
            Context.updatePackageBundle = packages;
        }

        GoNextState(needDownload);
    }

    private void OnRequestFailed()
    {
        Track(Status.Failed);
        if (++retryCheckTimes >= MAX_RETRY_CHECK_TIMES)
            GoNextState(needDownload: false);
        else
            MessageBox.ShowRetry("Server_1", StartCheckHotfix);
    }
}
