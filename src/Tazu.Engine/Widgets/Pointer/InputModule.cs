namespace Tazu.Engine;

/// <summary>
/// Turns the mouse and touches into pointer notices for the <see cref="EventSystem"/> on the same object. Each goes to
/// the topmost graphic under the pointer, or to its nearest ancestor that takes such a notice.
/// </summary>
public sealed class InputModule : ScriptComponent
{
    private readonly OrderedDictionary<long, Press> _presses = [];

    internal void Dispatch(InputState input)
    {
        foreach (InputEvent next in input.Events)
        {
            if (IsRunning)
                Dispatch(next, Host.Current.Widgets);
        }

        // A pointer that went up while the app was paused has left no event. Its receiver may end the other
        // presses too, so the list can shrink by more than one.
        for (int i = _presses.Count - 1; i >= 0; i = Math.Min(i, _presses.Count) - 1)
        {
            long pointerId = _presses.GetAt(i).Key;
            if (!input.Touches.ContainsKey(pointerId))
                Cancel(pointerId);
        }
    }

    /// <inheritdoc/>
    protected override void OnDeactivated()
    {
        while (_presses.Count > 0)
            Cancel(_presses.GetAt(0).Key);
    }

    private void Dispatch(InputEvent input, WidgetStage stage)
    {
        switch (input.Kind)
        {
            case InputKind.PointerDown:
                Cancel(input.PointerId);
                var begun = new Press(input.PointerId, input.Position, stage.TopmostAt(input.Position));
                _presses[input.PointerId] = begun;
                begun.Begin();
                break;
            case InputKind.PointerMove when _presses.TryGetValue(input.PointerId, out Press? moved):
                moved.MoveTo(input.Position);
                break;
            case InputKind.PointerUp when _presses.Remove(input.PointerId, out Press? ended):
                ended.End(input.Position, stage.TopmostAt(input.Position));
                break;
            case InputKind.Wheel:
                SceneObject? target = Receivers.Nearest<IWheelReceiver>(stage.TopmostAt(input.Position));
                Receivers.Notify(target, input.WheelSteps, static (IWheelReceiver to, float by) => to.OnWheel(by));
                break;
        }
    }

    private void Cancel(long pointerId)
    {
        if (_presses.Remove(pointerId, out Press? press))
            press.Release();
    }
}
