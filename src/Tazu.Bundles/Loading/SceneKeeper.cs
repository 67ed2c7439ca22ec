using Tazu.Engine;

namespace Tazu.Bundles;

/// <summary>Holds one reference to each scene, from the load of its bundle until another scene replaces it.</summary>
internal sealed class SceneKeeper
{
    private readonly Dictionary<SceneAsset, Hold> _holds = [];
    private SceneAsset? _running;

    public bool Load(Package package, string path) => Keep(package.Cache, path, package.Cache.Acquire(path));

    public async Task<bool> LoadAsync(Package package, string path) =>
        Keep(package.Cache, path, await package.Cache.AcquireAsync(path));

    public void OnOpening(SceneAsset scene)
    {
        SceneAsset? replaced = _running;
        _running = scene;
        if (replaced is not null && _holds.TryGetValue(replaced, out Hold? hold))
            ReleaseAsync(replaced, hold).Forget();
    }

    private bool Keep(AssetCache cache, string path, EngineObject? asset)
    {
        if (asset is not SceneAsset scene)
        {
            if (asset is not null)
                cache.Release(path);
            Log.Error($"Cannot load the scene bundle '{path}': there is no such scene.");
            return false;
        }

        if (_holds.ContainsKey(scene))
            cache.Release(path);

        // A new hold, which a release that is under way for the old one leaves alone.
        _holds[scene] = new Hold(cache, path);
        return true;
    }

    // A frame later, because a switch back to the scene may be queued already.
    private async Task ReleaseAsync(SceneAsset scene, Hold hold)
    {
        await FrameWait.NextFrame;
        if (scene != _running && _holds.GetValueOrDefault(scene) == hold)
        {
            _holds.Remove(scene);
            hold.Release();
        }
    }

    private sealed class Hold(AssetCache cache, string path)
    {
        public void Release() => cache.Release(path);
    }
}
