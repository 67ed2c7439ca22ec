using Tazu.Engine;

namespace Kelvory;

/// <summary>One uncapped pool for each class of plain object. Nothing updates these pools.</summary>
public static class ObjectPoolKit
{
    private static readonly PoolTable<Type, IRecyclable> Table = new();

    static ObjectPoolKit() => Application.Ended += Table.ForgetPools;

    /// <summary>How many pools there are.</summary>
    public static int TotalCount => Table.Count;

    /// <summary>Hands out an object from the pool of its class, which is made on first use.</summary>
    public static T? Spawn<T>() where T : class, IRecyclable, new()
    {
        PoolBase<IRecyclable>? pool = Table.Find(typeof(T));
        if (pool is null)
            Table.Add(typeof(T), pool = new RecyclableObjectPool(GetPoolConfig<T>()));
        return pool.SpawnObject() as T;
    }

    /// <summary>Gives an object back to the pool of its own class. False if it is not in use from there.</summary>
    public static bool Despawn(IRecyclable? usedObj) =>
        usedObj is not null && Table.Find(usedObj.GetType()) is { } pool && pool.DespawnObject(usedObj);

    /// <summary>Clears the pool of exactly that class, or only its idle objects. False if there is none.</summary>
    public static bool ClearPoolByType(Type type, bool onlyClearUnused = false) =>
        Table.ClearPool(type, onlyClearUnused);

    /// <summary>Destroys the idle objects of every pool.</summary>
    public static void ClearAllUnusedObjects() => Table.ClearUnusedObjects();

    /// <summary>Destroys every object, and with <paramref name="ifDestroy"/> forgets the pools too.</summary>
    public static void ClearAllPools(bool ifDestroy = false)
    {
        Table.ClearPools();
        if (ifDestroy)
            Table.ForgetPools();
    }

    /// <summary>The live list of the pools' descriptions, in the order the pools were made.</summary>
    public static List<RecyclablePoolInfo> GetPoolsInfo() => Table.Infos;

    private static RecyclablePoolConfig GetPoolConfig<T>() where T : class, new() => new()
    {
        ObjectType = RecycleObjectType.Object,
        ReferenceType = typeof(T),
        PoolId = $"Reference_{typeof(T).FullName}",
        SpawnFunc = static () => new T(),
    };
}
