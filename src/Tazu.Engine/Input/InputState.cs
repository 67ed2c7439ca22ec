using System.Numerics;

namespace Tazu.Engine;

/// <summary>What the events so far add up to.</summary>
internal sealed class InputState
{
    /// <summary>This frame's events in order, so that a press and release within one frame is still a click.</summary>
    public List<InputEvent> Events { get; } = [];

    public OrderedDictionary<long, Vector2> Touches { get; } = [];

    public Vector2 PointerPosition { get; private set; }

    public bool BackKeyPressed { get; private set; }

    public void BeginFrame()
    {
        Events.Clear();
        BackKeyPressed = false;
    }

    public void Apply(InputEvent input)
    {
        Events.Add(input);
        if (input.Kind == InputKind.BackKey)
        {
            BackKeyPressed = true;
            return;
        }

        PointerPosition = input.Position;
        if (input.Kind == InputKind.PointerUp)
            Touches.Remove(input.PointerId);
        else if (input.Kind == InputKind.PointerDown || Touches.ContainsKey(input.PointerId))
            Touches[input.PointerId] = input.Position;
    }
}
