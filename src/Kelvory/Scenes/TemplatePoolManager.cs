using System.Diagnostics.CodeAnalysis;
using Tazu.Engine;

namespace Kelvory;

/// <summary>
/// What the two scene managers share: one pool for each template, updated every frame. A template is known by its
/// <see cref="EngineObject.InstanceId"/>, which the operations call its hash.
/// </summary>
/// <typeparam name="TObject">What the pools hand out.</typeparam>
/// <typeparam name="TPool">The class of the pools.</typeparam>
public abstract class TemplatePoolManager<TObject, TPool> : ScriptComponent
    where TObject : EngineObject
    where TPool : PoolBase<TObject>
{
    private readonly Dictionary<int, SceneObject> _prefabTemplates = [];
    private bool _ifAppQuit;

    private protected TemplatePoolManager()
    {
    }

    /// <summary>The inactive parent that hides idle objects. A manager that was placed by hand has none.</summary>
    protected Transform? CachedRoot { get; set; }

    private protected PoolTable<int, TObject> Table { get; } = new();

    /// <summary>Whether both a template and a pool are registered under the hash.</summary>
    public bool IfPoolValid(int prefabHash) =>
        _prefabTemplates.ContainsKey(prefabHash) && Table.Find(prefabHash) is not null;

    /// <summary>
    /// Makes a pool for a template. Ask <see cref="IfPoolValid"/> first: a second pool takes the place of the first
    /// without clearing it.
    /// </summary>
    /// <param name="prefabAsset">The template. It stays the caller's.</param>
    /// <param name="config">The pool's set-up. A missing creator or missing extra arguments are written in.</param>
    public TPool RegisterPrefab(SceneObject prefabAsset, RecyclablePoolConfig? config = null)
    {
        int prefabHash = prefabAsset.InstanceId;
        config ??= DefaultConfig(prefabAsset);
        config.SpawnFunc ??= () => DefaultCreateObjectFunc(prefabHash);
        if (config.ExtraArgs is null or [])
            config.ExtraArgs = [CachedRoot];

        _prefabTemplates[prefabHash] = prefabAsset;
        TPool pool = CreatePool(config);
        Table.Add(prefabHash, pool);
        return pool;
    }

    /// <summary>Forgets a template, and clears and forgets its pool. False if it had no pool.</summary>
    public bool UnRegisterPrefab(int prefabHash)
    {
        _prefabTemplates.Remove(prefabHash);
        OnUnregistering(prefabHash);
        return Table.Remove(prefabHash);
    }

    /// <summary>Hands out a copy of a template, registering it if need be. Null if none is to be had.</summary>
    public TObject? SimpleSpawn(SceneObject? prefabTemplate)
    {
        if (!Exists(prefabTemplate))
            return null;

        int prefabHash = prefabTemplate.InstanceId;
        return Spawn(prefabHash, Table.Find(prefabHash) ?? RegisterPrefab(prefabTemplate));
    }

    /// <summary>Hands out a copy of a template that is already registered.</summary>
    public bool TrySpawn(int prefabHash, [NotNullWhen(true)] out TObject? newObj)
    {
        newObj = Table.Find(prefabHash) is { } pool ? Spawn(prefabHash, pool) : null;
        return Exists(newObj);
    }

    /// <summary>Clears a template's pool, or only its idle objects. False if it has no pool.</summary>
    public bool ClearPoolByAssetHash(int prefabHash, bool onlyClearUnused = false) =>
        Table.ClearPool(prefabHash, onlyClearUnused);

    /// <summary>Destroys the idle objects of every pool.</summary>
    public void ClearAllUnusedObjects() => Table.ClearUnusedObjects();

    /// <summary>Clears every pool by its own policy.</summary>
    /// <param name="ifDestroy">Whether to destroy what is still parked, and forget all pools and templates.</param>
    public void ClearAllPools(bool ifDestroy)
    {
        Table.ClearPools();
        OnPoolsCleared();
        if (!ifDestroy)
            return;

        if (Exists(CachedRoot))
        {
            for (int i = CachedRoot.ChildCount - 1; i >= 0; i--)
                CachedRoot.GetChild(i).SceneObject.Destroy();
        }

        _prefabTemplates.Clear();
        Table.ForgetPools();
    }

    /// <summary>The live list of the pools' descriptions, in the order of registration.</summary>
    public List<RecyclablePoolInfo> GetPoolsInfo() => Table.Infos;

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        foreach (PoolBase<TObject> pool in Table.Pools)
            pool.OnPoolUpdate(pool.IfIgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime);
    }

    /// <inheritdoc/>
    protected override void OnQuit() => _ifAppQuit = true;

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        if (!_ifAppQuit)
            ClearAllPools(ifDestroy: true);
    }

    /// <summary>Makes a manager on a persistent object of the given name, with its cached root.</summary>
    private protected static TManager CreateInstance<TManager>(string name)
        where TManager : TemplatePoolManager<TObject, TPool>, new()
    {
        var owner = new SceneObject(name);
        var cachedRoot = new SceneObject("CachedRoot");
        cachedRoot.Transform.SetParent(owner.Transform, keepWorldPose: false);
        cachedRoot.SetActive(false);

        TManager manager = owner.AddComponent<TManager>();
        manager.CachedRoot = cachedRoot.Transform;
        owner.MakePersistent();
        return manager;
    }

    /// <summary>Destroys this manager's object if the one instance already lives.</summary>
    private protected void YieldTo(EngineObject? instance, string managerName)
    {
        if (!Exists(instance))
            return;

        Log.Error($"Kelvory == Don't attach {managerName} on any object, use SimpleGOPoolManager.Instance instead!");
        SceneObject.Destroy();
    }

    private protected abstract RecyclablePoolConfig DefaultConfig(SceneObject prefabAsset);

    private protected abstract TPool CreatePool(RecyclablePoolConfig config);

    /// <summary>Turns a fresh copy of a template into what the pools hold.</summary>
    private protected abstract TObject Adopt(SceneObject clone, int prefabHash);

    private protected virtual TObject? Spawn(int prefabHash, PoolBase<TObject> pool) => pool.SpawnObject();

    private protected virtual void OnUnregistering(int prefabHash)
    {
    }

    private protected virtual void OnPoolsCleared()
    {
    }

    private TObject? DefaultCreateObjectFunc(int prefabHash)
    {
        if (_prefabTemplates.TryGetValue(prefabHash, out SceneObject? template) && template.IsAlive)
            return Adopt(Template.Instantiate(template), prefabHash);

        Log.Error($"Kelvory == Cannot create object: {prefabHash}");
        return null;
    }
}
