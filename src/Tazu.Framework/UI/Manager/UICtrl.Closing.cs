using Tazu.Engine;

namespace Tazu.Framework;

public sealed partial class UICtrl
{
    private readonly UIGroupEnum[] autoRealseGroups = [UIGroupEnum.Main, UIGroupEnum.PopUp, UIGroupEnum.Guide];

    /// <summary>Takes a window off the stacks and starts hiding it. It is kept for the next open.</summary>
    public void CloseWindow(UIWindow window)
    {
        RemoveWindowFromStack(window);
        window.Hide().Forget();
    }

    /// <summary>Closes the instance of a single-instance class, if it has one.</summary>
    public void CloseWindow<T>() where T : UIWindow
    {
        if (GetOnlyInstance(typeof(T)) is { } window)
            CloseWindow(window);
    }

    /// <summary>Destroys the instance of a single-instance class, if it has one, without hiding it first.</summary>
    public void DestoryWindow<T>() where T : UIWindow
    {
        if (GetOnlyInstance(typeof(T)) is { } window)
            Destroy(window);
    }

    /// <summary>Takes a window off its group's list and off the stacks, wherever it still is.</summary>
    internal void Unlist(UIWindow window)
    {
        GetUIWindowsByGroup(window.GroupEnum)?.Remove(window);
        RemoveWindowFromStack(window);
    }

    // Unlisted first, so that whatever the window's last hook opens or looks up does not find it.
    private void Destroy(UIWindow window)
    {
        Unlist(window);
        window.Destroy();
    }

    private UIWindow? GetOnlyInstance(Type type)
    {
        if (!_cfgDic.TryGetValue(NameOf(type), out UIWindowConfigBindingAttribute? record))
            return null;
        if (!record.isMultiple)
            return GetWindow(record);

        Log.Error($"多实例 {record.windowName} 通过 GetWindow 无法获取到唯一的弹框.\n"
            + "调用CloseWindow(UIWindow window)，或者修改 Attribute.isMultiple 为false。");
        return null;
    }

    private void CheckAutoRealse()
    {
        // A window's last hook may open and destroy others, so the search starts again after each.
        while (FindExpired() is { } window)
        {
            Log.Warning($"AutoRealse UI:{window.WindowName}");
            try
            {
                Destroy(window);
            }
            catch (Exception exception)
            {
                // Letting it through would end the timer, and with it every later sweep.
                Log.Exception(exception);
            }
        }
    }

    private UIWindow? FindExpired()
    {
        foreach ((UIGroupEnum group, TazuLinkedList<UIWindow> windows) in _windowList)
        {
            if (!autoRealseGroups.Contains(group))
                continue;

            foreach (UIWindow window in windows)
            {
                if (window.NeedAutoRelease())
                    return window;
            }
        }

        return null;
    }
}
