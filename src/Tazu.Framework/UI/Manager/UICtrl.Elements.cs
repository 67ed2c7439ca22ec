using System.Numerics;
using Tazu.Engine;

namespace Tazu.Framework;

public sealed partial class UICtrl
{
    /// <summary>Makes an element from the template at an asset path. Its owner destroys it.</summary>
    /// <exception cref="InvalidOperationException">The template cannot be loaded, or the parent is gone.</exception>
    public async Task<T> CreateElement<T>(Transform parent, string path, UIBase parentUI) where T : UIElement, new() =>
        (T)await MakeElement(typeof(T), parent, path, parentUI);

    /// <inheritdoc cref="CreateElement{T}"/>
    /// <returns>Null if the class does not derive from <see cref="UIElement"/>.</returns>
    public async Task<UIElement?> CreateElement(Type type, Transform parent, string path, UIBase parentUI)
    {
        if (type.IsSubclassOf(typeof(UIElement)))
            return await MakeElement(type, parent, path, parentUI);

        Log.Error($"Type {type} 未继承自UIElement");
        return null;
    }

    private static async Task<UIElement> MakeElement(Type type, Transform parent, string path, UIBase parentUI)
    {
        // Constructed first, so that a class which cannot be leaves no object behind.
        var element = (UIElement)Activator.CreateInstance(type)!;
        await element.AbandonOnFailure(element.Awake(await InstantiateUI(path, parent), parentUI));
        return element;
    }

    private static async Task<SceneObject> InstantiateUI(string path, Transform parent)
    {
        SceneObject instance = await BaseEntity.LoaderCtrl.InstantiateGameObject(path, parent)
            ?? throw NoTemplate(path);
        Transform transform = instance.Transform;
        transform.SetLocalPositionZ(0);
        if (transform is RectTransform rect)
            rect.AnchoredPosition = Vector2.Zero;
        transform.LocalScale = Vector3.One;
        transform.LocalRotation = Quaternion.Identity;
        instance.SetActive(true);
        return instance;
    }
}
