using System.Numerics;

namespace Tazu.Engine;

/// <summary>Where an object of a canvas stands on the screen, and what it inherits from its ancestors.</summary>
internal struct Placement
{
    /// <summary>The nearest canvas at or above the object.</summary>
    public Canvas Canvas;

    public int SortingOrder;

    /// <summary>The screen pixels in one unit of the root canvas.</summary>
    public float PixelsPerUnit;

    /// <summary>The object's rectangle in its own space.</summary>
    public Rect Rect;

    public Matrix3x2 ToScreen;

    /// <summary>Whether the object has been turned so far that its back is seen.</summary>
    public bool IsReversed;

    /// <summary>Multiplies every vertex as it is drawn, so that a fade rebuilds nothing.</summary>
    public Color Tint;

    public Rect? Clip;

    /// <summary>Leaves the object and its descendants out altogether.</summary>
    public bool IsHidden;

    /// <summary>Turns a parent's placement into that of one of its children.</summary>
    public void Descend(Transform child)
    {
        Vector2 position;
        if (child is RectTransform rect)
            (position, Rect) = (rect.PositionWithin(Rect), rect.RectWithin(Rect));
        else
            (position, Rect) = (child.LocalPosition.AsVector2(), default);

        var toParent = Matrix3x2.CreateScale(child.LocalScale.AsVector2());
        if (!child.LocalRotation.IsIdentity)
        {
            var turn = Matrix4x4.CreateFromQuaternion(child.LocalRotation);
            toParent *= new Matrix3x2(turn.M11, turn.M12, turn.M21, turn.M22, 0, 0);
            IsReversed ^= turn.M33 < 0;
        }

        toParent.Translation = position;
        ToScreen = toParent * ToScreen;
    }

    /// <summary>Narrows the clip to the upright box around the object's rectangle.</summary>
    public void ClipToRect()
    {
        var centre = Vector2.Transform(Rect.Min + Rect.Size / 2, ToScreen);
        Vector2 reach = Vector2.Abs(Vector2.TransformNormal(new Vector2(Rect.Width / 2, 0), ToScreen))
            + Vector2.Abs(Vector2.TransformNormal(new Vector2(0, Rect.Height / 2), ToScreen));
        (Vector2 min, Vector2 max) = (centre - reach, centre + reach);
        if (Clip is { } outer)
            (min, max) = (Vector2.Max(min, outer.Min), Vector2.Min(max, outer.Max));

        Clip = new Rect(min, max - min);
        IsHidden |= max.X <= min.X || max.Y <= min.Y;
    }

    /// <summary>Whether a point of the screen lies on the unclipped part of the object's rectangle.</summary>
    public readonly bool Covers(Vector2 point) =>
        Clip?.Contains(point) != false
        && Matrix3x2.Invert(ToScreen, out Matrix3x2 fromScreen)
        && Rect.Contains(Vector2.Transform(point, fromScreen));
}
