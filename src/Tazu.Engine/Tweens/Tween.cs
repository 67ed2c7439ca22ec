namespace Tazu.Engine;

/// <summary>
/// Moves a value a little every frame, from the frame after its start, in unscaled time. It ends in one of two ways:
/// it completes, or it is killed. A tween is never reused, so a reference to it may be kept beyond its end.
/// </summary>
public sealed class Tween
{
    private readonly long _startFrame = Time.FrameCount;
    private readonly Action<float> _write;
    private readonly float _duration;
    private readonly Ease _ease;
    private float _elapsed;
    private bool _hasArrived;
    private Action? _completed;
    private Action? _killed;

    private Tween(EngineObject target, Action<float> write, float duration, Ease ease) =>
        (Target, _write, _duration, _ease) = (target, write, duration, ease);

    /// <summary>False once the tween has completed, was killed or has lost its target.</summary>
    public bool IsPlaying => !HasEnded && Target.IsAlive;

    internal EngineObject Target { get; }

    internal bool HasEnded { get; private set; }

    /// <summary>Starts moving a number from what it is now to <paramref name="end"/>.</summary>
    /// <param name="target">The number's owner: the tween ends with it, and is among those killed for it.</param>
    /// <param name="getter">Reads the number, once, before this returns.</param>
    /// <param name="setter">Writes the number. If it throws, that is logged and the tween is killed.</param>
    /// <param name="end">The last value written.</param>
    /// <param name="duration">Seconds. With 0 or less, the tween completes at its first step.</param>
    /// <param name="ease">The pace.</param>
    public static Tween To(
        EngineObject target, Func<float> getter, Action<float> setter, float end, float duration,
        Ease ease = Ease.Linear)
    {
        float start = getter();
        return Start(target, way => setter(float.Lerp(start, end, way)), duration, ease);
    }

    /// <summary>Adds a callback for completion. It runs after every tween has written its value of the frame.</summary>
    public Tween OnCompleted(Action callback)
    {
        _completed += callback;
        return this;
    }

    /// <summary>
    /// Adds a callback for every other end. It runs inside the kill, or at the first step after the target's
    /// destruction.
    /// </summary>
    public Tween OnKilled(Action callback)
    {
        _killed += callback;
        return this;
    }

    /// <summary>Ends the tween where it stands, without completing it. Nothing happens if it has ended.</summary>
    public void Kill() => End(_killed);

    /// <summary>Starts a tween that hands <paramref name="write"/> the share of the way that it has covered.</summary>
    internal static Tween Start(EngineObject target, Action<float> write, float duration, Ease ease)
    {
        ArgumentNullException.ThrowIfNull(target);
        var tween = new Tween(target, write, duration, ease);
        Host.Current.Tweens.Add(tween);
        return tween;
    }

    internal void Advance(FrameClock clock)
    {
        // The time of the frame in which the tween started had passed before it did.
        if (!IsPlaying || clock.FrameCount == _startFrame)
            return;

        _elapsed += clock.UnscaledDeltaTime;
        _hasArrived = !(_elapsed < _duration);
        try
        {
            _write(_hasArrived ? 1 : _ease.At(_elapsed / _duration));
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Kill();
        }
    }

    internal void EndIfDue()
    {
        if (!Target.IsAlive)
            Kill();
        else if (_hasArrived)
            End(_completed);
    }

    private void End(Action? callbacks)
    {
        if (HasEnded)
            return;

        HasEnded = true;
        Guard.Run(callbacks);
    }
}
