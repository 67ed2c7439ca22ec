using Tazu.Launcher;

/// <summary>The one component of the first scene. It takes over from the launcher.</summary>
public sealed class GameEntry : ScriptComponent
{
    /// <summary>The game's language table, set in the scene.</summary>
    public TextAsset texts = null!;

    /// <summary>The resource version that the content was packed as, set in the scene.</summary>
    public TextAsset contentVersion = null!;

    protected override void OnStart() => StartAsync().Forget();

    private async Task StartAsync()
    {
        int codeVersion = typeof(GameEntry).Assembly.GetName().Version!.Major;
        Log.Info($"Sample game started: code {codeVersion}, content {contentVersion.Text}");

        foreach (string[] row in ConfigHelper.SplitConfigText(texts.Text))
            BaseEntity.LanguageCtrl.AddData(new LanguageData(row[0], row[1..]));
        BaseEntity.UICtrl.AddUIAttribute(MainWindow.Row);
        BaseEntity.UICtrl.AddUIAttribute(SettingsWindow.Row);
        BaseEntity.AudioCtrl.InitAudioCfgs(Sounds.Rows);
        BaseEntity.DataSaveCtrl.SetAdapter(new PlayerPrefsDataSaveAdapter());
        BaseEntity.DataSaveCtrl.SetSaveDataTypes(typeof(PlayerData));

        // A new record is not stored by itself, and a player must keep the id that they have been shown.
        BaseEntity.DataSaveCtrl.SaveAllDatas();
        BaseEntity.EventCtrl.TriggerEvent(
            EventArgsOne<ulong>.Create(EventDefineAOT.Account_SetAccountInfo_Success, PlayerData.Current.accountId));

        // In this order, so that the screen is never empty.
        await BaseEntity.UICtrl.OpenWindowAsync<MainWindow>();
        BaseEntity.EventCtrl.TriggerEvent(EventDefines.Event_HideLoadingWindow);
        BaseEntity.AudioCtrl.PlayBGM(Sounds.Music);
    }
}
