using System.Numerics;

namespace Tazu.Engine;

/// <summary>The transform of a widget: a rectangle that is anchored in its parent's rectangle.</summary>
public sealed class RectTransform : Transform
{
    private static readonly Vector2 Centre = new(0.5f);

    private float _depth;

    internal RectTransform()
    {
    }

    /// <summary>The bottom left anchor, as a fraction of the parent's rectangle.</summary>
    [TemplateMember]
    public Vector2 AnchorMin { get; set; } = Centre;

    /// <summary>The top right anchor, as a fraction of the parent's rectangle.</summary>
    [TemplateMember]
    public Vector2 AnchorMax { get; set; } = Centre;

    /// <summary>The point that the object's position, rotation and scale refer to, as a fraction of its size.</summary>
    [TemplateMember]
    public Vector2 Pivot { get; set; } = Centre;

    /// <summary>How much larger the rectangle is than the space between its anchors.</summary>
    [TemplateMember]
    public Vector2 SizeDelta { get; set; }

    /// <summary>How far the pivot lies from the same fraction of the space between the anchors.</summary>
    [TemplateMember]
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The rectangle in the object's own space, where the pivot is the origin.</summary>
    public Rect Rect => RectWithin(ParentRect);

    /// <inheritdoc/>
    public override Vector3 LocalPosition
    {
        get => new(PositionWithin(ParentRect), _depth);
        set => (AnchoredPosition, _depth) = (value.AsVector2() - AnchorWithin(ParentRect), value.Z);
    }

    private Rect ParentRect => Parent is RectTransform parent ? parent.Rect : default;

    /// <summary><see cref="Rect"/> for a walk from the top that knows the parent's rectangle already.</summary>
    internal Rect RectWithin(Rect parent)
    {
        Vector2 size = parent.Size * (AnchorMax - AnchorMin) + SizeDelta;
        return new Rect(-size * Pivot, size);
    }

    /// <summary><see cref="LocalPosition"/> for a walk from the top that knows the parent's rectangle.</summary>
    internal Vector2 PositionWithin(Rect parent) => AnchorWithin(parent) + AnchoredPosition;

    internal override void CopyPose(Transform source)
    {
        base.CopyPose(source);
        var rect = (RectTransform)source;
        (AnchorMin, AnchorMax, Pivot) = (rect.AnchorMin, rect.AnchorMax, rect.Pivot);
        (SizeDelta, AnchoredPosition, _depth) = (rect.SizeDelta, rect.AnchoredPosition, rect._depth);
    }

    private Vector2 AnchorWithin(Rect parent) => parent.Min + parent.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot);
}
