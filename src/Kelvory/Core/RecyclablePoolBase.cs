using System.Diagnostics.CodeAnalysis;

namespace Kelvory;

/// <summary>A pool that checks its configuration, numbers and names its objects, and runs their hooks.</summary>
[SuppressMessage("Usage", "CA2201", Justification = "Game code expects the general exception type from a pool.")]
public abstract class RecyclablePoolBase<T> : PoolBase<T>, IRecyclablePool<T> where T : class, IRecyclable
{
    private bool _ifInit;

    /// <summary>Sets the pool up. The hooks of the first objects run before a subclass's constructor body.</summary>
    /// <exception cref="Exception">The configuration is invalid, or its creator gave no object.</exception>
    protected RecyclablePoolBase(RecyclablePoolConfig config) => PoolInfo = InitByConfig(config);

    /// <summary>Copies the configuration, makes the first objects, and then checks the limits.</summary>
    protected virtual RecyclablePoolInfo InitByConfig(RecyclablePoolConfig config)
    {
        Require(!_ifInit, "Dranvel == Already Init!");
        Require(config is not null, "Dranvel == config is null!");
        Require(config.SpawnFunc is not null, "Dranvel == config.SpawnFunc is null!");

        RecyclablePoolInfo info = Configure(config);
        OnInitByParams(config.ExtraArgs);
        Prefill();
        _ifInit = true;

        if (ReachMaxLimitType is PoolReachMaxLimitType.RejectNull or PoolReachMaxLimitType.RecycleOldest)
            Require(MaxSpawnCount > 0, "MaxSpawnCount.Value should > 0");
        if (DespawnDestroyType == PoolDespawnDestroyType.DestroyToLimit)
            Require(MaxDespawnCount > 0, "MaxDespawnCount.Value should > 0");
        if (MaxSpawnCount is int cap)
        {
            Require((MaxDespawnCount ?? cap) <= cap, "MaxDespawnCount.Value should <= MaxSpawnCount.Value");
            Require((InitCreateCount ?? cap) <= cap, "InitCreateCount.Value should <= MaxSpawnCount.Value");
        }

        return info;
    }

    private protected sealed override T Create(int number)
    {
        if (SpawnFunc?.Invoke() is not T obj || IsLost(obj))
            throw new Exception($"Kelvory == GenerateObject {PoolId} Should not be null!");

        obj.PoolId = PoolId;
        obj.ObjectId = number;
        obj.Name = $"{PoolId}_{number}";
        OnObjectInit(obj);
        obj.OnObjectInit();
        return obj;
    }

    private protected sealed override void BeginUse(T obj)
    {
        OnObjectDequeue(obj);
        obj.OnObjectSpawn();
    }

    private protected sealed override float Advance(T obj, float deltaTime)
    {
        obj.OnObjectUpdate(deltaTime);
        return obj.UsedTime;
    }

    private protected sealed override void EndUse(T obj) => obj.OnObjectDespawn();

    private protected sealed override void Destroy(T obj)
    {
        obj.OnObjectDeInit();
        OnObjectDeInit(obj);
    }

    private static void Require([DoesNotReturnIf(false)] bool condition, string message)
    {
        if (!condition)
            throw new Exception(message);
    }
}
