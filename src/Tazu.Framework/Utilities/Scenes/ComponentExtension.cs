using Tazu.Engine;

/// <summary>Helpers for components.</summary>
public static class ComponentExtension
{
    /// <summary>Sets the active flag of the component's object, unless it has none or that is destroyed.</summary>
    public static void SetActive(this Component com, bool isActive)
    {
        if (EngineObject.Exists(com.SceneObject))
            com.SceneObject.SetActive(isActive);
    }
}
