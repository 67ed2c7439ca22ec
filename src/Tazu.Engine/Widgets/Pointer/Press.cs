using System.Numerics;

namespace Tazu.Engine;

/// <summary>One pointer from going down to going up. Who hears of it is settled by what it went down on.</summary>
internal sealed class Press(long pointerId, Vector2 start, SceneObject? hit)
{
    // In pixels. A finger never holds quite still, and that must not turn a click into a drag.
    private const float DragThreshold = 10;

    private readonly SceneObject? _dragTarget = Receivers.Nearest<IDragReceiver>(hit);
    private SceneObject? _pressTarget = Receivers.Nearest<IPressReceiver>(hit);
    private SceneObject? _clickTarget = Receivers.Nearest<IClickReceiver>(hit);
    private PointerEvent _last = new(pointerId, start, start, Vector2.Zero);
    private bool _isDragging;

    public void Begin() =>
        Receivers.Notify(_pressTarget, _last, static (IPressReceiver to, PointerEvent it) => to.OnPointerDown(it));

    public void MoveTo(Vector2 position)
    {
        Vector2 delta = position - _last.Position;
        if (_dragTarget is null || delta == Vector2.Zero || (!_isDragging && delta.Length() < DragThreshold))
            return;

        _isDragging = true;
        _last = _last with { Position = position, Delta = delta };
        if (_clickTarget != _dragTarget)
            _clickTarget = null;
        if (_pressTarget != _dragTarget)
            Release();
        Receivers.Notify(_dragTarget, _last, static (IDragReceiver to, PointerEvent it) => to.OnDrag(it));
    }

    public void End(Vector2 position, SceneObject? hitAtEnd)
    {
        MoveTo(position);
        _last = _last with { Position = position, Delta = position - _last.Position };
        Release();
        if (Receivers.Nearest<IClickReceiver>(hitAtEnd) == _clickTarget)
            Receivers.Notify(_clickTarget, _last, static (IClickReceiver to, PointerEvent it) => to.OnClick(it));
    }

    /// <summary>Tells whoever heard of the press, once, that it is over.</summary>
    public void Release()
    {
        (SceneObject? target, _pressTarget) = (_pressTarget, null);
        Receivers.Notify(target, _last, static (IPressReceiver to, PointerEvent it) => to.OnPointerUp(it));
    }
}
