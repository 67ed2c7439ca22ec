/*
 * Lays text out on a grid of equal cells, so that extents follow from the request's numbers alone.
 * Measure and Shape share LayOut, so their extents agree; only Shape counts the request and keeps
 * it, while Measure passes a list that is thrown away.
 */
using System.Numerics;

namespace Tazu.Engine.Headless;

/// <summary>A shaper without fonts: every character is half the font size wide, and a line breaks anywhere.</summary>
public sealed class HeadlessTextShaper : ITextShaper
{
    private static readonly HeadlessTexture Atlas = new(1, 1);

    /// <inheritdoc/>
    public int AtlasVersion { get; set; }

    /// <summary>How many texts have been shaped.</summary>
    public int ShapeCount { get; private set; }

    /// <summary>The request that was shaped last.</summary>
    public TextRequest LastRequest { get; private set; }

    /// <inheritdoc/>
    public TextExtent Measure(in TextRequest request) => LayOut(request, []);

    /// <inheritdoc/>
    public TextExtent Shape(in TextRequest request, List<PlacedGlyph> glyphs)
    {
        ShapeCount++;
        LastRequest = request;
        return LayOut(request, glyphs);
    }

    private static TextExtent LayOut(in TextRequest request, List<PlacedGlyph> glyphs)
    {
        string text = request.Text;
        var cell = new Vector2(request.Size / 2, request.Size * request.LineSpacing);
        // At least one column, because a width below one cell would otherwise give empty lines
        // that never move the start on.
        int columns = request.Wraps ? Math.Max(1, (int)(request.Width / cell.X)) : int.MaxValue;
        int lines = 0;
        int longest = 0;
        for (int start = 0; start < text.Length; lines++)
        {
            int lineFeed = text.IndexOf('\n', start);
            int length = Math.Min(columns, (lineFeed < 0 ? text.Length : lineFeed) - start);
            // The alignment's value, 0, 1 or 2, takes none, half or all of the spare width: with
            // 60 to spare, the line starts at 0, 30 or 60.
            float left = (request.Width - length * cell.X) * (int)request.Alignment / 2;
            for (int i = 0; i < length; i++)
            {
                var bounds = new Rect(new Vector2(left + i * cell.X, -(lines + 1) * cell.Y), cell);
                if (!char.IsWhiteSpace(text[start + i]))
                    glyphs.Add(new PlacedGlyph(bounds, Atlas, Vector2.Zero, Vector2.One, start + i));
            }

            longest = Math.Max(longest, length);
            // A line feed right after the line is skipped with it, so "ab\n" at two columns is one
            // line, not two.
            start += start + length == lineFeed ? length + 1 : length;
        }

        return new TextExtent(new Vector2(longest, lines) * cell, lines);
    }
}
