using System.Numerics;

/// <summary>The pop-up for language and sound.</summary>
[UIWindowConfigBinding(Id)]
public sealed class SettingsWindow : UIWindow
{
    internal static readonly UIAttributeData Row = new(
        Id, nameof(SettingsWindow), "Assets/ResBundles/UI/SettingsWindow.template", isMultiple: false,
        maxWindowCount: 1, (int)UIGroupEnum.PopUp, isFullScreenWindow: false, (int)UIAnimType.Anim1,
        enableBackKey: true, autoReleaseSecs: 30, closeByClick: true);

    private const int Id = 11;
    private const int Columns = 4;

    [UIViewBinding]
    private readonly uiSettingsWindow ui = null!;

    protected override Task OnAwake()
    {
        SetAudioID(Sounds.Click, Sounds.Click);
        for (Language language = 0; language <= Language.Russian; language++)
            AddChoice(language);
        ui.sound.Clicked += ToggleSound;
        ui.done.Clicked += ToCloseWindow;
        Refresh();
        return Task.CompletedTask;
    }

    protected override void OnDestroy()
    {
    }

    [EventBinding(EventDefines.Event_Click_BackKey)]
    private void OnBackKey(BaseEventArgs args)
    {
        if (IsOpening)
            ToCloseWindow();
    }

    [EventBinding(EventDefines.Event_Change_Language)]
    private void OnLanguageChanged(BaseEventArgs args) => Refresh();

    private void AddChoice(Language language)
    {
        var cell = (RectTransform)Template.Instantiate(ui.choice, ui.grid).Transform;
        (int row, int column) = Math.DivRem((int)language, Columns);
        cell.AnchorMin = new(column / (float)Columns, 1 - (row + 1f) / Columns);
        cell.AnchorMax = cell.AnchorMin + new Vector2(1f / Columns);
        cell.Find("Name")!.GetComponent<Text>()!.Content = BaseEntity.LanguageCtrl.GetById("Language_Name", language);
        cell.GetComponent<Button>()!.Clicked += () => BaseEntity.LanguageCtrl.ChangeLanguage(language);
    }

    private void ToggleSound()
    {
        bool mute = !BaseEntity.AudioCtrl.AudioIsMute;
        BaseEntity.AudioCtrl.MuteAudio(mute);
        BaseEntity.AudioCtrl.MuteBGM(mute);
        Refresh();
    }

    private void Refresh()
    {
        ui.soundLabel.SetTextID(BaseEntity.AudioCtrl.AudioIsMute ? "Settings_SoundOff" : "Settings_SoundOn");
        foreach (Transform cell in ui.grid.Children)
            cell.Find("Mark")!.SceneObject.SetActive(cell.SiblingIndex == (int)BaseEntity.LanguageCtrl.CurrentLanguage);
    }
}

/// <summary>The widgets of <see cref="SettingsWindow"/>, set in its template.</summary>
internal sealed class uiSettingsWindow : ScriptComponent
{
    public Transform grid = null!;
    public SceneObject choice = null!;
    public Button sound = null!;
    public MyText soundLabel = null!;
    public Button done = null!;
}
