namespace Tazu.Engine.Headless;

/// <summary>A clock that moves only when it is told to, or slept on.</summary>
public sealed class ManualClock : IClock
{
    /// <inheritdoc/>
    public TimeSpan Elapsed { get; private set; }

    /// <inheritdoc/>
    public DateTime LocalNow { get; set; } = DateTime.Now;

    /// <summary>Moves the clock on at once.</summary>
    public void Sleep(TimeSpan duration)
    {
        Elapsed += duration;
        LocalNow += duration;
    }
}
