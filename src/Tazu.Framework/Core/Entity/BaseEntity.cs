using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>
/// The framework's persistent root, placed in the start scene. Its accessors are how all code reaches a controller;
/// they are null until the entity has been created.
/// </summary>
public class BaseEntity : Entity
{
    static BaseEntity() => Application.Ended += ClearBaseCtrls;

    /// <summary>Music and sounds.</summary>
    public static AudioCtrl AudioCtrl { get; private set; } = null!;

    /// <summary>Save records.</summary>
    public static DataSaveCtrl DataSaveCtrl { get; private set; } = null!;

    /// <summary>The event bus.</summary>
    public static EventCtrl EventCtrl { get; private set; } = null!;

    /// <summary>State machines.</summary>
    public static FsmCtrl FsmCtrl { get; private set; } = null!;

    /// <summary>The current language and its texts.</summary>
    public static LanguageCtrl LanguageCtrl { get; private set; } = null!;

    /// <summary>Asset loading.</summary>
    public static LoaderCtrl LoaderCtrl { get; private set; } = null!;

    /// <summary>Commands that run on events.</summary>
    public static CommandCtrl CommandCtrl { get; private set; } = null!;

    /// <summary>Named time rates.</summary>
    public static TimeRateCtrl TimeRateCtrl { get; private set; } = null!;

    /// <summary>Timers and routines.</summary>
    public static TimerCtrl TimerCtrl { get; private set; } = null!;

    /// <summary>Windows.</summary>
    public static UICtrl UICtrl { get; private set; } = null!;

    /// <summary>Resource downloads.</summary>
    public static DownloadCtrl DownloadCtrl { get; private set; } = null!;

    /// <summary>Scene switches.</summary>
    public static SceneCtrl SceneCtrl { get; private set; } = null!;

    /// <summary>The developer test mode.</summary>
    public static TestCtrl TestCtrl { get; private set; } = null!;

    /// <summary>Developer test archives.</summary>
    public static TestArchiveCtrl TestArchiveCtrl { get; private set; } = null!;

    /// <summary>Named instance pools.</summary>
    public static GameObjectPoolCtrl GameObjectPool { get; private set; } = null!;

    /// <summary>Stroke gestures.</summary>
    public static GestureCtrl Gesture { get; private set; } = null!;

    /// <summary>The running platform.</summary>
    public static PlatformCtrl Platform { get; private set; } = null!;

    /// <summary>The corrected local time.</summary>
    public static DateTimeCtrl DateTime { get; private set; } = null!;

    /// <inheritdoc/>
    protected override void OnCreated()
    {
        SceneObject.MakePersistent();
        RunCulture.Set("en-US");
        RegisterCtrlTypeInAssembly(typeof(BaseEntity).Assembly);
        InitBaseCtrls();
    }

    private static void InitBaseCtrls()
    {
        AudioCtrl = GetCtrlByType<AudioCtrl>()!;
        DataSaveCtrl = GetCtrlByType<DataSaveCtrl>()!;
        EventCtrl = GetCtrlByType<EventCtrl>()!;
        FsmCtrl = GetCtrlByType<FsmCtrl>()!;
        LanguageCtrl = GetCtrlByType<LanguageCtrl>()!;
        LoaderCtrl = GetCtrlByType<LoaderCtrl>()!;
        CommandCtrl = GetCtrlByType<CommandCtrl>()!;
        TimeRateCtrl = GetCtrlByType<TimeRateCtrl>()!;
        TimerCtrl = GetCtrlByType<TimerCtrl>()!;
        UICtrl = GetCtrlByType<UICtrl>()!;
        DownloadCtrl = GetCtrlByType<DownloadCtrl>()!;
        SceneCtrl = GetCtrlByType<SceneCtrl>()!;
        TestCtrl = GetCtrlByType<TestCtrl>()!;
        TestArchiveCtrl = GetCtrlByType<TestArchiveCtrl>()!;
        GameObjectPool = GetCtrlByType<GameObjectPoolCtrl>()!;
        Gesture = GetCtrlByType<GestureCtrl>()!;
        Platform = GetCtrlByType<PlatformCtrl>()!;
        DateTime = GetCtrlByType<DateTimeCtrl>()!;
    }

    private static void ClearBaseCtrls()
    {
        AudioCtrl = null!;
        DataSaveCtrl = null!;
        EventCtrl = null!;
        FsmCtrl = null!;
        LanguageCtrl = null!;
        LoaderCtrl = null!;
        CommandCtrl = null!;
        TimeRateCtrl = null!;
        TimerCtrl = null!;
        UICtrl = null!;
        DownloadCtrl = null!;
        SceneCtrl = null!;
        TestCtrl = null!;
        TestArchiveCtrl = null!;
        GameObjectPool = null!;
        Gesture = null!;
        Platform = null!;
        DateTime = null!;
    }
}
