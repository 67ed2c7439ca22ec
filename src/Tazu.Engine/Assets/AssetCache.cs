using System.Collections.Concurrent;

namespace Tazu.Engine;

/// <summary>
/// Turns the files of one source into assets, each once, and keeps them while anyone holds a reference. An asset holds
/// a reference to each asset that it names.
/// </summary>
/// <param name="read">Gives the bytes of a path, or null if there is no such file, on any thread.</param>
public sealed class AssetCache(Func<string, byte[]?> read)
{
    private const int MaxChainLength = 32;

    // Only the main thread changes it, but reading ahead asks it from another.
    private readonly ConcurrentDictionary<string, Entry> _entries = new(concurrencyLevel: 1, capacity: 31);
    private readonly List<string> _chain = [];
    private Dictionary<string, byte[]?>? _readAhead;

    /// <summary>Whether the asset at a path is loaded.</summary>
    public bool Contains(string path) => _entries.ContainsKey(path);

    /// <summary>Gives the asset at a path and takes a reference to it.</summary>
    /// <returns>Null, with no reference taken, for a missing or damaged file. Only damage is logged.</returns>
    public EngineObject? Acquire(string path)
    {
        if (!_entries.TryGetValue(path, out Entry? entry))
        {
            entry = Load(path);
            if (entry is null)
                return null;
            _entries[path] = entry;
        }

        entry.References++;
        return entry.Asset;
    }

    /// <summary>
    /// Like <see cref="Acquire"/>, but the file and those that it names are read on the thread pool. An asset that is
    /// loaded already is given inside the call.
    /// </summary>
    public async Task<EngineObject?> AcquireAsync(string path)
    {
        if (Contains(path))
            return Acquire(path);

        // Always in a later frame, however quick the other thread is, so that callers see one order of events.
        _readAhead = await Task.Run(() => ReadAhead(path))
            .ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.ForceYielding);
        try
        {
            return Acquire(path);
        }
        finally
        {
            _readAhead = null;
        }
    }

    /// <summary>Gives a reference back. The last one unloads the asset. Nothing happens if it is not loaded.</summary>
    public void Release(string path)
    {
        if (!_entries.TryGetValue(path, out Entry? entry) || --entry.References > 0)
            return;

        _entries.TryRemove(path, out _);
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

    private Dictionary<string, byte[]?> ReadAhead(string first)
    {
        Dictionary<string, byte[]?> files = [];
        Stack<string> wanted = new([first]);
        while (wanted.TryPop(out string? path))
        {
            if (Contains(path) || files.ContainsKey(path) || (files[path] = read(path)) is not { } bytes)
                continue;

            foreach (string named in new AssetFile(path, bytes, this).GuessDependencies())
                wanted.Push(named);
        }

        return files;
    }

    private Entry? Load(string path)
    {
        if (_chain.Contains(path) || _chain.Count == MaxChainLength)
        {
            Log.Error($"{path}: assets refer to each other without end: {string.Join(" > ", _chain)}");
            return null;
        }

        if (_readAhead is null || !_readAhead.TryGetValue(path, out byte[]? bytes))
            bytes = read(path);
        if (bytes is null)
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
