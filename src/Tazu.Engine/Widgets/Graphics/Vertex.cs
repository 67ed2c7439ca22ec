using System.Numerics;

namespace Tazu.Engine;

/// <summary>A corner of one of a graphic's quads.</summary>
public record struct Vertex
{
    /// <summary>The place in the graphic's own space.</summary>
    public Vector3 Position { get; set; }

    /// <summary>The direction that the quad faces.</summary>
    public Vector3 Normal { get; set; }

    /// <summary>The direction in which the texture runs from left to right.</summary>
    public Vector4 Tangent { get; set; }

    /// <summary>What the texture is multiplied with.</summary>
    public Color32 Color { get; set; }

    /// <summary>In x and y, the place in the texture: from (0, 0) at its top left to (1, 1).</summary>
    public Vector4 Uv0 { get; set; }

    /// <summary>A second texture coordinate, free for mesh effects to use.</summary>
    public Vector4 Uv1 { get; set; }
}
