using System.Runtime.InteropServices;

namespace Tazu.Framework;

/// <summary>A pool of objects that know themselves whether they are in use, so that none is ever given back.</summary>
/// <param name="checkIsUsingFunc">Tells whether an object is in use.</param>
/// <param name="defaultCapacity">How many objects to reserve room for; none is made in advance.</param>
public class MarkedObjectPool<T>(Func<T, bool> checkIsUsingFunc, int defaultCapacity = 4) where T : class, new()
{
    private readonly List<T> _pool = new(defaultCapacity);

    /// <summary>The oldest object that is not in use, or a new one. Mark it before asking again.</summary>
    public T Get()
    {
        foreach (T candidate in CollectionsMarshal.AsSpan(_pool))
        {
            if (!checkIsUsingFunc(candidate))
                return candidate;
        }

        return Grow();
    }

    private T Grow()
    {
        var created = new T();
        _pool.Add(created);
        return created;
    }
}
