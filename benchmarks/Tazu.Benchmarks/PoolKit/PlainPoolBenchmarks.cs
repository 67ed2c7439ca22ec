/*
 * Compares one take and return on three pools: the Microsoft one, a pool object and the static kit
 * that finds its pool by class. Setup first takes InUse objects from the latter two and keeps them
 * out.
 */
using Kelvory;
using Microsoft.Extensions.ObjectPool;

namespace Tazu.Benchmarks.PoolKit;

/// <summary>Takes an idle plain object and gives it back, while others stay in use.</summary>
public class PlainPoolBenchmarks
{
    private readonly DefaultObjectPool<RecyclableObject> _peer = new(new DefaultPooledObjectPolicy<RecyclableObject>());
    private readonly RecyclableObjectPool _pool = new(new() { SpawnFunc = () => new RecyclableObject() });

    [Params(10, 10_000)]
    public int InUse { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        // The peer gets no such load, because DefaultObjectPool keeps no record of objects that
        // are out.
        for (int i = 0; i < InUse; i++)
        {
            _pool.SpawnObject();
            ObjectPoolKit.Spawn<RecyclableObject>();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => ObjectPoolKit.ClearAllPools(ifDestroy: true);

    [Benchmark(Baseline = true)]
    public void ExtensionsObjectPool() => _peer.Return(_peer.Get());

    [Benchmark]
    public bool Pool() => _pool.DespawnObject(_pool.SpawnObject());

    [Benchmark]
    public bool KitByClass() => ObjectPoolKit.Despawn(ObjectPoolKit.Spawn<RecyclableObject>());
}
