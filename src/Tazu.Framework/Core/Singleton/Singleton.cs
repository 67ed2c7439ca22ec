using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>The base of a plain object of which one exists at a time.</summary>
public abstract class Singleton<T> where T : class, new()
{
    private static T? _Instance;

    static Singleton() => Application.Ended += Release;

    /// <summary>Refuses a second instance.</summary>
    /// <exception cref="SingletonException"><see cref="Instance"/> has already made one.</exception>
    protected Singleton()
    {
        if (_Instance is not null)
            throw new SingletonException($"This {typeof(T).FullName} Singleton Instance is not null !!!");
    }

    /// <summary>The singleton, constructed on first use.</summary>
    public static T Instance => _Instance ??= new T();

    /// <summary>Forgets the instance, so that the next <see cref="Instance"/> is a new one.</summary>
    public static void Release() => _Instance = null;

    /// <summary>Sets the singleton up. It is for game code to call; the framework never does.</summary>
    public abstract void Init();
}
