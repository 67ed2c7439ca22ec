/*
 * Plays four outside services at once, so that the order of calls across them can be read from one
 * list. The interface methods are explicit and pass through Record, which first throws if the
 * call's name is listed as failing, and otherwise adds the call as text. The two getters then
 * answer from settable properties. Reading DistinctId leaves no entry and cannot be made to fail.
 */
namespace Tazu.Engine.Headless;

/// <summary>The activity, both analytics services and the crash reporter, noting every call in one list.</summary>
public sealed class RecordingServices : IActivity, IAnalytics, ISecondAnalytics, ICrashReporter
{
    /// <summary>The calls so far, written like <c>Analytics.Track("level", {score=3})</c>.</summary>
    public List<string> Calls { get; } = [];

    /// <summary>The names of the calls that throw, such as "Activity.GetVersion".</summary>
    public HashSet<string> Failing { get; } = [];

    /// <summary>The app version that the activity reports.</summary>
    public string AppVersion { get; set; } = "1.0.0";

    /// <summary>The A/B test value that the activity reports.</summary>
    public string ABTestValue { get; set; } = "";

    /// <inheritdoc/>
    public string DistinctId { get; set; } = "distinct";

    void IActivity.InitYoxaSDK() => Record("Activity.InitYoxaSDK");

    string IActivity.GetYoxaABTestValue()
    {
        Record("Activity.GetYoxaABTestValue");
        return ABTestValue;
    }

    string IActivity.GetVersion()
    {
        Record("Activity.GetVersion");
        return AppVersion;
    }

    void IActivity.SetYoxaAdjustID(string distinctId, string accountId) =>
        Record("Activity.SetYoxaAdjustID", distinctId, accountId);

    void IActivity.ArchiveShare(string path) => Record("Activity.ArchiveShare", path);

    void IAnalytics.Init(string appId, string server) => Record("Analytics.Init", appId, server);

    /// <summary>
    /// Cast to a number, so that AppStart with AppInstall is noted as 33 and not by the flags'
    /// names.
    /// </summary>
    void IAnalytics.EnableAutomaticEvents(AutomaticEvents events) =>
        Record("Analytics.EnableAutomaticEvents", (int)events);

    void IAnalytics.Track(string name, IReadOnlyDictionary<string, object?>? properties) =>
        Record("Analytics.Track", name, properties);

    void IAnalytics.SetSuperProperties(IReadOnlyDictionary<string, object?> properties) =>
        Record("Analytics.SetSuperProperties", properties);

    void IAnalytics.SetUserProperties(IReadOnlyDictionary<string, object?> properties) =>
        Record("Analytics.SetUserProperties", properties);

    void ISecondAnalytics.Init() => Record("SecondAnalytics.Init");

    void ICrashReporter.SetDebugMode(bool isOn) => Record("CrashReporter.SetDebugMode", isOn);

    void ICrashReporter.Init(string appId) => Record("CrashReporter.Init", appId);

    void ICrashReporter.EnableExceptionHandler() => Record("CrashReporter.EnableExceptionHandler");

    void ICrashReporter.SetUserId(string userId) => Record("CrashReporter.SetUserId", userId);

    /// <summary>
    /// Names are compared exactly, with case and prefix, and a listed one fails on every call until
    /// it is removed. HeadlessSystem calls this directly for GetFreeSpace, which therefore can fail
    /// but is not noted.
    /// </summary>
    internal void ThrowIfFailing(string name)
    {
        if (Failing.Contains(name))
            throw new InvalidOperationException($"{name} has failed.");
    }

    /// <summary>
    /// Strings are quoted, which tells the text "null" from a null. Maps are described entry by
    /// entry, at any depth and in their own enumeration order. The rest is formatted invariantly,
    /// so 1.5 keeps its point under every culture.
    /// </summary>
    private static string Describe(object? value) => value switch
    {
        null => "null",
        string text => $"\"{text}\"",
        IReadOnlyDictionary<string, object?> map =>
            $"{{{string.Join(", ", map.Select(entry => $"{entry.Key}={Describe(entry.Value)}"))}}}",
        _ => FormattableString.Invariant($"{value}"),
    };

    /// <summary>
    /// A failing call throws before it is added, so the list holds only calls that succeeded.
    /// Arguments become text at once, so a map changed later does not alter its entry.
    /// </summary>
    private void Record(string name, params object?[] arguments)
    {
        ThrowIfFailing(name);
        Calls.Add($"{name}({string.Join(", ", arguments.Select(Describe))})");
    }
}
