/*
 * Checks how UICtrl orders, reuses, loads, hides and destroys windows, and how it makes elements
 * inside them. All tests but the set-up one run on a WindowRig: AddRow ties a window id to its
 * group, panel path, instance limit and release time, windows are then opened, and the outcome is
 * read from the rig's trace, the log and the group lists. A hook such as "A.Awake" has to be
 * registered before the open that runs it. Opens through the rig step the app until they finish,
 * while direct calls to OpenWindowAsync leave the load running.
 */
using System.Runtime.Loader;
using Tazu.Engine.Tests;

namespace Tazu.Framework.Tests.UI;

public class WindowManagerTests
{
    [Fact]
    public void Groups_cover_the_canvas_and_draw_in_their_order_whatever_was_opened_last()
    {
        using var rig = new WindowRig();
        rig.UI.AddRow(1, UIGroupEnum.Tip);
        rig.UI.AddRow(2);
        rig.Open<A>().transform.Find("body")!.GetComponent<Image>()!.Color = Ui.Red;
        rig.Open<B>().transform.Find("body")!.GetComponent<Image>()!.Color = Ui.Blue;

        // B is blue in Main at order 100 and A is red in Tip at order 600. A was opened first, yet
        // its quad comes last and so lies on top: the group decides, not the time of opening.
        Assert.Equal([Ui.Blue, Ui.Red], rig.App.Draw().Select(quad => quad.Color));
        Transform[] nodes = rig.UI.UICanvasRectTransform.Children.ToArray();
        Assert.Equal(
            ["None 0", "Main 100", "PopUp 200", "Guide 400", "MessageBox 500", "Tip 600", "Effect 700"],
            nodes.Select(node => $"{node.Name} {node.GetComponent<Canvas>()!.SortingOrder}"));
        // Each group node spans the whole 1080 by 1920 canvas around its centre, hence the corner
        // at minus half of each side.
        Assert.All(nodes, node => Assert.Equal(new Rect(-540, -960, 1080, 1920), ((RectTransform)node).Rect));
        Assert.Empty(rig.App.Log.Errors);
    }

    [Theory]
    [InlineData(false, "error cannot find UICanvas!")]
    [InlineData(true, "error cannot find UICamera!")]
    public void Set_up_stops_without_a_canvas_but_goes_on_without_a_camera(bool hasCanvas, string error)
    {
        using TestApp app = new TestApp().WithFramework();
        if (hasCanvas)
            new SceneObject("BaseRoot").Place<Canvas>(default).Name = "UICanvas";

        BaseEntity.UICtrl.InitCtrl();

        Assert.Equal([error], app.Log.Errors);
        // The auto-release timer serves as the sign that set-up ran on. Without a canvas it is
        // never registered; without a camera the error is logged and the timer still exists.
        Assert.Equal(hasCanvas, BaseEntity.TimerCtrl.ExistTimer(UICtrl.AUTO_RELEASE_KEY));
    }

    [Fact]
    public void A_second_open_brings_the_same_instance_to_the_front_and_keeps_its_first_row()
    {
        using var rig = new WindowRig();
        rig.UI.AddRow(1);
        rig.UI.AddRow(2);
        (A a, B b) = (rig.Open<A>(), rig.Open<B>());
        // This second row with id 1 must lose to the first. The table warns about the repeated
        // key, and A stays in Main instead of moving to Tip.
        rig.UI.AddRow(1, UIGroupEnum.Tip);
        rig.TakeTrace();

        A? handed = null;
        rig.UI.OpenWindow<A>(window => handed = window, "again", 2);

        Assert.Same(a, handed);
        Assert.Equal(["again", 2], a.LastArgs);
        // No A.Awake appears, because the open shows the existing instance again and only replaces
        // its arguments.
        Assert.Equal(["A.BeforeShow", "A.AfterShow"], rig.Trace);
        // The list runs from bottom to top, so opening A again moves it from before B to the end.
        Assert.Equal([b, a], rig.UI.GetUIWindowsByGroup(UIGroupEnum.Main)!);
        Assert.Same(a, rig.UI.GetTopOpenWindowByGroup(UIGroupEnum.Main));
        Assert.True(rig.UI.HasOpen("Tazu.Framework.Tests.UI.A"));
        Assert.Equal("A", a.gameObject.Name);
        Assert.Equal(["Warning:Add Same attribute key :1"], rig.App.Log.Warnings);
    }

