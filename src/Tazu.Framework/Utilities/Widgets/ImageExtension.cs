using System.Numerics;
using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>Sets the size and colour of images.</summary>
public static class ImageExtension
{
    /// <summary>Gives an image the largest size of its sprite's shape that fits a target. It needs a sprite.</summary>
    public static void ResetSize(this Image image, Vector2 targetSize)
    {
        ArgumentNullException.ThrowIfNull(image.Sprite);
        float aspect = image.Sprite.Width / image.Sprite.Height;
        image.RectTransform.SizeDelta = aspect >= targetSize.X / targetSize.Y
            ? targetSize with { Y = targetSize.X / aspect }
            : targetSize with { X = targetSize.Y * aspect };
    }

    /// <inheritdoc cref="ResetSize(Image, Vector2)"/>
    public static void ResetSize(this Image image, float sizeX, float sizeY) =>
        image.ResetSize(new Vector2(sizeX, sizeY));

    /// <summary>Replaces the alpha of the image's colour.</summary>
    public static void SetAlpha(this Image image, float alpha) => image.Color = image.Color with { A = alpha };

    /// <summary>Replaces the image's colour.</summary>
    public static void SetColor(this Image image, Color color) => image.Color = color;
}
