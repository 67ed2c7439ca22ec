using System.Numerics;
using Tazu.Engine;
using Tazu.Framework;
using Tazu.Launcher;

/// <summary>
/// The launcher's message box. Fill it with <see cref="SetDetail"/>, one or two buttons and <see cref="Show()"/>. A
/// button does not close it; its callback may. Each text is a language id, or else is shown as it stands.
/// </summary>
[UIWindowConfigBinding(100001)]
public sealed class UITipAot : UIWindow
{
    private const float ButtonOffset = 195;
    private const float ButtonHeight = 95;

    /// <summary>The box's widgets.</summary>
    [UIViewBinding]
    public uiUITipAot ui = null!;

    private bool isBtn1Show;
    private bool isBtn2Show;
    private Action? action1;
    private Action? action2;

    /// <summary>Sets the title and the text, and drops both buttons.</summary>
    public UITipAot SetDetail(string title, string desc)
    {
        isBtn1Show = isBtn2Show = false;
        ui.Title.SetTextID(title);
        ui.Desc.SetTextID(desc);
        return this;
    }

    /// <summary>Adds button one, which stands on the right.</summary>
    public UITipAot SetOkBtn(Action? callBack, string btnText)
    {
        (isBtn1Show, action1) = (true, callBack);
        ui.BtnOneText.SetTextID(btnText);
        return this;
    }

    /// <summary>Adds button two, which stands on the left.</summary>
    public UITipAot SetCancelBtn(Action? callBack, string btnText)
    {
        (isBtn2Show, action2) = (true, callBack);
        ui.BtnTwoText.SetTextID(btnText);
        return this;
    }

    /// <summary>Lays out the buttons that were added.</summary>
    public void Show()
    {
        float offset = isBtn1Show && isBtn2Show ? ButtonOffset : 0;
        Place(ui.BtnOne, isBtn1Show, offset);
        Place(ui.BtnTwo, isBtn2Show, -offset);
    }

    /// <summary>Runs the callback of button one.</summary>
    public void OnClickBtnOne() => Run(action1);

    /// <summary>Runs the callback of button two.</summary>
    public void OnClickBtnTwo() => Run(action2);

    /// <inheritdoc/>
    protected override Task OnAwake()
    {
        SetAudioID(-1, -1);
        ui.BtnOne.Clicked += OnClickBtnOne;
        ui.BtnTwo.Clicked += OnClickBtnTwo;
        return Task.CompletedTask;
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
    }

    private static void Place(Button button, bool isShown, float x)
    {
        button.SetActive(isShown);
        if (isShown)
            ((RectTransform)button.Transform).AnchoredPosition = new Vector2(x, ButtonHeight);
    }

    // A closed box stays under the pointer while it fades, and a double click must not answer it twice.
    private void Run(Action? callback)
    {
        if (IsOpening)
            callback?.Invoke();
    }
}
