namespace Tazu.Engine;

/// <summary>Makes the graphics of its object and its descendants clickable, and tints them while pressed.</summary>
public sealed class Button : Widget, IPressReceiver, IClickReceiver
{
    private int _pressCount;

    /// <summary>Raised by a click. A listener that throws is logged, and the others are still called.</summary>
    public event Action? Clicked;

    /// <summary>What the graphics are multiplied with while the button is pressed.</summary>
    [TemplateMember]
    public Color PressedTint { get; set; } = new(0.75f, 0.75f, 0.75f);

    /// <summary>Whether a pointer holds the button down.</summary>
    public bool IsPressed => _pressCount > 0;

    void IPressReceiver.OnPointerDown(PointerEvent pointer) => _pressCount++;

    void IPressReceiver.OnPointerUp(PointerEvent pointer) => _pressCount = Math.Max(0, _pressCount - 1);

    void IClickReceiver.OnClick(PointerEvent pointer) => Guard.Run(Clicked);

    internal override void Arrange(ref Placement placement)
    {
        if (IsPressed)
            placement.Tint *= PressedTint;
    }

    /// <summary>Lets go, since a button that does not run is not told when the pointer goes up.</summary>
    protected override void OnDeactivated() => _pressCount = 0;
}
