namespace Tazu.Benchmarks;

/// <summary>A whole frame over 10,000 components, beside a plain loop of the same virtual calls.</summary>
public class FrameOverComponents
{
    private const int Count = 10_000;

    private readonly Worker[] _workers = new Worker[Count];
    private TestApp _app = null!;

    [GlobalSetup]
    public void Start()
    {
        // Two classes on both sides, so that neither loop gets its call inlined for there being only one.
        _app = new TestApp();
        for (int i = 0; i < Count; i++)
            _workers[i] = i % 2 == 0 ? new AddingWorker() : new SubtractingWorker();
        for (int i = 0; i < Count; i++)
            new SceneObject("worker").AddComponent(i % 2 == 0 ? typeof(Adding) : typeof(Subtracting));
        _app.Step();
    }

    [GlobalCleanup]
    public void Stop() => _app.Dispose();

    [Benchmark(Baseline = true)]
    public void VirtualCalls()
    {
        foreach (Worker worker in _workers)
            worker.Work();
    }

    [Benchmark]
    public void Frame() => _app.Host.RunFrame();

    private abstract class Worker
    {
        public int Total;

        public abstract void Work();
    }

    private sealed class AddingWorker : Worker
    {
        public override void Work() => Total++;
    }

    private sealed class SubtractingWorker : Worker
    {
        public override void Work() => Total--;
    }

    private sealed class Adding : ScriptComponent
    {
        public int Total;

        protected override void OnFrame() => Total++;
    }

    private sealed class Subtracting : ScriptComponent
    {
        public int Total;

        protected override void OnFrame() => Total--;
    }
}
