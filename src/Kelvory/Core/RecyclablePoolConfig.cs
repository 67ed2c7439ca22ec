namespace Kelvory;

/// <summary>How a pool is set up. The pool copies the values, so later changes do not reach it.</summary>
public sealed class RecyclablePoolConfig
{
    /// <summary>The kind of object that the pool holds; only reported.</summary>
    public RecycleObjectType ObjectType;

    /// <summary>The class of the pooled objects; only reported.</summary>
    public Type? ReferenceType;

    /// <summary>The pool's id, with which the names of recyclable objects begin.</summary>
    public string PoolId = "";

    /// <summary>Makes one new object.</summary>
    public Func<object?>? SpawnFunc;

    /// <summary>How many objects are made at set-up, and kept by <see cref="PoolClearType.ClearToLimit"/>.</summary>
    public int? InitCreateCount;

    /// <summary>What a spawn does at the cap.</summary>
    public PoolReachMaxLimitType ReachMaxLimitType;

    /// <summary>The cap on the total. <see cref="PoolReachMaxLimitType.Default"/> ignores it.</summary>
    public int? MaxSpawnCount;

    /// <summary>What becomes of a despawned object.</summary>
    public PoolDespawnDestroyType DespawnDestroyType;

    /// <summary>The total above which <see cref="PoolDespawnDestroyType.DestroyToLimit"/> destroys.</summary>
    public int? MaxDespawnCount;

    /// <summary>What clearing the whole pool does.</summary>
    public PoolClearType ClearType;

    /// <summary>Seconds in use after which the pool's update despawns an object; acts only above 0.</summary>
    public float? AutoClearTime;

    /// <summary>Whether the pool is to be updated with unscaled frame time.</summary>
    public bool IfIgnoreTimeScale;

    /// <summary>Values for the pool's own set-up. Scene pools take the parent of idle objects from the first.</summary>
    public object?[]? ExtraArgs = [];
}
