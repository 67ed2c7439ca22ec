using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>One entry of the loader's cache: the asset of a path, and the references that are held to it.</summary>
public sealed class AssetObject : IReleaseable
{
    private int _waiters;

    /// <summary>The asset path that the entry serves.</summary>
    public string ResourcePath { get; set; } = "";

    /// <summary>The asset; null until its load has finished, and after a failed one.</summary>
    public EngineObject? Object { get; private set; }

    /// <summary>The references that were taken and not yet given back.</summary>
    public int RefCount { get; private set; }

    /// <summary>How far the load has come.</summary>
    public AssetObjectStatus Status { get; private set; }

    /// <summary>Whether the path was unloaded while its load was in flight.</summary>
    internal bool IsAbandoned { get; set; }

    /// <summary>Whether a load has yet to write or read the entry, so that it must not serve another path.</summary>
    internal bool IsAwaited => Status == AssetObjectStatus.Loading || _waiters > 0;

    /// <summary>Counts one more reference.</summary>
    public void AddRefCount() => RefCount++;

    /// <summary>Counts one reference less. With none left, it logs an error instead.</summary>
    public void SubRefCount()
    {
        if (RefCount > 0)
            RefCount--;
        else
            Log.Error($"Error: Asset [{ResourcePath}]'s RefCount < 0!");
    }

    /// <summary>Whether no reference is held.</summary>
    public bool IsReleaseable() => RefCount == 0;

    /// <summary>Marks the entry as loading, and forgets the asset of the path that it served before.</summary>
    public void LoadStart() => (Object, Status) = (null, AssetObjectStatus.Loading);

    /// <summary>Stores the result of the load; null means that it failed.</summary>
    public void LoadFinish(EngineObject? obj) =>
        (Object, Status) = (obj, obj is null ? AssetObjectStatus.Error : AssetObjectStatus.LoadDone);

    /// <summary>Gives the asset: at once, or at the end of the frame in which a load in flight finishes.</summary>
    public async Task<EngineObject?> GetObject()
    {
        if (Status == AssetObjectStatus.Loading)
        {
            _waiters++;
            await TaskUtils.WaitUntil(() => Status != AssetObjectStatus.Loading);
            _waiters--;
        }

        return Object;
    }
}
