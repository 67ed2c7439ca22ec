/*
 * Shows the crane button and the number of cranes folded so far. OnAwake connects the buttons and
 * shows the stored count; each tap then raises the count in PlayerData, saves it, refreshes the
 * label, plays a sound and sends out sparks. Row describes the window to the UI controller and has
 * to be registered before the window is opened.
 */
using System.Globalization;
using Kelvory;

/// <summary>The root screen: a crane to tap, and the count of taps.</summary>
[UIWindowConfigBinding(Id)]
public sealed class MainWindow : UIWindow
{
    internal static readonly UIAttributeData Row = new(
        Id, nameof(MainWindow), "Assets/ResBundles/UI/MainWindow.template", isMultiple: false, maxWindowCount: 1,
        (int)UIGroupEnum.Main, isFullScreenWindow: true, (int)UIAnimType.None, enableBackKey: false,
        autoReleaseSecs: -1, closeByClick: false);

    /// <summary>
    /// Shared by the binding attribute and Row, which must agree.
    /// </summary>
    private const int Id = 10;
    private const int SparksPerTap = 8;

    [UIViewBinding]
    private readonly uiMainWindow ui = null!;

    protected override Task OnAwake()
    {
        SetAudioID(Sounds.None, Sounds.None);
        ui.crane.Clicked += FoldCrane;
        ui.settings.Clicked += () => BaseEntity.UICtrl.OpenWindow<SettingsWindow>();
        ShowCount();
        return Task.CompletedTask;
    }

    protected override void OnDestroy()
    {
    }

    private void FoldCrane()
    {
        PlayerData.Current.cranes++;
        // Saves on each tap, before the sound and sparks, so the count does not depend on a later
        // save.
        BaseEntity.DataSaveCtrl.SaveAllDatas();
        ShowCount();

        BaseEntity.AudioCtrl.PlayAudio(Sounds.Click, is3D: false);
        for (int i = 0; i < SparksPerTap; i++)
            RecyclableGOPoolKit.Instance.SimpleSpawn<Spark>(ui.spark)?.FlyFrom(ui.crane.Transform);
    }

    private void ShowCount() => ui.count.SetText(PlayerData.Current.cranes.ToString(CultureInfo.CurrentCulture));
}

/// <summary>The widgets of <see cref="MainWindow"/>, set in its template.</summary>
internal sealed class uiMainWindow : ScriptComponent
{
    public MyText count = null!;
    public Button crane = null!;
    public Button settings = null!;
    public SceneObject spark = null!;
}
