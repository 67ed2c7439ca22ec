using Tazu.Engine;

/// <summary>Reaches the components of descendants by "/"-separated paths.</summary>
public static class MethodExtension
{
    /// <summary>
    /// The component of the descendant at a path, or of the object itself for an empty one; it is added first if
    /// there is none. A missing descendant is logged and gives null.
    /// </summary>
    public static T? GetOrAddComponent<T>(this Transform t, string path = "") where T : Component, new()
    {
        if (string.IsNullOrEmpty(path))
            return t.SceneObject.GetOrAddComponent<T>();

        Transform? target = t.Find(path);
        if (target is null)
            Log.Error($"GetOrAddComponent not Find GameObject at Path:{path}");
        return target?.SceneObject.GetOrAddComponent<T>();
    }

    // A call without a path fits the form in GameObjectExtension too. That one wins, as it needs no default argument.
    /// <inheritdoc cref="GetOrAddComponent{T}(Transform, string)"/>
    public static T? GetOrAddComponent<T>(this SceneObject go, string path = "") where T : Component, new() =>
        go.Transform.GetOrAddComponent<T>(path);

    /// <inheritdoc cref="GetOrAddComponent{T}(Transform, string)"/>
    public static T? GetOrAddComponent<T>(this ScriptComponent mono, string path = "") where T : Component, new() =>
        mono.Transform.GetOrAddComponent<T>(path);

    /// <summary>The component of the descendant at a path. If either is missing, logs that and gives null.</summary>
    public static T? GetComponentByPath<T>(this Transform transform, string path) where T : Component
    {
        Transform? target = transform.Find(path);
        T? component = target?.GetComponent<T>();
        if (target is null)
            Log.Error($"GetComponentByPath not Find GameObject at Path: {path}");
        else if (component is null)
            Log.Error($"GetComponentByPath not Find [ {typeof(T).FullName} ] Component at Path:{path} ");
        return component;
    }

    /// <inheritdoc cref="GetComponentByPath{T}(Transform, string)"/>
    public static T? GetComponentByPath<T>(this SceneObject go, string path) where T : Component =>
        go.Transform.GetComponentByPath<T>(path);

    /// <inheritdoc cref="GetComponentByPath{T}(Transform, string)"/>
    public static T? GetComponentByPath<T>(this ScriptComponent mono, string path) where T : Component =>
        mono.Transform.GetComponentByPath<T>(path);
}
