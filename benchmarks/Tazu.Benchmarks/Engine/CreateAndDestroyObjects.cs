/*
 * Times a full life of many objects at two sizes. Cycle creates them, steps a frame, destroys them
 * in the order of creation and steps again, so the frames' own work on new and destroyed objects
 * is counted. A ratio near ten means that the cost per object does not grow with the number of
 * siblings.
 */
namespace Tazu.Benchmarks;

/// <summary>Creating, starting and destroying siblings, oldest first: ten times as many beside the few.</summary>
public class CreateAndDestroyObjects
{
    private readonly List<SceneObject> _objects = [];
    private TestApp _app = null!;

    [GlobalSetup]
    public void Start() => _app = new TestApp();

    [GlobalCleanup]
    public void Stop() => _app.Dispose();

    [Benchmark(Baseline = true)]
    public void OneThousand() => Cycle(1_000);

    [Benchmark]
    public void TenThousand() => Cycle(10_000);

    private void Cycle(int count)
    {
        for (int i = 0; i < count; i++)
            _objects.Add(new SceneObject("object").AddComponent<Idle>().SceneObject);
        _app.Step();

        foreach (SceneObject sceneObject in _objects)
            sceneObject.Destroy();
        _objects.Clear();
        _app.Step();
    }

    private sealed class Idle : ScriptComponent
    {
        protected override void OnFrame()
        {
        }
    }
}
