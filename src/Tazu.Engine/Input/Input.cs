using System.Numerics;

namespace Tazu.Engine;

/// <summary>The pointer and the back key in this frame. Positions are screen pixels from the bottom left.</summary>
public static class Input
{
    /// <summary>Whether the back key, Escape on a keyboard, went down in this frame.</summary>
    public static bool BackKeyPressed => Host.Current.Input.BackKeyPressed;

    /// <summary>Where the mouse is, or the finger that was seen last.</summary>
    public static Vector2 MousePosition => Host.Current.Input.PointerPosition;

    /// <summary>Whether the left mouse button is down.</summary>
    public static bool IsMouseHeld => Host.Current.Input.Touches.ContainsKey(InputEvent.Mouse);

    /// <summary>How many fingers are down. The left mouse button counts as one.</summary>
    public static int TouchCount => Host.Current.Input.Touches.Count;

    /// <summary>Where a finger is; they are counted in the order they went down.</summary>
    public static Vector2 GetTouchPosition(int index) => Host.Current.Input.Touches.GetAt(index).Value;
}
