using System.Globalization;
using System.Numerics;
using Tazu.Engine;
using Tazu.Framework;
using Tazu.Launcher;

/// <summary>Shows the launch's progress, the user id and the versions. It stays open until game code closes it.</summary>
[UIWindowConfigBinding(1)]
public sealed class LoadingWindow : UIWindow
{
    /// <summary>The preference that keeps the user id, so that it shows from the start of the next run.</summary>
    public const string CACHED_UID = "morvash_cached_uid";

    private const float startSliderValue = 0.03f;

    /// <summary>The window's widgets.</summary>
    [UIViewBinding]
    public uiLoadingWindow ui = null!;

    private ulong uid;
    private int resVersion = -1;
    private string? appVersion;

    private string UidText => uid.ToString(CultureInfo.InvariantCulture);

    /// <summary>Moves the bar to a value over a time in seconds. It never shows less than a sliver.</summary>
    public void SetProgressValue(float sliderValue, float slideDuration)
    {
        ui.loadProgress.KillTweens();
        if (sliderValue < startSliderValue)
            ui.loadProgress.Value = startSliderValue;
        else
            ui.loadProgress.TweenValue(sliderValue, slideDuration);
    }

    /// <summary>Writes the bottom line from what is known of the user id and the two versions.</summary>
    public void SetProgressDesc() => ui.bottomDesc.SetText(
        (uid != 0 ? $"UID:{uid}" : "")
        + (string.IsNullOrEmpty(appVersion) ? "" : $"/App:{appVersion}")
        + (resVersion > 0 ? $"/Res:{resVersion}" : ""));

    /// <summary>Covers the whole canvas, although the window's group keeps to the safe area.</summary>
    public void UIFit()
    {
        var group = (RectTransform)BaseEntity.UICtrl.GetGroupNode(UIGroupEnum.Main);
        var view = (RectTransform)ui.Transform;
        view.SetSizeDeltaY(-group.SizeDelta.Y);
        view.AnchoredPosition = new Vector2(0, -group.LocalPosition.Y);
    }

    /// <summary>Shows the marks that tell a test build from the one that players get.</summary>
    public void UpdateTestUI()
    {
        YoxaGameConfig config = YoxaGameConfig.Instance;
        ui.testText.SetActive(BaseEntity.TestCtrl.IsTest);
        ui.serverText.SetActive(config.Server != ServerType.ProduceServer);
        ui.serverText.Content = $"Current Server: {config.Server}";
        ui.resTestText.SetActive(config.IsTestResHotfix);
        if (config.IsTestResHotfix)
        {
            Log.Error("注意：当前使用的测试资源目录！！！");
            ui.resTestText.Content = "Is Test Res Server!!";
        }
    }

    /// <summary>Puts the user id on the clipboard, for a player who writes to support.</summary>
    public void CopyUidToClipboard()
    {
        Application.Services.CopyToClipboard(UidText);
        Log.Info($"UID {uid} has been copied to clipboard.");
    }

    /// <summary>Answers a click on the bottom line.</summary>
    public void OnBtnClick() => CopyUidToClipboard();

    /// <summary>Does nothing: the window shows no changing tips.</summary>
    public void DynamicChangeBottomeDesc()
    {
    }

    /// <summary>Follows a progress event.</summary>
    [EventBinding(EventDefines.Event_LoadingProgress)]
    public void EventUpdateProgress(BaseEventArgs args)
    {
        if (args is EventArgsTwo<float, float> progress)
            SetProgressValue(progress.param1, progress.param2);
    }

    /// <summary>Puts the bar back to its start.</summary>
    [EventBinding(EventDefines.Event_ResetLoadingProgress)]
    public void ResetLoadingProgress(BaseEventArgs args) => SetProgressValue(0, 0);

    /// <summary>Shows the text of a description event.</summary>
    [EventBinding(EventDefines.Event_LoadingDescription)]
    public void EventUpdateDesc(BaseEventArgs args)
    {
        if (args is EventArgsOne<string> description)
            ui.desc.SetText(description.param1);
    }

    /// <summary>Shows and keeps the user id that game code reports.</summary>
    [EventBinding(EventDefineAOT.Account_SetAccountInfo_Success)]
    public void OnAccountSetInfoSuccess(BaseEventArgs args)
    {
        if (args is not EventArgsOne<ulong> account)
            return;

        uid = account.param1;
        Preferences.SetString(CACHED_UID, UidText);
        SetProgressDesc();
    }

    /// <summary>Shows the app's version.</summary>
    [EventBinding(EventDefineAOT.Event_OnGetLocalAppVersion)]
    public void OnGetLocalAppVersion(BaseEventArgs args)
    {
        if (args is not EventArgsOne<string> version)
            return;

        appVersion = version.param1;
        SetProgressDesc();
    }

    /// <summary>Shows the resource version.</summary>
    [EventBinding(EventDefineAOT.Event_OnGetLocalResVersion)]
    public void OnGetLocalResVersion(BaseEventArgs args)
    {
        if (args is not EventArgsOne<int> version)
            return;

        resVersion = version.param1;
        SetProgressDesc();
    }

    /// <inheritdoc/>
    protected override Task OnAwake()
    {
        SetAudioID(-1, -1);
        ui.bottomBtn.Clicked += OnBtnClick;
        ui.desc.SetTextID("UILoading_3");
        uid = ulong.TryParse(Preferences.GetString(CACHED_UID), CultureInfo.InvariantCulture, out ulong kept) ? kept : 0;
        SetProgressDesc();
        UpdateTestUI();
        return Task.CompletedTask;
    }

    /// <inheritdoc/>
    protected override Task OnBeforeShow(object?[] args)
    {
        if (args is [bool showsTitle, ..])
            ui.title.SetActive(showsTitle);
        SetProgressValue(0, 0);
        UIFit();
        return Task.CompletedTask;
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => ui.loadProgress.KillTweens();
}
