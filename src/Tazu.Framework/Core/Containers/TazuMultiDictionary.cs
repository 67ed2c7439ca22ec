using System.Collections;

namespace Tazu.Framework;

/// <summary>A map from a key to many values, kept in the order of their addition as one run of a shared list.</summary>
public sealed class TazuMultiDictionary<TKey, TValue> : IEnumerable<KeyValuePair<TKey, TazuLinkedListRange<TValue>>>
    where TKey : notnull
{
    private readonly TazuLinkedList<TValue> m_LinkedList = new();
    private readonly Dictionary<TKey, TazuLinkedListRange<TValue>> m_Dictionary = [];

    // The map's own enumerator notices additions only; this counts its other changes.
    private int _stamp;

    /// <summary>How many keys there are.</summary>
    public int Count => m_Dictionary.Count;

    /// <summary>The values of a key; the default range, which cannot be enumerated, if it is absent.</summary>
    public TazuLinkedListRange<TValue> this[TKey key] => m_Dictionary.GetValueOrDefault(key);

    /// <summary>Gives the values of a key, and tells whether it is present.</summary>
    public bool TryGetValue(TKey key, out TazuLinkedListRange<TValue> range) =>
        m_Dictionary.TryGetValue(key, out range);

    /// <summary>Whether a key has any value.</summary>
    public bool Contains(TKey key) => m_Dictionary.ContainsKey(key);

    /// <summary>Whether a key has an equal value.</summary>
    public bool Contains(TKey key, TValue value) => this[key].Contains(value);

    /// <summary>Adds a value behind the others of its key, even if an equal one is there.</summary>
    public void Add(TKey key, TValue value)
    {
        if (TryGetValue(key, out TazuLinkedListRange<TValue> range))
            m_LinkedList.AddBefore(range.Terminal!, value);
        else
            m_Dictionary.Add(key, new(m_LinkedList.AddLast(value), m_LinkedList.AddLast(default(TValue)!)));
    }

    /// <summary>Removes a key's first equal value, and the key with its last; false if there is none.</summary>
    public bool Remove(TKey key, TValue value)
    {
        TazuLinkedListRange<TValue> range = this[key];
        if (range.Find(value) is not { } node)
            return false;

        if (node == range.First)
        {
            _stamp++;
            if (node.Next == range.Terminal)
            {
                m_LinkedList.Remove(range.Terminal!);
                m_Dictionary.Remove(key);
            }
            else
            {
                m_Dictionary[key] = new(node.Next, range.Terminal);
            }
        }

        m_LinkedList.Remove(node);
        return true;
    }

    /// <summary>Removes a key with all its values; false if it is absent.</summary>
    public bool RemoveAll(TKey key)
    {
        if (!m_Dictionary.Remove(key, out TazuLinkedListRange<TValue> range))
            return false;

        _stamp++;
        for (LinkedListNode<TValue>? node = range.First, next; node is not null; node = next)
        {
            next = node == range.Terminal ? null : node.Next;
            m_LinkedList.Remove(node);
        }

        return true;
    }

    /// <summary>Removes everything.</summary>
    public void Clear()
    {
        _stamp++;
        m_Dictionary.Clear();
        m_LinkedList.Clear();
    }

    /// <summary>Enumerates the keys with their ranges. It fails once a key or a first value has changed.</summary>
    public Enumerator GetEnumerator() => new(this);

    IEnumerator<KeyValuePair<TKey, TazuLinkedListRange<TValue>>>
        IEnumerable<KeyValuePair<TKey, TazuLinkedListRange<TValue>>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Steps through the keys of a multi-dictionary.</summary>
    public struct Enumerator : IEnumerator<KeyValuePair<TKey, TazuLinkedListRange<TValue>>>
    {
        private readonly TazuMultiDictionary<TKey, TValue> _owner;
        private readonly int _stamp;
        private Dictionary<TKey, TazuLinkedListRange<TValue>>.Enumerator m_Enumerator;

        internal Enumerator(TazuMultiDictionary<TKey, TValue> dictionary)
        {
            _owner = dictionary ?? throw new TazuException("Dictionary is invalid.");
            _stamp = dictionary._stamp;
            m_Enumerator = dictionary.m_Dictionary.GetEnumerator();
        }

        /// <inheritdoc/>
        public KeyValuePair<TKey, TazuLinkedListRange<TValue>> Current => m_Enumerator.Current;

        object IEnumerator.Current => Current;

        /// <inheritdoc/>
        public bool MoveNext()
        {
            ThrowIfChanged();
            return m_Enumerator.MoveNext();
        }

        /// <inheritdoc/>
        public void Reset()
        {
            ThrowIfChanged();
            Enumerators.Reset(ref m_Enumerator);
        }

        /// <inheritdoc/>
        public readonly void Dispose()
        {
        }

        private readonly void ThrowIfChanged()
        {
            if (_stamp != _owner._stamp)
                throw new InvalidOperationException("The collection was modified after its enumeration began.");
        }
    }
}
