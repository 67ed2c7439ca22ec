using System.Numerics;

namespace Tazu.Engine;

/// <summary>The user interface of one run, and its two steps in the frame.</summary>
internal sealed class WidgetStage
{
    private readonly CanvasWalk _drawWalk = new();

    // A walk of its own, since a mesh effect may ask for a raycast while the frame is drawn.
    private readonly CanvasWalk _hitWalk = new();

    /// <summary>The running canvases, in the order they were switched on.</summary>
    public List<Canvas> Canvases { get; } = [];

    /// <summary>The running event systems, of which the first is in charge.</summary>
    public List<EventSystem> EventSystems { get; } = [];

    public AtlasRegistry Atlases { get; } = new();

    public void DispatchPointer(InputState input)
    {
        if (EventSystems is [var current, ..] && current.GetComponent<InputModule>() is { IsRunning: true } module)
            module.Dispatch(input);
    }

    public void Draw(DrawList drawList)
    {
        _drawWalk.Run(Canvases);

        // Rebuilding runs game code, which may destroy what was placed, so nothing is drawn until it is all done.
        for (int i = 0; i < _drawWalk.Count; i++)
            _drawWalk[i].Graphic.Refresh(_drawWalk[i].Placement);
        for (int i = 0; i < _drawWalk.Count; i++)
            _drawWalk[i].Graphic.Draw(_drawWalk[i].Placement, drawList);
    }

    /// <summary>The graphics that catch the pointer at a screen point as things stand now, topmost first.</summary>
    public List<(Graphic Graphic, Raycaster Raycaster)> HitsAt(Vector2 point)
    {
        _hitWalk.Run(Canvases);
        List<(Graphic, Raycaster)> hits = [];
        for (int i = _hitWalk.Count - 1; i >= 0; i--)
        {
            (Graphic graphic, Placement placement) = _hitWalk[i];
            if (graphic.CatchesPointer
                && placement.Covers(point)
                && placement.Canvas.GetComponent<Raycaster>() is { IsRunning: true } raycaster
                && !(placement.IsReversed && raycaster.IgnoresReversedGraphics))
            {
                hits.Add((graphic, raycaster));
            }
        }

        return hits;
    }

    public SceneObject? TopmostAt(Vector2 point) => HitsAt(point) is [var top, ..] ? top.Graphic.SceneObject : null;
}
