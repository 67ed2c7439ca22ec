using System.Numerics;

namespace Tazu.Engine;

/// <summary>What an <see cref="InputEvent"/> reports.</summary>
public enum InputKind
{
    /// <summary>A finger, or the left mouse button, went down.</summary>
    PointerDown,

    /// <summary>A finger or the mouse moved.</summary>
    PointerMove,

    /// <summary>A finger, or the left mouse button, went up.</summary>
    PointerUp,

    /// <summary>The mouse wheel turned.</summary>
    Wheel,

    /// <summary>The back key, Escape on a keyboard, went down.</summary>
    BackKey,

    /// <summary>The app went to the background.</summary>
    Pause,

    /// <summary>The app came back to the foreground.</summary>
    Resume,

    /// <summary>The player or the system asks the app to end.</summary>
    Quit,
}

/// <summary>One thing that the player or the system did.</summary>
/// <param name="Kind">What happened.</param>
/// <param name="Position">Where the pointer is, in screen pixels from the bottom left.</param>
/// <param name="PointerId">Which finger it is, or <see cref="Mouse"/>.</param>
/// <param name="WheelSteps">How far the wheel turned; positive away from the player.</param>
public readonly record struct InputEvent(
    InputKind Kind, Vector2 Position = default, long PointerId = InputEvent.Mouse, float WheelSteps = 0)
{
    /// <summary>The pointer id of the mouse.</summary>
    public const long Mouse = -1;
}
