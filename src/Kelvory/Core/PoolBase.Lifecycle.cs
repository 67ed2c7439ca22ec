using System.Diagnostics.CodeAnalysis;
using Tazu.Engine;

namespace Kelvory;

public abstract partial class PoolBase<T>
{
    private readonly Roster<T> _roster = new();
    private readonly bool _holdsEngineObjects = typeof(T).IsAssignableTo(typeof(EngineObject));
    private int _objectCounter;

    /// <summary>The idle objects, the longest parked first.</summary>
    protected IEnumerable<T> CachedQueue => _roster.Idle;

    /// <summary>The objects in use, the oldest first. Copy them before spawning or despawning any.</summary>
    protected IEnumerable<T> UsedList => _roster.InUse;

    private bool IsAtCap => ReachMaxLimitType != PoolReachMaxLimitType.Default
        && GetTotalObjectCount() >= MaxSpawnCount;

    /// <inheritdoc/>
    public int GetCachedObjectCount() => _roster.IdleCount;

    /// <inheritdoc/>
    public int GetUsedObjectCount() => _roster.InUseCount;

    /// <inheritdoc/>
    public int GetTotalObjectCount() => _roster.IdleCount + _roster.InUseCount;

    /// <inheritdoc/>
    public T? SpawnObject()
    {
        if (!TryTakeIdle(out int slot) && !TryMakeOrRecycle(out slot))
            return null;

        T obj = _roster[slot];
        try
        {
            BeginUse(obj);
        }
        catch
        {
            // The object is in neither list, so nothing else would ever free its slot.
            _roster.Remove(slot);
            throw;
        }

        _roster.AppendInUse(slot);
        return obj;
    }

    /// <inheritdoc/>
    public bool TrySpawnObject([NotNullWhen(true)] out T? newObj)
    {
        newObj = SpawnObject();
        return newObj is not null && !IsLost(newObj);
    }

    /// <inheritdoc/>
    public bool DespawnObject(T? usedObj)
    {
        if (usedObj is null)
            return false;
        if (_roster.TryFindInUse(usedObj, out int slot))
            return Despawn(slot);

        OnRefused(usedObj);
        return false;
    }

    /// <inheritdoc/>
    public void OnPoolUpdate(float deltaTime)
    {
        float limit = AutoClearTime ?? -1;
        foreach (Roster<T>.Use use in _roster.WalkInUse())
        {
            if (DropIfLost(use.Slot))
                continue;

            // The object's hook may despawn it, and may even get it handed out again.
            float usedTime = Advance(_roster[use.Slot], deltaTime);
            if (limit > 0 && usedTime >= limit && _roster.Lasts(use))
                Despawn(use.Slot);
        }
    }

    /// <inheritdoc/>
    public void ClearUnusedObjects() => TrimIdle(keep: 0);

    /// <inheritdoc/>
    public void ClearAll()
    {
        if (ClearType == PoolClearType.ClearToLimit && InitCreateCount is int keep)
        {
            foreach (Roster<T>.Use use in _roster.WalkInUse())
                Despawn(use.Slot);
            TrimIdle(keep);
        }
        else if (ClearType is PoolClearType.Default or PoolClearType.ClearToLimit)
        {
            ClearUnusedObjects();
            foreach (Roster<T>.Use use in _roster.WalkInUse())
                DropInUse(use.Slot);

            // An object's last hook may have despawned others that it owned.
            ClearUnusedObjects();
        }
    }

    /// <summary>Makes and parks the configured number of objects.</summary>
    private protected void Prefill()
    {
        for (int i = 0; i < InitCreateCount; i++)
        {
            if (TryMake(out int slot))
                Park(slot);
        }
    }

    private protected bool IsLost(T obj) => _holdsEngineObjects && obj is EngineObject { IsAlive: false };

    private bool TryTakeIdle(out int slot)
    {
        while (_roster.TryDequeueIdle(out slot))
        {
            if (!IsLost(_roster[slot]))
                return true;
            Drop(slot);
        }

        return false;
    }

    private bool TryMakeOrRecycle(out int slot)
    {
        // A scene change since the last update may have destroyed objects that still count towards the cap.
        if (_holdsEngineObjects && IsAtCap)
        {
            foreach (Roster<T>.Use use in _roster.WalkInUse())
                DropIfLost(use.Slot);
        }

        if (!IsAtCap)
            return TryMake(out slot);

        slot = _roster.OldestInUse;
        if (ReachMaxLimitType != PoolReachMaxLimitType.RecycleOldest || slot == Roster<T>.None)
            return false;

        TakeBack(slot);
        return true;
    }

    private bool TryMake(out int slot)
    {
        T? obj = Create(++_objectCounter);
        slot = obj is null ? Roster<T>.None : _roster.Add(obj);
        return obj is not null;
    }

    private bool Despawn(int slot)
    {
        if (DropIfLost(slot))
            return false;

        bool isSurplus = DespawnDestroyType == PoolDespawnDestroyType.DestroyToLimit
            && GetTotalObjectCount() > MaxDespawnCount;
        TakeBack(slot);
        if (isSurplus)
            Drop(slot);
        else
            Park(slot);
        return true;
    }

    private void TakeBack(int slot)
    {
        _roster.RemoveInUse(slot);
        try
        {
            EndUse(_roster[slot]);
        }
        catch
        {
            _roster.Remove(slot);
            throw;
        }
    }

    private void Park(int slot)
    {
        _roster.EnqueueIdle(slot);
        OnObjectEnqueue(_roster[slot]);
    }

    private void TrimIdle(int keep)
    {
        // Bounded by the count at the start, because hooks may park new objects as fast as these go.
        for (int left = _roster.IdleCount; left > 0 && _roster.IdleCount > keep; left--)
        {
            if (_roster.TryDequeueIdle(out int slot))
                Drop(slot);
        }
    }

    private bool DropIfLost(int slot)
    {
        bool isLost = IsLost(_roster[slot]);
        if (isLost)
            DropInUse(slot);
        return isLost;
    }

    private void DropInUse(int slot)
    {
        _roster.RemoveInUse(slot);
        Drop(slot);
    }

    private void Drop(int slot)
    {
        T obj = _roster.Remove(slot);
        if (IsLost(obj))
            OnLost(obj);
        else
            Destroy(obj);
    }
}
