using System.Runtime.InteropServices;
using SkiaSharp;
using Tazu.Engine;

namespace Tazu.Desktop;

/// <summary>Prepares images for the renderer.</summary>
internal static class Bitmaps
{
    public static Span<Color32> PixelsOf(SKBitmap bitmap) => MemoryMarshal.Cast<byte, Color32>(bitmap.GetPixelSpan());

    /// <summary>Decodes an image with premultiplied alpha, in which invisible pixels weigh nothing in a mean.</summary>
    /// <exception cref="InvalidDataException">The image is damaged, or a side is longer than the limit.</exception>
    public static SKBitmap Decode(byte[] png, int longestSide)
    {
        using SKData data = SKData.CreateCopy(png);
        using SKCodec codec = SKCodec.Create(data) ?? throw new InvalidDataException("not a PNG image");
        (int width, int height) = (codec.Info.Width, codec.Info.Height);
        if (Math.Max(width, height) > longestSide)
            throw new InvalidDataException($"the image is {width} x {height}, and a side may be {longestSide} at most");

        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success)
            return bitmap;

        bitmap.Dispose();
        throw new InvalidDataException("the image is damaged");
    }

    /// <summary>Makes a copy with straight alpha whose sides are halved a number of times.</summary>
    public static SKBitmap Shrink(SKBitmap source, int halvings)
    {
        int width = Math.Max(1, source.Width >> halvings);
        int height = Math.Max(1, source.Height >> halvings);
        if (halvings > 1)
        {
            // One halving at a time, so that every pixel of the source counts.
            using var half = new SKBitmap(
                source.Info.WithSize(Math.Max(1, source.Width / 2), Math.Max(1, source.Height / 2)));
            source.ScalePixels(half, new SKSamplingOptions(SKFilterMode.Linear));
            return Shrink(half, halvings - 1);
        }

        var result = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using SKPixmap from = source.PeekPixels(), to = result.PeekPixels();
        if (halvings == 0)
            from.ReadPixels(to);
        else
            from.ScalePixels(to, new SKSamplingOptions(SKFilterMode.Linear));
        if (!to.ComputeIsOpaque())
            TintInvisiblePixels(PixelsOf(result), width, height);
        return result;
    }

    // Filtering mixes the colour of invisible pixels into a shape's edge. Left black, they would draw a dark fringe.
    private static void TintInvisiblePixels(Span<Color32> pixels, int width, int height)
    {
        for (int i = 0; i < pixels.Length; i++)
        {
            if (pixels[i].A != 0)
                continue;

            (int y, int x) = Math.DivRem(i, width);
            Color32 strongest = default;
            for (int row = Math.Max(0, y - 1); row <= Math.Min(height - 1, y + 1); row++)
            {
                for (int column = Math.Max(0, x - 1); column <= Math.Min(width - 1, x + 1); column++)
                {
                    if (pixels[row * width + column].A > strongest.A)
                        strongest = pixels[row * width + column];
                }
            }

            pixels[i] = strongest with { A = 0 };
        }
    }
}
