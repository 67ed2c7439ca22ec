namespace Tazu.Engine;

/// <summary>The device that tells and passes the time.</summary>
public interface IClock
{
    /// <summary>The time since some fixed moment. It never runs backwards.</summary>
    TimeSpan Elapsed { get; }

    /// <summary>The device's date and time, which its owner may change.</summary>
    DateTime LocalNow { get; }

    /// <summary>Lets time pass without using the processor.</summary>
    void Sleep(TimeSpan duration);
}
