using System.Numerics;

namespace Tazu.Engine;

/// <summary>Shows a value as a bar that fills from left to right, and may let the player set it.</summary>
public sealed class Slider : Widget, IPressReceiver, IDragReceiver
{
    /// <summary>The value, kept between 0 and 1.</summary>
    [TemplateMember]
    public float Value
    {
        get;

        // Not a number, as progress over a total of 0 is, counts as 0.
        set => field = value > 0 ? MathF.Min(value, 1) : 0;
    }

    /// <summary>The descendant that is stretched over the filled part of its parent's width.</summary>
    [TemplateMember]
    public RectTransform? Fill { get; set; }

    /// <summary>Whether pressing and dragging set the value. Without it, the slider is a progress bar.</summary>
    [TemplateMember]
    public bool IsInteractive { get; set; }

    internal override bool TakesPointer => IsInteractive;

    void IPressReceiver.OnPointerDown(PointerEvent pointer) => Follow(pointer);

    void IPressReceiver.OnPointerUp(PointerEvent pointer) => Follow(pointer);

    void IDragReceiver.OnDrag(PointerEvent pointer) => Follow(pointer);

    internal override void Arrange(ref Placement placement)
    {
        if (Exists(Fill))
            (Fill.AnchorMin, Fill.AnchorMax) = (Vector2.Zero, new Vector2(Value, 1));
    }

    private void Follow(PointerEvent pointer)
    {
        RectTransform track = Fill?.Parent as RectTransform ?? RectTransform;
        Value = (track.ToLocal(new Vector3(pointer.Position, 0)).X - track.Rect.X) / track.Rect.Width;
    }
}
