using System.Numerics;

namespace Tazu.Engine;

/// <summary>What a finger or the mouse did to a widget. Positions are screen pixels from the bottom left.</summary>
/// <param name="PointerId">Which finger it is, or <see cref="InputEvent.Mouse"/>.</param>
/// <param name="Position">Where the pointer is.</param>
/// <param name="PressPosition">Where it went down.</param>
/// <param name="Delta">How far it has moved since the last drag notice, or before the first since it went down.</param>
public readonly record struct PointerEvent(long PointerId, Vector2 Position, Vector2 PressPosition, Vector2 Delta);
