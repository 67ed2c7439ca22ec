using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>
/// The base of a component of which one exists, across scenes. Once any component of the class has been destroyed,
/// the class has no instance for the rest of the run.
/// </summary>
public abstract class MonoSingleton<T> : ScriptComponent where T : MonoSingleton<T>
{
    private static T? _Instance;
    private static bool _applicationIsQuit;
    private static Transform? mRoot;

    static MonoSingleton() => Application.Ended += () => (_Instance, _applicationIsQuit, mRoot) = (null, false, null);

    /// <summary>The singleton, created on demand; null once it has been destroyed.</summary>
    public static T? Instance => _applicationIsQuit ? null : Exists(_Instance) ? _Instance : _Instance = FindOrCreate();

    /// <summary>Destroys the current instance's object at the end of the frame. No other takes its place.</summary>
    public static void ReleaseInstance()
    {
        if (Exists(_Instance))
            _Instance.SceneObject.Destroy();
    }

    /// <summary>The component has been created.</summary>
    protected abstract void OnAwake();

    /// <summary>The component is being destroyed.</summary>
    protected abstract void OnDispose();

    /// <inheritdoc/>
    protected sealed override void OnCreated()
    {
        if (!Exists(_Instance))
            _Instance = GetComponent<T>();
        SceneObject.MakePersistent();
        OnAwake();
    }

    /// <inheritdoc/>
    protected sealed override void OnQuit() => ReleaseInstance();

    /// <inheritdoc/>
    protected sealed override void OnDestroyed()
    {
        try
        {
            OnDispose();
        }
        finally
        {
            _applicationIsQuit = true;
            _Instance = null;
        }
    }

    private static T FindOrCreate()
    {
        if (!Exists(mRoot))
        {
            mRoot = new SceneObject("MonoSingletonRoot").Transform;
            mRoot.SceneObject.MakePersistent();
        }

        List<T> found = [];
        mRoot.SceneObject.GetComponentsInChildren(found);
        if (found is [T only])
        {
            only.Name = typeof(T).Name;
            return only;
        }

        foreach (T rival in found)
            rival.SceneObject.Destroy();

        var created = (T)new SceneObject(typeof(T).Name).AddComponent(typeof(T));
        created.Transform.SetParent(mRoot);
        return created;
    }
}
