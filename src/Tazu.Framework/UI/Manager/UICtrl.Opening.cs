using System.Numerics;
using System.Reflection;
using Tazu.Engine;

namespace Tazu.Framework;

public sealed partial class UICtrl
{
    // The single-instance classes whose instance is being made.
    private readonly Dictionary<UIWindowConfigBindingAttribute, WindowMaking> _beingMade =
        new(ReferenceEqualityComparer.Instance);

    /// <summary>Starts opening a window and returns at once.</summary>
    public void OpenWindow<T>(params object?[] args) where T : UIWindow, new() => OpenWindow(typeof(T), args);

    /// <inheritdoc cref="OpenWindow{T}(object[])"/>
    public void OpenWindow(Type type, params object?[] args) =>
        OpenUnawaited<UIWindow>(() => OpenWindowAsync(type, args), null).Forget();

    /// <summary>Starts opening a window, and hands it to the callback once its show has begun.</summary>
    /// <remarks>
    /// In an awake, await <see cref="OpenWindowAsync{T}(object[])"/> rather than the callback's result. An awake is
    /// taken to wait for no open of this form, so if it waits for the callback all the same, and the awake of the
    /// window opened awaits an open of the awake's own window, the two wait for each other forever.
    /// </remarks>
    public void OpenWindow<T>(Action<T?>? callback, params object?[] args) where T : UIWindow, new() =>
        OpenUnawaited(() => OpenWindowAsync<T>(args), callback).Forget();

    /// <inheritdoc cref="OpenWindow{T}(Action{T}, object[])"/>
    public void OpenWindow(Type type, Action<object?>? callback, params object?[] args) =>
        OpenUnawaited<UIWindow>(() => OpenWindowAsync(type, args), callback).Forget();

    /// <inheritdoc cref="OpenWindowAsync(Type, object[])"/>
    public async Task<T?> OpenWindowAsync<T>(params object?[] args) where T : UIWindow, new() =>
        (T?)await OpenWindowAsync(typeof(T), args);

    /// <summary>
    /// Opens a window, reusing an instance if it can. The task ends once the show has begun. While the instance of a
    /// single-instance class is being made, a further open waits for it and then shows it again. Only an open that
    /// would wait for itself does not: one from an awake that the instance waits for, such as its own, gives the
    /// instance at once, before its awake has ended, and the first open shows it. An awake waits for the opens that it
    /// awaits, and for those that it began with this method, whose task it may await later, and is taken to wait for
    /// none that the forms of <see cref="OpenWindow(Type, object[])"/> began: in an awake, await this method rather
    /// than the result of a callback of theirs.
    /// </summary>
    /// <returns>Null if the class has no <see cref="UIWindowConfigBindingAttribute"/>.</returns>
    /// <exception cref="InvalidOperationException">The window's template cannot be loaded.</exception>
    public async Task<UIWindow?> OpenWindowAsync(Type type, params object?[] args)
    {
        if (GetOrMakeRecord(type) is not { } record)
            return null;

        while (_beingMade.TryGetValue(record, out WindowMaking? earlier))
        {
            if (earlier.HoldsUpCaller())
                return earlier.Window;
            await earlier.WaitForEnd();
        }

        if (ChooseInstance(record) is { } reused)
        {
            _windowList[record.group].Remove(reused);
            reused.SetSiblingIndex(GetGroupNode(record.group).ChildCount - 1);
            return Present(reused, args);
        }

        var making = new WindowMaking((UIWindow)Activator.CreateInstance(type)!);
        if (!record.isMultiple)
            _beingMade.Add(record, making);
        try
        {
            return Present(await MakeWindow(making, record), args);
        }
        finally
        {
            // Only after the show has begun, so that a later open's arguments are the last that the window sees.
            _beingMade.Remove(record);
            making.End();
        }
    }

    // The forms that return nothing hand an awake no task, so an open of theirs is taken to hold up no awake. An awake
    // that waits for their callback through a task of its own is not seen to wait, which their remarks warn of.
    private static async Task OpenUnawaited<T>(Func<Task<T?>> open, Action<T?>? callback) where T : UIWindow
    {
        WindowMaking.LeaveAwake();
        T? window = await open();
        callback?.Invoke(window);
    }

    private static async Task<SceneObject?> Instantiate(UIWindowConfigBindingAttribute record, Transform node)
    {
        if (!record.resPath.StartsWith("Assets/", StringComparison.Ordinal))
        {
            return Resources.Load<SceneObject>(record.resPath) is { } template
                ? Template.Instantiate(template, Vector3.Zero, Quaternion.Identity, node)
                : null;
        }

        BaseEntity.EventCtrl.TriggerEvent(EventArgsPool.Args1(EventDefines.Event_UIAsyncStartLoad, record.windowID));
        try
        {
            return await BaseEntity.LoaderCtrl.InstantiateGameObject(record.resPath, node);
        }
        finally
        {
            BaseEntity.EventCtrl.TriggerEvent(EventDefines.Event_UIAsyncEndLoad);
        }
    }

    private static InvalidOperationException NoTemplate(string path) => new($"Cannot load the UI template '{path}'.");

    private UIWindowConfigBindingAttribute? GetOrMakeRecord(Type type)
    {
        string name = NameOf(type);
        if (_cfgDic.TryGetValue(name, out UIWindowConfigBindingAttribute? record))
            return record;

        record = type.GetCustomAttribute<UIWindowConfigBindingAttribute>();
        if (record is null)
        {
            Log.Error($"弹窗类：{name} 未使用 UIWindowConfigAttribute！");
            return null;
        }

        record.CopyRowFrom(this);
        record.windowName = name;
        return _cfgDic[name] = record;
    }

    private UIWindow? ChooseInstance(UIWindowConfigBindingAttribute record)
    {
        if (!record.isMultiple)
            return GetWindow(record);

        List<UIWindow> instances = GetWindows(record)!;
        return instances.Find(window => !window.IsOpening)
            ?? (instances.Count >= Math.Max(1, record.maxWindowCount) ? instances[0] : null);
    }

    private async Task<UIWindow> MakeWindow(WindowMaking making, UIWindowConfigBindingAttribute record)
    {
        UIWindow window = making.Window;
        SceneObject instance = await Instantiate(record, GetGroupNode(record.group))
            ?? throw NoTemplate(record.resPath);
        instance.Transform.LocalPosition = Vector3.Zero;
        instance.Name = window.GetType().Name;
        await making.RunAwake(() => window.AbandonOnFailure(window.Awake(instance, record)));
        return window;
    }

    private UIWindow Present(UIWindow window, object?[] args)
    {
        // Its own OnAwake may have destroyed it.
        if (!window.IsAlive)
            return window;

        if (!_windowList.TryGetValue(window.GroupEnum, out TazuLinkedList<UIWindow>? windows))
            _windowList[window.GroupEnum] = windows = new TazuLinkedList<UIWindow>();
        windows.AddLast(window);
        window.Show(args).Forget();

        // A hook or a listener may have closed the window already.
        RemoveWindowFromStack(window);
        if (window.IsMeantToShow)
            AddWindowToStack(window);
        return window;
    }
}
