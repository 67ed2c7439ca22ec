/// <summary>Access by index to a linked list.</summary>
public static class LinkedListExtension
{
    /// <summary>The node at an index, reached from the nearer end.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The list has no such index.</exception>
    public static LinkedListNode<T> FindAt<T>(this LinkedList<T> list, int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, list.Count);

        bool fromFront = index < list.Count / 2;
        LinkedListNode<T> node = fromFront ? list.First! : list.Last!;
        for (int steps = fromFront ? index : list.Count - 1 - index; steps > 0; steps--)
            node = fromFront ? node.Next! : node.Previous!;
        return node;
    }
}
