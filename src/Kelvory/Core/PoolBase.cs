namespace Kelvory;

/// <summary>
/// The policies that every pool of the kit follows. To make a pool of your own, derive
/// <see cref="RecyclablePoolBase{T}"/> or <see cref="SimpleGameObjectPool"/>.
/// </summary>
public abstract partial class PoolBase<T> : IAbstractPool<T> where T : class
{
    private protected PoolBase()
    {
    }

    /// <inheritdoc/>
    public RecycleObjectType ObjectType { get; private protected set; }

    /// <inheritdoc/>
    public string PoolId { get; private set; } = "";

    /// <inheritdoc/>
    public Func<object?>? SpawnFunc { get; set; }

    /// <inheritdoc/>
    public Type? ReferenceType { get; private set; }

    /// <inheritdoc/>
    public int? InitCreateCount { get; private set; }

    /// <inheritdoc/>
    public int? MaxSpawnCount { get; private set; }

    /// <inheritdoc/>
    public int? MaxDespawnCount { get; private set; }

    /// <inheritdoc/>
    public float? AutoClearTime { get; private set; }

    /// <inheritdoc/>
    public PoolReachMaxLimitType ReachMaxLimitType { get; private set; }

    /// <inheritdoc/>
    public PoolDespawnDestroyType DespawnDestroyType { get; private set; }

    /// <inheritdoc/>
    public PoolClearType ClearType { get; private set; }

    /// <inheritdoc/>
    public bool IfIgnoreTimeScale { get; private set; }

    /// <summary>The pool's description, made during set-up.</summary>
    protected RecyclablePoolInfo PoolInfo { get; private protected set; } = null!;

    /// <inheritdoc/>
    public RecyclablePoolInfo GetPoolInfoReadOnly() => PoolInfo;

    /// <inheritdoc cref="RecyclablePoolInfo.GetDebugConfigInfo"/>
    public string GetDebugConfigInfo() => "";

    /// <inheritdoc cref="RecyclablePoolInfo.GetDebugRunningInfo"/>
    public string GetDebugRunningInfo() => "";

    /// <summary>Receives the configuration's extra arguments, before any object is made.</summary>
    protected virtual void OnInitByParams(object?[]? args)
    {
    }

    /// <summary>An object was just made. Its own hook comes next.</summary>
    protected abstract void OnObjectInit(T obj);

    /// <summary>An object has joined the idle queue.</summary>
    protected abstract void OnObjectEnqueue(T obj);

    /// <summary>An object is being handed out. Its own hook comes next.</summary>
    protected abstract void OnObjectDequeue(T obj);

    /// <summary>An object is being dropped for good. Its own hook has already run.</summary>
    protected abstract void OnObjectDeInit(T obj);

    /// <summary>Makes the object of the given number and runs its creation hooks; null if none could be made.</summary>
    private protected abstract T? Create(int number);

    /// <summary>Runs the hooks of an object that is about to join the in-use list.</summary>
    private protected abstract void BeginUse(T obj);

    /// <summary>Lets time pass for an object in use, and gives its whole time in use.</summary>
    private protected abstract float Advance(T obj, float deltaTime);

    /// <summary>Runs the hooks of an object that was just taken back.</summary>
    private protected abstract void EndUse(T obj);

    /// <summary>Runs the last hooks of an object that the pool has dropped.</summary>
    private protected abstract void Destroy(T obj);

    /// <summary>The pool has dropped an object that was destroyed from outside. Such an object gets no hook.</summary>
    private protected virtual void OnLost(T obj)
    {
    }

    /// <summary>A despawn was refused, because the object is not in use.</summary>
    private protected virtual void OnRefused(T obj)
    {
    }

    /// <summary>Copies the configuration, and gives the record that describes this pool.</summary>
    private protected RecyclablePoolInfo Configure(RecyclablePoolConfig config)
    {
        ObjectType = config.ObjectType;
        ReferenceType = config.ReferenceType;
        PoolId = config.PoolId;
        SpawnFunc = config.SpawnFunc;
        ReachMaxLimitType = config.ReachMaxLimitType;
        DespawnDestroyType = config.DespawnDestroyType;
        ClearType = config.ClearType;
        InitCreateCount = config.InitCreateCount;
        MaxSpawnCount = config.MaxSpawnCount;
        MaxDespawnCount = config.MaxDespawnCount;
        AutoClearTime = config.AutoClearTime;
        IfIgnoreTimeScale = config.IfIgnoreTimeScale;
        return new RecyclablePoolInfo(config, GetCachedObjectCount, GetUsedObjectCount, GetTotalObjectCount, this);
    }
}
