using System.Collections;

namespace Tazu.Framework;

/// <summary>
/// A doubly linked list that reuses the nodes it removes, so that one of steady size allocates nothing. A removed node
/// will serve another value: do not keep it.
/// </summary>
public sealed class TazuLinkedList<T> : ICollection<T>, ICollection
{
    private readonly LinkedList<T> m_LinkedList = new();
    private readonly Queue<LinkedListNode<T>> m_CachedNodes = new();

    /// <summary>How many values the list holds.</summary>
    public int Count => m_LinkedList.Count;

    /// <summary>How many spare nodes wait to be reused.</summary>
    public int CachedNodeCount => m_CachedNodes.Count;

    /// <summary>The first node, or null.</summary>
    public LinkedListNode<T>? First => m_LinkedList.First;

    /// <summary>The last node, or null.</summary>
    public LinkedListNode<T>? Last => m_LinkedList.Last;

    /// <summary>Always false.</summary>
    public bool IsReadOnly => false;

    /// <summary>Always false.</summary>
    public bool IsSynchronized => false;

    /// <summary>An object to lock on; the list itself never does.</summary>
    public object SyncRoot => ((ICollection)m_LinkedList).SyncRoot;

    /// <summary>Adds a value at the back.</summary>
    public void Add(T value) => AddLast(value);

    /// <summary>Adds a value at the front and gives its node.</summary>
    public LinkedListNode<T> AddFirst(T value)
    {
        LinkedListNode<T> node = AcquireNode(value);
        AddFirst(node);
        return node;
    }

    /// <summary>Adds a value at the back and gives its node.</summary>
    public LinkedListNode<T> AddLast(T value)
    {
        LinkedListNode<T> node = AcquireNode(value);
        AddLast(node);
        return node;
    }

    /// <summary>Adds a value just before a node of this list and gives its node.</summary>
    public LinkedListNode<T> AddBefore(LinkedListNode<T> node, T value)
    {
        LinkedListNode<T> newNode = AcquireNode(value);
        AddBefore(node, newNode);
        return newNode;
    }

    /// <summary>Adds a value just after a node of this list and gives its node.</summary>
    public LinkedListNode<T> AddAfter(LinkedListNode<T> node, T value)
    {
        LinkedListNode<T> newNode = AcquireNode(value);
        AddAfter(node, newNode);
        return newNode;
    }

    /// <summary>Adds a node of no list at the front.</summary>
    public void AddFirst(LinkedListNode<T> node) => m_LinkedList.AddFirst(node);

    /// <summary>Adds a node of no list at the back.</summary>
    public void AddLast(LinkedListNode<T> node) => m_LinkedList.AddLast(node);

    /// <summary>Adds a node of no list just before a node of this list.</summary>
    public void AddBefore(LinkedListNode<T> node, LinkedListNode<T> newNode) => m_LinkedList.AddBefore(node, newNode);

    /// <summary>Adds a node of no list just after a node of this list.</summary>
    public void AddAfter(LinkedListNode<T> node, LinkedListNode<T> newNode) => m_LinkedList.AddAfter(node, newNode);

    /// <summary>Whether the list holds an equal value.</summary>
    public bool Contains(T value) => m_LinkedList.Contains(value);

    /// <summary>The first node with an equal value, or null.</summary>
    public LinkedListNode<T>? Find(T value) => m_LinkedList.Find(value);

    /// <summary>The last node with an equal value, or null.</summary>
    public LinkedListNode<T>? FindLast(T value) => m_LinkedList.FindLast(value);

    /// <inheritdoc cref="LinkedListExtension.FindAt{T}"/>
    public LinkedListNode<T> FindAt(int index) => m_LinkedList.FindAt(index);

    /// <summary>Removes the first equal value, and tells whether there was one.</summary>
    public bool Remove(T value)
    {
        if (Find(value) is not { } node)
            return false;

        Remove(node);
        return true;
    }

    /// <summary>Removes a node of this list. A walk that stands on it must read its successor first.</summary>
    public void Remove(LinkedListNode<T> node)
    {
        m_LinkedList.Remove(node);
        ReleaseNode(node);
    }

    /// <summary>Removes the first value.</summary>
    /// <exception cref="TazuException">The list is empty.</exception>
    public void RemoveFirst() => Remove(First ?? throw new TazuException("First is invalid."));

    /// <summary>Removes the last value.</summary>
    /// <exception cref="TazuException">The list is empty.</exception>
    public void RemoveLast() => Remove(Last ?? throw new TazuException("Last is invalid."));

    /// <summary>Removes every value and keeps the nodes as spares.</summary>
    public void Clear()
    {
        for (LinkedListNode<T>? node = First; node is not null; node = node.Next)
            ReleaseNode(node);
        m_LinkedList.Clear();
    }

    /// <summary>Drops the spare nodes.</summary>
    public void ClearCachedNodes() => m_CachedNodes.Clear();

    /// <summary>Copies the values, first to last, into an array from an index on.</summary>
    public void CopyTo(T[] array, int index) => m_LinkedList.CopyTo(array, index);

    /// <inheritdoc cref="CopyTo(T[], int)"/>
    public void CopyTo(Array array, int index)
    {
        // Checked beforehand, because the inner list would copy values until it met one that does not fit.
        ArgumentNullException.ThrowIfNull(array);
        if (array.GetType().GetElementType() is { } element
            && m_LinkedList.Any(value => value is not null && !element.IsInstanceOfType(value)))
        {
            throw new ArgumentException("The array cannot hold the list's values.", nameof(array));
        }

        ((ICollection)m_LinkedList).CopyTo(array, index);
    }

    /// <summary>Enumerates the values, first to last. It fails once the list has changed.</summary>
    public Enumerator GetEnumerator() => new(m_LinkedList);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private LinkedListNode<T> AcquireNode(T value)
    {
        if (!m_CachedNodes.TryDequeue(out LinkedListNode<T>? node))
            return new LinkedListNode<T>(value);

        node.Value = value;
        return node;
    }

    private void ReleaseNode(LinkedListNode<T> node)
    {
        node.Value = default!;
        m_CachedNodes.Enqueue(node);
    }

    /// <summary>Steps through the values of a list.</summary>
    public struct Enumerator : IEnumerator<T>
    {
        private LinkedList<T>.Enumerator m_Enumerator;

        internal Enumerator(LinkedList<T> linkedList) =>
            m_Enumerator = linkedList?.GetEnumerator() ?? throw new TazuException("Linked list is invalid.");

        /// <inheritdoc/>
        public T Current => m_Enumerator.Current;

        object? IEnumerator.Current => Current;

        /// <inheritdoc/>
        public bool MoveNext() => m_Enumerator.MoveNext();

        /// <inheritdoc/>
        public void Reset() => Enumerators.Reset(ref m_Enumerator);

        /// <inheritdoc/>
        public readonly void Dispose()
        {
        }
    }
}
