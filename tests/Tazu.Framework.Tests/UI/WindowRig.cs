namespace Tazu.Framework.Tests.UI;

/// <summary>A running window manager, and what its probe windows went through.</summary>
internal sealed class WindowRig : IDisposable
{
    public const string BundledPanel = "Assets/Panel.template";

    public WindowRig() => Current = this;

    public static WindowRig Current { get; private set; } = null!;

    public TestApp App { get; } = new TestApp().WithWindows();

    public UICtrl UI => BaseEntity.UICtrl;

    /// <summary>Hooks as "A.Awake", and watched events with their payload.</summary>
    public List<string> Trace { get; } = [];

    /// <summary>What a hook does, by its entry in the trace.</summary>
    public Dictionary<string, Func<ProbeWindow, Task>> Hooks { get; } = [];

    public Task Run(ProbeWindow window, string hook)
    {
        Trace.Add($"{window.GetType().Name}.{hook}");
        return Hooks.GetValueOrDefault(Trace[^1])?.Invoke(window) ?? Task.CompletedTask;
    }

    public void On(string hook, Action<ProbeWindow> action) => Hooks[hook] = window =>
    {
        action(window);
        return Task.CompletedTask;
    };

    public void Watch(params string[] eventNames)
    {
        foreach (string name in eventNames)
        {
            BaseEntity.EventCtrl.AddListener(name, args => Trace.Add(args switch
            {
                EventArgsOne<int> number => $"{name} {number.param1}",
                EventArgsOne<bool> flag => $"{name} {flag.param1}",
                _ => name,
            }));
        }
    }

    public void AddBundledPanel() =>
        new TestBundles(App).Write(BundledPanel, WindowFixture.PanelTemplate).PackIntoApp().Initialize();

    public T Open<T>(params object?[] args) where T : UIWindow, new() => App.Await(UI.OpenWindowAsync<T>(args))!;

    /// <summary>Gives the trace so far, and starts a new one.</summary>
    public string[] TakeTrace()
    {
        string[] taken = [.. Trace];
        Trace.Clear();
        return taken;
    }

    public void Dispose() => App.Dispose();
}
