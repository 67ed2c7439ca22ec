using System.Diagnostics.CodeAnalysis;

namespace Kelvory;

/// <summary>What every pool of the kit offers. Pools are for the main thread only.</summary>
public interface IAbstractPool<T> where T : class
{
    /// <inheritdoc cref="RecyclablePoolConfig.ObjectType"/>
    RecycleObjectType ObjectType { get; }

    /// <inheritdoc cref="RecyclablePoolConfig.ReferenceType"/>
    Type? ReferenceType { get; }

    /// <inheritdoc cref="RecyclablePoolConfig.PoolId"/>
    string PoolId { get; }

    /// <inheritdoc cref="RecyclablePoolConfig.InitCreateCount"/>
    int? InitCreateCount { get; }

    /// <inheritdoc cref="RecyclablePoolConfig.MaxSpawnCount"/>
    int? MaxSpawnCount { get; }

    /// <inheritdoc cref="RecyclablePoolConfig.MaxDespawnCount"/>
    int? MaxDespawnCount { get; }

    /// <inheritdoc cref="RecyclablePoolConfig.AutoClearTime"/>
    float? AutoClearTime { get; }

    /// <inheritdoc cref="RecyclablePoolConfig.SpawnFunc"/>
    Func<object?>? SpawnFunc { get; set; }

    /// <inheritdoc cref="RecyclablePoolConfig.ReachMaxLimitType"/>
    PoolReachMaxLimitType ReachMaxLimitType { get; }

    /// <inheritdoc cref="RecyclablePoolConfig.DespawnDestroyType"/>
    PoolDespawnDestroyType DespawnDestroyType { get; }

    /// <inheritdoc cref="RecyclablePoolConfig.ClearType"/>
    PoolClearType ClearType { get; }

    /// <inheritdoc cref="RecyclablePoolConfig.IfIgnoreTimeScale"/>
    bool IfIgnoreTimeScale { get; }

    /// <summary>How many objects are idle.</summary>
    int GetCachedObjectCount();

    /// <summary>How many objects are in use.</summary>
    int GetUsedObjectCount();

    /// <summary>How many objects are idle or in use.</summary>
    int GetTotalObjectCount();

    /// <summary>Hands out the object idle the longest, else a new one; at the cap, the policy decides.</summary>
    T? SpawnObject();

    /// <summary>Does what <see cref="SpawnObject"/> does, and tells whether an object came out.</summary>
    bool TrySpawnObject([NotNullWhen(true)] out T? newObj);

    /// <summary>Takes an object back. False if it is not in use from this pool, or has been destroyed.</summary>
    bool DespawnObject(T? usedObj);

    /// <summary>Destroys every idle object.</summary>
    void ClearUnusedObjects();

    /// <summary>Clears idle objects and those in use, as <see cref="ClearType"/> says.</summary>
    void ClearAll();

    /// <summary>Advances the objects in use, oldest first, and despawns those whose time is up.</summary>
    void OnPoolUpdate(float deltaTime);

    /// <summary>The pool's configuration and its live counts.</summary>
    RecyclablePoolInfo GetPoolInfoReadOnly();
}
