using System.Numerics;

namespace Tazu.Engine;

public partial class Transform
{
    private SiblingList? _children;
    private SiblingList? _siblings;

    /// <summary>The parent, or null at the top level.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>How many children there are.</summary>
    public int ChildCount => _children?.Count ?? 0;

    /// <summary>The children in order. Copy the span before adding, moving or destroying any of them.</summary>
    public ReadOnlySpan<Transform> Children => _children is null ? [] : _children.AsSpan();

    /// <summary>The place among the parent's children, from 0. A value out of range means first or last.</summary>
    public int SiblingIndex
    {
        get => _siblings?.IndexOf(this) ?? 0;
        set => _siblings?.Move(this, value);
    }

    /// <summary>Where the transform stands in its <see cref="SiblingList"/>, holes included.</summary>
    internal int Slot { get; set; }

    /// <summary>The child at a place among its siblings.</summary>
    public Transform GetChild(int index) => Children[index];

    /// <summary>The first descendant at a "/"-separated path of names, active or not; null if there is none.</summary>
    public Transform? Find(string path) => FindAmong(Children, path);

    /// <summary>Whether this is the given transform or one of its descendants.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Makes this the last child of another transform.</summary>
    /// <param name="parent">The new parent. None, or a destroyed one, means the top level.</param>
    /// <param name="keepWorldPose">Whether the pose stays as it is in the world, or relative to the parent.</param>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        parent = Exists(parent) ? parent : null;
        if (parent == Parent || !IsAlive)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"'{Name}' cannot become a child of itself or of its descendant.");
        if (!SceneObject.IsInScene || parent is { SceneObject.IsInScene: false })
            throw new InvalidOperationException($"'{Name}' cannot move within, into or out of a template.");

        (Vector3 position, Quaternion rotation, Vector3 scale) = (Position, Rotation, WorldScale);
        Unlink();
        Link(parent);
        if (keepWorldPose)
            (Position, Rotation, LocalScale) = (position, rotation, Unscale(scale, parent?.WorldScale ?? Vector3.One));
        SceneObject.RefreshActivity();
    }

    internal static Transform? FindAmong(ReadOnlySpan<Transform> siblings, ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        ReadOnlySpan<char> name = slash < 0 ? path : path[..slash];
        foreach (Transform sibling in siblings)
        {
            if (!name.SequenceEqual(sibling.Name))
                continue;

            // Siblings may share a name, so a miss below this one is not the end.
            if ((slash < 0 ? sibling : FindAmong(sibling.Children, path[(slash + 1)..])) is { } found)
                return found;
        }

        return null;
    }

    internal void Link(Transform? parent)
    {
        Parent = parent;
        if (parent is not null)
            _siblings = parent._children ??= new SiblingList();
        else if (SceneObject.IsInScene)
            _siblings = Host.Current.World.Roots;
        _siblings?.Add(this);
    }

    internal void Unlink()
    {
        _siblings?.Remove(this);
        _siblings = null;
        Parent = null;
    }
}
