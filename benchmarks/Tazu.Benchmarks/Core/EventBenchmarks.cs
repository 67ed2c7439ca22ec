/*
 * Compares three ways to reach a handler by event name: a dictionary of delegates, a dictionary of
 * R3 subjects and the framework's event controller with pooled arguments. Start registers one
 * handler per name on each side, and each handler adds to the same field.
 */
using R3;
using Tazu.Framework;

namespace Tazu.Benchmarks;

/// <summary>Raising an event with one integer to one handler, found by name among the framework's 29.</summary>
public class EventBenchmarks
{
    private const string Name = EventDefines.Event_UIAfterShow;

    private readonly Dictionary<string, Action<int>> _delegates = [];
    private readonly Dictionary<string, Subject<int>> _subjects = [];
    private TestApp _app = null!;
    private int _sum;

    [GlobalSetup]
    public void Start()
    {
        _app = new TestApp().WithFramework();
        // Interned, so that a key is the same string object as the constant of equal text. The
        // lookups by Name need the constant's value to equal its field's name.
        foreach (string name in typeof(EventDefines).GetFields().Select(field => string.Intern(field.Name)))
        {
            _delegates[name] = value => _sum += value;
            (_subjects[name] = new()).Subscribe(value => _sum += value);
            BaseEntity.EventCtrl.AddListener(name, args => _sum += ((EventArgsOne<int>)args).param1);
        }
    }

    [GlobalCleanup]
    public void Stop() => _app.Dispose();

    [Benchmark(Baseline = true)]
    public void DictionaryOfDelegates() => _delegates[Name](1);

    [Benchmark]
    public void DictionaryOfR3Subjects() => _subjects[Name].OnNext(1);

    [Benchmark]
    public void PooledEvent() => BaseEntity.EventCtrl.TriggerEvent(EventArgsPool.Args1(Name, 1));
}
