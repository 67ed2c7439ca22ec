using Tazu.Engine;
using Tazu.Framework;

namespace Tazu.Launcher;

/// <summary>The launcher's uses of <see cref="UITipAot"/>, each with one button. Texts are ids, or finished.</summary>
internal static class MessageBox
{
    public static void Show(string title, string text, Action<UITipAot> onClick, string button = "Common_3") =>
        BaseEntity.UICtrl.OpenWindow<UITipAot>(
            box => box?.SetDetail(title, text).SetOkBtn(() => onClick(box), button).Show());

    public static void ShowQuit(string title, string text) => Show(title, text, _ => Application.Quit());

    public static void ShowRetry(string text, Func<Task> retry)
    {
        Show("UISetting_29", text, CloseAndRetry, button: "UISetting_28");

        void CloseAndRetry(UITipAot box)
        {
            box.ToCloseWindow();
            retry().Forget();
        }
    }
}
