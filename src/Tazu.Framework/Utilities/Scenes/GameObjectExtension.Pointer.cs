using Tazu.Engine;
using Tazu.Framework;

public static partial class GameObjectExtension
{
    /// <summary>Sets the object's one click callback, and what it is given.</summary>
    public static void OnClick(this SceneObject go, Action<object?>? cb, object? args = null)
    {
        UIEventListener listener = Listener(go);
        listener.onClick = cb;
        listener.args = args;
    }

    /// <summary>Sets the object's one callback for a pointer going down.</summary>
    public static void OnClickDown(this SceneObject go, Action<PointerEvent>? cb) => Listener(go).onClickDown = cb;

    /// <summary>Sets the object's one callback for a pointer going up.</summary>
    public static void OnClickUp(this SceneObject go, Action<PointerEvent>? cb) => Listener(go).onClickUp = cb;

    /// <summary>Sets the object's one callback for the steps of a drag.</summary>
    public static void OnDrag(this SceneObject go, Action<PointerEvent>? cb) => Listener(go).onDrag = cb;

    /// <summary>Drops the object's four pointer callbacks.</summary>
    public static void RemoveAllEvents(this SceneObject go) => Listener(go).RemoveAll();

    private static UIEventListener Listener(SceneObject go) => go.GetOrAddComponent<UIEventListener>();
}
