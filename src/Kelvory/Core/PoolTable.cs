namespace Kelvory;

/// <summary>A manager's pools by key, with their descriptions in the order they were added.</summary>
internal sealed class PoolTable<TKey, TObject> where TKey : notnull where TObject : class
{
    private readonly Dictionary<TKey, PoolBase<TObject>> _pools = [];
    private PoolBase<TObject>[]? _snapshot;

    public List<RecyclablePoolInfo> Infos { get; } = [];

    public int Count => _pools.Count;

    /// <summary>The pools as they are now. A change makes a new array, so hooks cannot upset a walk.</summary>
    public ReadOnlySpan<PoolBase<TObject>> Pools => _snapshot ??= [.. _pools.Values];

    public PoolBase<TObject>? Find(TKey key) => _pools.TryGetValue(key, out PoolBase<TObject>? pool) ? pool : null;

    /// <summary>Gives the key to the pool. An earlier pool of the key keeps its objects and its description.</summary>
    public void Add(TKey key, PoolBase<TObject> pool)
    {
        _pools[key] = pool;
        _snapshot = null;
        Infos.Add(pool.GetPoolInfoReadOnly());
    }

    /// <summary>Forgets a pool and clears it.</summary>
    public bool Remove(TKey key)
    {
        // The key is freed first, so that a pool which a hook registers under it stays.
        if (!_pools.Remove(key, out PoolBase<TObject>? pool))
            return false;

        _snapshot = null;
        Infos.Remove(pool.GetPoolInfoReadOnly());
        pool.ClearAll();
        return true;
    }

    public bool ClearPool(TKey key, bool onlyUnused)
    {
        PoolBase<TObject>? pool = Find(key);
        if (onlyUnused)
            pool?.ClearUnusedObjects();
        else
            pool?.ClearAll();
        return pool is not null;
    }

    public void ClearUnusedObjects()
    {
        foreach (PoolBase<TObject> pool in Pools)
            pool.ClearUnusedObjects();
    }

    public void ClearPools()
    {
        foreach (PoolBase<TObject> pool in Pools)
            pool.ClearAll();
    }

    /// <summary>Lets go of every pool, without running any hook.</summary>
    public void ForgetPools()
    {
        _pools.Clear();
        _snapshot = null;
        Infos.Clear();
    }
}
