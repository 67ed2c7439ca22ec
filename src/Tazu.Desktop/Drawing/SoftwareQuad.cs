using System.Numerics;
using Tazu.Engine;

namespace Tazu.Desktop;

/// <summary>Fits quads to the ways of the software renderer.</summary>
internal static class SoftwareQuad
{
    // Wide, because the renderer rounds a cut to whole texels, which would make an ordinary image tremble as it moves.
    private static readonly Vector2 Margin = new(1024);

    /// <summary>One corner of a quad, as the renderer should get it on a screen of this size.</summary>
    public static DrawVertex Corner(ReadOnlySpan<DrawVertex> quad, int index, Vector2 screen)
    {
        // It rounds a quad's place and size apart, which would open seams between neighbours.
        DrawVertex corner = quad[index] with { Position = Vector2.Round(quad[index].Position) };
        var near = Vector2.Clamp(corner.Position, -Margin, screen + Margin);
        if (near == corner.Position)
            return corner;

        var origin = Vector2.Round(quad[0].Position);
        Vector2 across = Vector2.Round(quad[1].Position) - origin;
        Vector2 down = Vector2.Round(quad[3].Position) - origin;
        if (across.X * across.Y != 0 || down.X * down.Y != 0)
            return corner;

        // It scales an upright image in full before it clips it, and crashes on a very large one.
        Vector2 uv = quad[0].Uv
            + Share(near - origin, across) * (quad[1].Uv - quad[0].Uv)
            + Share(near - origin, down) * (quad[3].Uv - quad[0].Uv);
        return corner with { Position = near, Uv = Vector2.Clamp(uv, Vector2.Zero, Vector2.One) };
    }

    private static float Share(Vector2 offset, Vector2 edge) =>
        Vector2.Dot(offset, edge) / MathF.Max(1, edge.LengthSquared());
}
