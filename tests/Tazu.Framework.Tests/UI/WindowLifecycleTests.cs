/*
 * Follows windows through opening, showing, hiding and destruction, including what happens when
 * one sequence interrupts another. A WindowRig holds the app and the window controller; AddRow
 * configures a window by id, Open creates it, and hooks and watched events go into one trace in
 * the order they occur. TakeTrace returns the trace and empties it, so each comparison covers only
 * what came since the last. Time passes only when a test steps the app, which lets it stop in the
 * middle of a slide.
 */
using System.Numerics;
using Tazu.Engine.Tests;

namespace Tazu.Framework.Tests.UI;

public class WindowLifecycleTests
{
    [Fact]
    public void Hooks_events_and_the_slide_come_in_their_order()
    {
        using var rig = new WindowRig();
        rig.UI.AddRow(1, anim: UIAnimType.Anim1).isFullScreenWindow = true;
        // Watching has to start before Open, which raises the first event at once.
        rig.Watch(
            EventDefines.Event_UIBeofreShow, EventDefines.Event_UIAfterShow, EventDefines.Event_UIBeofreHide,
            EventDefines.Event_UIAfterHide, EventDefines.Event_Has_FullScreen_Window);

        A window = rig.Open<A>();
        Assert.Equal(["A.Awake", "Event_UIBeofreShow 1", "A.BeforeShow"], rig.TakeTrace());
        // The window counts as open from the start of the slide, while it is still transparent and
        // out of place.
        Assert.True(window.IsOpening);
        Assert.Equal((new Vector2(0, 249.9f), 0f), (window.Rect.AnchoredPosition, window.Alpha));

        rig.App.StepSeconds(0.14f);
        Assert.Empty(rig.Trace);
        Assert.True(window.Rect.AnchoredPosition.Y < 0, "The slide overshoots before it settles.");
        rig.App.Step();
        // The full-screen event comes at the end of showing, but at the start of hiding, before
        // the slide out. What lies behind is thus told of the window only while it covers the
        // screen.
        Assert.Equal(["A.AfterShow", "Event_UIAfterShow 1", "Event_Has_FullScreen_Window True"], rig.TakeTrace());
        AssertSettled(window, isShown: true);

        window.ToCloseWindow();
        Assert.Equal(["Event_UIBeofreHide 1", "A.BeforeHide", "Event_Has_FullScreen_Window False"], rig.TakeTrace());
        // The object stays active during the slide out and is switched off only at its end.
        Assert.True(window.gameObject.ActiveSelf);
        rig.App.StepSeconds(0.15f);
        Assert.Equal(["A.AfterHide", "Event_UIAfterHide 1"], rig.Trace);
        Assert.Equal((new Vector2(0, 249.9f), 0f), (window.Rect.AnchoredPosition, window.Alpha));
        AssertSettled(window, isShown: false);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void An_interrupted_sequence_completes_and_the_later_one_has_its_way(bool endsShown, bool isInHook)
    {
        using var rig = new WindowRig();
        rig.UI.AddRow(1, anim: UIAnimType.Anim1);
        A window = rig.Open<A>();
        rig.App.StepSeconds(1);
        var hook = new TaskCompletionSource();
        // Set after the window has opened, because the opening itself runs through A.BeforeShow
        // and would be held there.
        if (isInHook)
            rig.Hooks[endsShown ? "A.BeforeHide" : "A.BeforeShow"] = _ => hook.Task;

        Task earlier = endsShown ? window.Hide() : window.Show();
        // Four frames bring the earlier sequence into its slide or, with the hook set, leave it
        // waiting there. Its first entries are then dropped from the trace.
        rig.App.Step(4);
        rig.TakeTrace();
        Task later = endsShown ? window.Show() : window.Hide();
        rig.App.StepSeconds(1);
        // Releases the earlier sequence after the later one has finished. It must then end without
        // touching the window. In the rows without a hook nothing waits for this.
        hook.SetResult();
        rig.App.StepSeconds(1);

        Assert.True(earlier.IsCompletedSuccessfully && later.IsCompletedSuccessfully);
        // Only the later sequence's hooks appear, so the interrupted one never reaches its After
        // hook, although its task still completes.
        Assert.Equal(endsShown ? ["A.BeforeShow", "A.AfterShow"] : ["A.BeforeHide", "A.AfterHide"], rig.Trace);
        AssertSettled(window, endsShown);
    }

    [Fact]
    public void Code_that_waited_for_an_interrupted_show_can_show_the_window_again()
    {
        using var rig = new WindowRig();
        rig.UI.AddRow(1, anim: UIAnimType.Anim1);
        A window = rig.Open<A>();
        // Runs up to its first await, so the show is under way when the next line closes the
        // window.
        ShowTwice().Forget();

        window.ToCloseWindow();
        rig.App.StepSeconds(1);

        AssertSettled(window, isShown: true);

        async Task ShowTwice()
        {
            await window.Show();
            // The close ends the first await, and this request, being later than the close,
            // decides the final state.
            await window.Show();
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_window_destroyed_in_the_middle_of_its_slide_ends_quietly_and_unbound(bool isShow)
    {
        using var rig = new WindowRig();
        rig.UI.AddRow(1, anim: UIAnimType.Anim1);
        A window = rig.Open<A>();
        Assert.Same(window.gameObject, window.View.SceneObject);
        BaseEntity.EventCtrl.TriggerEvent("Ping");
        Task sequence = isShow ? window.Show() : window.Hide();
        rig.App.Step(3);
        rig.TakeTrace();

        // The window is destroyed by the controller, then directly, then asked to close; the
        // repeats must do nothing, as the single A.Destroy in the trace shows.
        rig.UI.DestoryWindow<A>();
        window.Destroy();
        window.ToCloseWindow();
        BaseEntity.EventCtrl.TriggerEvent("Ping");
        rig.App.Step(3);

        Assert.True(sequence.IsCompletedSuccessfully);
        Assert.Equal(["A.Destroy"], rig.Trace);
        // The first Ping was counted and the one after the destruction was not, so the event
        // binding is gone.
        Assert.Equal(1, window.Pings);
        Assert.All<object?>([window.View, window.gameObject, window.transform], Assert.Null);
        Assert.Empty(rig.App.Log.Errors);
    }

    [Fact]
    public void A_failing_hook_fails_its_sequence_and_skips_the_rest()
    {
        using var rig = new WindowRig();
        rig.UI.AddRow(1);
        A window = rig.Open<A>();
        rig.On("A.BeforeHide", _ => throw new TimeoutException());

        // The exception reaches whoever awaits Hide.
        Assert.Throws<TimeoutException>(() => rig.App.Await(window.Hide()));

        // Since the failure comes before the slide and the switching off, the window is left open
        // and active.
        Assert.True(window.IsOpening && window.gameObject.ActiveSelf);
    }

    [Fact]
    public void Windows_ask_for_sounds_100_and_101_unless_they_choose_others()
    {
        using var rig = new WindowRig();
        rig.UI.AddRow(5);
        rig.UI.AddRow(1);
        // Sound 0 makes no request at all, so this window adds only the 7 of its hiding to the
        // errors.
        rig.On("A.Awake", window => window.UseSounds(0, 7));

        rig.Open<PlainWindow>().ToCloseWindow();
        rig.Open<A>().ToCloseWindow();

        // No sound is configured, so each request shows as an error that ends in its id.
        Assert.Equal(["100", "101", "7"], rig.App.Log.Errors.Select(error => error.Split(':')[^1]));
    }

    [Fact]
    public void An_invisible_mask_closes_the_window_but_its_body_does_not()
    {
        using var rig = new WindowRig();
        rig.UI.AddRow(1).closeByClick = true;
        A window = rig.Open<A>();
        // One quad is drawn, the window's body; the mask takes clicks without being drawn.
        Assert.Single(rig.App.Draw());

        rig.App.Click(new Vector2(540, 960));
        Assert.True(window.IsOpening);
        // This point lies outside the body and so reaches the mask. With no animation configured,
        // the window is closed as soon as the click returns.
        rig.App.Click(new Vector2(10, 10));
        Assert.False(window.IsOpening);
    }

    [Fact]
    public void A_missing_mask_and_a_view_that_is_no_script_are_reported_and_the_window_opens()
    {
        using var rig = new WindowRig();
        rig.App.WriteResource("Bare.template", """{ "name": "Bare", "rect": {} }""");
        // Closing by click needs a #mask node, which this template does not have.
        rig.UI.AddRow(6, path: "Bare").closeByClick = true;

        Misbound window = rig.Open<Misbound>();

        Assert.Equal(["目标属性类型不继承于ScriptComponent：Camera", "UI上缺少可点击的#mask节点"], rig.App.Log.Errors);
        // The field of the wrong type stays null, and binding goes on to the field declared after
        // it.
        Assert.True(window is { IsOpening: true, Camera: null, Later: not null });
    }

    private static void AssertSettled(A window, bool isShown)
    {
        Assert.Equal((isShown, isShown), (window.IsOpening, window.gameObject.ActiveSelf));
        // Place and alpha are checked only for a shown window; a hidden one stays where its slide
        // ended.
        if (isShown)
            Assert.Equal((Vector2.Zero, 1f), (window.Rect.AnchoredPosition, window.Alpha));
    }

    [UIWindowConfigBinding(6)]
    private sealed class Misbound : ProbeWindow
    {
        [UIViewBinding]
        public Camera Camera = null!;

        [UIViewBinding]
        public ProbeView Later = null!;
    }
}
