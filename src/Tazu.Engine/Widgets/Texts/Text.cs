using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Tazu.Engine;

/// <summary>Shows a text in its rectangle, one quad for each visible glyph.</summary>
public class Text : Graphic
{
    private readonly TextLayout _layout = new();
    private ColorMarkup _markup = new("");
    private Vector2 _topLeft;
    private bool _isNewlyLaidOut;

    /// <summary>Creates an empty text.</summary>
    public Text()
    {
    }

    /// <summary>What is shown. Tags such as &lt;color=#00B722&gt; or &lt;color=red&gt; colour parts of it.</summary>
    [TemplateMember]
    [AllowNull]
    public string Content
    {
        get;
        set
        {
            if ((value ?? "") == field)
                return;

            field = value ?? "";
            _markup = new ColorMarkup(field);
            MarkVerticesDirty();
        }
    } = "";

    /// <summary>The font settings, replaced as a whole. Null stands for the default ones.</summary>
    [TemplateMember]
    [AllowNull]
    public FontData FontData { get; set => field = value ?? FontData.Default; } = FontData.Default;

    /// <summary>How many lines the text had at its last layout.</summary>
    public int LineCount => _layout.Extent.LineCount;

    /// <inheritdoc/>
    public override void MarkAllDirty() => _layout.Invalidate();

    /// <summary>Comes after each layout, when <see cref="LineCount"/> is up to date.</summary>
    protected virtual void OnLaidOut()
    {
    }

    private protected sealed override bool UpdateSource(in Placement placement) =>
        _isNewlyLaidOut = _layout.Update(_markup.PlainText, FontData, placement.Rect.Size, placement.PixelsPerUnit);

    private protected sealed override void Build(VertexList vertices, Rect rect)
    {
        float scale = _layout.PixelsPerUnit;
        float spareHeight = rect.Height - _layout.Extent.Size.Y / scale;
        _topLeft = new Vector2(rect.X, rect.Max.Y - spareHeight * (int)FontData.VerticalAlignment / 2);
        foreach (PlacedGlyph glyph in _layout.Glyphs)
        {
            var bounds = new Rect(_topLeft + Snap(glyph.Bounds.Min) / scale, glyph.Bounds.Size / scale);
            var color = (Color32)_markup.ColorAt(glyph.TextIndex, Color);
            vertices.AddQuad(bounds, color, glyph.Texture, glyph.UvMin, glyph.UvMax);
        }

        // Last, since the hook may change the content that the glyphs above stand for.
        if (_isNewlyLaidOut)
            Guard.Run(static text => text.OnLaidOut(), this);
    }

    // Glyphs lie whole pixels from the corner, so putting the corner on a pixel keeps them all sharp.
    private protected sealed override Matrix3x2 Align(Matrix3x2 toScreen)
    {
        var corner = Vector2.Transform(_topLeft, toScreen);
        toScreen.Translation += Snap(corner) - corner;
        return toScreen;
    }

    // Halves always go up; rounding them to even would space the glyphs unevenly.
    private static Vector2 Snap(Vector2 pixels) => new(MathF.Floor(pixels.X + 0.5f), MathF.Floor(pixels.Y + 0.5f));
}
