using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>A capped stack of idle objects that a callback makes, some of them in advance.</summary>
public class BaseObjectPool<T> where T : class
{
    /// <summary>How many objects are made in advance by default.</summary>
    public const int RESERVED_SIZE = 4;

    /// <summary>How many idle objects are kept by default.</summary>
    public const int CAPCITY_SIZE = 16;

    private readonly Stack<T> stack = new();
    private readonly Func<T?>? createAction;
    private readonly Action<T?>? getAction;
    private readonly Action<T>? releaseAction;
    private readonly int capcity;

    /// <summary>Makes a pool and fills it.</summary>
    /// <param name="createAction">Makes an object.</param>
    /// <param name="getAction">Runs on every result of <see cref="Get"/>, even on null.</param>
    /// <param name="relaseAction">Runs on every object that is given back or made in advance.</param>
    /// <param name="reservedSize">How many objects to make in advance, within the cap.</param>
    /// <param name="capcity">The most idle objects to keep.</param>
    public BaseObjectPool(
        Func<T?>? createAction,
        Action<T?>? getAction,
        Action<T>? relaseAction,
        int reservedSize = RESERVED_SIZE,
        int capcity = CAPCITY_SIZE)
    {
        this.createAction = createAction;
        this.getAction = getAction;
        releaseAction = relaseAction;
        this.capcity = capcity;
        for (int i = 0; createAction is not null && i < Math.Min(reservedSize, capcity); i++)
            Release(createAction());
    }

    /// <summary>The object that was given back last, or a new one; null, with a warning, if none is made.</summary>
    public T? Get()
    {
        if (!stack.TryPop(out T? obj))
        {
            if (createAction is null)
                Log.Warning($"类型:{typeof(T).FullName}的创建方法不能为空！");
            obj = createAction?.Invoke();
        }

        if (obj is null)
            Log.Warning($"获取类型:{typeof(T).FullName}的物体失败！请检查!");
        getAction?.Invoke(obj);
        return obj;
    }

    /// <summary>Gives an object back, once only. Beyond the cap it is dropped, after the callback has run.</summary>
    public void Release(T? obj)
    {
        if (obj is null)
        {
            Log.Warning($"回收的{typeof(T).FullName}类型的物件为空！");
            return;
        }

        releaseAction?.Invoke(obj);
        if (stack.Count < capcity)
            stack.Push(obj);
    }

    /// <summary>Drops the idle objects without any callback.</summary>
    public void Clear() => stack.Clear();
}
