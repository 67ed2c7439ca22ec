using System.Numerics;
using SDL;
using SkiaSharp;
using Tazu.Engine;

namespace Tazu.Desktop;

/// <summary>
/// An image from a file. SDL filters between four pixels only, so art that is drawn at half its size or less would
/// shimmer and lose its thin lines. It is drawn from a copy that was halved often enough, made when first needed.
/// </summary>
internal sealed unsafe class ImageTexture : IDrawableTexture
{
    private const int MostHalvings = 5;

    // Just under two, so that rounding does not split art at exactly half size between two copies.
    private const float HalvingThreshold = 1.9f;

    private readonly DesktopWindow _window;
    private readonly PixelTexture?[] _copies = new PixelTexture?[MostHalvings + 1];
    private byte[]? _png;
    private SKBitmap? _decoded;

    /// <exception cref="InvalidDataException">The image is damaged, or a side is longer than the limit.</exception>
    public ImageTexture(DesktopWindow window, ReadOnlySpan<byte> png, int longestSide)
    {
        _window = window;
        _png = png.ToArray();
        _decoded = Bitmaps.Decode(_png, longestSide);
        (Width, Height) = (_decoded.Width, _decoded.Height);
    }

    public int Width { get; }

    public int Height { get; }

    public SDL_Texture* HandleFor(ReadOnlySpan<DrawVertex> quad)
    {
        if (_png is null)
            return null;

        float shrink = Math.Max(Shrink(quad[0], quad[1]), Shrink(quad[0], quad[3]));
        int halvings = 0;
        for (; shrink >= HalvingThreshold && halvings < MostHalvings; shrink /= 2)
            halvings++;
        return (_copies[halvings] ??= MakeCopy(_png, halvings)).HandleFor(quad);
    }

    public void Dispose()
    {
        foreach (PixelTexture? copy in _copies)
            copy?.Dispose();
        _decoded?.Dispose();
        _png = null;
    }

    /// <summary>How many of the image's pixels fall on one pixel of the screen along an edge.</summary>
    private float Shrink(in DrawVertex from, in DrawVertex to) =>
        ((to.Uv - from.Uv) * new Vector2(Width, Height)).Length()
        / Math.Max(1, Vector2.Distance(from.Position, to.Position));

    private PixelTexture MakeCopy(byte[] png, int halvings)
    {
        // Most images are only ever drawn at one size, so it is the small file that is kept, not its pixels.
        using SKBitmap whole = _decoded ?? Bitmaps.Decode(png, int.MaxValue);
        _decoded = null;
        using SKBitmap shrunk = Bitmaps.Shrink(whole, halvings);
        var copy = new PixelTexture(_window, shrunk.Width, shrunk.Height);
        copy.Write(0, 0, shrunk.Width, Bitmaps.PixelsOf(shrunk));
        return copy;
    }
}
