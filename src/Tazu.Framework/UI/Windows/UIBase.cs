using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>
/// What windows and elements share. Each is a plain object tied to one scene object; from its awake to its destruction
/// its marked views and event handlers are bound.
/// </summary>
public abstract class UIBase
{
    /// <summary>The transform of <see cref="gameObject"/>; null before the awake and after destruction.</summary>
    public Transform transform = null!;

    /// <summary>The scene object; null before the awake and after destruction.</summary>
    public SceneObject gameObject = null!;

    private readonly EventBinder _evtBinder = new();
    private bool _isDestroyed;

    /// <summary>Whether the window was shown and has not been hidden since.</summary>
    public virtual bool IsOpening { get; protected set; }

    internal bool IsAlive => !_isDestroyed && EngineObject.Exists(gameObject);

    /// <summary>Takes over a scene object, binds the views and the handlers, and runs <see cref="OnAwake"/>.</summary>
    public virtual async Task Awake(SceneObject gameObj)
    {
        (gameObject, transform) = (gameObj, gameObj.Transform);
        UIViewBindingAttribute.BindingView(this, GetType(), transform);
        _evtBinder.Init(this);
        await OnAwake();
    }

    /// <summary>Runs <see cref="OnDestroy"/>, unbinds, and destroys the object. A second call does nothing.</summary>
    public virtual void Destroy()
    {
        if (_isDestroyed)
            return;

        _isDestroyed = true;
        try
        {
            OnDestroy();
        }
        finally
        {
            Unbind()?.Destroy();
        }
    }

    /// <summary>Activates or deactivates the scene object. The open state stays as it is.</summary>
    public virtual void SetActivatedState(bool activatedState) => gameObject.SetActive(activatedState);

    /// <summary>Waits for an awake. If it fails, nothing is left of it: no handler, and no object to draw.</summary>
    internal async Task AbandonOnFailure(Task awake)
    {
        try
        {
            await awake;
        }
        catch
        {
            // Without OnDestroy, which may count on all that OnAwake sets up.
            _isDestroyed = true;
            Unbind()?.DestroyNow();
            throw;
        }
    }

    /// <summary>Runs once, with the views bound. A window's id, name and flags are not known yet.</summary>
    protected abstract Task OnAwake();

    /// <summary>Runs once, while the views are still bound.</summary>
    protected abstract void OnDestroy();

    private SceneObject? Unbind()
    {
        _evtBinder.Dispose();
        UIViewBindingAttribute.UnBindingView(this, GetType());
        SceneObject? released = gameObject;
        (gameObject, transform) = (null!, null!);
        return released;
    }
}
