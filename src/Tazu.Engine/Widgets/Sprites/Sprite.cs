using System.Numerics;

namespace Tazu.Engine;

/// <summary>A picture for an <see cref="Image"/>: a ".png" file, or a part of one named by a ".sprite" file.</summary>
public sealed class Sprite : Asset
{
    private readonly Sprite? _sheet;

    /// <summary>Makes the sprite of a whole image, which owns the texture.</summary>
    internal Sprite(ITexture texture)
    {
        Texture = texture;
        Region = new Rect(0, 0, texture.Width, texture.Height);
        _sheet = this;
    }

    /// <summary>Reads a ".sprite" file.</summary>
    internal Sprite(AssetFile file)
    {
        var node = DataNode.Parse(file);
        node.AllowOnly("image", "atlas", "region", "border", "pixelsPerUnit");
        AtlasTag = node["atlas"]?.AsText();
        if (AtlasTag is null)
            _sheet = LoadSheet(file, node);
        else if (node["image"] is not null)
            throw node.Malformed("a sprite has either an \"image\" or an \"atlas\"");

        Region = _sheet is not null && node["region"] is null ? _sheet.Region : ReadRegion(node.Required("region"));
        if (node["border"] is { } border)
            Border = ReadBorder(border);
        if (node["pixelsPerUnit"] is { } density)
            PixelsPerUnit = density.AsFloat() > 0 ? density.AsFloat() : throw density.Malformed("expected more than 0");
    }

    /// <summary>The width in pixels.</summary>
    public float Width => Region.Width;

    /// <summary>The height in pixels.</summary>
    public float Height => Region.Height;

    /// <summary>The pixels at the left, bottom, right and top that a sliced image does not stretch.</summary>
    public Vector4 Border { get; }

    /// <summary>How many pixels of the border make one unit of the canvas.</summary>
    public float PixelsPerUnit { get; } = 1;

    /// <summary>The tag of the atlas that holds the pixels, or null if the sprite names its image itself.</summary>
    public string? AtlasTag { get; }

    /// <summary>The sprite's pixels in its sheet, counted from the top left as image editors do.</summary>
    internal Rect Region { get; }

    /// <summary>Set only for the sprite of a whole image.</summary>
    internal ITexture? Texture { get; }

    /// <summary>Loads the whole image that a file names as its "image".</summary>
    internal static Sprite LoadSheet(AssetFile file, DataNode node)
    {
        DataNode path = node.Required("image");
        return file.Load(path.AsText()) is Sprite { Texture: not null } sheet
            ? sheet
            : throw path.Malformed($"there is no PNG image at '{path.AsText()}'");
    }

    /// <summary>The whole image that holds the pixels, or null while there is none. It may request an atlas.</summary>
    internal Sprite? FindSheet()
    {
        Sprite? sheet = IsAlive && AtlasTag is not null ? Host.Current.Widgets.Atlases.Find(AtlasTag)?.Sheet : _sheet;
        return IsAlive && Exists(sheet) ? sheet : null;
    }

    /// <inheritdoc/>
    protected override void OnUnloaded() => Texture?.Dispose();

    private Rect ReadRegion(DataNode node)
    {
        float[] parts = node.AsFloats(4);
        var region = new Rect(parts[0], parts[1], parts[2], parts[3]);
        bool isInside = region is { X: >= 0, Y: >= 0, Width: > 0, Height: > 0 }
            && (_sheet is null || Vector2.LessThanOrEqualAll(region.Max, _sheet.Region.Max));
        return isInside ? region : throw node.Malformed("the region is no part of the image");
    }

    private Vector4 ReadBorder(DataNode node)
    {
        var border = new Vector4(node.AsFloats(4));
        bool fits = Vector4.GreaterThanOrEqualAll(border, Vector4.Zero)
            && border.X + border.Z <= Width
            && border.Y + border.W <= Height;
        return fits ? border : throw node.Malformed("the borders do not fit in the sprite");
    }
}
