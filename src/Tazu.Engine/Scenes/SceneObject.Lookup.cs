namespace Tazu.Engine;

public sealed partial class SceneObject
{
    /// <summary>The first object of the scene at a "/"-separated path from the top level, active or not.</summary>
    public static SceneObject? Find(string path) =>
        Transform.FindAmong(Host.Current.World.Roots.AsSpan(), path)?.SceneObject;

    /// <summary>The first live component of the object that is a <typeparamref name="T"/>, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (Component component in Components)
        {
            if (component is T match && component.IsAlive)
                return match;
        }

        return null;
    }

    /// <summary>The first live component of the object that is of the given class, or null.</summary>
    public Component? GetComponent(Type type)
    {
        foreach (Component component in Components)
        {
            if (type.IsInstanceOfType(component) && component.IsAlive)
                return component;
        }

        return null;
    }

    /// <summary>The first matching component of the object or, depth first, of a descendant.</summary>
    public Component? GetComponentInChildren(Type type, bool includeInactive = false)
    {
        List<Component> components = [];
        GetComponentsInChildren(components, includeInactive);
        return components.Find(type.IsInstanceOfType);
    }

    /// <summary>Appends the matching components of the object and then, depth first, of its descendants.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;

        AppendComponents(results);
        foreach (Transform child in Transform.Children)
            child.SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>
    /// Calls the parameterless method of the given name on each script component that has one, whatever its access.
    /// A method that throws is logged, and the others are still called.
    /// </summary>
    /// <param name="methodName">The name of the message.</param>
    /// <param name="except">A component that does not get the message, usually the sender.</param>
    public void SendMessage(string methodName, Component? except = null)
    {
        for (int i = 0, count = _components.Count; i < count; i++)
        {
            if (_components[i] is ScriptComponent { IsAlive: true } script && script != except)
                Messages.Deliver(script, methodName);
        }
    }

    private void AppendComponents<T>(List<T> results) where T : class
    {
        foreach (Component component in Components)
        {
            if (component is T match && component.IsAlive)
                results.Add(match);
        }
    }
}
