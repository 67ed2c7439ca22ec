/*
 * Appends a JSON line for each analytics call, under the device id of the system services. Init
 * has to run before EnableAutomaticEvents, because it finds out whether this is the first run, on
 * which the install event depends.
 */
using Tazu.Engine;

namespace Tazu.Desktop;

/// <summary>Stands in for the analytics service: what it would send goes to a file, and nothing leaves the machine.</summary>
internal sealed class DesktopAnalytics(JsonLinesFile file, ISystemServices system) : IAnalytics
{
    private bool _isFirstRun;

    public string DistinctId => system.DeviceId;

    public void Init(string appId, string server)
    {
        // Must be asked before the append below, which creates the file and so would make a first
        // run look like a later one.
        _isFirstRun = !file.Exists;
        file.Append("init", ("app_id", appId), ("server", server), ("distinct_id", DistinctId));
    }

    public void EnableAutomaticEvents(AutomaticEvents events)
    {
        if (_isFirstRun && events.HasFlag(AutomaticEvents.AppInstall))
            Track("app_install");
        if (events.HasFlag(AutomaticEvents.AppStart))
            Track("app_start");
        if (events.HasFlag(AutomaticEvents.AppEnd))
            Application.Ended += TrackEnd;
    }

    public void Track(string name, IReadOnlyDictionary<string, object?>? properties = null)
    {
        if (properties is null)
            file.Append("event", ("name", name));
        else
            file.Append("event", ("name", name), ("properties", properties));
    }

    public void SetSuperProperties(IReadOnlyDictionary<string, object?> properties) =>
        file.Append("super_properties", ("properties", properties));

    public void SetUserProperties(IReadOnlyDictionary<string, object?> properties) =>
        file.Append("user_properties", ("properties", properties));

    private void TrackEnd()
    {
        // Unsubscribes first, so a subscription writes its end event once even if Ended is raised
        // again.
        Application.Ended -= TrackEnd;
        Track("app_end");
    }
}
