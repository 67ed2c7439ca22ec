using System.Numerics;

namespace Tazu.Engine;

/// <summary>
/// A list that is clipped to its rectangle and moves by drag and wheel. Give its object an <see cref="Image"/>,
/// transparent if need be, so that the gaps between the rows catch the pointer too.
/// </summary>
public sealed class ScrollView : Widget, IDragReceiver, IWheelReceiver
{
    private static readonly Vector2 TopLeft = new(0, 1);
    private static readonly Vector2 TopCentre = new(0.5f, 1);

    /// <summary>The child whose active children are the rows. Each gets its width and keeps its own height.</summary>
    [TemplateMember]
    public RectTransform? Content { get; set; }

    /// <summary>The gap between two rows.</summary>
    [TemplateMember]
    public float Spacing { get; set; }

    /// <summary>How far one step of the wheel moves the list.</summary>
    [TemplateMember]
    public float WheelStep { get; set; } = 120;

    /// <summary>How much of the list lies above the view. Each layout brings it back within the list.</summary>
    [TemplateMember]
    public float Offset { get; set; }

    void IDragReceiver.OnDrag(PointerEvent pointer) =>
        Offset += HeightOf(pointer.Position) - HeightOf(pointer.Position - pointer.Delta);

    void IWheelReceiver.OnWheel(float steps) => Offset -= steps * WheelStep;

    internal override void Arrange(ref Placement placement)
    {
        placement.ClipToRect();
        if (!Exists(Content))
            return;

        float top = 0;
        foreach (Transform child in Content.Children)
        {
            if (child is RectTransform { SceneObject.ActiveSelf: true } row)
            {
                Hang(row, top, row.SizeDelta.Y);
                top += row.SizeDelta.Y + Spacing;
            }
        }

        float height = MathF.Max(0, top - Spacing);
        Offset = Math.Clamp(Offset, 0, MathF.Max(0, height - placement.Rect.Height));
        Content.Pivot = TopCentre;
        Hang(Content, -Offset, height);
    }

    /// <summary>Stretches a rectangle across its parent, with its top edge that far below the parent's.</summary>
    private static void Hang(RectTransform rect, float top, float height)
    {
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (TopLeft, Vector2.One, new Vector2(0, height));
        rect.AnchoredPosition = new Vector2(0, -top - height * (1 - rect.Pivot.Y));
    }

    private float HeightOf(Vector2 screenPoint) => Transform.ToLocal(new Vector3(screenPoint, 0)).Y;
}
