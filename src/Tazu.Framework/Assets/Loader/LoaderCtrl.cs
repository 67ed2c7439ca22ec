using Tazu.Bundles;
using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>
/// Loads assets by path and counts the references to them. Every load that does not fault takes one reference, even
/// when it answers null; the asset is unloaded when the last has gone back.
/// </summary>
public sealed partial class LoaderCtrl : BaseCtrl
{
    private readonly Dictionary<string, AssetObject> m_assetOjbectDic = [];

    /// <summary>Starts the auto-release sweep and the answering of sprite-atlas requests. Call it once.</summary>
    public override void InitCtrl()
    {
        InitSpriteAtlasLoadCallback();
        AddAutoReleaseCheckTimer();
    }

    /// <summary>Loads an asset at once. Give the reference back with <see cref="Unload"/>.</summary>
    /// <returns>Null if it is missing, of another type, or still being loaded asynchronously.</returns>
    public T? Load<T>(string path) where T : EngineObject => Acquire(path)?.Object as T;

    /// <summary>Like <see cref="Load"/>, for a caller that keeps the reference for good.</summary>
    public T? LoadAndNeverRelease<T>(string path) where T : EngineObject => Load<T>(path);

    /// <summary>Loads an asset, within the call if it is cached. Give it back with <see cref="Unload"/>.</summary>
    /// <returns>Null, with an error entry, if it is missing or of another type.</returns>
    public async Task<T?> LoadAsync<T>(string path) where T : EngineObject
    {
        if (!m_assetOjbectDic.TryGetValue(path, out AssetObject? entry))
        {
            // Cached before the load starts, so that later loads of the path wait for this one.
            entry = StartEntry(path);
            m_assetOjbectDic.Add(path, entry);
            await FinishEntryAsync(entry, path);
        }

        entry.AddRefCount();
        var asset = await entry.GetObject() as T;
        if (asset is null)
            Log.Error($"Error cannot load :{path}");
        return asset;
    }

    /// <summary>Like <see cref="LoadAsync"/>, for a caller that keeps the reference for good.</summary>
    public Task<T?> LoadAndNeverReleaseAsync<T>(string path) where T : EngineObject => LoadAsync<T>(path);

    /// <summary>Gives one reference back. The last one unloads the asset.</summary>
    public void Unload(string path)
    {
        if (!m_assetOjbectDic.TryGetValue(path, out AssetObject? entry))
        {
            Log.Error($"Unload Asset Error :{path},cannot find in dic!");
            return;
        }

        // The load in flight counts its own reference only when it finishes, and the entry has to be there for that.
        bool isStillWanted = entry is { Status: AssetObjectStatus.Loading, RefCount: > 0 };
        entry.SubRefCount();
        if (entry.IsReleaseable() && !isStillWanted)
            Evict(entry, path);
    }

    /// <summary>Unloads every asset and forgets all references. Giving one back later logs an error.</summary>
    public void UnloadAllAssets()
    {
        m_assetOjbectDic.Clear();
        AssetObjectFactory.Clear();
        BundleManager.UnloadAll();
    }

    private static AssetObject StartEntry(string path)
    {
        AssetObject entry = AssetObjectFactory.Get(path);
        entry.LoadStart();
        return entry;
    }

    /// <summary>The entry of a path, with a reference taken; null, with none taken, if loading it faulted.</summary>
    private AssetObject? Acquire(string path)
    {
        if (!m_assetOjbectDic.TryGetValue(path, out AssetObject? entry))
        {
            try
            {
                entry = StartEntry(path);
                entry.LoadFinish(BundleManager.Load(path));
                m_assetOjbectDic.Add(path, entry);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
                return null;
            }
        }

        entry.AddRefCount();
        return entry;
    }

    private async Task FinishEntryAsync(AssetObject entry, string path)
    {
        try
        {
            entry.LoadFinish(await BundleManager.LoadAsync(path));
        }
        catch
        {
            // With no reference that anyone could give back, the entry would keep the path failed for good.
            entry.LoadFinish(null);
            if (entry.IsReleaseable() && m_assetOjbectDic.GetValueOrDefault(path) == entry)
                Evict(entry, path);
            throw;
        }

        if (entry.IsAbandoned)
            UnloadAsset(entry, path);
    }

    private void Evict(AssetObject entry, string path)
    {
        m_assetOjbectDic.Remove(path);
        entry.IsAbandoned = entry.Status == AssetObjectStatus.Loading;
        UnloadAsset(entry, path);
        if (!entry.IsAwaited)
            AssetObjectFactory.Release(entry);
    }

    // The bundle manager counts only the loads that gave an asset; unloading any other would take someone else's.
    private static void UnloadAsset(AssetObject entry, string path)
    {
        if (entry.Object is not null)
            BundleManager.Unload(path);
    }
}
