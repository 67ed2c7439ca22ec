/*
 * Guards the cost of windows over time: idle frames must not allocate, and repeated open, close
 * and sweep cycles must not pile up memory, listeners, timers or bundle references. Both tests
 * warm up first and measure against that state, so one-time allocations do not count.
 */
namespace Tazu.Framework.Tests.UI;

public class WindowResourceTests
{
    [Fact]
    public void An_idle_frame_with_twenty_open_windows_allocates_nothing()
    {
        using var rig = new WindowRig();
        rig.UI.AddRow(1, anim: UIAnimType.Anim1, maxCount: 20, releaseSecs: 5).closeByClick = true;
        for (int i = 0; i < 20; i++)
            rig.Open<A>();
        // Lets the opening animations end and first-use allocations happen before measuring. The
        // windows stay open, so the sweep looks at them but releases none.
        rig.App.StepSeconds(6);

        // Long enough to include a sweep.
        long before = GC.GetAllocatedBytesForCurrentThread();
        rig.App.StepSeconds(6);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(20, rig.UI.GetUIWindowCount(UIGroupEnum.Main));
    }

    [Fact]
    public void Ten_thousand_cycles_of_open_close_and_sweep_leave_nothing_behind()
    {
        using var rig = new WindowRig();
        rig.AddBundledPanel();
        BaseEntity.LoaderCtrl.InitCtrl();
        rig.UI.AddRow(1, anim: UIAnimType.Anim1, path: WindowRig.BundledPanel, releaseSecs: 5).closeByClick = true;

        // Held throughout, so that no cycle waits for the disk. Giving it back unloads it only if no other is left.
        SceneObject template = BaseEntity.LoaderCtrl.Load<SceneObject>(WindowRig.BundledPanel)!;
        // The baseline is taken after these cycles, when caches and pools have reached their
        // working size.
        Cycle(100);
        (int, int) counts = ListenersAndTimers();
        long memory = GC.GetTotalMemory(forceFullCollection: true);

        // One leaked 24-byte object per cycle would add 240,000 bytes, well over the 160,000
        // allowed below.
        Cycle(10_000);

        // Less than the smallest object for each cycle.
        Assert.InRange(GC.GetTotalMemory(forceFullCollection: true) - memory, long.MinValue, 10_000 * 16);
        Assert.Equal(counts, ListenersAndTimers());
        // This gives back the test's own reference. The template dies only if each cycle has
        // returned the one it took.
        BaseEntity.LoaderCtrl.Unload(WindowRig.BundledPanel);
        Assert.False(template.IsAlive);

        void Cycle(int count)
        {
            for (int i = 0; i < count; i++)
            {
                rig.Open<A>().ToCloseWindow();
                // A frame of 6 seconds exceeds the release time of 5, so few are needed. The cap
                // turns a window that is never released into a failed assertion instead of an
                // endless loop.
                for (int frame = 0; frame < 100 && rig.UI.GetOpenWindow<A>() is not null; frame++)
                    rig.App.Step(seconds: 6);
                Assert.Equal("A.Destroy", rig.Trace[^1]);
                Assert.Empty(rig.App.Log.Errors);
                // The trace and the log would otherwise grow with each cycle and be measured as a
                // leak.
                rig.Trace.Clear();
                rig.App.Log.Clear();
            }

            // Gives timers that are still running the time to end before they are counted.
            rig.App.StepSeconds(11);
        }

        static (int, int) ListenersAndTimers() => (
            BaseEntity.EventCtrl.Router.Values.Sum(handlers => handlers.GetInvocationList().Length),
            BaseEntity.TimerCtrl.m_timers.Count);
    }
}
