using System.Numerics;
using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>The window manager: it opens, closes, finds and destroys windows by their class.</summary>
public sealed partial class UICtrl : BaseCtrl
{
    /// <summary>The timer key of the sweep that destroys windows which have been hidden for long.</summary>
    public const string AUTO_RELEASE_KEY = "UICtrl.AutoRealse";

    /// <summary>The timer key of the check for the back key.</summary>
    public const string CLICK_BACK_KEY = "UICtrl.ClickBackKey";

    private const float SweepSeconds = 5;

    /// <summary>The window attribute table, by window id.</summary>
    public readonly Dictionary<int, UIAttributeData> attributeData = [];

    // The binding record of every class that was ever opened, by its full name.
    private readonly Dictionary<string, UIWindowConfigBindingAttribute> _cfgDic = [];

    // The live windows of each group, least recently opened first.
    private readonly OrderedDictionary<UIGroupEnum, TazuLinkedList<UIWindow>> _windowList = [];

    private readonly Dictionary<UIGroupEnum, Transform> _groupParentDic = [];

    /// <summary>The canvas that all groups are on; null before <see cref="InitCtrl"/>.</summary>
    public Canvas UICanvas { get; private set; } = null!;

    /// <summary>The rectangle of <see cref="UICanvas"/>.</summary>
    public RectTransform UICanvasRectTransform { get; private set; } = null!;

    /// <summary>The scaler of <see cref="UICanvas"/>.</summary>
    public CanvasScaler UICanvasScaler { get; private set; } = null!;

    /// <summary>The camera of the user interface; null before <see cref="InitCtrl"/> or if there is none.</summary>
    public Camera? UICamera { get; private set; }

    /// <summary>Builds the groups on the scene's "BaseRoot/UICanvas", and starts the manager's timers.</summary>
    public override void InitCtrl()
    {
        SceneObject? root = SceneObject.Find("BaseRoot/UICanvas");
        if (root?.GetComponent<Canvas>() is not { } canvas)
        {
            Log.Error("error cannot find UICanvas!");
            return;
        }

        UICanvas = canvas;
        UICanvasRectTransform = canvas.RectTransform;
        UICanvasScaler = root.GetComponent<CanvasScaler>()!;
        UICamera = SceneObject.Find("BaseRoot/UICamera")?.GetComponent<Camera>();
        if (UICamera is null)
            Log.Error("error cannot find UICamera!");
        root.MakePersistent();

        foreach (UIGroupEnum group in Enum.GetValues<UIGroupEnum>())
            _groupParentDic[group] = CreateGroupNode(group);
        (SceneObject.Find(nameof(EventSystem)) ?? CreateEventSystem()).MakePersistent();

        BaseEntity.TimerCtrl.AddTimer(
            AUTO_RELEASE_KEY, SweepSeconds, -1, CheckAutoRealse,
            updateType: TimerUpdateType.LateUpdate, destroyOnSceneChange: false);
        BaseEntity.TimerCtrl.AddUpdate(CLICK_BACK_KEY, OnClickBackKey, destroyOnSceneChange: false);
    }

    /// <summary>Adds a row or, with a warning, replaces one. A class that was opened before keeps its own.</summary>
    public void AddUIAttribute(UIAttributeData data)
    {
        if (attributeData.ContainsKey(data.Id))
            Log.Warning($"Warning:Add Same attribute key :{data.Id}");
        attributeData[data.Id] = data;
    }

    /// <summary>The row of a window id, or null.</summary>
    public UIAttributeData? GetUIAttributeCfgByID(int ID) => attributeData.GetValueOrDefault(ID);

    /// <summary>The node that a group's windows are children of.</summary>
    /// <exception cref="KeyNotFoundException">There is no such group, or the manager is not set up.</exception>
    public Transform GetGroupNode(UIGroupEnum group) => _groupParentDic[group];

    private static string NameOf(Type windowClass) => windowClass.FullName ?? windowClass.Name;

    private static SceneObject CreateEventSystem()
    {
        var events = new SceneObject(nameof(EventSystem));
        events.AddComponent<EventSystem>();
        events.AddComponent<InputModule>();
        return events;
    }

    private static void OnClickBackKey()
    {
        if (Input.BackKeyPressed)
            BaseEntity.EventCtrl.TriggerEvent(EventDefines.Event_Click_BackKey);
    }

    private RectTransform CreateGroupNode(UIGroupEnum group)
    {
        var node = new SceneObject(group.ToString(), withRect: true) { Layer = Layers.UI };
        var rect = (RectTransform)node.Transform;
        rect.SetParent(UICanvasRectTransform, keepWorldPose: false);
        (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.One);

        Canvas canvas = node.AddComponent<Canvas>();
        canvas.OverridesSorting = true;
        canvas.SortingOrder = (int)group;
        canvas.ExtraChannels = ShaderChannels.Uv1 | ShaderChannels.Uv2 | ShaderChannels.Uv3;
        node.AddComponent<Raycaster>();
        return rect;
    }
}
