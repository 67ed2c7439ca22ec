using System.Numerics;

namespace Tazu.Framework;

/// <summary>Vectors on the ground plane, which is X and Z, with Y up.</summary>
public static class Vector3Extension
{
    private const float NegligibleLength = 0.00001f;

    /// <summary>The point's place on the ground: (X, Z).</summary>
    public static Vector2 ToVector2(this Vector3 vector3) => new(vector3.X, vector3.Z);

    /// <summary>The point of a place on the ground.</summary>
    public static Vector3 ToVector3(this Vector2 vector2) => vector2.ToVector3(0);

    /// <summary>The point at a height above a place on the ground.</summary>
    public static Vector3 ToVector3(this Vector2 vector2, float y) => new(vector2.X, y, vector2.Y);

    /// <summary>The distance along the ground, whatever the heights.</summary>
    public static float Distance2D(this Vector3 v1, Vector3 v2) => Vector2.Distance(v1.ToVector2(), v2.ToVector2());

    /// <summary>Whether all three components are exactly 0.</summary>
    public static bool IsDefault(this Vector3 v) => v == Vector3.Zero;

    /// <summary>The point at a fraction of the way; fractions outside 0 to 1 lie beyond the ends.</summary>
    public static Vector3 GetBetweenPoint(this Vector3 start, Vector3 end, float percent = 0.5f) =>
        start + (end - start).NormalizedOrZero() * (Vector3.Distance(start, end) * percent);

    internal static Vector3 NormalizedOrZero(this Vector3 v) =>
        v.Length() > NegligibleLength ? Vector3.Normalize(v) : Vector3.Zero;

    internal static Vector2 NormalizedOrZero(this Vector2 v) => v.AsVector3().NormalizedOrZero().AsVector2();
}
