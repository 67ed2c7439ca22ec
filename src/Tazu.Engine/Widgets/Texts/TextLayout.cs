using System.Numerics;

namespace Tazu.Engine;

/// <summary>The glyphs of one text in screen pixels, shaped again only when something they depend on changes.</summary>
internal sealed class TextLayout
{
    // A damaged template must not ask for glyphs that no atlas can hold.
    private const int MaxPixelSize = 1024;

    private Inputs _inputs;

    public List<PlacedGlyph> Glyphs { get; } = [];

    public TextExtent Extent { get; private set; }

    public float PixelsPerUnit => _inputs.PixelsPerUnit;

    public void Invalidate() => _inputs = default;

    /// <summary>Shapes the text if it has to, and tells whether it did.</summary>
    public bool Update(string text, FontData font, Vector2 size, float pixelsPerUnit)
    {
        ITextShaper shaper = Host.Current.Devices.TextShaper;
        Vector2 room = new Vector2(size.X, font.ShrinksToFit ? size.Y : 0) * pixelsPerUnit;
        var inputs = new Inputs(text, font, room, pixelsPerUnit, TextLocale.Language, shaper.AtlasVersion);
        if (inputs == _inputs)
            return false;

        _inputs = inputs;
        var request = new TextRequest(
            text, font.Font, ToPixels(font.Size), font.Style, font.LineSpacing,
            MathF.Max(room.X, 1), font.Wraps, font.Alignment, inputs.Language);
        if (font.ShrinksToFit)
            request = Shrink(shaper, request, ToPixels(font.MinSize), room);

        Glyphs.Clear();
        Extent = shaper.Shape(request, Glyphs);
        return true;
    }

    /// <summary>The request at the largest size that fits, or at the smallest allowed if none does.</summary>
    private static TextRequest Shrink(ITextShaper shaper, TextRequest request, int smallest, Vector2 room)
    {
        int high = (int)request.Size;
        int low = Math.Min(smallest, high);

        // Most texts fit as they are, so the search tries the full size first.
        for (int size = high; low < high; size = (low + high + 1) / 2)
        {
            if (Vector2.LessThanOrEqualAll(shaper.Measure(request with { Size = size }).Size, room))
                low = size;
            else
                high = size - 1;
        }

        return request with { Size = low };
    }

    // Whole sizes keep the atlas small while a window is resized. Rounding down never makes a text wrap that fits at
    // its designed size; the hundredth keeps a rounding error from costing a whole pixel.
    private int ToPixels(float size) => Math.Clamp((int)(size * PixelsPerUnit + 0.01f), 1, MaxPixelSize);

    private readonly record struct Inputs(
        string Text, FontData Font, Vector2 Room, float PixelsPerUnit, string Language, int AtlasVersion);
}
