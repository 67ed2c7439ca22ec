/*
 * Pins down the order of work within a frame and what happens to waits, routines, faults, pauses
 * and input across frames. Most tests queue work, run frames with TestApp, and compare the log:
 * Probe writes its notices there, while LogAfter and Routine add plain words. Probe.Heard clears
 * the log as it reads, so each call covers only what came since the one before.
 */
using System.Collections;

namespace Tazu.Engine.Tests;

public class FrameTests
{
    [Fact]
    public void A_frame_runs_its_stages_in_order()
    {
        using var app = new TestApp();
        var probe = Probe.Create("a");
        // The work is queued in a different order from the expected one, so the result shows the
        // order of the stages. Destroy only marks the object: it still gets its start and both
        // frame notices and is taken down at the end.
        probe.SceneObject.Destroy();
        LogAfter(FrameWait.EndOfFrame, "end").Forget();
        probe.StartRoutine(Routine());
        LogAfter(FrameWait.NextFrame, "next").Forget();
        SynchronizationContext.Current!.Post(_ => Log.Info("posted"), null);
        // Drops the notices of creation and the entry that the routine wrote when it was started.
        app.Log.Clear();
        app.Step();

        Assert.Equal("posted a.Start a.Frame next routine a.Late end a.Deactivated a.Destroyed", Probe.Heard(app));
    }

    [Fact]
    public void Whatever_waits_for_the_next_frame_does_not_resume_in_this_one()
    {
        using var app = new TestApp();
        var probe = Probe.Create("a");
        // The plan runs once, inside the first frame. The routine writes its first entry there at
        // once, but the awaited wait must hold until the second frame.
        probe.Once("Frame", () =>
        {
            LogAfter(FrameWait.NextFrame, "next").Forget();
            probe.StartRoutine(Routine());
        });
        void PostAgain(object? state)
        {
            Log.Info("posted");
            // Posting from within a posted callback must land in the next frame; run in the same
            // one, it would never let the frame end.
            SynchronizationContext.Current!.Post(PostAgain, null);
        }

        SynchronizationContext.Current!.Post(PostAgain, null);
        app.Step();
        Assert.Equal("posted routine", Probe.Heard(app, "posted", "next", "routine"));
        app.Step();
        Assert.Equal("posted next routine", Probe.Heard(app, "posted", "next", "routine"));
    }

    [Fact]
    public void A_routine_ends_when_it_is_stopped_or_its_owner_is_destroyed()
    {
        using var app = new TestApp();
        Probe stopper = Probe.Create("a"), doomed = Probe.Create("b");
        IEnumerator routine = Routine();
        stopper.StartRoutine(routine);
        doomed.StartRoutine(Routine());
        app.Step();
        // Each routine wrote once when started and once in the step, which makes four entries.
        Assert.Equal("routine routine routine routine", Probe.Heard(app, "routine"));

        // Stopping goes by the enumerator instance, and each call of Routine makes a new one, so
        // the test has to keep the one it started.
        stopper.StopRoutine(routine);
        doomed.SceneObject.DestroyNow();
        app.Step();
        Assert.Equal("", Probe.Heard(app, "routine"));
    }

    [Fact]
    public void Work_on_the_thread_pool_resumes_on_the_main_thread_and_its_fault_reaches_the_handler()
    {
        using var app = new TestApp();
        (string Message, int Thread)? fault = null;
        TaskFaults.Handler += exception => fault = (exception.Message, Environment.CurrentManagedThreadId);
        Task.Run(() => throw new IOException("lost")).Forget();
        // The pool may take any time to fail the task, so frames run until the handler has been
        // called. The thread it noted must be the one that runs the test.
        app.StepUntil(() => fault is not null);

        Assert.Equal(("lost", Environment.CurrentManagedThreadId), fault);
    }

    [Theory]
    [InlineData("frame wait")]
    [InlineData("fault handler")]
    [InlineData("end of the run")]
    public void A_callback_that_throws_is_logged_and_the_next_still_runs(string kind)
    {
        using var app = new TestApp();
        // The first callback throws and the second logs, so "next" appears only if the failure did
        // not cut the list short.
        Action[] callbacks = [() => throw new InvalidOperationException("broken"), () => Log.Info("next")];
        foreach (Action callback in callbacks)
        {
            if (kind == "frame wait")
                FrameWait.NextFrame.OnCompleted(callback);
            else if (kind == "fault handler")
                TaskFaults.Handler += _ => callback();
            else
                Application.Ended += callback;
        }

        try
        {
            if (kind == "fault handler")
                Task.FromException(new IOException()).Forget();
            // The step serves the frame wait and the fault, the restart raises the end of the run.
            app.Step();
            app.Restart();
        }
        finally
        {
            // Application.Ended is static and would carry the callbacks into other tests. For the
            // other two kinds the removal does nothing.
            Array.ForEach(callbacks, callback => Application.Ended -= callback);
        }

        Assert.Contains("broken", Assert.Single(app.Log.Errors));
        Assert.Equal("next", Probe.Heard(app));
    }

