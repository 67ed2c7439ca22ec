using System.Numerics;

namespace Tazu.Engine;

/// <summary>Decides how many screen pixels make one unit of the root canvas on the same object.</summary>
public sealed class CanvasScaler : Widget
{
    /// <summary>Whether the canvas grows and shrinks with the screen.</summary>
    [TemplateMember]
    public ScaleMode Mode
    {
        get;
        set
        {
            field = value;
            RefitCanvas();
        }
    } = ScaleMode.WithScreenSize;

    /// <summary>The screen size that the canvas is designed for.</summary>
    [TemplateMember]
    public Vector2 ReferenceSize
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(MathF.Min(value.X, value.Y), nameof(ReferenceSize));
            field = value;
            RefitCanvas();
        }
    } = new(1080, 1920);

    /// <summary>0 keeps the reference width and 1 its height. Any value is stored; it is clamped when used.</summary>
    [TemplateMember]
    public float Match
    {
        get;
        set
        {
            field = value;
            RefitCanvas();
        }
    } = 0.5f;

    internal float ScaleFor(Vector2 screen)
    {
        if (Mode == ScaleMode.ConstantPixels)
            return 1;

        // Blended as factors, so that twice the width and half the height cancel out at 0.5. A match computed from a
        // safe area without extent is not a number, and counts as 0.
        Vector2 ratio = screen / ReferenceSize;
        return ratio.X * MathF.Pow(ratio.Y / ratio.X, Match > 0 ? MathF.Min(Match, 1) : 0);
    }

    /// <inheritdoc/>
    protected override void OnActivated() => RefitCanvas();

    private void RefitCanvas() => SceneObject?.GetComponent<Canvas>()?.Refit();
}

/// <summary>How a <see cref="CanvasScaler"/> answers the size of the screen.</summary>
public enum ScaleMode
{
    /// <summary>One unit is one pixel on any screen.</summary>
    ConstantPixels,

    /// <summary>The reference size is scaled to the screen.</summary>
    WithScreenSize,
}
