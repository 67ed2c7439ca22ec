using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>Keeps named pools of scene objects, each made from one template.</summary>
public sealed class GameObjectPoolCtrl : BaseCtrl
{
    private readonly Dictionary<string, GameObjectPoolDetail> m_Pool = [];

    /// <summary>Adds a pool with room for at least one item. An existing pool keeps its settings.</summary>
    /// <returns>False, with an error entry, if the name belongs to a pool of another template.</returns>
    public bool AddNewPool(
        string poolName,
        string resPath,
        int maxCount = 1 << 24,
        PoolIsFullGetStrategy strategy = PoolIsFullGetStrategy.ReturnNull,
        PoolAutoClearType autoClearType = PoolAutoClearType.Never)
    {
        if (!m_Pool.TryGetValue(poolName, out GameObjectPoolDetail? pool))
            return m_Pool.TryAdd(poolName, new GameObjectPoolDetail(resPath, maxCount, strategy, autoClearType));
        if (pool.ResPath == resPath)
            return true;

        Log.Error($"Error :pool name [{poolName}] exist:[{pool.ResPath}] && [{resPath}] ");
        return false;
    }

    /// <summary>Whether there is a pool of that name.</summary>
    public bool HasPool(string poolName) => m_Pool.ContainsKey(poolName);

    /// <inheritdoc cref="Get{T}"/>
    public Task<GameObjectPoolItem?> Get(string poolName, Transform? parentTrans = null) =>
        Get<GameObjectPoolItem>(poolName, parentTrans);

    /// <summary>Hands out an idle item, or a new one. Requests in flight together may pass the capacity.</summary>
    /// <param name="poolName">The pool to take from.</param>
    /// <param name="parentTrans">The parent of a new item, by default this controller. An idle one stays put.</param>
    /// <returns>Null if the pool is unknown, or full and set to give nothing, or if no item could be made.</returns>
    public async Task<T?> Get<T>(string poolName, Transform? parentTrans = null) where T : GameObjectPoolItem, new()
    {
        if (FindPool(poolName) is not { } pool)
            return null;

        pool.DropDestroyedItems();
        T? item = pool.GetUnusingPoolItem() as T ?? (pool.IsPoolFull()
            ? TakeFromFull(pool) as T
            : await CreateItemAsync<T>(poolName, pool, parentTrans ?? GetParentNode()));
        item?.BeginUsePoolItem();
        return item;
    }

    /// <summary>Gives an item back to its pool.</summary>
    public void Release(GameObjectPoolItem? item)
    {
        if (Exists(item))
            Release(item.PoolName, item.ItemID);
        else
            Log.Error("Error: Release item is null!");
    }

    /// <summary>Gives the item with an id back to its pool.</summary>
    public void Release(string poolName, int itemID)
    {
        if (FindPool(poolName) is not { } pool)
            return;

        if (pool.Find(itemID) is { } item)
            item.EndUsePoolItem();
        else
            Log.Error($"Error: cannot find Pool [{poolName}] by ItemID [{itemID}]!");
    }

    /// <summary>Gives back every item that is in use, in all pools.</summary>
    public void ReleaseAllPools()
    {
        foreach (GameObjectPoolDetail pool in m_Pool.Values.ToArray())
            ReleaseItems(pool);
    }

    /// <summary>Destroys a pool's items and removes the pool.</summary>
    public void ClearPool(string poolName)
    {
        if (m_Pool.Remove(poolName, out GameObjectPoolDetail? pool))
            pool.ClearPool();
        else
            Log.Warning(UnknownPool(poolName));
    }

    /// <summary>Destroys the items of all pools and removes the pools.</summary>
    public void ClearAllPools()
    {
        foreach (string poolName in m_Pool.Keys.ToArray())
            ClearPool(poolName);
    }

    /// <summary>Applies each pool's <see cref="PoolAutoClearType"/>.</summary>
    public void AutoClearOnLoadScene()
    {
        foreach ((string poolName, GameObjectPoolDetail pool) in m_Pool.ToArray())
        {
            if (pool.ClearType == PoolAutoClearType.DestroyOnLoadNewScene)
                ClearPool(poolName);
            else if (pool.ClearType == PoolAutoClearType.PushInPoolOnLoadNewScene)
                ReleaseItems(pool);
        }
    }

    private static string UnknownPool(string poolName) => $"Error: m_Pool [{poolName}] has not been init!";

    private static GameObjectPoolItem? TakeFromFull(GameObjectPoolDetail pool)
    {
        if (pool.GetStrategy == PoolIsFullGetStrategy.ReturnFirst)
            return pool.Oldest;

        if (pool.GetStrategy != PoolIsFullGetStrategy.ReturnNull)
            Log.Error($"No handled pool strategy:{pool.GetStrategy}");
        return null;
    }

    private Transform GetParentNode() => Transform;

    private GameObjectPoolDetail? FindPool(string poolName)
    {
        if (!m_Pool.TryGetValue(poolName, out GameObjectPoolDetail? pool))
            Log.Error(UnknownPool(poolName));
        return pool;
    }

    private async Task<T?> CreateItemAsync<T>(string poolName, GameObjectPoolDetail pool, Transform parent)
        where T : GameObjectPoolItem, new()
    {
        if (await BaseEntity.LoaderCtrl.InstantiateGameObject(pool.ResPath, parent) is not { } instance)
            return null;

        // The pool was cleared while the template loaded: nothing could take this item back, or ever destroy it.
        if (m_Pool.GetValueOrDefault(poolName) != pool)
        {
            instance.DestroyNow();
            return null;
        }

        T item = instance.GetOrAddComponent<T>();
        pool.Add(item, poolName);
        return item;
    }

    private void ReleaseItems(GameObjectPoolDetail pool)
    {
        foreach (GameObjectPoolItem item in pool.GetAllUsingItems())
        {
            // Asked at its turn, because an earlier item's hook may have released or destroyed it.
            if (item is { IsAlive: true, IsUsing: true })
                Release(item);
        }
    }
}
