namespace Kelvory;

/// <summary>A read-only description of one pool: its configuration at set-up, and its counts as they are now.</summary>
public sealed class RecyclablePoolInfo(
    RecyclablePoolConfig config,
    Func<int>? getCachedCount,
    Func<int>? getUsedCount,
    Func<int>? getTotalCount,
    object? extraInfo)
{
    /// <inheritdoc cref="RecyclablePoolConfig.ObjectType"/>
    public RecycleObjectType ObjectType { get; } = config.ObjectType;

    /// <inheritdoc cref="RecyclablePoolConfig.ReferenceType"/>
    public Type? ReferenceType { get; } = config.ReferenceType;

    /// <inheritdoc cref="RecyclablePoolConfig.PoolId"/>
    public string PoolId { get; } = config.PoolId;

    /// <inheritdoc cref="RecyclablePoolConfig.InitCreateCount"/>
    public int? InitCreateCount { get; } = config.InitCreateCount;

    /// <inheritdoc cref="RecyclablePoolConfig.ReachMaxLimitType"/>
    public PoolReachMaxLimitType ReachMaxLimitType { get; } = config.ReachMaxLimitType;

    /// <inheritdoc cref="RecyclablePoolConfig.MaxSpawnCount"/>
    public int? MaxSpawnCount { get; } = config.MaxSpawnCount;

    /// <inheritdoc cref="RecyclablePoolConfig.DespawnDestroyType"/>
    public PoolDespawnDestroyType DespawnDestroyType { get; } = config.DespawnDestroyType;

    /// <inheritdoc cref="RecyclablePoolConfig.MaxDespawnCount"/>
    public int? MaxDespawnCount { get; } = config.MaxDespawnCount;

    /// <inheritdoc cref="RecyclablePoolConfig.ClearType"/>
    public PoolClearType ClearType { get; } = config.ClearType;

    /// <inheritdoc cref="RecyclablePoolConfig.AutoClearTime"/>
    public float? AutoClearTime { get; } = config.AutoClearTime;

    /// <inheritdoc cref="RecyclablePoolConfig.IfIgnoreTimeScale"/>
    public bool IfIgnoreTimeScale { get; } = config.IfIgnoreTimeScale;

    /// <summary>The pool that the record describes.</summary>
    public object? ExtraInfo { get; } = extraInfo;

    /// <summary>How many objects are idle.</summary>
    public int CachedObjectCount => getCachedCount?.Invoke() ?? 0;

    /// <summary>How many objects are in use.</summary>
    public int UsedObjectCount => getUsedCount?.Invoke() ?? 0;

    /// <summary>How many objects are idle or in use.</summary>
    public int TotalObjectCount => getTotalCount?.Invoke() ?? 0;

    /// <summary>The debug text of the configuration, which is always empty.</summary>
    public string GetDebugConfigInfo() => "";

    /// <summary>The debug text of the running state, which is always empty.</summary>
    public string GetDebugRunningInfo() => "";
}
