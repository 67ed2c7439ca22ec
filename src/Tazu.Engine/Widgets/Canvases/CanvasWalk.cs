using System.Runtime.InteropServices;

namespace Tazu.Engine;

/// <summary>Lays out every canvas from the top down and lists the graphics on them from back to front.</summary>
internal sealed class CanvasWalk
{
    private readonly List<(Graphic Graphic, Placement Placement)> _placed = [];

    // The sorting order in the upper half and the index into _placed in the lower: ties keep their hierarchy order.
    private readonly List<long> _keys = [];

    public int Count => _keys.Count;

    public ref readonly (Graphic Graphic, Placement Placement) this[int index] =>
        ref CollectionsMarshal.AsSpan(_placed)[(int)_keys[index]];

    public void Run(List<Canvas> canvases)
    {
        _placed.Clear();
        _keys.Clear();
        foreach (Canvas canvas in canvases)
        {
            if (canvas.IsRoot)
                Visit(canvas.SceneObject, canvas.FitToScreen());
        }

        _keys.Sort();
    }

    private void Visit(SceneObject sceneObject, Placement placement)
    {
        foreach (Component component in sceneObject.Components)
        {
            if (component is Widget { IsRunning: true } widget)
                widget.Arrange(ref placement);
            else if (component is Canvas)
                return;
        }

        if (placement.IsHidden)
            return;

        foreach (Component component in sceneObject.Components)
        {
            if (component is Graphic { IsRunning: true } graphic)
            {
                _keys.Add((long)placement.SortingOrder << 32 | (uint)_placed.Count);
                _placed.Add((graphic, placement));
            }
        }

        foreach (Transform child in sceneObject.Transform.Children)
        {
            if (!child.SceneObject.ActiveInHierarchy)
                continue;

            if (child.GetComponent<AspectRatioFitter>() is { IsRunning: true } fitter)
                fitter.FitTo(placement.Rect.Size);
            Placement inner = placement;
            inner.Descend(child);
            Visit(child.SceneObject, inner);
        }
    }
}
