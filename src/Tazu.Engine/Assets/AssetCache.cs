namespace Tazu.Engine;

/// <summary>
/// Turns the files of one source into assets, each once, and keeps them while anyone holds a reference. An asset holds
/// a reference to each asset that it names.
/// </summary>
/// <param name="read">Gives the bytes of a path, or null if the source has no such file.</param>
public sealed class AssetCache(Func<string, byte[]?> read)
{
    private const int MaxChainLength = 32;

    private readonly Dictionary<string, Entry> _entries = [];
    private readonly List<string> _chain = [];

    /// <summary>Whether the asset at a path is loaded.</summary>
    public bool Contains(string path) => _entries.ContainsKey(path);

    /// <summary>Gives the asset at a path and takes a reference to it.</summary>
    /// <returns>Null, with no reference taken, for a missing file or a damaged one. Only the latter is logged.</returns>
    public EngineObject? Acquire(string path)
    {
        if (!_entries.TryGetValue(path, out Entry? entry))
        {
            entry = Load(path);
            if (entry is null)
                return null;
            _entries.Add(path, entry);
        }

        entry.References++;
        return entry.Asset;
    }

    /// <summary>Gives a reference back. The last one unloads the asset. Nothing happens if it is not loaded.</summary>
    public void Release(string path)
    {
        if (!_entries.TryGetValue(path, out Entry? entry) || --entry.References > 0)
            return;

        _entries.Remove(path);
        entry.Asset.End();
        entry.Dependencies.ForEach(Release);
    }

    /// <summary>Unloads every asset, whoever holds it.</summary>
    public void Clear()
    {
        foreach (Entry entry in _entries.Values)
            entry.Asset.End();
        _entries.Clear();
    }

    private Entry? Load(string path)
    {
        if (_chain.Contains(path) || _chain.Count == MaxChainLength)
        {
            Log.Error($"{path}: assets refer to each other without end: {string.Join(" > ", _chain)}");
            return null;
        }

        if (read(path) is not { } bytes)
            return null;

        var file = new AssetFile(path, bytes, this);
        Entry? entry = null;
        _chain.Add(path);
        try
        {
            entry = new Entry(file.Decode(), file.Dependencies);
        }
        catch (InvalidDataException exception)
        {
            Log.Error($"{path}: {exception.Message}");
        }
        finally
        {
            _chain.RemoveAt(_chain.Count - 1);
            if (entry is null)
                file.Dependencies.ForEach(Release);
        }

        return entry;
    }

    private sealed record Entry(EngineObject Asset, List<string> Dependencies)
    {
        public int References { get; set; }
    }
}
