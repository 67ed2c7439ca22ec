/*
 * Checks what the launcher's windows show and do: the user id line, the progress bar, the marks of
 * test builds, the layout and the message box. Tests start a launch, raise the same events that
 * the game would raise or click buttons, and then read the controls. Animations and waits advance
 * only as the rig steps the app, so a test can look at a bar in mid-movement.
 */
using System.Numerics;

namespace Tazu.Launcher.Tests;

public class WindowTests
{
    [Fact]
    public void The_reported_user_id_is_shown_copied_and_kept_for_the_next_run()
    {
        using var rig = new LaunchRig();
        // The stored id is no number, so the line must show the app version alone.
        Preferences.SetString("morvash_cached_uid", "nobody");
        rig.Serve(1);
        rig.Start();
        Assert.Equal("/App:1.0.0", rig.Loading.bottomDesc.Content);

        // The event carries an int here and is ignored. The id is taken only from arguments of
        // type ulong, as in the next event.
        BaseEntity.EventCtrl.TriggerEvent(EventArgsPool.Args1(EventDefineAOT.Account_SetAccountInfo_Success, 7));
        Assert.Equal("/App:1.0.0", rig.Loading.bottomDesc.Content);
        BaseEntity.EventCtrl.TriggerEvent(
            EventArgsPool<ulong>.Args(EventDefineAOT.Account_SetAccountInfo_Success, 1001));
        rig.Click(rig.Loading.bottomBtn);
        Assert.Equal("1001", rig.System.Clipboard);

        // The second run gets no event, so the id it shows must come from what the first run
        // stored.
        rig.Restart();
        Assert.Equal("UID:1001/App:1.0.0", rig.Loading.bottomDesc.Content);
    }

    [Fact]
    public void A_reset_or_a_reopening_stops_the_bar_at_its_start()
    {
        using var rig = new LaunchRig();
        YoxaGameConfig.Instance._enableResHotfix = false;
        rig.Start();
        rig.App.StepSeconds(0.5f);
        // Half a second in, the bar is between its start and its target. The reset below therefore
        // interrupts a movement that is really under way.
        Assert.InRange(rig.Loading.loadProgress.Value, 0.1f, 0.79f);
        Assert.True(rig.Loading.title.SceneObject.ActiveSelf);

        BaseEntity.EventCtrl.TriggerEvent(EventDefines.Event_ResetLoadingProgress);
        rig.App.Step(2);
        // Two steps later the bar still has its start value. An animation that was only set back,
        // not stopped, would have moved it on.
        Assert.Equal(0.03f, rig.Loading.loadProgress.Value);

        // Starts the bar moving again, so that reopening the window has something to stop.
        // Reopening also hides the title, which was visible above.
        BaseEntity.EventCtrl.TriggerEvent(EventArgsPool<float, float>.Args2(EventDefines.Event_LoadingProgress, 1, 1));
        BaseEntity.EventCtrl.TriggerEvent(EventDefines.Event_ShowLoadingWindow);
        rig.App.Step(2);
        Assert.Equal((0.03f, false), (rig.Loading.loadProgress.Value, rig.Loading.title.SceneObject.ActiveSelf));
    }

    [Theory]
    [InlineData(ServerType.ProduceServer, false, "")]
    [InlineData(ServerType.SucaiServer, true, "Current Server: SucaiServer|Is Test Res Server!!")]
    public void Only_a_build_that_players_must_not_get_is_marked(ServerType server, bool testResources, string marks)
    {
        using var rig = new LaunchRig();
        YoxaGameConfig config = YoxaGameConfig.Instance;
        (config._server, config.IsTestResHotfix, config._enableResHotfix) = (server, testResources, false);
        rig.Start();

        Text[] texts = [rig.Loading.testText, rig.Loading.serverText, rig.Loading.resTestText];
        // Joins the texts that are running, so a mark that is filled in but hidden does not count.
        Assert.Equal(marks, string.Join('|', texts.Where(text => text.IsRunning).Select(text => text.Content)));
        Assert.Equal(testResources, rig.Log.Errors.Contains("注意：当前使用的测试资源目录！！！"));
    }

    [Fact]
    public void The_loading_window_covers_the_canvas_beyond_the_safe_area()
    {
        using var rig = new LaunchRig();
        // Takes 100 off the height of the safe area, so the window group becomes smaller than the
        // canvas.
        rig.App.Devices.Display.SafeArea = new Rect(0, 0, Screen.Width, Screen.Height - 100);
        rig.Start();

        // Proves that the group really was shrunk. Otherwise the window would match the canvas
        // without reaching beyond its group.
        Assert.NotEqual(0, ((RectTransform)BaseEntity.UICtrl.GetGroupNode(UIGroupEnum.Main)).SizeDelta.Y);
        var view = (RectTransform)rig.Loading.Transform;
        RectTransform canvas = BaseEntity.UICtrl.UICanvasRectTransform!;
        Assert.Equal(canvas.Rect.Size.Y, view.Rect.Size.Y, tolerance: 0.01f);
        Assert.Equal(canvas.Position.Y, view.Position.Y, tolerance: 0.01f);
    }

    [Fact]
    public void The_box_shows_the_buttons_that_were_set_since_its_texts()
    {
        using var rig = new LaunchRig();
        rig.Start();
        // Nothing is served, so the launch opens its own box. The test then reuses that window for
        // its own texts.
        rig.ExpectBox("UISetting_29", "Server_1", "UISetting_28");
        UITipAot box = BaseEntity.UICtrl.GetOpenWindow<UITipAot>()!;
        string answers = "";

        box.SetDetail("a", "b").SetOkBtn(() => answers += "yes", "c").SetCancelBtn(() => answers += "no", "d").Show();
        // Two buttons stand 195 to either side of the middle, while a single one moves to 0.
        Assert.Equal([new(195, 95), new(-195, 95)], Places());
        rig.Click(box.ui.BtnTwo);
        rig.Click(box.ui.BtnOne);
        // The order of the answers follows the clicks, and neither click closes the box.
        Assert.Equal(("noyes", true), (answers, rig.IsBoxOpen));

        // SetDetail drops the buttons set before, so the first is gone although nothing removed
        // it. A button with a null action is still shown.
        box.SetDetail("a", "b").SetCancelBtn(null, "d").Show();
        Assert.Equal([null, new(0, 95)], Places());

        IEnumerable<Vector2?> Places() => new[] { box.ui.BtnOne, box.ui.BtnTwo }
            .Select(button => button.IsRunning ? ((RectTransform)button.Transform).AnchoredPosition : (Vector2?)null);
    }

    [Fact]
    public void Without_a_box_the_launch_retries_unasked_and_the_loading_window_says_why_it_stops()
    {
        using var rig = new LaunchRig();
        // Without its template the box cannot open, so nobody can be asked whether to retry.
        File.Delete(rig.App.Folder["resources/UI/UITipAot.template"]);
        rig.Start();
        Assert.Equal(1, rig.PlayedVersion());
        // Two failed checks are reported, the first and the unasked retry, and the game then
        // starts with version 1.
        Assert.Equal(["status=1", "status=1"], rig.Events("hotfix_check"));

        // The app is 1.0.0 and the server demands 9.0.0, so going on is not allowed. The template
        // is still missing, which leaves the loading window to give the reason.
        rig.Restart(() => rig.Serve(1, options => options with { LowestAppVersion = new(9, 0, 0) }));
        rig.App.StepUntil(() => rig.Events("hotfix_check").Any());
        Assert.Equal((CheckHotfix, rig.Translate("Server_5")), (rig.State, rig.Loading.desc.Content));
    }
}
