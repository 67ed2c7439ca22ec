namespace Tazu.Framework;

/// <summary>A stack of idle objects without any check or cap.</summary>
public class MiniObjectPool<T> where T : class, new()
{
    private readonly Stack<T> _pool = new();

    /// <summary>Makes a pool with some objects ready.</summary>
    public MiniObjectPool(int initCount)
    {
        for (int i = 0; i < initCount; i++)
            _pool.Push(new T());
    }

    /// <summary>The object that was given back last, or a new one.</summary>
    public T Get() => _pool.TryPop(out T? idle) ? idle : new T();

    /// <summary>Gives an object back. Do so once only.</summary>
    public void Release(T obj) => _pool.Push(obj);

    /// <summary>Drops the idle objects.</summary>
    public void Clear() => _pool.Clear();
}
