/*
 * Records hooks as text in call order, so that tests can compare whole sequences. The base
 * constructor already runs the prefill, so Calls may hold entries before a test does anything.
 */
namespace Kelvory.Tests;

/// <summary>A pool that writes down its own hooks and those of its objects, such as "pool.init1" and "init1".</summary>
internal sealed class RecordingPool(RecyclablePoolConfig config) : RecyclablePoolBase<Probe>(WithCreator(config))
{
    /// <summary>
    /// Has an initializer because those run before the base constructor, whose hooks already write
    /// here.
    /// </summary>
    private readonly List<string> _calls = [];

    /// <summary>Runs inside each hook.</summary>
    public Action<string, Probe>? OnHook { get; set; }

    public IEnumerable<int> Idle => CachedQueue.Select(probe => probe.Number);

    public IEnumerable<int> InUse => UsedList.Select(probe => probe.Number);

    public Probe[] Spawn(int count) => [.. Enumerable.Range(0, count).Select(_ => SpawnObject()!)];

    /// <summary>The hooks that an action runs.</summary>
    public string CallsOf(Action action)
    {
        _calls.Clear();
        action();
        return Calls;
    }

    public string Calls => string.Join(' ', _calls);

    /// <summary>
    /// The bare configuration has no creator, yet the repeated set-up is what gets reported.
    /// </summary>
    public void InitAgain() => InitByConfig(new());

    public void Record(string hook, Probe probe)
    {
        _calls.Add(hook + probe.Number);
        // Runs after the entry is written, so calls that it causes are listed behind their cause.
        OnHook?.Invoke(hook, probe);
    }

    protected override void OnInitByParams(object?[]? args) => _calls.Add($"params{args?.Length}");

    /// <summary>
    /// The pool's hook precedes the object's own, which therefore finds Pool and Number set.
    /// </summary>
    protected override void OnObjectInit(Probe obj)
    {
        (obj.Pool, obj.Number) = (this, obj.ObjectId);
        Record("pool.init", obj);
    }

    protected override void OnObjectEnqueue(Probe obj) => Record("pool.enqueue", obj);

    protected override void OnObjectDequeue(Probe obj) => Record("pool.dequeue", obj);

    protected override void OnObjectDeInit(Probe obj) => Record("pool.deinit", obj);

    private static RecyclablePoolConfig WithCreator(RecyclablePoolConfig config)
    {
        config.SpawnFunc ??= () => new Probe();
        return config;
    }
}
