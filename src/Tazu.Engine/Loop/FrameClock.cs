namespace Tazu.Engine;

/// <summary>Measures frames and spaces them out.</summary>
internal sealed class FrameClock(IClock clock)
{
    private TimeSpan _frameStart = clock.Elapsed;
    private TimeSpan _nextFrameDue = clock.Elapsed;

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public long FrameCount { get; private set; }

    public float Scale { get; set; } = 1;

    public int TargetFrameRate { get; set; } = 30;

    public void BeginFrame()
    {
        TimeSpan now = clock.Elapsed;
        UnscaledDeltaTime = (float)(now - _frameStart).TotalSeconds;
        DeltaTime = UnscaledDeltaTime * Scale;
        _frameStart = now;
        FrameCount++;
    }

    public void SkipPause() => _frameStart = clock.Elapsed;

    public void WaitForNextFrame()
    {
        // Counted from when the frame was due, not from when it began, so that oversleeping does not add up.
        if (TargetFrameRate > 0)
            _nextFrameDue += TimeSpan.FromSeconds(1.0 / TargetFrameRate);

        TimeSpan now = clock.Elapsed;
        if (_nextFrameDue > now)
            clock.Sleep(_nextFrameDue - now);
        else
            _nextFrameDue = now;
    }
}
