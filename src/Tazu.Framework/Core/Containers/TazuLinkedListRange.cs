using System.Collections;

namespace Tazu.Framework;

/// <summary>A run of consecutive nodes, from a first node up to, but not including, a terminal node.</summary>
public readonly struct TazuLinkedListRange<T> : IEnumerable<T>
{
    /// <summary>Names the run between two nodes.</summary>
    /// <exception cref="TazuException">A node is missing, or both are the same.</exception>
    public TazuLinkedListRange(LinkedListNode<T>? first, LinkedListNode<T>? terminal)
    {
        First = first;
        Terminal = terminal;
        ThrowIfInvalid();
    }

    /// <summary>Whether the range has two different nodes. The default range has none.</summary>
    public bool IsValid => First is not null && Terminal is not null && First != Terminal;

    /// <summary>The first node of the run.</summary>
    public LinkedListNode<T>? First { get; }

    /// <summary>The node behind the run.</summary>
    public LinkedListNode<T>? Terminal { get; }

    /// <summary>How many nodes the run has, found by walking it.</summary>
    public int Count
    {
        get
        {
            int count = 0;
            for (LinkedListNode<T>? node = First; node is not null && node != Terminal; node = node.Next)
                count++;
            return count;
        }
    }

    /// <summary>Whether the run holds an equal value.</summary>
    public bool Contains(T value) => Find(value) is not null;

    /// <summary>Enumerates the values of the run.</summary>
    /// <exception cref="TazuException">The range is not valid.</exception>
    public Enumerator GetEnumerator()
    {
        ThrowIfInvalid();
        return new Enumerator(this);
    }

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal LinkedListNode<T>? Find(T value)
    {
        for (LinkedListNode<T>? node = First; node is not null && node != Terminal; node = node.Next)
        {
            if (EqualityComparer<T>.Default.Equals(node.Value, value))
                return node;
        }

        return null;
    }

    private void ThrowIfInvalid()
    {
        if (!IsValid)
            throw new TazuException("Range is invalid.");
    }

    /// <summary>Steps through the values of a range. It ends early if the node ahead of it is removed.</summary>
    public struct Enumerator : IEnumerator<T>
    {
        private readonly TazuLinkedListRange<T> m_TazuLinkedListRange;
        private LinkedListNode<T>? m_Current;

        internal Enumerator(TazuLinkedListRange<T> range)
        {
            m_TazuLinkedListRange = range;
            m_Current = range.First;
        }

        /// <inheritdoc/>
        public T Current { get; private set; } = default!;

        readonly object? IEnumerator.Current => Current;

        /// <inheritdoc/>
        public bool MoveNext()
        {
            if (m_Current?.List is null || m_Current == m_TazuLinkedListRange.Terminal)
                return false;

            Current = m_Current.Value;
            m_Current = m_Current.Next;
            return true;
        }

        /// <inheritdoc/>
        public void Reset() => this = new Enumerator(m_TazuLinkedListRange);

        /// <inheritdoc/>
        public readonly void Dispose()
        {
        }
    }
}
