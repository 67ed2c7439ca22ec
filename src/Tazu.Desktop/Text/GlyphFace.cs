using SkiaSharp;
using Tazu.Engine;

namespace Tazu.Desktop;

/// <summary>A typeface in one size and style.</summary>
internal readonly record struct GlyphFace(SKTypeface Typeface, float Size, FontStyle Style)
{
    private const float Slant = -0.2f;

    /// <summary>Draws a glyph in white with a clear border of one pixel; null if it has no ink.</summary>
    /// <param name="glyph">The glyph's number in the typeface.</param>
    /// <param name="shift">The fraction of a pixel that the pen stands to the right.</param>
    /// <param name="ink">What lies inside the border, in pixels from the pen with y downwards.</param>
    public Color32[]? Draw(ushort glyph, float shift, out SKRectI ink)
    {
        using SKFont font = OpenFont();
        font.MeasureText([glyph], out SKRect bounds);
        ink = SKRectI.Ceiling(bounds with { Right = bounds.Right + shift }, outwards: true);
        if (bounds.Width <= 0 || bounds.Height <= 0)
            return null;

        using var coverage = new SKBitmap(ink.Width + 2, ink.Height + 2, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(coverage);
        using var paint = new SKPaint();
        using var builder = new SKTextBlobBuilder();
        builder.AddRun([glyph], font);
        using SKTextBlob? blob = builder.Build();
        canvas.Clear();
        canvas.DrawText(blob, 1 + shift - ink.Left, 1 - ink.Top, paint);
        return Array.ConvertAll(coverage.Bytes, static alpha => new Color32(255, 255, 255, alpha));
    }

    // Slight hinting fits stems to the rows of pixels and leaves the widths as they were shaped.
    private SKFont OpenFont() => new(Typeface, Size)
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.Slight,
        Subpixel = true,
        Embolden = Style is FontStyle.Bold or FontStyle.BoldItalic && !Typeface.IsBold,
        SkewX = Style is FontStyle.Italic or FontStyle.BoldItalic && !Typeface.IsItalic ? Slant : 0,
    };
}
