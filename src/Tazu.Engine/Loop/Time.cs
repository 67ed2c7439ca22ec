namespace Tazu.Engine;

/// <summary>The time of the current frame.</summary>
public static class Time
{
    /// <summary>Seconds since the last frame, times the <see cref="Scale"/> at the start of this one.</summary>
    public static float DeltaTime => Host.Current.Clock.DeltaTime;

    /// <summary>Seconds since the last frame. Time spent paused does not count.</summary>
    public static float UnscaledDeltaTime => Host.Current.Clock.UnscaledDeltaTime;

    /// <summary>How many frames have begun in this run.</summary>
    public static long FrameCount => Host.Current.Clock.FrameCount;

    /// <summary>The device's date and time.</summary>
    public static DateTime LocalNow => Host.Current.Devices.Clock.LocalNow;

    /// <summary>How fast scaled time runs from the next frame on: 1 is real time, and 0 stops it.</summary>
    public static float Scale
    {
        get => Host.Current.Clock.Scale;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            Host.Current.Clock.Scale = value;
        }
    }

    /// <summary>The most frames that run in a second; 0 or less sets no limit.</summary>
    public static int TargetFrameRate
    {
        get => Host.Current.Clock.TargetFrameRate;
        set => Host.Current.Clock.TargetFrameRate = value;
    }
}
