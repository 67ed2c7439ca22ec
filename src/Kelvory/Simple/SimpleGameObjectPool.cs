using Tazu.Engine;

namespace Kelvory;

/// <summary>
/// A pool of plain scene objects, parked under the transform in the extra arguments. It checks no configuration
/// value, and a spawn gives null when no object can be made.
/// </summary>
public class SimpleGameObjectPool : PoolBase<SceneObject>, ISimpleGameObjectPool
{
    private readonly Dictionary<int, float> _usedTimes = [];
    private Transform? _cachedRoot;

    /// <summary>Sets the pool up. The hooks of the first objects run before a subclass's constructor body.</summary>
    public SimpleGameObjectPool(RecyclablePoolConfig config) => InitByConfig(config);

    /// <summary>Raised when the pool drops an object that was destroyed from outside.</summary>
    internal event Action<SceneObject>? Lost;

    /// <summary>The seconds in use of exactly the objects in use, by instance id.</summary>
    protected IReadOnlyDictionary<int, float> UsedTimeDic => _usedTimes;

    /// <summary>Copies the configuration and makes the first objects.</summary>
    protected void InitByConfig(RecyclablePoolConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        PoolInfo = Configure(config);
        ObjectType = RecycleObjectType.GameObject;
        OnInitByParams(config.ExtraArgs);
        Prefill();
    }

    /// <inheritdoc/>
    protected override void OnInitByParams(object?[]? args) => _cachedRoot = CachedRootArgument.Read(args);

    /// <summary>An object was just made.</summary>
    protected override void OnObjectInit(SceneObject obj)
    {
    }

    /// <summary>Parks an idle object, keeping its pose in the world.</summary>
    protected override void OnObjectEnqueue(SceneObject obj) => obj.Transform.SetParent(_cachedRoot);

    /// <summary>Moves an object that is being handed out to the top level, keeping its pose in the world.</summary>
    protected override void OnObjectDequeue(SceneObject obj) => obj.Transform.SetParent(null);

    /// <summary>Destroys an object that the pool has dropped.</summary>
    protected override void OnObjectDeInit(SceneObject obj) => obj.Destroy();

    private protected sealed override SceneObject? Create(int number)
    {
        if (SpawnFunc?.Invoke() is not SceneObject { IsAlive: true } obj)
            return null;

        OnObjectInit(obj);
        return obj;
    }

    private protected sealed override void BeginUse(SceneObject obj)
    {
        OnObjectDequeue(obj);
        _usedTimes[obj.InstanceId] = 0;
    }

    private protected sealed override float Advance(SceneObject obj, float deltaTime) =>
        _usedTimes[obj.InstanceId] += deltaTime;

    private protected sealed override void EndUse(SceneObject obj) => _usedTimes.Remove(obj.InstanceId);

    private protected sealed override void Destroy(SceneObject obj)
    {
        _usedTimes.Remove(obj.InstanceId);
        OnObjectDeInit(obj);
    }

    private protected sealed override void OnLost(SceneObject obj)
    {
        _usedTimes.Remove(obj.InstanceId);
        Lost?.Invoke(obj);
    }

    private protected sealed override void OnRefused(SceneObject obj) =>
        Log.Error($"Kelvory == Cannot find usedObj:{obj.Name}");
}
