/*
 * Checks the stack of screens that UICtrl keeps beside its group lists. A Main or MessageBox
 * window goes on the stack, and a pop-up belongs to the screen that is on top when it opens.
 * BackToMain closes screens from the top together with their pop-ups, while TryHideLastWinUI and
 * TryShowLastUI merely switch the top screen's objects off and on. Most tests start from WithRows,
 * whose limit of 5 lets C and D exist several times.
 */
using Tazu.Engine.Tests;

namespace Tazu.Framework.Tests.UI;

public class WindowStackTests
{
    [Fact]
    public void Going_back_closes_from_the_top_each_window_before_its_pop_ups_and_spares_the_root()
    {
        using WindowRig rig = WithRows();
        // This D belongs to the root, so it is spared with it. The D opened later is a second
        // instance that belongs to B.
        UIWindow[] spared = [rig.Open<MainWindow>(), rig.Open<D>()];
        rig.Open<A>();
        rig.Open<C>();
        rig.Open<B>();
        rig.Open<D>();
        rig.Open<C>();
        rig.TakeTrace();

        rig.UI.BackToMain();

        // The stack is the root with D, A with C, and B with D and C. B goes first, then its
        // pop-ups from the top, C and D, then A and its C. The first letter of each trace entry
        // names the window.
        Assert.Equal("B C D A C", string.Join(' ', rig.Trace.Where(s => s.Contains("BeforeHide")).Select(s => s[0])));
        Assert.All(spared, window => Assert.True(window.IsOpening));
    }

    [Fact]
    public void Going_back_copes_with_hooks_that_close_and_destroy_other_windows()
    {
        using WindowRig rig = WithRows();
        rig.Open<A>();
        rig.Open<B>();
        C popUp = rig.Open<C>();
        rig.Open<D>();
        // A is still on the stack below B when this destroys it, so going back must not trip over
        // it afterwards.
        rig.On("B.BeforeHide", _ => rig.UI.DestoryWindow<A>());
        rig.On("D.BeforeHide", _ => popUp.ToCloseWindow());

        rig.UI.BackToMain();

        Assert.False(rig.UI.HasOpenWindow(Enum.GetValues<UIGroupEnum>()));
        // D lies above C and hides first, and its hook closes C. C must not be hidden a second
        // time when its own turn comes.
        Assert.Single(rig.Trace, "C.BeforeHide");
        Assert.Empty(rig.App.Log.Errors);
    }

    [Fact]
    public void The_top_and_its_pop_ups_are_put_away_and_brought_back_but_the_root_stays()
    {
        using WindowRig rig = WithRows();
        UIWindow[] all = [rig.Open<MainWindow>(), rig.Open<C>(), rig.Open<A>(), rig.Open<D>()];

        // C is a pop-up, not a screen, so passing it changes nothing.
        rig.UI.TryHideLastWinUI(all[1]);
        Assert.Equal("MainWindow C A D", Active());
        rig.UI.TryHideLastWinUI(all[0]);
        Assert.Equal("MainWindow C", Active());
        // Putting a window away only deactivates its object. It still counts as open, which is
        // what allows it to be brought back.
        Assert.All(all, window => Assert.True(window.IsOpening));
        rig.UI.TryShowLastUI(all[0]);
        Assert.Equal("MainWindow C A D", Active());

        // Opening the root again puts it on top of the stack. Hiding the top then takes away its
        // pop-up C, but the root itself stays active.
        rig.Open<MainWindow>();
        rig.UI.TryHideLastWinUI(all[0]);
        Assert.Equal("MainWindow A D", Active());

        string Active() => string.Join(' ', all.Where(w => w.gameObject.ActiveSelf).Select(w => w.gameObject.Name));
    }

    [Theory]
    [InlineData("by the manager")]
    [InlineData("by itself")]
    [InlineData("while it opens")]
    public void A_window_that_is_gone_is_off_the_stacks(string how)
    {
        using WindowRig rig = WithRows();
        A below = rig.Open<A>();
        rig.Open<C>().Destroy();
        if (how == "while it opens")
            rig.On("B.BeforeShow", window => window.ToCloseWindow());
        B top = rig.Open<B>();
        if (how == "by the manager")
            rig.UI.DestoryWindow<B>();
        if (how == "by itself")
            top.Destroy();

        // A is put away only if it is the top screen. An entry left behind by B would be taken for
        // the top, and A would stay active.
        rig.UI.TryHideLastWinUI(below);

        Assert.False(below.gameObject.ActiveSelf);
        Assert.Empty(rig.UI.GetUIWindowsByGroup(UIGroupEnum.PopUp)!);
    }

