using System.Numerics;
using SkiaSharp;
using Tazu.Engine;

namespace Tazu.Desktop;

/// <summary>Keeps the drawn glyphs in rows on a few large textures, so that texts share draw calls.</summary>
internal sealed class GlyphAtlas(DesktopWindow window) : IDisposable
{
    private const int PageSide = 1024;
    private const int UsualPageLimit = 4;

    // Small glyphs are kept at several fractions of a pixel, or their spacing would be visibly uneven.
    private const int ShiftsPerPixel = 4;
    private const float LargestShiftedSize = 32;

    // Larger glyphs are drawn at this size and stretched.
    private const float LargestSize = 256;

    private readonly Dictionary<(GlyphFace Face, ushort Glyph, float Shift), PlacedGlyph?> _glyphs = [];
    private readonly List<PixelTexture> _pages = [];
    private int _pageLimit = UsualPageLimit;
    private bool _wasJustEmptied;
    private int _rowTop;
    private int _rowBottom;
    private int _rowEnd;

    public int Version { get; private set; }

    /// <summary>The quad of a glyph whose pen stands at a point, on whole pixels; null without ink or place.</summary>
    public PlacedGlyph? Place(GlyphFace face, ushort glyph, Vector2 pen)
    {
        int shifts = face.Size <= LargestShiftedSize ? ShiftsPerPixel : 1;
        float x = MathF.Round(pen.X * shifts) / shifts;
        if (!float.IsFinite(x))
            return null;

        var corner = new Vector2(MathF.Floor(x), MathF.Round(pen.Y));
        float stretch = Math.Max(1, face.Size / LargestSize);
        var key = (Face: face with { Size = Math.Min(face.Size, LargestSize) }, glyph, Shift: x - corner.X);
        if (!_glyphs.TryGetValue(key, out PlacedGlyph? kept))
            kept = _glyphs[key] = Add(key.Face, glyph, key.Shift);

        return kept is { Bounds: var bounds } found
            ? found with { Bounds = new Rect(corner + bounds.Min * stretch, bounds.Size * stretch) }
            : null;
    }

    /// <summary>Drops all glyphs once there are too many, as after a resize. Call it between two frames.</summary>
    public void EmptyIfFull()
    {
        // What one frame filled anew is all on the screen. Without room for it, every frame would draw it again.
        if (_wasJustEmptied)
            _pageLimit = Math.Max(UsualPageLimit, _pages.Count * 2);

        _wasJustEmptied = _pages.Count > _pageLimit;
        if (_wasJustEmptied)
            Empty();
    }

    public void Dispose() => Empty();

    private void Empty()
    {
        _pages.ForEach(static page => page.Dispose());
        _pages.Clear();
        _glyphs.Clear();
        Version++;
    }

    private PlacedGlyph? Add(GlyphFace face, ushort glyph, float shift)
    {
        if (face.Draw(glyph, shift, out SKRectI ink) is not { } pixels)
            return null;

        (PixelTexture page, int x, int y) = Allocate(ink.Width + 2, ink.Height + 2);
        page.Write(x, y, ink.Width + 2, pixels);

        var pageSize = new Vector2(page.Width, page.Height);
        var topLeft = new Vector2(x + 1, y + 1);
        var bounds = new Rect(ink.Left, -ink.Bottom, ink.Width, ink.Height);
        return new PlacedGlyph(bounds, page, topLeft / pageSize, (topLeft + bounds.Size) / pageSize, TextIndex: 0);
    }

    private (PixelTexture Page, int X, int Y) Allocate(int width, int height)
    {
        if (_rowEnd + width > PageSide)
            (_rowTop, _rowEnd) = (_rowBottom, 0);

        if (_pages.Count == 0 || width > PageSide || _rowTop + height > PageSide)
        {
            _pages.Add(new PixelTexture(window, Math.Max(PageSide, width), Math.Max(PageSide, height)));
            (_rowTop, _rowBottom, _rowEnd) = (0, 0, 0);
        }

        _rowBottom = Math.Max(_rowBottom, _rowTop + height);
        _rowEnd += width;
        return (_pages[^1], _rowEnd - width, _rowTop);
    }
}
