namespace Tazu.Engine;

/// <summary>A service that compares the device's clock with one that the player cannot change.</summary>
public interface ITrustedClock
{
    /// <summary>How many seconds the device's clock runs ahead.</summary>
    double OffsetSeconds { get; }

    /// <summary>Fetches a fresh offset.</summary>
    void Refresh();
}
