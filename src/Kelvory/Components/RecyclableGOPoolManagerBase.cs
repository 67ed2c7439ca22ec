using System.Diagnostics.CodeAnalysis;
using Tazu.Engine;

namespace Kelvory;

/// <summary>A manager of pools of recyclable components, one for each template.</summary>
public abstract class RecyclableGOPoolManagerBase
    : TemplatePoolManager<RecyclableMonoBehaviour, RecyclableGameObjectPool>
{
    /// <summary>A text that goes into the ids of pools with the default configuration.</summary>
    public string PoolPrefix = "";

    /// <summary>Hands out a copy of a template. One of another class goes straight back, and null is given.</summary>
    public T? SimpleSpawn<T>(SceneObject? prefabTemplate) where T : RecyclableMonoBehaviour =>
        KeepIf<T>(SimpleSpawn(prefabTemplate));

    /// <summary>Hands out a copy of a template that is already registered.</summary>
    public new bool TrySpawn(int prefabHash, [NotNullWhen(true)] out RecyclableMonoBehaviour? recyclableObj) =>
        base.TrySpawn(prefabHash, out recyclableObj);

    /// <summary>Hands out a copy of a registered template. One of another class goes straight back.</summary>
    public bool TrySpawn<T>(int prefabHash, [NotNullWhen(true)] out T? recyclableObj) where T : RecyclableMonoBehaviour
    {
        recyclableObj = TrySpawn(prefabHash, out RecyclableMonoBehaviour? spawned) ? KeepIf<T>(spawned) : null;
        return recyclableObj is not null;
    }

    /// <summary>Gives an object back to the pool that made it, whatever is registered now.</summary>
    public bool Despawn(RecyclableMonoBehaviour? recyclableObj) => recyclableObj?.DespawnSelf() ?? false;

    /// <summary>The configuration of a template that is registered without one.</summary>
    public abstract RecyclablePoolConfig GetDefaultPrefabPoolConfig(
        string? poolPrefix, SceneObject prefabAsset, Func<RecyclableMonoBehaviour?>? spawnFunc);

    private protected sealed override RecyclablePoolConfig DefaultConfig(SceneObject prefabAsset) =>
        GetDefaultPrefabPoolConfig(PoolPrefix, prefabAsset, spawnFunc: null);

    private protected sealed override RecyclableGameObjectPool CreatePool(RecyclablePoolConfig config) => new(config);

    private protected sealed override RecyclableMonoBehaviour Adopt(SceneObject clone, int prefabHash)
    {
        RecyclableMonoBehaviour recyclable = clone.GetOrCreateRecyclableMono();
        recyclable.PrefabHash = prefabHash;
        return recyclable;
    }

    private static T? KeepIf<T>(RecyclableMonoBehaviour? spawned) where T : RecyclableMonoBehaviour
    {
        // The caller never sees an object of another class, and so could never give it back.
        if (spawned is not T)
            spawned?.DespawnSelf();
        return spawned as T;
    }
}
