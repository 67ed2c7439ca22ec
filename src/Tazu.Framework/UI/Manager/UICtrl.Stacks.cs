using Tazu.Engine;

namespace Tazu.Framework;

public sealed partial class UICtrl
{
    // Bottom first.
    private readonly List<UIWindow> mainWindows = [];

    // Oldest first, by the owner's name: the instances of one class share their pop-ups.
    private readonly Dictionary<string, List<UIWindow>> mainOwnPops = [];

    /// <summary>Whether the name is that of the root screen, which no stack operation hides or closes.</summary>
    public bool IsMainWindowext(string? currentName) => currentName == "MainWindow";

    /// <summary>Deactivates the top of the main stack and its pop-ups, which still count as open.</summary>
    /// <param name="window">Nothing happens unless this is a screen or a message box.</param>
    public void TryHideLastWinUI(UIWindow window)
    {
        if (BelongsOnMainStack(window))
            TryHideOrShowPopUp(false);
    }

    /// <summary>Activates the top of the main stack and its pop-ups.</summary>
    /// <param name="window">Nothing happens unless this is a screen or a message box.</param>
    public void TryShowLastUI(UIWindow window)
    {
        if (BelongsOnMainStack(window))
            TryHideOrShowPopUp(true);
    }

    /// <summary>Closes all of the main stack but the root screen, from the top, each before its pop-ups.</summary>
    public void BackToMain()
    {
        foreach (UIWindow window in FromTheTop(mainWindows))
        {
            if (IsMainWindowext(window.WindowName))
                continue;

            CloseWindow(window);
            foreach (UIWindow popUp in PopUpsOf(window))
                CloseWindow(popUp);
        }
    }

    private static bool BelongsOnMainStack(UIWindow window) =>
        window.GroupEnum is UIGroupEnum.Main or UIGroupEnum.MessageBox;

    // Hooks open and close windows during a walk, so it goes over a copy and skips those that have left.
    private static IEnumerable<UIWindow> FromTheTop(List<UIWindow> stack) =>
        Enumerable.Reverse(stack).Where(stack.Contains);

    private IEnumerable<UIWindow> PopUpsOf(UIWindow owner) =>
        mainOwnPops.TryGetValue(owner.WindowName, out List<UIWindow>? popUps) ? FromTheTop(popUps) : [];

    private void TryHideOrShowPopUp(bool state)
    {
        if (mainWindows is not [.., UIWindow top])
            return;

        foreach (UIWindow popUp in PopUpsOf(top))
            popUp.SetActivatedState(state);
        if (!IsMainWindowext(top.WindowName))
            top.SetActivatedState(state);
    }

    private void AddWindowToStack(UIWindow window)
    {
        if (BelongsOnMainStack(window))
            mainWindows.Add(window);
        else if (window.GroupEnum == UIGroupEnum.PopUp)
            AddPopUp(window);
    }

    private void AddPopUp(UIWindow window)
    {
        if (mainWindows is not [.., UIWindow top])
            Log.Error("不存在Group为Main界面，无法打开Pop界面");
        else if (mainOwnPops.TryGetValue(top.WindowName, out List<UIWindow>? popUps))
            popUps.Add(window);
        else
            mainOwnPops[top.WindowName] = [window];
    }

    private void RemoveWindowFromStack(UIWindow window)
    {
        mainWindows.Remove(window);
        foreach (List<UIWindow> popUps in mainOwnPops.Values)
            popUps.Remove(window);
    }
}