    [Fact]
    public void A_pop_up_without_a_screen_opens_and_belongs_to_none()
    {
        using WindowRig rig = WithRows();
        C popUp = rig.Open<C>();
        rig.Open<A>();

        rig.UI.BackToMain();

        // The pop-up opened before any screen, so it was logged and tied to none. Going back
        // closes A and does not reach it.
        Assert.True(popUp.IsOpening);
        Assert.Equal(["不存在Group为Main界面，无法打开Pop界面"], rig.App.Log.Errors);
    }

    [Fact]
    public void Opening_and_closing_every_frame_leaves_one_instance_and_no_stale_entry()
    {
        using var rig = new WindowRig();
        rig.UI.AddRow(1, anim: UIAnimType.Anim1);
        rig.UI.AddRow(3, UIGroupEnum.PopUp, UIAnimType.Anim1);
        for (int frame = 0; frame < 100; frame++)
        {
            // Closing and opening in the same frame restarts the animations before they end, so
            // windows are reused while they are still being hidden.
            rig.UI.BackToMain();
            rig.UI.OpenWindow<A>();
            rig.UI.OpenWindow<C>();
            rig.App.Step();
        }

        rig.App.StepSeconds(1);
        // Exactly two fully white quads mean one A and one C, both completely faded in.
        Assert.Equal([Color.White, Color.White], rig.App.Draw().Select(quad => quad.Color));
        rig.TakeTrace();
        rig.UI.BackToMain();
        // The second call must find nothing left. A stale stack entry would show up as another
        // BeforeHide.
        rig.UI.BackToMain();
        Assert.Equal(["A.BeforeHide", "C.BeforeHide"], rig.Trace);
        Assert.Single(rig.UI.GetUIWindowsByGroup(UIGroupEnum.PopUp)!);
        Assert.Empty(rig.App.Log.Errors);
    }

    [Fact]
    public void Group_queries_see_only_open_windows()
    {
        using WindowRig rig = WithRows();
        // With nothing open the query gives null, not an empty list.
        Assert.Null(rig.UI.GetAllOpenWindows(UIGroupEnum.PopUp));
        Assert.Null(rig.UI.GetTopOpenWindowByGroup(UIGroupEnum.PopUp));
        rig.Open<A>();
        (C first, C second, D closed) = (rig.Open<C>(), rig.Open<C>(), rig.Open<D>());
        closed.ToCloseWindow();
        // Moves the upper C behind the other. The list keeps its order of opening, but the top
        // window is now the first C.
        second.SetSiblingIndex(0);

        Assert.Equal([first, second], rig.UI.GetAllOpenWindows(UIGroupEnum.PopUp)!);
        Assert.Equal(2, rig.UI.GetUIWindowCount(UIGroupEnum.PopUp));
        Assert.Same(first, rig.UI.GetTopOpenWindowByGroup(UIGroupEnum.PopUp));
        Assert.True(rig.UI.HasOpenWindow([UIGroupEnum.Tip, UIGroupEnum.PopUp]));
        // Windows are left out by name, and both C instances share one, so naming the first
        // excludes the second too.
        Assert.False(rig.UI.HasOpenWindow([UIGroupEnum.PopUp], [first.WindowName]));
    }

    [Fact]
    public void The_pointer_is_over_a_window_even_under_another_but_not_over_a_hidden_one()
    {
        using WindowRig rig = WithRows();
        (A covered, MainWindow hidden, _) = (rig.Open<A>(), rig.Open<MainWindow>(), rig.Open<C>());
        hidden.ToCloseWindow();

        // The middle of the 1080 by 1920 screen, where all the panels overlap. The point at 5, 5
        // further down is outside them.
        rig.App.Pointer(InputKind.PointerMove, 540, 960);
        Assert.True(rig.UI.CheckClickPointIsOverUI() && rig.UI.IsPointerOverUI(UIGroupEnum.Main, covered));
        Assert.False(rig.UI.IsPointerOverUI(UIGroupEnum.Main, hidden));
        Assert.False(rig.UI.IsPointerOverUI(UIGroupEnum.PopUp, covered));
        Assert.False(rig.UI.IsPointerOverUI(UIGroupEnum.Main, null));

        rig.App.Pointer(InputKind.PointerMove, 5, 5);
        Assert.False(rig.UI.CheckClickPointIsOverUI() || rig.UI.IsPointerOverUI(UIGroupEnum.Main, covered));
    }

    /// <summary>The root and A are screens, B is a message box, C and D are pop-ups with several instances.</summary>
    private static WindowRig WithRows()
    {
        // The caller owns the rig and has to dispose it.
        var rig = new WindowRig();
        rig.UI.AddRow(9);
        rig.UI.AddRow(1);
        rig.UI.AddRow(2, UIGroupEnum.MessageBox);
        rig.UI.AddRow(3, UIGroupEnum.PopUp, maxCount: 5);
        rig.UI.AddRow(4, UIGroupEnum.PopUp, maxCount: 5);
        return rig;
    }
}
