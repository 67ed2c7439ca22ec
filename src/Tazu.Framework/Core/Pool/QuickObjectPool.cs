using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>A stack of idle objects that counts them and refuses one that is given back twice.</summary>
/// <param name="actionOnGet">Runs on every object that is handed out.</param>
/// <param name="actionOnRelease">Runs on every object that is accepted back.</param>
public class QuickObjectPool<T>(Action<T>? actionOnGet, Action<T>? actionOnRelease) where T : new()
{
    private readonly Stack<T> m_Stack = new();

    /// <summary>How many objects the pool has made.</summary>
    public int countAll { get; private set; }

    /// <summary>How many objects are handed out; below 0 after the pool was given objects it did not make.</summary>
    public int countActive => countAll - countInactive;

    /// <summary>How many objects are idle.</summary>
    public int countInactive => m_Stack.Count;

    /// <summary>The object that was given back last, or a new one.</summary>
    public T Get()
    {
        if (!m_Stack.TryPop(out T? element))
        {
            element = new T();
            countAll++;
        }

        actionOnGet?.Invoke(element);
        return element;
    }

    /// <summary>Gives an object back. One that is idle already is an error and changes nothing.</summary>
    public void Release(T element)
    {
        if (m_Stack.Contains(element))
        {
            Log.Error("release error. Trying to destroy object that is already released to pool.");
            return;
        }

        actionOnRelease?.Invoke(element);
        m_Stack.Push(element);
    }
}
