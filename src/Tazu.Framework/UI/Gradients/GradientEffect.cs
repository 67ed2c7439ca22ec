using System.Numerics;
using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>Multiplies each vertex with the colour that a gradient has at its place.</summary>
public abstract class GradientEffect : MeshEffect
{
    private protected GradientEffect()
    {
    }

    /// <summary>Whether each glyph gets the whole gradient, or the graphic's rectangle does.</summary>
    private protected virtual bool IsPerGlyph => false;

    /// <inheritdoc/>
    public override void ModifyMesh(VertexList vh)
    {
        if (!Enabled)
            return;

        Rect rect = IsPerGlyph ? new Rect(0, 0, 1, 1) : RectTransform.Rect;
        UIGradientUtils.Matrix2x3 toGradient = UIGradientUtils.LocalPositionMatrix(rect, DirectionIn(rect));
        for (int i = 0; i < vh.Count; i++)
        {
            ref Vertex vertex = ref vh[i];
            Vector2 point = IsPerGlyph ? UIGradientUtils.VerticePositions[i % 4] : vertex.Position.AsVector2();
            vertex.Color = (Color32)(ColorAt(toGradient * point) * vertex.Color);
        }
    }

    /// <summary>The direction that the gradient's x axis is turned to.</summary>
    private protected abstract Vector2 DirectionIn(Rect rect);

    /// <summary>The colour at a place of the gradient, which spans 0 to 1 on each axis.</summary>
    private protected abstract Color ColorAt(Vector2 place);
}