    /// <summary>
    /// With a limit of 2, the third open takes back instance 0 and the fourth instance 1. A limit
    /// of 0 behaves like 1, so all four opens give the same window.
    /// </summary>
    [Theory]
    [InlineData(2, "0 1 0 1")]
    [InlineData(3, "0 1 2 0")]
    [InlineData(0, "0 0 0 0")]
    public void At_its_limit_a_class_reuses_its_least_recently_opened_instance(int maxCount, string instances)
    {
        using var rig = new WindowRig();
        rig.UI.AddRow(1, maxCount: maxCount);

        List<A> opened = [rig.Open<A>(), rig.Open<A>(), rig.Open<A>(), rig.Open<A>()];

        // IndexOf finds the first place of an equal window, so a reused instance shows up as the
        // index at which it was first opened.
        Assert.Equal(instances, string.Join(' ', opened.Select(window => opened.IndexOf(window))));
    }

    [Fact]
    public void Of_several_instances_a_hidden_one_is_reused_first_and_none_is_reached_by_class()
    {
        using var rig = new WindowRig();
        rig.UI.AddRow(1, maxCount: 5);
        (A first, A second) = (rig.Open<A>(), rig.Open<A>());

        // With two instances the class alone does not say which one is meant, so both calls log an
        // error and leave the windows as they are.
        rig.UI.CloseWindow<A>();
        rig.UI.DestoryWindow<A>();
        Assert.Equal(2, rig.UI.GetUIWindowCount(UIGroupEnum.Main));
        Assert.Equal(2, rig.App.Log.Errors.Count(error => error.Contains("无法获取到唯一的弹框.\n调用CloseWindow")));

        second.ToCloseWindow();
        // Two of five instances exist, so there is room for a new one, but the hidden window is
        // taken before another is made.
        Assert.Same(second, rig.Open<A>());
        Assert.Same(first, rig.UI.GetOpenWindow<A>());
    }

    [Fact]
    public void Opens_during_a_load_wait_for_it_and_share_the_instance()
    {
        using var rig = new WindowRig();
        rig.AddBundledPanel();
        rig.UI.AddRow(1, path: WindowRig.BundledPanel);
        rig.Watch(EventDefines.Event_UIAsyncStartLoad, EventDefines.Event_UIAsyncEndLoad);

        // The bundled panel needs time to load, so the second and third open arrive while the
        // first is still under way. A single start event shows that they join its load instead of
        // starting their own.
        Task<A?>[] opens = [rig.UI.OpenWindowAsync<A>(1), rig.UI.OpenWindowAsync<A>(2), rig.UI.OpenWindowAsync<A>(3)];
        Assert.Equal(["Event_UIAsyncStartLoad 1"], rig.TakeTrace());

        A window = Assert.Single(rig.App.Await(Task.WhenAll(opens)).Distinct())!;
        // Show steps are left out because the waiting opens may show the window again. What counts
        // is that the load ended once and one instance awoke.
        Assert.Equal(["Event_UIAsyncEndLoad", "A.Awake"], rig.Trace.Where(step => !step.Contains("Show")));
        // The arguments of the last open win, although the first one started the load.
        Assert.Equal([3], window.LastArgs);
        Assert.Equal(1, rig.UI.GetGroupNode(UIGroupEnum.Main).ChildCount);
    }

