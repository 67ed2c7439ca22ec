using Tazu.Engine;

namespace Tazu.Launcher;

/// <summary>The start scene's component that starts the crash reporter. Its object outlives that scene.</summary>
public sealed class CrashReporterInit : ScriptComponent
{
    static CrashReporterInit() => Application.Ended += () => Instance = null!;

    /// <summary>The component; null before the start scene is created.</summary>
    public static CrashReporterInit Instance { get; private set; } = null!;

    /// <summary>The reporter's app id on Android; the setting "CrashReporter:AppID_Android".</summary>
    public static string AppID_Android => LauncherSettings.AndroidCrashId;

    /// <summary>The reporter's app id on iOS; the setting "CrashReporter:AppID_IOS".</summary>
    public static string AppID_IOS => LauncherSettings.IosCrashId;

    /// <summary>Extra data for a report: the device's identifier under "deviceUId".</summary>
    public static Dictionary<string, string> MyLogCallbackExtrasHandler() =>
        new() { ["deviceUId"] = Application.Services.DeviceId };

    /// <summary>Starts the reporter, with the device's identifier as the user id.</summary>
    public void Init()
    {
        ICrashReporter reporter = Application.Services.CrashReporter;
        reporter.SetDebugMode(false);
        reporter.Init(AppID_Android);
        reporter.EnableExceptionHandler();
        reporter.SetUserId(Application.Services.DeviceId);
        SceneObject.MakePersistent();
    }

    /// <inheritdoc/>
    protected override void OnCreated() => Instance = this;
}
