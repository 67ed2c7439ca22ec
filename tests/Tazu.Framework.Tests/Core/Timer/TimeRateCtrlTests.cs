/*
 * Checks the named time rates that turn a frame's length into the time seen by timers and callers.
 * A rate multiplies either scaled or unscaled frame time, and unknown names are logged and
 * answered with the default rate.
 */
namespace Tazu.Framework.Tests;

public class TimeRateCtrlTests
{
    private static TimeRateCtrl Rates => BaseEntity.TimeRateCtrl;

    [Fact]
    public void A_rate_scales_its_frame_time_and_a_change_shows_at_once()
    {
        using var app = new TestApp().WithFramework();
        Rates.AddTimeRate("Fast", TimeDefineType.UnScaled, 4);
        TimerEvent timer = BaseEntity.TimerCtrl.AddTimer("t", 9, 0, null, "Fast");
        Time.Scale = 0.5f;
        app.Step(seconds: 1);

        // One real second at rate 4 gives the timer 4, unaffected by Time.Scale; GetScaledTime
        // goes the other way, 8 / 4 = 2.
        Assert.Equal((4, 2), (timer.m_currentTime, Rates.GetScaledTime("Fast", 8)));
        Assert.Equal((1, 0.5f), (Rates.DeltaTime("DefaultUnscale"), Rates.DeltaTime()));
        Rates.ChangeTimeRate("Default", 0);
        // At rate 0 the conversion returns 0 instead of dividing by it.
        Assert.Equal((0, 0), (Rates.DeltaTime(), Rates.GetScaledTime("Default", 8)));
    }

    [Fact]
    public void Wrong_names_are_logged_and_read_the_default_rate()
    {
        using var app = new TestApp().WithFramework();
        Rates.ChangeTimeRate("Default", 3);
        app.Step(seconds: 2);

        Rates.AddTimeRate("Default", TimeDefineType.UnScaled, 9);
        Rates.ChangeTimeRate("x", 9);

        // The refused duplicate leaves Default at 3, so an unknown name reads 2 s * 3 = 6.
        Assert.Equal((6, 3), (Rates.DeltaTime("x"), Rates.TimeScale("x")));
        // A controller without any rates, not even Default, falls back to the plain frame time.
        Assert.Equal(2, new TimeRateCtrl().DeltaTime());
        Assert.Equal(
            [
                "AddTimeRate：添加重复！已经存在的TimeRate:Default!",
                "ChangeTimeRate：不存在的TimeRate:x!",
                "DeltaTime：不存在的TimeRate:x!",
                "DeltaTime：不存在的TimeRate:x!",
                "DeltaTime：不存在的TimeRate:Default!",
            ],
            app.Log.Errors);
    }
}
