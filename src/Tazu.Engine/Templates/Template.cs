using System.Numerics;

namespace Tazu.Engine;

/// <summary>
/// Makes objects from a template: a tree loaded from a ".template" file, or any live object. The copy's references
/// to objects of the tree point into the copy.
/// </summary>
public static class Template
{
    /// <summary>Puts a copy into the scene, with the template's name and its pose relative to the parent.</summary>
    /// <param name="template">The tree to copy.</param>
    /// <param name="parent">The copy's parent. None, or a destroyed one, means the top level.</param>
    public static SceneObject Instantiate(SceneObject template, Transform? parent = null)
    {
        SceneObject instance = CopyUnder(template, parent);
        instance.RefreshActivity();
        return instance;
    }

    /// <summary>Puts a copy into the scene at a position and rotation of the world.</summary>
    public static SceneObject Instantiate(
        SceneObject template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        SceneObject instance = CopyUnder(template, parent);
        instance.Transform.Position = position;
        instance.Transform.Rotation = rotation;
        instance.RefreshActivity();
        return instance;
    }

    private static SceneObject CopyUnder(SceneObject template, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (!template.IsAlive)
            throw new ArgumentException($"The template '{template.Name}' has been destroyed.", nameof(template));
        if (parent is { IsAlive: true, SceneObject.IsInScene: false })
            throw new ArgumentException($"The parent '{parent.Name}' is part of a template.", nameof(parent));

        SceneObject instance = TreeCopier.Copy(template);
        instance.JoinScene(EngineObject.Exists(parent) ? parent : null);
        return instance;
    }
}