    [Fact]
    public void A_log_listener_that_throws_does_not_end_the_frame()
    {
        using var app = new TestApp();
        Probe.Create("a");
        static void Fail(LogEntry entry) => throw new InvalidOperationException();

        // Added after the probe's creation, so it throws at the notices of the frame alone. The
        // late notice proves that the frame got past the earlier ones.
        Log.Written += Fail;
        try
        {
            app.Step();
        }
        finally
        {
            Log.Written -= Fail;
        }

        Assert.Equal("a.Late", Probe.Heard(app, "Late"));
    }

    [Fact]
    public void A_pooled_completion_resumes_its_waiter_at_once_and_is_then_reused()
    {
        using var app = new TestApp();
        var completion = PooledCompletion<int>.Rent();
        async Task<int> Doubled() => await completion.Task * 2;
        Task<int> waiter = Doubled();
        completion.SetResult(21);

        // No frame has run yet: the waiter continued inside SetResult and gave 21 × 2 = 42.
        Assert.True(waiter.IsCompleted);
        Assert.Equal(42, app.Await(waiter));
        // Awaiting the result gave the completion back to the pool. Renting it here also makes it
        // valid for the next two lines, where Doubled awaits the same object again.
        Assert.Same(completion, PooledCompletion<int>.Rent());
        completion.SetException(new IOException());
        Assert.Throws<IOException>(() => app.Await(Doubled()));
    }

    [Fact]
    public void A_pause_stops_the_frames_and_its_length_is_not_frame_time()
    {
        using var app = new TestApp();
        Probe.Create("a");
        Time.Scale = 0.5f;
        app.Send(new InputEvent(InputKind.Pause), new InputEvent(InputKind.Pause));
        app.Step(seconds: 600);
        app.Send(new InputEvent(InputKind.Resume));
        // Two pause events give one notice, and the step of 600 seconds runs no frame. The one
        // frame belongs to the sending of the resume event.
        Assert.Equal("a.Pause a.Resume a.Frame", Probe.Heard(app, "Pause", "Resume", "Frame"));
        Assert.Equal(0, Time.UnscaledDeltaTime);

        app.Step(seconds: 2);
        // The scale of 0.5 turns 2 real seconds into a delta of 1; the unscaled time ignores it.
        Assert.Equal((1, 2), (Time.DeltaTime, Time.UnscaledDeltaTime));
    }

    [Fact]
    public void The_loop_sleeps_to_keep_to_the_frame_rate_until_it_is_told_to_quit()
    {
        using var app = new TestApp();
        async Task QuitAfter(int frames)
        {
            while (Time.FrameCount < frames)
                await FrameWait.NextFrame;
            Application.Quit();
        }

        Time.TargetFrameRate = 50;
        QuitAfter(100).Forget();
        // Run returns only after Quit. One hundred frames at 50 a second make exactly 2 seconds on
        // the test clock.
        app.Host.Run();

        Assert.Equal(TimeSpan.FromSeconds(2), app.Devices.Clock.Elapsed);
    }

    [Fact]
    public void Touches_and_the_back_key_follow_the_events()
    {
        using var app = new TestApp();
        app.Send(
            new InputEvent(InputKind.PointerDown, new(1, 1), PointerId: 7),
            new InputEvent(InputKind.PointerMove, new(2, 2)),
            new InputEvent(InputKind.BackKey));
        // The move without a pointer id is the mouse, which is not held, so only finger 7 counts
        // as a touch.
        Assert.Equal((1, false, true), (Input.TouchCount, Input.IsMouseHeld, Input.BackKeyPressed));

        app.Send(
            new InputEvent(InputKind.PointerDown, new(3, 3)),
            new InputEvent(InputKind.PointerUp, new(1, 1), PointerId: 7),
            new InputEvent(InputKind.PointerMove, new(4, 4)));
        // The held mouse now counts as the one touch, as the finger was lifted. The back key
        // lasted for a single frame.
        Assert.Equal((1, true, false), (Input.TouchCount, Input.IsMouseHeld, Input.BackKeyPressed));
        Assert.Equal(new(4, 4), Input.GetTouchPosition(0));
    }

    /// <summary>
    /// Runs up to the await within the call, so the wait is already registered when the caller goes
    /// on.
    /// </summary>
    private static async Task LogAfter(FrameWait wait, string message)
    {
        await wait;
        Log.Info(message);
    }

    /// <summary>
    /// Writes when started and again at each resumption. It has no end of its own, so it runs until
    /// it is stopped or its owner is destroyed.
    /// </summary>
    private static IEnumerator Routine()
    {
        while (true)
        {
            Log.Info("routine");
            yield return null;
        }
    }
}
