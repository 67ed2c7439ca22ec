using System.Numerics;
using System.Runtime.InteropServices;

namespace Tazu.Engine;

/// <summary>A corner of a quad on its way to the display.</summary>
/// <param name="Position">Screen pixels from the bottom left.</param>
/// <param name="Color">What the texture is multiplied with.</param>
/// <param name="Uv">The place in the texture, from (0, 0) at its top left to (1, 1) at its bottom right.</param>
public readonly record struct DrawVertex(Vector2 Position, Color32 Color, Vector2 Uv);

/// <summary>A run of quads that the display can draw in one call.</summary>
/// <param name="Texture">Their texture, or null for plain colour.</param>
/// <param name="Clip">The part of the screen that they may cover, or null for all of it.</param>
/// <param name="FirstVertex">Where the run begins in <see cref="DrawList.Vertices"/>.</param>
/// <param name="VertexCount">Four for each quad.</param>
public readonly record struct DrawBatch(ITexture? Texture, Rect? Clip, int FirstVertex, int VertexCount);

/// <summary>One frame as quads in one buffer, cut into batches where the texture or the clip changes.</summary>
public sealed class DrawList
{
    private readonly List<DrawVertex> _vertices = [];
    private readonly List<DrawBatch> _batches = [];

    /// <summary>Four for each quad: top left, top right, bottom right, bottom left.</summary>
    public ReadOnlySpan<DrawVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    /// <summary>The batches in drawing order.</summary>
    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(_batches);

    /// <summary>Adds quads on top of what is there.</summary>
    public void Add(ReadOnlySpan<DrawVertex> quads, ITexture? texture, Rect? clip)
    {
        if (quads.IsEmpty)
            return;

        if (_batches is [.., var last] && last.Texture == texture && last.Clip == clip)
            _batches[^1] = last with { VertexCount = last.VertexCount + quads.Length };
        else
            _batches.Add(new DrawBatch(texture, clip, _vertices.Count, quads.Length));
        _vertices.AddRange(quads);
    }

    /// <summary>Empties the list and keeps its memory for the next frame.</summary>
    public void Clear()
    {
        _vertices.Clear();
        _batches.Clear();
    }
}
