namespace Tazu.Engine.Headless;

/// <summary>Input that comes from code.</summary>
public sealed class InjectedInput : IInputDevice
{
    private readonly Queue<InputEvent> _events = new();

    /// <summary>Queues an event for the next frame.</summary>
    public void Inject(InputEvent input) => _events.Enqueue(input);

    /// <inheritdoc/>
    public bool TryRead(out InputEvent input) => _events.TryDequeue(out input);
}
