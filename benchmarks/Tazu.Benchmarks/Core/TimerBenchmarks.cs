/*
 * Measures timers in two ways: the cost of a frame with many of them running, beside as many R3
 * subscriptions, and the cost of adding one and stepping a frame. Each benchmark has its own
 * setup, so the timers of one do not weigh on another. The callbacks only count.
 */
using R3;
using Tazu.Framework;

namespace Tazu.Benchmarks;

/// <summary>One whole frame in which 10,000 timers fire; and the life of one timer, for its allocation.</summary>
public class TimerBenchmarks
{
    private const int Count = 10_000;

    private readonly SteppedFrames _frames = new();
    /// <summary>
    /// One delegate for all the timers, so that adding a timer does not also allocate a closure.
    /// </summary>
    private readonly TimerCallBack _count;
    private TestApp _app = null!;
    private long _calls;

    public TimerBenchmarks() => _count = () => _calls++;

    [GlobalSetup(Target = nameof(R3EveryUpdate))]
    public void Subscribe()
    {
        Start();
        for (int i = 0; i < Count; i++)
            Observable.EveryUpdate(_frames).Subscribe(_ => _calls++);
    }

    [GlobalSetup(Target = nameof(RunningTimers))]
    public void AddTimers()
    {
        Start();
        for (int i = 0; i < Count; i++)
            BaseEntity.TimerCtrl.AddUpdate("timer", _count);
    }

    [GlobalSetup(Target = nameof(AddFireAndReleaseOne))]
    public void Start() => _app = new TestApp().WithFramework();

    [GlobalCleanup]
    public void Stop() => _app.Dispose();

    [Benchmark(Baseline = true)]
    public void R3EveryUpdate() => _frames.Step();

    [Benchmark]
    public void RunningTimers() => _app.Step();

    [Benchmark]
    public void AddFireAndReleaseOne()
    {
        BaseEntity.TimerCtrl.AddTimer("once", 0, 0, _count);
        _app.Step();
    }

    /// <summary>A bare frame provider, so that the peer pays for nothing but its subscriptions.</summary>
    private sealed class SteppedFrames : FrameProvider
    {
        private readonly List<IFrameRunnerWorkItem> _items = [];
        private long _frame;

        public override long GetFrameCount() => _frame;

        /// <summary>
        /// Items are never removed and the result of MoveNext is ignored, so this provider suits
        /// only subscriptions that last for the whole run. Registering from inside a callback would
        /// break the loop in Step, which is enumerating this list.
        /// </summary>
        public override void Register(IFrameRunnerWorkItem callback) => _items.Add(callback);

        public void Step()
        {
            _frame++;
            foreach (IFrameRunnerWorkItem item in _items)
                item.MoveNext(_frame);
        }
    }
}
