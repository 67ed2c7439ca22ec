using Tazu.Engine;

namespace Tazu.Testing;

/// <summary>Builds widgets in code.</summary>
public static class WidgetPlacement
{
    /// <summary>Adds a child with a component, at an area that is measured from the parent's bottom left.</summary>
    public static T Place<T>(this SceneObject parent, Rect area) where T : Component, new()
    {
        var rect = (RectTransform)new SceneObject(typeof(T).Name, withRect: true).Transform;
        rect.SetParent(parent.Transform, keepWorldPose: false);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = default;
        (rect.AnchoredPosition, rect.SizeDelta) = (area.Min, area.Size);
        return rect.SceneObject.AddComponent<T>();
    }
}
