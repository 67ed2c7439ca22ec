namespace Tazu.Engine;

/// <summary>Finds and calls the components that take a pointer notice.</summary>
internal static class Receivers
{
    /// <summary>The object that was hit, or its nearest ancestor, on which a <typeparamref name="T"/> runs.</summary>
    public static SceneObject? Nearest<T>(SceneObject? hit) where T : class
    {
        for (Transform? at = hit?.Transform; at is not null; at = at.Parent)
        {
            foreach (Component component in at.SceneObject.Components)
            {
                if (component is T && IsListening(component))
                    return at.SceneObject;
            }
        }

        return null;
    }

    /// <summary>Gives a notice to each running receiver of an object. One that throws is logged.</summary>
    public static void Notify<T, TValue>(SceneObject? target, TValue value, Action<T, TValue> notice) where T : class
    {
        foreach (Component component in target is null ? [] : target.Components)
        {
            if (component is T receiver && IsListening(component))
                Guard.Run(static call => call.notice(call.receiver, call.value), (notice, receiver, value));
        }
    }

    private static bool IsListening(Component component) =>
        component is ScriptComponent { IsRunning: true } and not Widget { TakesPointer: false };
}
