namespace Tazu.Engine;

/// <summary>A script component that hears of presses on its object's graphics, or on those of a descendant.</summary>
public interface IPressReceiver
{
    /// <summary>A pointer went down.</summary>
    void OnPointerDown(PointerEvent pointer);

    /// <summary>The press has ended: the pointer went up, wherever that was, or another object drags it.</summary>
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>A script component that hears of clicks on its object's graphics, or on those of a descendant.</summary>
public interface IClickReceiver
{
    /// <summary>A pointer went down and up on the object, and dragged no other in between.</summary>
    void OnClick(PointerEvent pointer);
}

/// <summary>A script component that hears of drags that begin on its object's graphics, or a descendant's.</summary>
public interface IDragReceiver
{
    /// <summary>The pointer has moved on while it is down.</summary>
    void OnDrag(PointerEvent pointer);
}

/// <summary>A script component that hears of the wheel over its object's graphics, or a descendant's.</summary>
public interface IWheelReceiver
{
    /// <summary>The wheel turned; the steps are positive away from the player.</summary>
    void OnWheel(float steps);
}
