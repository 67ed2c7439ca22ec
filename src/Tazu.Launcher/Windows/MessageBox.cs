using Tazu.Engine;
using Tazu.Framework;

namespace Tazu.Launcher;

/// <summary>The launcher's uses of <see cref="UITipAot"/>, each with one button. Texts are ids, or finished.</summary>
internal static class MessageBox
{
    private const string Confirm = "Common_3";

    /// <summary>Shows a box that ends the launch and stays open. Failing that, the loading window says why.</summary>
    public static void ShowFinal(string title, string text, Action onClick) =>
        OpenAsync(title, text, Confirm, _ => onClick(), withoutBox: () => Describe(text)).Forget();

    public static void ShowQuit(string title, string text) => ShowFinal(title, text, Application.Quit);

    /// <summary>Shows a box whose button closes it and goes on. Failing that, the launch goes on unasked.</summary>
    public static void ShowPassing(string title, string text, Action goOn, string button = Confirm)
    {
        OpenAsync(title, text, button, CloseAndGoOn, withoutBox: goOn).Forget();

        void CloseAndGoOn(UITipAot box)
        {
            box.ToCloseWindow();
            goOn();
        }
    }

    public static void ShowRetry(string text, Func<Task> retry) =>
        ShowPassing("UISetting_29", text, () => retry().Forget(), button: "UISetting_28");

    private static async Task OpenAsync(
        string title, string text, string button, Action<UITipAot> onClick, Action withoutBox)
    {
        try
        {
            UITipAot box = (await BaseEntity.UICtrl.OpenWindowAsync<UITipAot>())!;
            box.SetDetail(title, text).SetOkBtn(() => onClick(box), button).Show();
        }
        catch (Exception fault)
        {
            // With its row or its template missing, the launch would wait for a click that cannot come.
            Log.Exception(fault);
            withoutBox();
        }
    }

    private static void Describe(string text) => BaseEntity.EventCtrl.TriggerEvent(
        EventArgsPool.Args1(EventDefines.Event_LoadingDescription, BaseEntity.LanguageCtrl.GetById(text)));
}
