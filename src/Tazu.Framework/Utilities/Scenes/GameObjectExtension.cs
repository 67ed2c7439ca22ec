using Tazu.Engine;

/// <summary>Helpers for scene objects.</summary>
public static partial class GameObjectExtension
{
    /// <summary>The object's component of a class, which is added first if it has none.</summary>
    public static T GetOrAddComponent<T>(this SceneObject gameObject) where T : Component, new() =>
        gameObject.GetComponent<T>() ?? gameObject.AddComponent<T>();

    /// <inheritdoc cref="GetOrAddComponent{T}"/>
    public static Component GetOrAddComponent(this SceneObject gameObject, Type type) =>
        gameObject.GetComponent(type) ?? gameObject.AddComponent(type);

    /// <summary>Whether the object belongs to the scene, and not to a template.</summary>
    public static bool InScene(this SceneObject gameObject) => gameObject.IsInScene;

    /// <summary>Sets the layer of the object and of all its descendants, active or not.</summary>
    public static void SetLayerRecursively(this SceneObject gameObject, int layer)
    {
        gameObject.Layer = layer;
        foreach (Transform child in gameObject.Transform.Children)
            child.SceneObject.SetLayerRecursively(layer);
    }
}
