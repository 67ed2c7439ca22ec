using Tazu.Engine;

namespace Tazu.Bundles;

/// <summary>The loaded assets of one package, and the references that callers hold to them.</summary>
internal sealed class Package
{
    // Apart from the cache's own counts, so that an unload too many cannot take an asset from one that refers to it.
    private readonly Dictionary<string, int> _references = [];

    /// <param name="read">Gives the bytes of a path or null, on any thread.</param>
    public Package(Func<string, byte[]?> read) => Cache = new AssetCache(read);

    public AssetCache Cache { get; }

    public EngineObject? Load(string path) => Count(path, Cache.Acquire(path));

    public async Task<EngineObject?> LoadAsync(string path) => Count(path, await Cache.AcquireAsync(path));

    public void Unload(string path)
    {
        if (!_references.TryGetValue(path, out int count))
            return;

        if (count == 1)
            _references.Remove(path);
        else
            _references[path] = count - 1;
        Cache.Release(path);
    }

    public void UnloadAll()
    {
        foreach (string path in _references.Keys.ToArray())
        {
            while (_references.ContainsKey(path))
                Unload(path);
        }
    }

    public void Close() => Cache.Clear();

    private EngineObject? Count(string path, EngineObject? asset)
    {
        if (asset is not null)
            _references[path] = _references.GetValueOrDefault(path) + 1;
        return asset;
    }
}
