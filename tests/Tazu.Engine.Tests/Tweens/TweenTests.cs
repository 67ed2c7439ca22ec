/*
 * Checks tweens: their values over time, completion and killing, callbacks that start, kill or
 * throw, their place in the frame, and their memory use. Start moves _value to 64, and Watch
 * writes each tween's end into _events, so a test can compare what happened as a list of words.
 * Frames are advanced with Step or StepSeconds. xUnit makes a new instance of the class for each
 * test case, so both fields begin fresh.
 */
using System.Collections;
using System.Numerics;

namespace Tazu.Engine.Tests;

public class TweenTests
{
    private readonly List<string> _events = [];
    private float _value;

    /// <summary>
    /// The Back eases leave the range between start and end: BackIn first dips to -6.41 and BackOut
    /// overshoots to 106.41. Each mirrors the other, as 100 - 18.26 = 81.74 shows.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 25, 75)]
    [InlineData(Ease.BackIn, -6.41f, 18.26f)]
    [InlineData(Ease.BackOut, 81.74f, 106.41f)]
    public void A_rectangle_follows_its_ease_to_exactly_the_end(Ease ease, float atQuarter, float atThreeQuarters)
    {
        using var app = new TestApp();
        var rect = (RectTransform)new SceneObject("Window", withRect: true).Transform;
        rect.AnchoredPosition = new Vector2(7, 0);
        // X goes from 7 to 0.1, and in floats 7 + (0.1 - 7) need not give back exactly 0.1. The
        // exact comparison at the end holds only if the tween sets the target value itself.
        Tween tween = Watch(rect.TweenAnchoredPosition(new Vector2(0.1f, 100), 1, ease), "slide");

        app.StepSeconds(0.25f);
        Assert.Equal(atQuarter, rect.AnchoredPosition.Y, 0.01f);
        app.StepSeconds(0.5f);
        Assert.Equal(atThreeQuarters, rect.AnchoredPosition.Y, 0.01f);
        Assert.True(tween.IsPlaying);

        // One long frame passes the end and another follows. Neither that nor the late Kill may
        // add a second event.
        app.Step(frames: 2, seconds: 10);
        tween.Kill();
        Assert.Equal(new Vector2(0.1f, 100), rect.AnchoredPosition);
        Assert.False(tween.IsPlaying);
        Assert.Equal(["slide completed"], _events);
    }

    [Fact]
    public void A_fade_and_a_bar_move_from_where_they_stand_and_arrive_before_any_callback()
    {
        using var app = new TestApp();
        var window = new SceneObject("Window", withRect: true);
        CanvasGroup group = window.AddComponent<CanvasGroup>();
        Slider bar = window.AddComponent<Slider>();
        bar.Value = 0.5f;
        (float Alpha, float Value)? atCompletion = null;
        // The bar's tween starts after this one and ends in the same frame. The callback must
        // nevertheless see the bar at 1, so values are set for both before a callback runs.
        group.TweenAlpha(0, 1).OnCompleted(() => atCompletion = (group.Alpha, bar.Value));
        bar.TweenValue(1, 1);

        app.StepSeconds(0.5f);
        Assert.Equal((0.5f, 0.75f), (group.Alpha, bar.Value));
        app.StepSeconds(0.5f);
        Assert.Equal((0f, 1f), atCompletion);
    }

    /// <summary>
    /// Comparisons with NaN are false, so a plain test for durations of zero or less would miss
    /// that case.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(float.NaN)]
    public void A_tween_without_duration_completes_at_its_first_step(float duration)
    {
        using var app = new TestApp();
        Start(new SceneObject("Target"), "a", duration);

        // Even a frame in which no time passes completes such a tween and sets the end value.
        app.Step(seconds: 0);

        Assert.Equal(64, _value);
        Assert.Equal(["a completed"], _events);
    }

    [Theory]
    [InlineData("kill")]
    [InlineData("kill by target")]
    [InlineData("destroy")]
    public void A_killed_tween_stays_where_it_stood_and_spares_the_others(string cause)
    {
        using var app = new TestApp();
        var target = new SceneObject("Target");
        Tween tween = Start(target, "a");
        Watch(Tween.To(new SceneObject("Other"), () => 0, _ => { }, 1, 1), "other");
        // At 1 a frame the value stands at 16 when the tween is ended.
        app.Step(16);

        // Ending the tween directly, through its target or by destroying the target must look the
        // same: one killed event, the value left at 16, and nothing in the log.
        Action end = cause switch
        {
            "kill" => tween.Kill,
            "kill by target" => target.KillTweens,
            _ => target.DestroyNow,
        };
        end();
        Assert.False(tween.IsPlaying);
        app.StepSeconds(1);

        Assert.Equal(16, _value);
        Assert.Equal(["a killed", "other completed"], _events);
        Assert.Empty(app.Log.Entries);
    }

