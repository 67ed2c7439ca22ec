/*
 * Tests TimerCtrl, the scheduler behind delays, repeating timers and per-frame updates, along with
 * its coroutine helpers. Callbacks append to _calls, and app.Step advances frames of a chosen
 * length, so firing times are exact. Much of the coverage concerns callbacks that add, remove or
 * replace timers while a pass is running, and timer objects that are reused after they complete.
 */
namespace Tazu.Framework.Tests;

public class TimerCtrlTests
{
    private readonly List<string> _calls = [];

    private static TimerCtrl Timers => BaseEntity.TimerCtrl;

    /// <summary>
    /// With an interval of 2 s and frames of 0.5 s, a firing falls on each fourth frame. A count of
    /// 0 fires once, 2 fires twice and a negative one has no end. A first interval of 0.5 moves the
    /// start to frame 1, while one of 3, longer than the interval, has no effect.
    /// </summary>
    [Theory]
    [InlineData(0, -1, new[] { 4 })]
    [InlineData(2, -1, new[] { 4, 8 })]
    [InlineData(-1, -1, new[] { 4, 8, 12 })]
    [InlineData(-1, 0.5f, new[] { 1, 5, 9, 13 })]
    [InlineData(-1, 3, new[] { 4, 8, 12 })]
    public void A_timer_fires_by_its_count_and_first_interval(int repeatCount, float firstInterval, int[] frames)
    {
        using var app = new TestApp().WithFramework();
        List<int> fired = [];
        Timers.AddTimer("t", 2, repeatCount, () => fired.Add((int)Time.FrameCount), firstInterval: firstInterval);

        app.Step(13, seconds: 0.5f);

        Assert.Equal(frames, fired);
        // A timer that has used up its count is gone from the controller; an endless one remains.
        Assert.Equal(repeatCount < 0, Timers.GetTimer("t") is not null);
    }

    [Fact]
    public void A_long_frame_is_caught_up_one_firing_a_pass()
    {
        using var app = new TestApp().WithFramework();
        TimerEvent timer = Timers.AddTimer("t", 2, -1, Note("t"));

        app.Step(seconds: 5);
        Assert.Single(_calls);
        // Stopping ends the intake of time, not the firing of time already collected: 5 - 2 leaves
        // 3, one more firing leaves 1, and 1 / 2 is the 0.5 below.
        timer.m_isStop = true;
        app.Step(3, seconds: 1);

        Assert.Equal((2, 0.5f), (_calls.Count, timer.TimePercent()));
        // The new interval keeps the elapsed share, not the elapsed seconds: half of 10 leaves 5.
        timer.ResetInterval(10);
        Assert.Equal(5, timer.LeftTime());
    }

    [Fact]
    public void A_pass_follows_what_its_callbacks_add_and_remove_and_outlives_their_failures()
    {
        using var app = new TestApp().WithFramework();
        Timers.AddLateUpdate("late", Note("late"));
        Timers.AddTimer("fixed", 0, -1, Note("fixed"), updateType: TimerUpdateType.FixUpdate);
        Timers.AddUpdate("failing", () => throw new IOException("boom"));
        // In the middle of the pass this removes a timer whose turn has not come, which then never
        // runs, and adds one that still runs in the same frame, ahead of the late update.
        Timers.Delay(0, () =>
        {
            Timers.RemoveTimerByKey("removed");
            Timers.AddUpdate("added", Note("added"));
        });
        Timers.AddUpdate("removed", Note("removed"));

        app.Step(2);

        Assert.Equal(["added", "late", "added", "late"], _calls);
        Assert.StartsWith("System.IO.IOException: boom", Assert.Single(app.Log.Errors));
        // The throwing timer is dropped after its single error, and the finished delay is gone as
        // well.
        Assert.Equal(["late", "fixed", "added"], Timers.m_timers.Select(timer => timer.m_key));
    }

