using System.Numerics;

namespace Tazu.Engine;

/// <summary>Fills its rectangle with a sprite, or with its colour alone if it has none.</summary>
public sealed class Image : Graphic
{
    private Sprite? _sheet;

    /// <summary>What is shown. Nothing is drawn while it waits for its atlas, or once it has been unloaded.</summary>
    [TemplateMember]
    public Sprite? Sprite { get; set => Change(ref field, value); }

    /// <summary>Whether the sprite's borders keep their size while its middle stretches.</summary>
    [TemplateMember]
    public bool IsSliced { get; set => Change(ref field, value); }

    private protected override bool HasTextures => _sheet is not { IsAlive: false };

    private protected override bool UpdateSource(in Placement placement)
    {
        Sprite? before = _sheet;
        _sheet = Sprite?.FindSheet();
        return _sheet != before;
    }

    private protected override void Build(VertexList vertices, Rect rect)
    {
        if (Sprite is null)
            vertices.AddQuad(rect, (Color32)Color, texture: null, Vector2.Zero, Vector2.One);
        else if (_sheet?.Texture is { } texture)
            AddSlices(vertices, rect, Sprite, texture);
    }

    /// <summary>Adds the cells of a three by three grid that have an area: without borders, only the middle.</summary>
    private void AddSlices(VertexList vertices, Rect rect, Sprite sprite, ITexture texture)
    {
        Vector4 border = IsSliced ? sprite.Border : Vector4.Zero;
        (Vector2 low, Vector2 high) = (new(border.X, border.Y), new(border.Z, border.W));

        // Borders that do not fit shrink until they meet, both ways alike, so that a round corner stays round.
        Vector2 room = rect.Size / Vector2.Max(low + high, new Vector2(float.Epsilon));
        float scale = Math.Clamp(MathF.Min(room.X, room.Y), 0, 1 / sprite.PixelsPerUnit);
        ReadOnlySpan<Vector2> edges = [rect.Min, rect.Min + low * scale, rect.Max - high * scale, rect.Max];

        // The texture's rows run downwards.
        var flip = new Vector2(1, -1);
        var first = new Vector2(sprite.Region.X, sprite.Region.Max.Y);
        Vector2 last = first + sprite.Region.Size * flip;
        ReadOnlySpan<Vector2> texels = [first, first + low * flip, last - high * flip, last];
        var textureSize = new Vector2(texture.Width, texture.Height);

        for (int y = 0; y < 3; y++)
        {
            for (int x = 0; x < 3; x++)
            {
                var cell = new Rect(edges[x].X, edges[y].Y, edges[x + 1].X - edges[x].X, edges[y + 1].Y - edges[y].Y);
                if (cell is not { Width: > 0, Height: > 0 })
                    continue;

                Vector2 topLeft = new Vector2(texels[x].X, texels[y + 1].Y) / textureSize;
                Vector2 bottomRight = new Vector2(texels[x + 1].X, texels[y].Y) / textureSize;
                vertices.AddQuad(cell, (Color32)Color, texture, topLeft, bottomRight);
            }
        }
    }
}
