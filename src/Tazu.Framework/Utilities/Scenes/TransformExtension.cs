using System.Numerics;
using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>Changes a transform one axis at a time, turns it on the ground plane and searches below it.</summary>
public static partial class TransformExtension
{
    /// <summary>Turns upright to face a point of the ground plane, unless it stands on that point.</summary>
    public static void LookAt2D(this Transform transform, Vector2 lookAtPoint2D)
    {
        Vector3 direction = (lookAtPoint2D - transform.Position.ToVector2()).ToVector3();
        if (direction.Length() > 0)
            transform.Rotation = Rotations.LookingAlong(direction.NormalizedOrZero());
    }

    /// <summary>The child of a name or path, or else the first such child of a descendant, depth first.</summary>
    public static Transform? FindChildByChild(this Transform transform, string name)
    {
        Transform? found = transform.Find(name);
        for (int i = 0; found is null && i < transform.ChildCount; i++)
            found = transform.GetChild(i).FindChildByChild(name);
        return found;
    }
}
