/*
 * Supplies the windows that the window tests open. ProbeWindow passes each lifecycle hook to the
 * current WindowRig, which notes it and can run a test's own action or hold the hook back. The
 * small classes differ in their binding number, which is the id a test gives to AddRow.
 */
namespace Tazu.Framework.Tests.UI;

/// <summary>Notes its hooks in <see cref="WindowRig.Trace"/>, and lets a test act in them.</summary>
internal abstract class ProbeWindow : UIWindow
{
    /// <summary>
    /// Filled by the framework through the attribute, and null again once the window is destroyed.
    /// </summary>
    [UIViewBinding]
    private readonly ProbeView ui = null!;

    public ProbeView View => ui;

    public object?[] LastArgs { get; private set; } = [];

    public RectTransform Rect => (RectTransform)transform;

    public float Alpha => gameObject.GetComponent<CanvasGroup>()!.Alpha;

    public void UseSounds(int show, int hide) => SetAudioID(show, hide);

    protected override Task OnAwake()
    {
        // Silences the window before the hook runs, so that a test's action in Awake can still
        // choose sounds with UseSounds.
        SetAudioID(-1, -1);
        return Hook("Awake");
    }

    protected override Task OnBeforeShow(object?[] args)
    {
        // Stored ahead of the hook, so an action in BeforeShow already sees the new arguments.
        LastArgs = args;
        return Hook("BeforeShow");
    }

    protected override Task OnAfterShow(object?[] args) => Hook("AfterShow");

    protected override Task OnBeforeHide() => Hook("BeforeHide");

    protected override Task OnAfterHide() => Hook("AfterHide");

    /// <summary>
    /// The base method returns nothing, so the task cannot be awaited here and is let go.
    /// </summary>
    protected override void OnDestroy() => Hook("Destroy").Forget();

    private Task Hook(string name) => WindowRig.Current.Run(this, name);
}

internal sealed class ProbeView : ScriptComponent;

[UIWindowConfigBinding(1)]
internal sealed class A : ProbeWindow
{
    public int Pings { get; private set; }

    /// <summary>
    /// The handler is called through its attribute; the count shows whether the binding still
    /// exists.
    /// </summary>
    [EventBinding("Ping")]
    private void OnPing(BaseEventArgs args) => Pings++;
}

[UIWindowConfigBinding(2)]
internal sealed class B : ProbeWindow;

[UIWindowConfigBinding(3)]
internal sealed class C : ProbeWindow;

[UIWindowConfigBinding(4)]
internal sealed class D : ProbeWindow;

/// <summary>Leaves everything as the base has it.</summary>
[UIWindowConfigBinding(5)]
internal sealed class PlainWindow : UIWindow
{
    [UIViewBinding]
    public ProbeView View = null!;

    /// <summary>
    /// Sets no sounds, so this window keeps the defaults that the sound test expects.
    /// </summary>
    protected override Task OnAwake() => Task.CompletedTask;

    protected override void OnDestroy()
    {
    }
}
