using System.Globalization;
using Tazu.Engine;
using Tazu.Framework;

namespace Tazu.Launcher;

/// <summary>What a test build shows before it launches: export the save, pick a test save, or enter the game.</summary>
public sealed class TestWindow : ScriptComponent
{
    /// <summary>The button that goes on with the launch.</summary>
    public Button enterBtn = null!;

    /// <summary>The button that exports the save.</summary>
    public Button uploadBtn = null!;

    /// <summary>Why an export was refused.</summary>
    public Text uploadResultText = null!;

    /// <summary>The button that opens the list of test saves.</summary>
    public Button cachedArchiveBtn = null!;

    /// <summary>The number of test saves.</summary>
    public Text cachedArchiveText = null!;

    /// <summary>The list of test saves.</summary>
    public ArchiveListWindow archiveListWin = null!;

    /// <summary>Shows or hides the window.</summary>
    public void ShowTestWindow(bool show) => SceneObject.SetActive(show);

    /// <summary>Hides the window and goes on with the launch.</summary>
    public void OnClickEnterGame()
    {
        ShowTestWindow(false);
        if (Exists(GameLauncher.Instance))
            GameLauncher.Instance.StartGame();
    }

    /// <summary>Writes the current save to a dated file in the data folder, and offers that for sharing.</summary>
    public void OnCLickUpload()
    {
        if (BaseEntity.Platform.IsEditor)
        {
            uploadResultText.Content = "仅用于安卓手机..";
            BaseEntity.TimerCtrl.Delay(1, () => uploadResultText.Content = "");
            return;
        }

        string archive = DataSaveTestHelper.GetArchiveDataString();
        if (archive.Length == 0)
        {
            Log.Error("没有存档！上传失败！");
            return;
        }

        string date = Time.LocalNow.ToString("yyyy_MM_dd_HH_mm_ss", CultureInfo.InvariantCulture);
        string path = Path.Combine(Application.DataPath, $"{date}.json");
        Log.Info($"存档文件路径：{path}");
        FileUtils.WriteString(path, archive);
        Application.Services.Activity.ArchiveShare(path);
    }

    /// <summary>Opens the list of test saves.</summary>
    public void OnClickShowArchives() => archiveListWin.SetActive(true);

    /// <inheritdoc/>
    protected override void OnActivated() =>
        enterBtn.SetActive(GameLauncher.Instance is { CurrentState: GameProcedureState.Launch });

    /// <inheritdoc/>
    protected override void OnStart()
    {
        enterBtn.Clicked += OnClickEnterGame;
        uploadBtn.Clicked += OnCLickUpload;
        cachedArchiveBtn.Clicked += OnClickShowArchives;
        uploadResultText.Content = "";
        cachedArchiveText.Content = $"存档数：<color=#00B722>{ProtoTestArchiveCtrl.Instance.CurArchiveCount()}</color>";
        archiveListWin.SetActive(false);
    }
}