    [Fact]
    public void Callbacks_may_start_and_kill_tweens()
    {
        using var app = new TestApp();
        var target = new SceneObject("Target");
        // Handlers add up: the event from Watch is recorded first, then KillTweens runs. It hits
        // the second tween, which was due in this same step and so ends as killed.
        Start(target, "first", 0).OnCompleted(target.KillTweens);
        // The third tween is born during the step and has to wait for the next frame, although its
        // duration is zero.
        Start(target, "second", 0).OnKilled(() => Start(target, "third", 0));

        app.Step();
        Assert.Equal(["first completed", "second killed"], _events);
        app.Step();
        Assert.Equal(["first completed", "second killed", "third completed"], _events);
    }

    [Fact]
    public void What_throws_is_logged_once_and_the_rest_goes_on()
    {
        using var app = new TestApp();
        var target = new SceneObject("Target");
        // A setter that throws ends its tween as killed after one error; it is not tried again in
        // later frames.
        Watch(Tween.To(target, () => 0, _ => throw new InvalidOperationException("setter"), 1, 1), "a");
        // The throwing callback is attached before the one from Watch, which still has to run and
        // report the completion.
        Watch(Tween.To(target, () => 0, _ => { }, 1, 1).OnCompleted(() => throw new IOException("callback")), "b");

        app.StepSeconds(2);

        Assert.Equal(["a killed", "b completed"], _events);
        Assert.Collection(app.Log.Errors, e => Assert.Contains("setter", e), e => Assert.Contains("callback", e));
    }

    [Fact]
    public void Tweens_step_between_routines_and_the_late_pass_from_the_next_frame_at_any_time_scale()
    {
        using var app = new TestApp();
        // Scaled time stands still, yet the value moves on by 1, so tweens run on unscaled time.
        Time.Scale = 0;
        LateScript script = new SceneObject("Target").AddComponent<LateScript>();
        script.Late = () => _events.Add($"late {_value}");
        script.StartRoutine(Routine());

        app.Step(2);

        // In the first frame the routine starts the tween, which does not move yet, so the late
        // pass sees 0. In the second the routine still reads 0, then the tween steps, and the late
        // pass reads 1.
        Assert.Equal(["late 0", "routine 0", "late 1"], _events);

        IEnumerator Routine()
        {
            yield return null;
            Start(script, "a");
            yield return null;
            _events.Add($"routine {_value}");
        }
    }

    [Fact]
    public void Running_tweens_and_sounds_allocate_nothing()
    {
        using var app = new TestApp();
        var target = new SceneObject("Target", withRect: true);
        // A duration of 100 seconds keeps the tweens running through all the measured frames.
        Start(target, "a", duration: 100);
        ((RectTransform)target.Transform).TweenAnchoredPosition(Vector2.One, 100, Ease.BackOut);
        AudioSource source = TestClips.Source("a.wav", TestClips.Wav(1));
        (source.IsLooping, source.SpatialBlend) = (true, 1);
        source.Play();
        // The first frames may allocate while code is compiled and buffers grow, so they are left
        // out of the count.
        app.Step(10);

        // Counts only what this thread allocates, so work on other threads does not show here.
        long before = GC.GetAllocatedBytesForCurrentThread();
        app.Step(100);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>Moves the value to 64, which over one second is 1 a frame.</summary>
    private Tween Start(EngineObject target, string name, float duration = 1) =>
        Watch(Tween.To(target, () => _value, value => _value = value, 64, duration), name);

    /// <summary>
    /// Returns the same tween, so callers can chain handlers of their own, which then run after
    /// these.
    /// </summary>
    private Tween Watch(Tween tween, string name) =>
        tween.OnCompleted(() => _events.Add($"{name} completed")).OnKilled(() => _events.Add($"{name} killed"));

    private sealed class LateScript : ScriptComponent
    {
        public Action? Late { get; set; }

        protected override void OnLateFrame() => Late?.Invoke();
    }
}
