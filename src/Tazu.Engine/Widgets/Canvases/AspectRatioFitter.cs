using System.Numerics;

namespace Tazu.Engine;

/// <summary>Sizes its object's rectangle after its parent's while keeping a shape.</summary>
public sealed class AspectRatioFitter : Widget
{
    /// <summary>Whether the rectangle stays inside its parent or covers it.</summary>
    [TemplateMember]
    public AspectMode Mode { get; set; }

    /// <summary>The width divided by the height; above 0.</summary>
    [TemplateMember]
    public float Ratio
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value, nameof(Ratio));
            field = value;
        }
    } = 1;

    internal void FitTo(Vector2 parentSize)
    {
        if (Transform is not RectTransform rect)
            return;

        float height = Mode == AspectMode.Fit
            ? MathF.Min(parentSize.Y, parentSize.X / Ratio)
            : MathF.Max(parentSize.Y, parentSize.X / Ratio);
        (rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        rect.SizeDelta = new Vector2(height * Ratio, height) - parentSize;
    }
}

/// <summary>How an <see cref="AspectRatioFitter"/> meets its parent's rectangle.</summary>
public enum AspectMode
{
    /// <summary>The largest size that lies inside the parent.</summary>
    Fit,

    /// <summary>The smallest size that covers the parent.</summary>
    Envelope,
}
