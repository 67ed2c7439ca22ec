using System.Runtime.CompilerServices;

namespace Tazu.Engine;

/// <summary>A point of the frame that main-thread code can await, any number of times and without allocating.</summary>
public readonly struct FrameWait : INotifyCompletion
{
    private readonly bool _isEndOfFrame;

    private FrameWait(bool isEndOfFrame) => _isEndOfFrame = isEndOfFrame;

    /// <summary>Resumes in the next frame, after its per-frame pass.</summary>
    public static FrameWait NextFrame => new(isEndOfFrame: false);

    /// <summary>Resumes when a frame has next been drawn, before its deferred destructions.</summary>
    public static FrameWait EndOfFrame => new(isEndOfFrame: true);

    /// <summary>Always false; part of the awaiter pattern.</summary>
    public bool IsCompleted => false;

    /// <summary>The wait is its own awaiter.</summary>
    public FrameWait GetAwaiter() => this;

    /// <summary>Does nothing; part of the awaiter pattern.</summary>
    public void GetResult()
    {
    }

    /// <inheritdoc/>
    public void OnCompleted(Action continuation) =>
        (_isEndOfFrame ? Host.Current.EndOfFrameWaits : Host.Current.NextFrameWaits).Add(continuation);
}
