using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>
/// The base of every window: awake once, shown and hidden any number of times, destroyed once. A window class carries
/// a <see cref="UIWindowConfigBindingAttribute"/>, fills in the hooks, and is opened through <see cref="UICtrl"/>.
/// </summary>
public abstract partial class UIWindow : UIBase
{
    private UIAnimType ShowAnimType;
    private DateTime lastShowTime = Time.LocalNow;
    private int ShowPlayAudioId = 100;
    private int HidePlayAudioId = 101;

    /// <summary>The group that the window is drawn in.</summary>
    public UIGroupEnum GroupEnum { get; private set; }

    /// <summary>The id of the window's row, which its events carry.</summary>
    public int WindowID { get; private set; }

    /// <summary>The full name of the window's class; null until the awake has ended.</summary>
    public string WindowName { get; private set; } = null!;

    /// <summary>Whether the window covers the screen.</summary>
    public bool IsFullScreenWindow { get; private set; }

    /// <summary>Whether the window wants the back key. Acting on that is up to the game's listeners.</summary>
    public bool EnableBackKey { get; protected set; }

    /// <summary>How long the window may stay hidden before it is destroyed; null for ever.</summary>
    public TimeSpan? AutoReleaseTimeSpan { get; private set; }

    /// <summary>Takes over a scene object like any <see cref="UIBase"/>, and then the settings of the record.</summary>
    public async Task Awake(SceneObject gameObj, UIWindowConfigBindingAttribute attribute)
    {
        await base.Awake(gameObj);
        GroupEnum = attribute.group;
        WindowName = attribute.windowName;
        WindowID = attribute.windowID;
        IsFullScreenWindow = attribute.isFullScreenWindow;
        ShowAnimType = attribute.uiShowCloseAnimType;
        EnableBackKey = attribute.enableBackKey;
        if (attribute.autoReleaseSecs > 0)
            AutoReleaseTimeSpan = TimeSpan.FromSeconds(attribute.autoReleaseSecs);
        AddMaskClick(gameObj, attribute.closeByClick);
    }

    /// <summary>Takes the window off the manager's lists and destroys it. A running show or hide just ends.</summary>
    public override void Destroy()
    {
        BaseEntity.UICtrl.Unlist(this);
        base.Destroy();
        IsOpening = false;
    }

    /// <summary>Closes the window. A click on its mask comes here, so an override can change what that does.</summary>
    public virtual void ToCloseWindow() => BaseEntity.UICtrl.CloseWindow(this);

    /// <summary>Whether the window has been hidden for longer than its <see cref="AutoReleaseTimeSpan"/>.</summary>
    public bool NeedAutoRelease() => !IsOpening && Time.LocalNow - lastShowTime > AutoReleaseTimeSpan;

    /// <summary>The window's place in its group; a later one is drawn over an earlier one.</summary>
    public int GetSiblingIndex() => transform.SiblingIndex;

    /// <summary>Moves the window to a place in its group.</summary>
    public void SetSiblingIndex(int index) => transform.SiblingIndex = index;

    /// <summary>If asked to, has a click on the object's "#mask" child call <see cref="ToCloseWindow"/>.</summary>
    public void AddMaskClick(SceneObject gameObj, bool closeByClick)
    {
        if (!closeByClick)
            return;

        if (gameObj.Transform.Find("#mask")?.SceneObject is not { } mask)
        {
            Log.Error("UI上缺少可点击的#mask节点");
            return;
        }

        // Only a graphic catches the pointer.
        if (mask.GetComponent<Graphic>() is null)
            mask.AddComponent<Image>().SetAlpha(0);
        mask.GetOrAddComponent<Button>().Clicked += ToCloseWindow;
    }

    /// <summary>Chooses the sounds of the show and the hide, at first 100 and 101; 0 or less is silence.</summary>
    protected void SetAudioID(int showAudioID, int hideAudioID) =>
        (ShowPlayAudioId, HidePlayAudioId) = (showAudioID, hideAudioID);
}
