using System.Numerics;

namespace Tazu.Engine;

/// <summary>
/// Lets the pointer hit the graphics of the canvas on the same object; a nested canvas needs its own. Nothing but
/// graphics ever blocks the pointer.
/// </summary>
public sealed class Raycaster : Widget
{
    /// <summary>Whether the pointer passes through graphics that are turned to show their back.</summary>
    [TemplateMember]
    public bool IgnoresReversedGraphics { get; set; } = true;

    /// <summary>The graphics of this canvas at a point of the screen, topmost first, whatever lies over them.</summary>
    public List<Graphic> Raycast(Vector2 point) =>
        [.. Host.Current.Widgets.HitsAt(point).Where(hit => hit.Raycaster == this).Select(hit => hit.Graphic)];
}
