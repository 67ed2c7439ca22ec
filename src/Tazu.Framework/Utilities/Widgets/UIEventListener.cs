using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>Turns the pointer notices of its object into callbacks.</summary>
public class UIEventListener : ScriptComponent, IClickReceiver, IPressReceiver, IDragReceiver
{
    /// <summary>Called with <see cref="args"/> on a click.</summary>
    public Action<object?>? onClick;

    /// <summary>Called when a pointer goes down on the object.</summary>
    public Action<PointerEvent>? onClickDown;

    /// <summary>Called when that pointer goes up.</summary>
    public Action<PointerEvent>? onClickUp;

    /// <summary>Called on each step of a drag.</summary>
    public Action<PointerEvent>? onDrag;

    /// <summary>What <see cref="onClick"/> is given.</summary>
    public object? args;

    /// <inheritdoc/>
    public void OnClick(PointerEvent pointer) => onClick?.Invoke(args);

    /// <inheritdoc/>
    public void OnPointerDown(PointerEvent pointer) => onClickDown?.Invoke(pointer);

    /// <inheritdoc/>
    public void OnPointerUp(PointerEvent pointer) => onClickUp?.Invoke(pointer);

    /// <inheritdoc/>
    public void OnDrag(PointerEvent pointer) => onDrag?.Invoke(pointer);

    /// <summary>Drops the four callbacks, and keeps <see cref="args"/>.</summary>
    public void RemoveAll()
    {
        onClick = null;
        onClickDown = onClickUp = onDrag = null;
    }
}
