namespace Kelvory;

/// <summary>What becomes of a despawned object.</summary>
public enum PoolDespawnDestroyType
{
    /// <summary>It is always kept.</summary>
    Default = 0,

    /// <summary>It is destroyed while the total exceeds <see cref="RecyclablePoolConfig.MaxDespawnCount"/>.</summary>
    DestroyToLimit = 1,
}
