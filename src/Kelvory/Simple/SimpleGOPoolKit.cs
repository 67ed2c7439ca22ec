using Tazu.Engine;

namespace Kelvory;

/// <summary>The game's one manager of plain scene objects. Reach it through <see cref="Instance"/>.</summary>
public class SimpleGOPoolKit : TemplatePoolManager<SceneObject, SimpleGameObjectPool>
{
    private static SimpleGOPoolKit? s_instance;

    // The template's hash by the instance id of each object handed out, since the objects know nothing of pools.
    private readonly Dictionary<int, int> _gameObjRelations = [];

    /// <summary>The manager. It is made on first use, survives scene loads, and is made anew if destroyed.</summary>
    public static SimpleGOPoolKit Instance =>
        Exists(s_instance) ? s_instance : s_instance = CreateInstance<SimpleGOPoolKit>(nameof(SimpleGOPoolKit));

    /// <summary>Gives an object back to its template's current pool. False if it is not in use from there.</summary>
    public bool Despawn(SceneObject? usedObj)
    {
        if (usedObj is null
            || !_gameObjRelations.TryGetValue(usedObj.InstanceId, out int prefabHash)
            || Table.Find(prefabHash) is not { } pool)
        {
            return false;
        }

        _gameObjRelations.Remove(usedObj.InstanceId);
        return pool.DespawnObject(usedObj);
    }

    /// <summary>The configuration of a template that is registered without one.</summary>
    public RecyclablePoolConfig GetSimpleGOPoolConfig(SceneObject prefabAsset, Func<SceneObject?>? spawnFunc) => new()
    {
        ObjectType = RecycleObjectType.GameObject,
        ReferenceType = typeof(SceneObject),
        PoolId = $"SimplePool_{prefabAsset.Name}_{prefabAsset.InstanceId}",
        SpawnFunc = spawnFunc,
    };

    /// <inheritdoc/>
    protected override void OnCreated() => YieldTo(s_instance, "SimpleGOPoolManager");

    private protected sealed override RecyclablePoolConfig DefaultConfig(SceneObject prefabAsset) =>
        GetSimpleGOPoolConfig(prefabAsset, spawnFunc: null);

    private protected sealed override SimpleGameObjectPool CreatePool(RecyclablePoolConfig config)
    {
        var pool = new SimpleGameObjectPool(config);

        // Or the table would grow with every scene change.
        pool.Lost += obj => _gameObjRelations.Remove(obj.InstanceId);
        return pool;
    }

    private protected sealed override SceneObject Adopt(SceneObject clone, int prefabHash) => clone;

    private protected sealed override SceneObject? Spawn(int prefabHash, PoolBase<SceneObject> pool)
    {
        SceneObject? obj = pool.SpawnObject();
        if (obj is not null)
            _gameObjRelations[obj.InstanceId] = prefabHash;
        return obj;
    }

    private protected sealed override void OnUnregistering(int prefabHash)
    {
        foreach ((int objectId, int relatedHash) in _gameObjRelations)
        {
            if (relatedHash == prefabHash)
                _gameObjRelations.Remove(objectId);
        }
    }

    private protected sealed override void OnPoolsCleared() => _gameObjRelations.Clear();
}
