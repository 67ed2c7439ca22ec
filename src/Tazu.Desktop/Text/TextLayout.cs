using System.Numerics;
using System.Text;
using SkiaSharp;
using Tazu.Engine;
using Topten.RichTextKit;

namespace Tazu.Desktop;

/// <summary>Breaks texts into lines, orders and shapes them, and places their glyphs.</summary>
internal sealed class TextLayout
{
    private readonly FontLibrary _fonts = new();
    private readonly GlyphAtlas _atlas;
    private readonly TextBlock _paragraph;

    public TextLayout(GlyphAtlas atlas)
    {
        _atlas = atlas;
        _paragraph = new TextBlock
        {
            FontMapper = _fonts,
            BaseDirection = TextDirection.Auto,
            Alignment = TextAlignment.Left,
        };
    }

    /// <summary>Gives the extent of a text, and appends its glyphs if there is a list for them.</summary>
    public TextExtent Run(in TextRequest request, List<PlacedGlyph>? glyphs)
    {
        if (_fonts.Select(request) is not { } typeface)
            return default;

        // Lines are spaced by the named font alone, so that a label keeps its height in every language.
        using var font = new SKFont(typeface, request.Size) { LinearMetrics = true, Hinting = SKFontHinting.None };
        float lineHeight = font.GetFontMetrics(out SKFontMetrics metrics);
        float lineAdvance = lineHeight * request.LineSpacing;
        var style = new Style { FontSize = request.Size };
        _paragraph.MaxWidth = request.Wraps ? Math.Max(0, request.Width) : null;

        int lineCount = 0;
        float widest = 0;
        for (int start = 0, end; start < request.Text.Length; start = end + 1)
        {
            // One paragraph at a time, because each finds its own direction.
            end = request.Text.IndexOf('\n', start) is >= 0 and int lineFeed ? lineFeed : request.Text.Length;
            _paragraph.Clear();
            _paragraph.AddText(Printable(request.Text.AsSpan(start..end)), style);
            if (_paragraph.Lines.Count == 0)
                lineCount++;

            foreach (TextLine line in _paragraph.Lines)
            {
                (float left, float width) = InkedSpan(line);
                float indent = (request.Width - width) * (int)request.Alignment / 2;
                float baseline = MathF.Round(lineCount * lineAdvance - metrics.Ascent);
                if (glyphs is not null)
                    Place(line, new Vector2(indent - left, baseline), start, request, glyphs);
                widest = Math.Max(widest, width);
                lineCount++;
            }
        }

        return new TextExtent(new Vector2(widest, lineHeight + (lineCount - 1) * lineAdvance), lineCount);
    }

    /// <summary>Blanks control characters and marks broken surrogate pairs. Every index stays as it is.</summary>
    private static string Printable(ReadOnlySpan<char> text) => string.Create(text.Length, text, static (to, from) =>
    {
        foreach (Rune rune in from.EnumerateRunes())
            to = to[(Rune.IsControl(rune) ? new Rune(' ') : rune).EncodeToUtf16(to)..];
    });

    /// <summary>Where a line begins and how wide it is, without the blanks at its end.</summary>
    private static (float Left, float Width) InkedSpan(TextLine line)
    {
        float left = float.MaxValue;
        float width = 0;
        foreach (FontRun run in line.Runs.Where(run => run.RunKind == FontRunKind.Normal))
        {
            left = Math.Min(left, run.XCoord);
            width += run.Width;
        }

        return (left, width);
    }

    private void Place(TextLine line, Vector2 origin, int textStart, in TextRequest request, List<PlacedGlyph> glyphs)
    {
        origin.Y -= line.YCoord + line.BaseLine;
        foreach (FontRun run in line.Runs.Where(run => run.RunKind == FontRunKind.Normal))
        {
            var face = new GlyphFace(run.Typeface, request.Size, request.Style);
            for (int i = 0; i < run.Glyphs.Length; i++)
            {
                int cluster = run.Clusters[i];
                if (run.Glyphs[i] == 0)
                    _fonts.ReportMissing(_paragraph.CodePoints[cluster]);

                SKPoint offset = run.GlyphPositions[i];
                var pen = new Vector2(origin.X + offset.X, -(origin.Y + offset.Y));
                if (_atlas.Place(face, run.Glyphs[i], pen) is { } glyph)
                    glyphs.Add(glyph with { TextIndex = textStart + _paragraph.CodePointToCharacterIndex(cluster) });
            }
        }
    }
}
