namespace Tazu.Engine;

/// <summary>The events that <see cref="IAnalytics"/> can send by itself.</summary>
[Flags]
public enum AutomaticEvents
{
    /// <summary>No event.</summary>
    None = 0,

    /// <summary>The app has started.</summary>
    AppStart = 1,

    /// <summary>The app has ended.</summary>
    AppEnd = 2,

    /// <summary>The app runs for the first time on this device.</summary>
    AppInstall = 32,
}

/// <summary>The analytics service. It takes what it needs from a map during the call, and does not keep the map.</summary>
public interface IAnalytics
{
    /// <summary>The id that this player's events are sent under.</summary>
    string DistinctId { get; }

    /// <summary>Starts the service for a project and a receiver.</summary>
    void Init(string appId, string server);

    /// <summary>Switches on events that need no call.</summary>
    void EnableAutomaticEvents(AutomaticEvents events);

    /// <summary>Sends an event, with or without properties.</summary>
    void Track(string name, IReadOnlyDictionary<string, object?>? properties = null);

    /// <summary>Sets the properties that hold for every later event.</summary>
    void SetSuperProperties(IReadOnlyDictionary<string, object?> properties);

    /// <summary>Sets the properties of the player.</summary>
    void SetUserProperties(IReadOnlyDictionary<string, object?> properties);
}
