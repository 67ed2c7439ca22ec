using System.Numerics;
using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>The maths of the gradient effects.</summary>
public static class UIGradientUtils
{
    private static readonly Vector2[] ms_verticesPositions = [new(0, 1), new(1, 1), new(1, 0), new(0, 0)];

    /// <summary>The corners of the unit square, in the order of a quad's vertices.</summary>
    public static ReadOnlySpan<Vector2> VerticePositions => ms_verticesPositions;

    /// <summary>The unit vector at an angle in degrees.</summary>
    public static Vector2 RotationDir(float angle)
    {
        (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(angle));
        return new Vector2(cos, sin);
    }

    /// <summary>Bends a direction by a rectangle's proportions. The result has length 1, or else is zero.</summary>
    public static Vector2 CompensateAspectRatio(Rect rect, Vector2 dir) =>
        new Vector2(dir.X * rect.Height / rect.Width, dir.Y).NormalizedOrZero();

    /// <summary>Maps a rectangle to the unit square, turned about its centre by the angle of a direction.</summary>
    public static Matrix2x3 LocalPositionMatrix(Rect rect, Vector2 dir)
    {
        (float cos, float sin) = (dir.X, dir.Y);
        float ax = rect.X / rect.Width + 0.5f;
        float ay = rect.Y / rect.Height + 0.5f;
        return new Matrix2x3(
            cos / rect.Width, sin / rect.Height, -(ax * cos - ay * sin - 0.5f),
            sin / rect.Width, cos / rect.Height, -(ax * sin + ay * cos - 0.5f));
    }

    /// <summary>How far a value lies from a to b, not clamped; 0 if the two are equal.</summary>
    public static float InverseLerp(float a, float b, float v) => a == b ? 0 : (v - a) / (b - a);

    /// <summary>Blends a1 to a2 and b1 to b2 along x, and then those two along y; not clamped.</summary>
    public static Color Bilerp(Color a1, Color a2, Color b1, Color b2, Vector2 t) =>
        Color.Lerp(Color.Lerp(a1, a2, t.X), Color.Lerp(b1, b2, t.X), t.Y);

    /// <summary>Fills a vertex with the blend of two, not clamped. Fourth components become 0.</summary>
    public static void Lerp(Vertex a, Vertex b, float t, ref Vertex c)
    {
        c.Position = Vector3.Lerp(a.Position, b.Position, t);
        c.Normal = Vector3.Lerp(a.Normal, b.Normal, t);
        c.Tangent = FirstThree(a.Tangent, b.Tangent);
        c.Color = new Color32(
            Channel(a.Color.R, b.Color.R), Channel(a.Color.G, b.Color.G),
            Channel(a.Color.B, b.Color.B), Channel(a.Color.A, b.Color.A));
        c.Uv0 = FirstThree(a.Uv0, b.Uv0);
        c.Uv1 = FirstThree(a.Uv1, b.Uv1);

        Vector4 FirstThree(Vector4 from, Vector4 to) => Vector4.Lerp(from, to, t) with { W = 0 };

        byte Channel(byte from, byte to) => (byte)(int)(from + (to - from) * t);
    }

    internal static Color Blend(Color from, Color to, float t) => Color.Lerp(from, to, Math.Clamp(t, 0, 1));

    /// <summary>A map of the plane, as <see cref="LocalPositionMatrix"/> makes it.</summary>
    public struct Matrix2x3(float m00, float m01, float m02, float m10, float m11, float m12)
    {
        /// <summary>The row that gives x: the factor on x, the negated factor on y, and the offset.</summary>
        public float m00 = m00, m01 = m01, m02 = m02;

        /// <summary>The row that gives y: the factor on x, the factor on y, and the offset.</summary>
        public float m10 = m10, m11 = m11, m12 = m12;

        /// <summary>Maps a point.</summary>
        public static Vector2 operator *(Matrix2x3 m, Vector2 v) =>
            new(m.m00 * v.X - m.m01 * v.Y + m.m02, m.m10 * v.X + m.m11 * v.Y + m.m12);
    }
}
