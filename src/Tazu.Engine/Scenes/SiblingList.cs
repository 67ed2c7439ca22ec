using System.Runtime.InteropServices;

namespace Tazu.Engine;

/// <summary>
/// Transforms in sibling order. A removal only leaves a hole, closed at the next read by position, so that emptying
/// a long list takes linear time in any order.
/// </summary>
internal sealed class SiblingList
{
    private readonly List<Transform?> _slots = [];

    public int Count { get; private set; }

    /// <summary>The siblings in order; valid until the list changes.</summary>
    public ReadOnlySpan<Transform> AsSpan()
    {
        CloseHoles();
        return CollectionsMarshal.AsSpan(_slots)!;
    }

    public void Add(Transform transform)
    {
        // A pool parks and takes objects for ever without reading by position.
        if (_slots.Count > 2 * Count + 8)
            CloseHoles();

        transform.Slot = _slots.Count;
        _slots.Add(transform);
        Count++;
    }

    public void Remove(Transform transform)
    {
        if (transform.Slot == _slots.Count - 1)
            _slots.RemoveAt(transform.Slot);
        else
            _slots[transform.Slot] = null;
        Count--;
    }

    public int IndexOf(Transform transform)
    {
        CloseHoles();
        return transform.Slot;
    }

    public void Move(Transform transform, int index)
    {
        _slots.RemoveAt(IndexOf(transform));
        _slots.Insert(Math.Clamp(index, 0, _slots.Count), transform);
        Renumber();
    }

    private void CloseHoles()
    {
        if (_slots.Count == Count)
            return;

        _slots.RemoveAll(static slot => slot is null);
        Renumber();
    }

    private void Renumber()
    {
        for (int i = 0; i < _slots.Count; i++)
            _slots[i]!.Slot = i;
    }
}
