/*
 * Compares per-object frame notices with two pool managers that look after the same number of
 * objects. All three benchmarks run the same single step; what differs is the setup tied to each
 * by name, which passes Setup its own way of spawning.
 */
using Kelvory;

namespace Tazu.Benchmarks.PoolKit;

/// <summary>A frame in which 1,000 objects count their time: by themselves, or through a manager's 10 pools.</summary>
public class PoolManagerBenchmarks
{
    private TestApp _app = null!;

    [GlobalSetup(Target = nameof(OwnFrameNotices))]
    public void SetupOwn() => Setup(template => Template.Instantiate(template).AddComponent<Ageing>());

    [GlobalSetup(Target = nameof(RecyclableManager))]
    public void SetupRecyclable() => Setup(template => RecyclableGOPoolKit.Instance.SimpleSpawn(template));

    [GlobalSetup(Target = nameof(SimpleManager))]
    public void SetupSimple() => Setup(template => SimpleGOPoolKit.Instance.SimpleSpawn(template));

    [GlobalCleanup]
    public void Cleanup() => _app.Dispose();

    [Benchmark(Baseline = true)]
    public void OwnFrameNotices() => _app.Step();

    [Benchmark]
    public void RecyclableManager() => _app.Step();

    [Benchmark]
    public void SimpleManager() => _app.Step();

    private void Setup(Action<SceneObject> spawn)
    {
        _app = new TestApp();
        for (int pool = 0; pool < 10; pool++)
        {
            // A new template on each round gives the managers ten pools of 100 objects; one shared
            // template would not spread them.
            var template = new SceneObject("Template");
            for (int i = 0; i < 100; i++)
                spawn(template);
        }
    }

    private sealed class Ageing : ScriptComponent
    {
        /// <summary>
        /// Does the timekeeping on the object itself, through one OnFrame call per object and
        /// frame.
        /// </summary>
        public float Age { get; private set; }

        protected override void OnFrame() => Age += Time.DeltaTime;
    }
}
