using Tazu.Engine;

namespace Tazu.Framework;

public sealed partial class UICtrl
{
    /// <summary>The instance of a class, open or hidden; of several, the least recently opened. Else null.</summary>
    public T? GetOpenWindow<T>() where T : UIWindow =>
        _cfgDic.TryGetValue(NameOf(typeof(T)), out UIWindowConfigBindingAttribute? record)
            ? (T?)FirstInstance(record)
            : null;

    /// <summary>Whether the instance of a single-instance class exists and is open.</summary>
    public bool HasOpen<T>() where T : UIWindow => HasOpen(NameOf(typeof(T)));

    /// <summary>Whether the instance of the single-instance class with that full name exists and is open.</summary>
    public bool HasOpen(string windowName) =>
        _cfgDic.TryGetValue(windowName, out UIWindowConfigBindingAttribute? record)
        && GetWindow(record) is { IsOpening: true };

    /// <summary>The manager's own list of a group, hidden windows included; null if it never had a window.</summary>
    public TazuLinkedList<UIWindow>? GetUIWindowsByGroup(UIGroupEnum group) => _windowList.GetValueOrDefault(group);

    /// <summary>How many windows of a group are open.</summary>
    public int GetUIWindowCount(UIGroupEnum group) => OpenWindows(group).Count();

    /// <summary>A group's open windows, least recently opened first; null if it never had a window.</summary>
    public List<UIWindow>? GetAllOpenWindows(UIGroupEnum group) =>
        _windowList.ContainsKey(group) ? [.. OpenWindows(group)] : null;

    /// <summary>Whether the groups have an open window besides those with the given names.</summary>
    public bool HasOpenWindow(UIGroupEnum[] checkGroups, string[]? ignoreWindowName = null) =>
        checkGroups.SelectMany(OpenWindows).Any(window => !ignoreWindowName.Contains(window.WindowName));

    /// <summary>The open window of a group that is drawn over the others, or null.</summary>
    public UIWindow? GetTopOpenWindowByGroup(UIGroupEnum group) =>
        OpenWindows(group).Reverse().MaxBy(window => window.GetSiblingIndex());

    /// <summary>Whether the pointer is over any part of the user interface.</summary>
    public bool CheckClickPointIsOverUI() => EventSystem.Current?.IsPointerOverUI() ?? false;

    /// <summary>Whether the pointer is over a window or element of a group, even if something covers it.</summary>
    public bool IsPointerOverUI(UIGroupEnum uiGroup, UIBase? uibase) =>
        uibase is { IsAlive: true }
        && GetGroupNode(uiGroup).GetComponent<Raycaster>()!.Raycast(Input.MousePosition)
            .Exists(hit => hit.Transform.IsWithin(uibase.transform));

    private IEnumerable<UIWindow> OpenWindows(UIGroupEnum group) =>
        GetUIWindowsByGroup(group)?.Where(window => window.IsOpening) ?? [];

    private UIWindow? GetWindow(UIWindowConfigBindingAttribute attribute)
    {
        if (!attribute.isMultiple)
            return FirstInstance(attribute);

        Log.Error("必须为单实例弹框类型！");
        return null;
    }

    private List<UIWindow>? GetWindows(UIWindowConfigBindingAttribute attribute)
    {
        if (attribute.isMultiple)
            return [.. GetUIWindowsByGroup(attribute.group)?.Where(w => w.WindowName == attribute.windowName) ?? []];

        Log.Error("必须为多实例弹框类型！");
        return null;
    }

    // Games ask for a window every frame, so this walk allocates nothing.
    private UIWindow? FirstInstance(UIWindowConfigBindingAttribute record)
    {
        for (var node = GetUIWindowsByGroup(record.group)?.First; node is not null; node = node.Next)
        {
            if (node.Value.WindowName == record.windowName)
                return node.Value;
        }

        return null;
    }
}