    [Fact]
    public void A_timer_gets_at_most_one_final_call_and_none_once_complete()
    {
        using var app = new TestApp().WithFramework();
        TimerEvent timer = Timers.AddTimer("t", 9, 0, () =>
        {
            _calls.Add("final");
            // Asks for a final call from within the final call; it must not recurse.
            Timers.RemoveTimerByKey("t", isCallBack: true);
        });

        Timers.RemoveTimer(timer, isCallOnRemove: true);
        Timers.RemoveTimer(timer, isCallOnRemove: true);
        Assert.False(Timers.ExistTimer("t"));
        // Removal only marks the timer: ExistTimer denies it at once, but GetTimer finds it until
        // the next step clears it out.
        Assert.Same(timer, Timers.GetTimer("t"));

        app.Step();
        Timers.RemoveTimer(timer, isCallOnRemove: true);
        Timers.ResetTimer(timer);
        Assert.Equal(["Dont exist timer:t", "Dont exist timer:Tazu.Framework.TimerEvent"], app.Log.Errors);

        // Completed timers are pooled, so the old reference now stands for the new delay. A
        // TimerEvent kept past completion can therefore act on somebody else's timer.
        Assert.Same(timer, Timers.Delay(9, Note("reused")));
        Timers.RemoveTimerByKey("Delay1", isCallBack: true);
        Assert.Equal(["final", "reused"], _calls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_callback_may_replace_all_timers_with_a_new_one_of_its_key(bool asFinalCall)
    {
        using var app = new TestApp().WithFramework();
        Timers.AddUpdate("t", () =>
        {
            // Clears the running timer too, then reuses its key at once. Cleaning up the old "t"
            // must not take the new one with it, whether the callback runs in a pass or as a final
            // call.
            Timers.RemoveAllTimer();
            Timers.AddTimer("t", 1, 0, Note("new"));
        });
        Timers.AddUpdate("other", Note("other"));

        if (asFinalCall)
            Timers.RemoveTimerByKey("t", isCallBack: true);
        Assert.Empty(_calls);
        app.StepSeconds(2);

        Assert.Equal(["new"], _calls);
    }

    [Fact]
    public void Owners_silence_timers_and_scene_switches_retire_them()
    {
        using var app = new TestApp().WithFramework();
        var owner = new SceneObject("Owner");
        // Passing false exempts the timer from the scene switch, so its silence can only come from
        // the destroyed owner. A null key gets a generated one, read back below through m_key.
        TimerEvent owned = Timers.AddUpdate(null, Note("owned"), false).AttachToGameObject(owner);
        TimerEvent retired = Timers.AddUpdate(null, Note("retired"));
        Timers.AddUpdate("kept", Note("kept"), false);

        owner.DestroyNow();
        Timers.AutoClearOnLoadScene();
        app.Step();

        Assert.Equal(["kept"], _calls);
        // A timer with a destroyed owner stays registered but silent, while a scene switch removes
        // its timers.
        Assert.Equal((true, false), (Timers.ExistTimer(owned.m_key), Timers.ExistTimer(retired.m_key)));
        Timers.RemoveAllTimer();
        Assert.Empty(Timers.m_timers);
    }

    [Fact]
    public void Routines_run_in_later_frames_and_the_apps_notices_become_events()
    {
        using var app = new TestApp().WithFramework();
        BaseEntity.EventCtrl.AddListener("Event_Pause_Application", _ => _calls.Add("pause"));
        BaseEntity.EventCtrl.AddListener("Event_Resume_Application", _ => _calls.Add("resume"));
        // A null action is accepted and logs no error.
        Timers.NextFrame(null);
        Timers.NextFrame(() => _calls.Add($"frame {Time.FrameCount}"));

        app.Step(2);
        app.Send(new InputEvent(InputKind.Pause), new InputEvent(InputKind.Resume));
        app.Restart();

        // Restart ends the run with one more pause notice, which accounts for the last entry.
        Assert.Equal(["frame 1", "pause", "resume", "pause"], _calls);
        Assert.Empty(app.Log.Errors);
    }

    [Fact]
    public void A_pure_routine_acts_once_and_lasts_until_it_is_finished_or_fails()
    {
        using var app = new TestApp();
        var routine = PureCoroutine.Create(_ => _calls.Add("act"));
        System.Collections.IEnumerator steps = routine.Start();

        // Stepped by hand: the action runs once, while the routine goes on yielding until Finish
        // is called.
        Assert.True(steps.MoveNext() && steps.MoveNext());
        routine.Finish();

        Assert.False(steps.MoveNext());
        Assert.Single(_calls);
        Assert.False(PureCoroutine.Create(_ => throw new IOException()).Start().MoveNext());
        Assert.Single(app.Log.Errors);
    }

    [Fact]
    public void Events_and_timers_in_a_steady_state_allocate_nothing()
    {
        using var app = new TestApp().WithFramework();
        int calls = 0;
        BaseEntity.EventCtrl.AddListener("e", _ => calls++);
        BaseEntity.EventCtrl.AddListener("e", _ => calls++);
        // Created once, outside Measure, so that the delegate's own allocation is not counted.
        TimerCallBack raise = () => BaseEntity.EventCtrl.TriggerEvent(EventArgsPool.Args1("e", 1));

        long Measure()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Timers.AddTimer("t", 0, 0, raise);
            app.Step();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first round fills the pools and may allocate. The second must cost 0 bytes, and
        // tuple items are evaluated left to right, so calls is read after it: 2 listeners * 2
        // rounds = 4.
        Measure();
        Assert.Equal((0, 4), (Measure(), calls));
    }

    private TimerCallBack Note(string name) => () => _calls.Add(name);
}