    /// <summary>
    /// "X&gt;Y" means that X's awake awaits an open of Y. In "A&gt;B B&gt;C C&gt;A" opened at B, B
    /// waits for C, C for A, and A asks for B. If A had to wait for B's show, none of the three
    /// could finish, so A is handed B while B is still in its awake. The two paths cover a panel
    /// that loads without load events and one that comes from a bundle.
    /// </summary>
    [Theory]
    [InlineData(WindowFixture.Panel, "A>A", "A")]
    [InlineData(WindowRig.BundledPanel, "A>A", "A")]
    [InlineData(WindowFixture.Panel, "A>B B>A", "A")]
    [InlineData(WindowRig.BundledPanel, "A>B B>A", "A")]
    [InlineData(WindowRig.BundledPanel, "A>B B>A", "A B")]
    [InlineData(WindowFixture.Panel, "A>B B>C C>A", "B")]
    public void An_awake_that_opens_a_window_waiting_for_it_gets_that_window_at_once(
        string path, string awaits, string opened)
    {
        using var rig = new WindowRig();
        rig.AddBundledPanel();
        Dictionary<string, (Type Class, int Id)> classes = new()
        {
            ["A"] = (typeof(A), 1),
            ["B"] = (typeof(B), 2),
            ["C"] = (typeof(C), 3),
        };
        Dictionary<string, UIWindow?> handed = [];
        foreach (string[] pair in awaits.Split(' ').Select(pair => pair.Split('>')))
        {
            rig.UI.AddRow(classes[pair[0]].Id, path: path);
            // The loop makes a new pair for each round, so each hook keeps its own opener and
            // target.
            rig.Hooks[$"{pair[0]}.Awake"] = async _ =>
                handed[pair[0]] = await rig.UI.OpenWindowAsync(classes[pair[1]].Class);
        }

        UIWindow?[] windows = rig.App.Await(Task.WhenAll(opened.Split(' ').Select(name =>
            rig.UI.OpenWindowAsync(classes[name].Class))));

        TazuLinkedList<UIWindow> listed = rig.UI.GetUIWindowsByGroup(UIGroupEnum.Main)!;
        // The openers in the chain are exactly the windows that must exist afterwards, whichever
        // of them was opened from outside.
        Assert.Equal(handed.Keys.Order(), listed.Select(window => window.GetType().Name).Order());
        Assert.All(listed, window => Assert.True(window.IsOpening));
        Assert.All(windows, window => Assert.Contains(window, listed));
        // The window handed over early must be the very instance that ends up in the list, not a
        // second copy made to break the cycle.
        foreach (string[] pair in awaits.Split(' ').Select(pair => pair.Split('>')))
            Assert.Same(listed.Single(window => window.GetType() == classes[pair[1]].Class), handed[pair[0]]);
        // One awake for each class shows that the circular opens created nothing twice.
        Assert.Equal(handed.Count, rig.Trace.Count(step => step.EndsWith(".Awake", StringComparison.Ordinal)));
        Assert.Empty(rig.App.Log.Errors);
    }

