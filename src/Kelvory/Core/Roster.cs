namespace Kelvory;

/// <summary>
/// The books of one pool. An object holds a numbered slot for life; the idle queue and the in-use list link those
/// numbers, so moving an object between them takes constant time, allocates nothing and stores no reference.
/// </summary>
internal sealed class Roster<T> where T : class
{
    /// <summary>The slot that holds no object. It closes the in-use list into a ring.</summary>
    public const int None = 0;

    // By identity: a pooled record's own hash changes with its fields.
    private readonly Dictionary<object, int> _slotOf = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<int> _idle = new();
    private readonly Stack<int> _vacant = new();

    // The uses that running walks have yet to visit. A nested walk takes the stretch beyond its caller's.
    private readonly List<Use> _walks = [];
    private Slot[] _slots = new Slot[4];
    private int _lastSlot;
    private long _lastTicket;

    public int IdleCount => _idle.Count;

    public int InUseCount { get; private set; }

    public int OldestInUse => _slots[None].Next;

    public IEnumerable<T> Idle => _idle.Select(slot => this[slot]);

    public IEnumerable<T> InUse
    {
        get
        {
            for (int slot = OldestInUse; slot != None; slot = _slots[slot].Next)
                yield return this[slot];
        }
    }

    public T this[int slot] => _slots[slot].Item!;

    /// <summary>Gives a new object its slot. It is neither idle nor in use yet.</summary>
    public int Add(T item)
    {
        if (!_vacant.TryPop(out int slot))
            slot = ++_lastSlot;
        if (slot == _slots.Length)
            Array.Resize(ref _slots, slot * 2);

        _idle.EnsureCapacity(_lastSlot);
        _slots[slot].Item = item;
        _slotOf[item] = slot;
        return slot;
    }

    /// <summary>Forgets an object that is neither idle nor in use.</summary>
    public T Remove(int slot)
    {
        T item = this[slot];
        _slotOf.Remove(item);
        _slots[slot] = default;
        _vacant.Push(slot);
        return item;
    }

    public void EnqueueIdle(int slot) => _idle.Enqueue(slot);

    public bool TryDequeueIdle(out int slot) => _idle.TryDequeue(out slot);

    public bool TryFindInUse(T item, out int slot) => _slotOf.TryGetValue(item, out slot) && _slots[slot].Ticket != 0;

    public void AppendInUse(int slot)
    {
        Slot[] slots = _slots;
        int newest = slots[None].Previous;
        ref Slot entry = ref slots[slot];
        (entry.Previous, entry.Next, entry.Ticket) = (newest, None, ++_lastTicket);
        slots[newest].Next = slot;
        slots[None].Previous = slot;
        InUseCount++;
    }

    public void RemoveInUse(int slot)
    {
        Slot[] slots = _slots;
        ref Slot entry = ref slots[slot];
        slots[entry.Previous].Next = entry.Next;
        slots[entry.Next].Previous = entry.Previous;
        entry.Ticket = 0;
        InUseCount--;
    }

    /// <summary>Whether the object has stayed in use since the walk began, without a despawn in between.</summary>
    public bool Lasts(Use use) => _slots[use.Slot].Ticket == use.Ticket;

    /// <summary>Visits what is in use now, oldest first, skipping whatever is taken back before its turn.</summary>
    public Walk WalkInUse()
    {
        int first = _walks.Count;
        for (int slot = OldestInUse; slot != None; slot = _slots[slot].Next)
            _walks.Add(new Use(slot, _slots[slot].Ticket));
        return new Walk(this, first, _walks.Count);
    }

    /// <summary>One stay of an object in the in-use list.</summary>
    public readonly record struct Use(int Slot, long Ticket);

    public struct Walk(Roster<T> roster, int first, int end) : IDisposable
    {
        private readonly int _first = first;
        private int _next = first;

        public Use Current { get; private set; }

        public readonly Walk GetEnumerator() => this;

        public bool MoveNext()
        {
            while (_next < end)
            {
                Current = roster._walks[_next++];
                if (roster.Lasts(Current))
                    return true;
            }

            return false;
        }

        public readonly void Dispose() => roster._walks.RemoveRange(_first, end - _first);
    }

    private struct Slot
    {
        public T? Item;
        public int Previous;
        public int Next;

        /// <summary>Different for every spawn, and 0 while the object is not in use.</summary>
        public long Ticket;
    }
}
