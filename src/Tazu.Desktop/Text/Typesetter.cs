using System.Numerics;
using System.Text;
using SkiaSharp;
using Tazu.Engine;
using Topten.RichTextKit;
using Topten.RichTextKit.Utils;

namespace Tazu.Desktop;

/// <summary>Breaks texts into lines, orders and shapes them, and places their glyphs.</summary>
internal sealed class Typesetter
{
    // The layout library's memory grows with the square of a paragraph's length where fonts or directions alternate:
    // 80,000 such characters take more than 20 GB. So a longer paragraph goes on in a new line.
    private const int LongestParagraph = 2048;

    private readonly FontLibrary _fonts = new();
    private readonly List<int> _textIndices = [];
    private readonly TextBlock _paragraph;

    public Typesetter()
    {
        _paragraph = new TextBlock
        {
            FontMapper = _fonts,
            BaseDirection = TextDirection.Auto,
            Alignment = TextAlignment.Left,
        };
    }

    /// <summary>Gives the extent of a text, and places its glyphs if there is a target for them.</summary>
    public TextExtent Run(in TextRequest request, Target? target)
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
        for (int start = 0, next; start < request.Text.Length; start = next)
        {
            // One paragraph at a time, because each finds its own direction.
            (int end, next) = FindParagraphEnd(request.Text, start);
            _paragraph.Clear();
            _paragraph.AddText(ReadCodePoints(request.Text, start, end), style);
            if (_paragraph.Lines.Count == 0)
                lineCount++;

            foreach (TextLine line in _paragraph.Lines)
            {
                (FontRun Run, float Left)[] runs = RunOrder.Of(line);
                float width = runs.Sum(static each => each.Run.Width);
                if (target is not null && runs.Length > 0)
                {
                    float indent = (request.Width - width) * (int)request.Alignment / 2;
                    float shift = indent - runs.Min(static each => each.Left);
                    float baseline = MathF.Round(metrics.Ascent - lineCount * lineAdvance);
                    foreach ((FontRun run, float left) in runs)
                        Place(run, new Vector2(left + shift, baseline), request, target.Value);
                }

                widest = Math.Max(widest, width);
                lineCount++;
            }
        }

        return new TextExtent(new Vector2(widest, lineHeight + (lineCount - 1) * lineAdvance), lineCount);
    }

    private static (int End, int Next) FindParagraphEnd(string text, int start)
    {
        ReadOnlySpan<char> ahead = text.AsSpan(start, Math.Min(text.Length - start, LongestParagraph + 1));
        int gap = ahead.IndexOf('\n');
        if (gap < 0 && ahead.Length <= LongestParagraph)
            return (text.Length, text.Length);
        if (gap >= 0 || (gap = ahead.LastIndexOf(' ')) > 0)
            return (start + gap, start + gap + 1);

        int cut = start + LongestParagraph - (char.IsLowSurrogate(ahead[^1]) ? 1 : 0);
        return (cut, cut);
    }

    // Decoded here, because the layout library misreads some surrogate pairs, those of rare Han characters among them.
    private Slice<int> ReadCodePoints(string text, int start, int end)
    {
        int[] codePoints = new int[end - start];
        _textIndices.Clear();
        foreach (Rune rune in text.AsSpan(start..end).EnumerateRunes())
        {
            codePoints[_textIndices.Count] = Rune.IsControl(rune) ? ' ' : rune.Value;
            _textIndices.Add(start);
            start += rune.Utf16SequenceLength;
        }

        return new Slice<int>(codePoints, 0, _textIndices.Count);
    }

    /// <summary>Appends the glyphs of a run whose baseline begins at a point.</summary>
    private void Place(FontRun run, Vector2 origin, in TextRequest request, Target target)
    {
        var face = new GlyphFace(run.Typeface, request.Size, request.Style);
        for (int i = 0; i < run.Glyphs.Length; i++)
        {
            int cluster = run.Clusters[i];
            if (run.Glyphs[i] == 0)
                _fonts.ReportMissing(_paragraph.CodePoints[cluster]);

            SKPoint place = run.GlyphPositions[i];
            var offset = new Vector2(place.X - run.XCoord, run.Line.YCoord + run.Line.BaseLine - place.Y);
            if (target.Atlas.Place(face, run.Glyphs[i], origin + offset) is { } glyph)
                target.Glyphs.Add(glyph with { TextIndex = _textIndices[cluster] });
        }
    }

    /// <summary>The atlas that glyphs are drawn into, and the list that their places are appended to.</summary>
    public readonly record struct Target(GlyphAtlas Atlas, List<PlacedGlyph> Glyphs);
}