    // "X~Y": X's awake starts an open of Y that it does not await, then waits a frame. "X>Y": it awaits an open of Y.
    [Theory]
    [InlineData(WindowFixture.Panel, "A~A")]
    [InlineData(WindowRig.BundledPanel, "A~A")]
    [InlineData(WindowFixture.Panel, "A~B B>A")]
    [InlineData(WindowRig.BundledPanel, "A~B B>A")]
    public void An_open_that_an_awake_does_not_await_waits_for_the_show_as_any_other(string path, string opens)
    {
        using var rig = new WindowRig();
        rig.AddBundledPanel();
        // Each step is three characters long: opener, kind and target. "B>A" becomes B, awaited,
        // A.
        Dictionary<string, (Type Class, int Id)> classes = new() { ["A"] = (typeof(A), 1), ["B"] = (typeof(B), 2) };
        (string Opener, bool IsAwaited, string Opened)[] steps =
            [.. opens.Split(' ').Select(step => (step[..1], step[1] == '>', step[2..]))];
        List<string> handed = [];
        foreach ((string opener, bool isAwaited, string opened) in steps)
        {
            rig.UI.AddRow(classes[opener].Id, path: path);
            rig.Hooks[$"{opener}.Awake"] = isAwaited ? Await : Begin;

            async Task Await(ProbeWindow _)
            {
                UIWindow window = (await rig.UI.OpenWindowAsync(classes[opened].Class, $"from {opener}"))!;
                handed.Add($"{window.gameObject.Name} {(window.IsOpening ? "open" : "not open")}");
            }

            // The open is started but not awaited, and the extra frame keeps this awake running
            // while the open is pending. Since the awake does not depend on that open, there is no
            // cycle to break and the open has to wait for the show.
            async Task Begin(ProbeWindow _)
            {
                rig.UI.OpenWindow(classes[opened].Class, $"from {opener}");
                await FrameWait.NextFrame;
            }
        }

        A a = rig.Open<A>("first");
        // A is shown once for "first" and once more for the open that had to wait, so the second
        // BeforeShow marks the point at which everything has settled.
        rig.App.StepUntil(() => rig.Trace.Count(step => step == "A.BeforeShow") == 2);

        // Only awaited steps record a window. In "A~B B>A" B gets A after its show, hence "A
        // open"; in "A~A" nothing is recorded.
        Assert.Equal(steps.Where(step => step.IsAwaited).Select(step => $"{step.Opened} open"), handed);
        // The arguments come from the last step that opens A, so they are "from A" in the first
        // pair of cases and "from B" in the second.
        Assert.Equal([$"from {steps.Last(step => step.Opened == "A").Opener}"], a.LastArgs);
        Assert.Equal(steps.Length, rig.Trace.Count(step => step.EndsWith(".Awake", StringComparison.Ordinal)));
        Assert.Equal(steps.Length, rig.UI.GetUIWindowsByGroup(UIGroupEnum.Main)!.Count(window => window.IsOpening));
        Assert.Empty(rig.App.Log.Errors);
    }

