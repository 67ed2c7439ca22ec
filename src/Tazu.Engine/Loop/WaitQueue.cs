namespace Tazu.Engine;

/// <summary>The continuations that wait for one point of the frame.</summary>
internal sealed class WaitQueue
{
    private readonly Queue<Action> _waiting = new();
    private int _due;

    public void Add(Action continuation) => _waiting.Enqueue(continuation);

    /// <summary>Fixes who the next <see cref="Resume"/> is for: whoever comes later waits for the one after.</summary>
    public void Seal() => _due = _waiting.Count;

    public void Resume()
    {
        for (; _due > 0; _due--)
            Guard.Run(_waiting.Dequeue());
    }
}
