using System.Numerics;
using System.Runtime.InteropServices;

namespace Tazu.Engine;

/// <summary>A graphic's quads, four vertices each: top left, top right, bottom right, bottom left.</summary>
public sealed class VertexList
{
    // Further out a float cannot tell pixels apart, and the software renderer's whole numbers overflow and crash it.
    private static readonly Vector2 FarthestCorner = new(1 << 24);

    private readonly List<Vertex> _vertices = [];
    private readonly List<ITexture?> _quadTextures = [];

    internal VertexList()
    {
    }

    /// <summary>How many vertices there are.</summary>
    public int Count => _vertices.Count;

    /// <summary>The vertex at an index, to read or to change in place.</summary>
    public ref Vertex this[int index] => ref CollectionsMarshal.AsSpan(_vertices)[index];

    internal void Clear()
    {
        _vertices.Clear();
        _quadTextures.Clear();
    }

    internal void AddQuad(Rect bounds, Color32 color, ITexture? texture, Vector2 uvTopLeft, Vector2 uvBottomRight)
    {
        _quadTextures.Add(texture);
        Add(bounds.X, bounds.Max.Y, uvTopLeft.X, uvTopLeft.Y);
        Add(bounds.Max.X, bounds.Max.Y, uvBottomRight.X, uvTopLeft.Y);
        Add(bounds.Max.X, bounds.Y, uvBottomRight.X, uvBottomRight.Y);
        Add(bounds.X, bounds.Y, uvTopLeft.X, uvBottomRight.Y);

        void Add(float x, float y, float u, float v) => _vertices.Add(new Vertex
        {
            Position = new Vector3(x, y, 0),
            Normal = -Vector3.UnitZ,
            Tangent = Vector4.UnitX,
            Color = color,
            Uv0 = new Vector4(u, v, 0, 0),
        });
    }

    internal void AppendTo(DrawList drawList, Matrix3x2 toScreen, Color tint, Rect? clip)
    {
        bool isTinted = tint != Color.White;
        Span<DrawVertex> quad = stackalloc DrawVertex[4];
        for (int q = 0; q < _quadTextures.Count; q++)
        {
            (bool isVisible, bool isInReach) = (false, true);
            for (int corner = 0; corner < 4; corner++)
            {
                ref Vertex vertex = ref this[4 * q + corner];
                Color32 color = isTinted ? (Color32)(tint * vertex.Color) : vertex.Color;
                var position = Vector2.Transform(vertex.Position.AsVector2(), toScreen);
                quad[corner] = new DrawVertex(position, color, vertex.Uv0.AsVector2());
                isVisible |= color.A > 0;
                isInReach &= Vector2.LessThanAll(Vector2.Abs(position), FarthestCorner);
            }

            // Invisible masks often cover the whole screen, which is costly to blend in software.
            if (isVisible && isInReach)
                drawList.Add(quad, _quadTextures[q], clip);
        }
    }
}