    [Fact]
    public void An_awake_that_opens_a_window_being_made_elsewhere_waits_for_its_show()
    {
        using var rig = new WindowRig();
        rig.AddBundledPanel();
        rig.UI.AddRow(1);
        rig.UI.AddRow(3, path: WindowRig.BundledPanel);
        (C? handed, bool wasOpen) = (null, false);
        // The assignment inside the pattern keeps the window and notes whether it was open at the
        // moment the await returned. Reading IsOpening later would not prove that the awake had
        // waited.
        rig.Hooks["A.Awake"] = async _ => wasOpen = (handed = await rig.UI.OpenWindowAsync<C>()) is { IsOpening: true };

        // C is started from outside and does not depend on A. A's awake can therefore wait for C's
        // full show without blocking it, unlike in a cycle.
        Task<C?> openOfC = rig.UI.OpenWindowAsync<C>();
        A a = rig.Open<A>();

        C c = rig.App.Await(openOfC)!;
        Assert.True(wasOpen);
        Assert.Same(c, handed);
        Assert.Equal([c, a], rig.UI.GetUIWindowsByGroup(UIGroupEnum.Main)!);
        // A awakes first although C was requested earlier, because C's bundle is still loading. In
        // the list C comes before A, since A cannot be shown until C is.
        Assert.Equal(["A.Awake", "C.Awake"], rig.Trace.Where(step => step.EndsWith(".Awake", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The cases fail at different stages: no row at all, two paths that lead to no panel, and an
    /// awake that throws. The trace tells them apart: the bundle path still raises its end-of-load
    /// event, and only the last case gets as far as an awake.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData("Missing", "")]
    [InlineData("Assets/Missing.template", "Event_UIAsyncEndLoad")]
    [InlineData(WindowFixture.Panel, "A.Awake")]
    public void A_failed_open_leaves_nothing_behind_and_does_not_block_the_next(string? path, string trace)
    {
        using var rig = new WindowRig();
        rig.AddBundledPanel();
        if (path is not null)
            rig.UI.AddRow(1, path: path);
        rig.Watch(EventDefines.Event_UIAsyncEndLoad);
        rig.On("A.Awake", _ => throw new InvalidOperationException());

        // The second attempt must fail in the same way as the first. A pending load left over from
        // the first would make it wait instead.
        for (int attempt = 0; attempt < 2; attempt++)
        {
            Assert.Throws<InvalidOperationException>(() => rig.Open<A>());
            Assert.Equal(trace, string.Join(' ', rig.TakeTrace()));
            Assert.Equal(0, rig.UI.GetGroupNode(UIGroupEnum.Main).ChildCount);
        }

        Assert.Null(rig.UI.GetOpenWindow<A>());
        // A key left in the router would mean that a listener had outlived the failed window.
        Assert.DoesNotContain("Ping", BaseEntity.EventCtrl.Router.Keys);
        // Two attempts without a row leave this error in the log once.
        Assert.Equal(path is null ? 1 : 0, rig.App.Log.Errors.Count(error => error == "cannot find window 【1】 cfg!"));
    }

    [Fact]
    public void A_class_without_a_binding_is_reported_and_the_callback_gets_null()
    {
        using var rig = new WindowRig();
        List<object?> handed = [];

        rig.UI.OpenWindow(typeof(ProbeWindow), handed.Add);

        // The callback is still called, with null, so a caller that waits for it learns that the
        // open has failed.
        Assert.Equal([null], handed);
        Assert.Equal(["弹窗类：Tazu.Framework.Tests.UI.ProbeWindow 未使用 UIWindowConfigAttribute！"], rig.App.Log.Errors);
    }

    [Fact]
    public void A_window_and_its_view_may_come_from_an_assembly_loaded_at_run_time()
    {
        using var rig = new WindowRig();
        rig.UI.AddRow(5);
        using FileStream image = File.OpenRead(typeof(PlainWindow).Assembly.Location);
        // Loading the same assembly into another context gives a type with the same full name but
        // a different identity. It stands for game code that the framework was not built against.
        Type type = new AssemblyLoadContext("game").LoadFromStream(image).GetType(typeof(PlainWindow).FullName!)!;

        UIWindow window = rig.App.Await(rig.UI.OpenWindowAsync(type))!;

        Assert.True(window.IsOpening);
        // The field is read by reflection because a cast to the PlainWindow known here would fail.
        // The view must come from the loaded copy too, not from the class of the same name in the
        // test's own assembly.
        Assert.Same(type.Assembly, type.GetField(nameof(PlainWindow.View))!.GetValue(window)!.GetType().Assembly);
    }

    /// <summary>
    /// Main and Guide windows go once they have been hidden long enough. The others stay for one
    /// reason each: hidden for too short a time, a release time of 20 not yet reached, a negative
    /// release time, never closed, or a group that is not swept.
    /// </summary>
    [Theory]
    [InlineData(UIGroupEnum.Main, 0, true, 11, true)]
    [InlineData(UIGroupEnum.Guide, 5, true, 11, true)]
    [InlineData(UIGroupEnum.Main, 0, true, 4.5f, false)]
    [InlineData(UIGroupEnum.Main, 20, true, 11, false)]
    [InlineData(UIGroupEnum.Main, -7, true, 11, false)]
    [InlineData(UIGroupEnum.Main, 5, false, 11, false)]
    [InlineData(UIGroupEnum.MessageBox, 5, true, 11, false)]
    public void The_sweep_destroys_windows_of_its_groups_that_stayed_hidden_too_long(
        UIGroupEnum group, int releaseSecs, bool isClosed, float seconds, bool isReleased)
    {
        using var rig = new WindowRig();
        rig.UI.AddRow(1, group, releaseSecs: releaseSecs);
        SceneObject instance = rig.Open<A>().gameObject;
        // These seconds are spent open and must not count as hidden time. The 4.5-second case ends
        // 11.5 seconds after the open and still keeps its window.
        rig.App.StepSeconds(7);
        if (isClosed)
            rig.UI.CloseWindow<A>();

        rig.App.StepSeconds(seconds);

        Assert.Equal(isReleased, !instance.IsAlive);
        Assert.Equal(isReleased, rig.UI.GetOpenWindow<A>() is null);
        Assert.Equal(isReleased, rig.App.Log.Warnings.Contains($"AutoRealse UI:{typeof(A).FullName}"));
    }

    [Fact]
    public void The_sweep_survives_a_last_hook_that_changes_the_lists_and_throws()
    {
        using var rig = new WindowRig();
        rig.UI.AddRow(1, releaseSecs: 5);
        rig.UI.AddRow(2, releaseSecs: 5);
        rig.UI.AddRow(3, UIGroupEnum.Guide, releaseSecs: 5);
        rig.Open<A>().ToCloseWindow();
        rig.Open<B>().ToCloseWindow();
        rig.On("A.Destroy", _ =>
        {
            // B is removed and C added while the sweep is handling A, so the sweep must cope with
            // lists that change under it.
            rig.UI.DestoryWindow<B>();
            rig.Open<C>().ToCloseWindow();
            throw new InvalidOperationException();
        });

        // C is closed in the middle of a sweep and needs its own 5 hidden seconds, so the time has
        // to cover a later sweep as well.
        rig.App.StepSeconds(21);

        // B is destroyed by A's hook and must not be destroyed again when the sweep gets to it.
        // The exception costs one logged error and does not end the sweep.
        Assert.Equal(["A.Destroy", "B.Destroy", "C.Destroy"], rig.Trace.Where(step => step.Contains("Destroy")));
        Assert.Equal(0, rig.UI.GetGroupNode(UIGroupEnum.Main).ChildCount);
        Assert.Single(rig.App.Log.Errors);
    }

    [Fact]
    public void The_back_key_raises_its_event_once_for_each_press()
    {
        using var rig = new WindowRig();
        rig.Watch(EventDefines.Event_Click_BackKey);
        // Frames without a press come first, to show that they raise nothing; the three after the
        // press show that it is not repeated.
        rig.App.Step(3);

        rig.App.Send(new InputEvent(InputKind.BackKey));
        rig.App.Step(3);

        Assert.Equal(["Event_Click_BackKey"], rig.Trace);
    }

    [Fact]
    public void An_element_reports_its_parents_state_from_the_end_of_its_awake()
    {
        using var rig = new WindowRig();
        rig.AddBundledPanel();
        rig.UI.AddRow(1);
        A owner = rig.Open<A>();

        Row row = rig.App.Await(rig.UI.CreateElement<Row>(owner.transform, WindowRig.BundledPanel, owner));

        Assert.Equal(["UIElement parentWindow is null or has been destroyed!"], rig.App.Log.Errors);
        // During its awake the element has no parent window yet, so reading IsOpening logs the
        // error above and gives true. Afterwards it follows the owner. Read through UIBase it is
        // false, because the element's property hides the base one and does not override it.
        Assert.Equal((true, true, false), (row.WasOpenInAwake, row.IsOpening, ((UIBase)row).IsOpening));
        Assert.Equal(owner.Rect.Position, row.transform.Position);
        Assert.Throws<NotSupportedException>(() => row.IsOpening = false);
        owner.ToCloseWindow();
        Assert.False(row.IsOpening);
    }

    [Theory]
    [InlineData(typeof(UIElement))]
    [InlineData(typeof(A))]
    public void Only_a_class_derived_from_the_element_base_makes_an_element(Type type)
    {
        using var rig = new WindowRig();

        // The class is rejected before the path matters: "any" names no panel, yet the only error
        // is about the class.
        Assert.Null(rig.App.Await(rig.UI.CreateElement(type, rig.UI.UICanvasRectTransform, "any", new A())));
        Assert.Equal([$"Type {type.FullName} 未继承自UIElement"], rig.App.Log.Errors);
    }

    private sealed class Row : UIElement
    {
        public bool WasOpenInAwake { get; private set; }

        /// <summary>
        /// Stores the state as seen inside the awake, where the parent is not yet set, and returns
        /// a completed task.
        /// </summary>
        protected override Task OnAwake() => Task.FromResult(WasOpenInAwake = IsOpening);

        protected override void OnDestroy()
        {
        }
    }
}
