/*
 * Appends a line for each exception that is logged or left unhandled, from EnableExceptionHandler
 * until the application ends. Each line carries the app and user ids as they stand at that moment,
 * empty until they are set.
 */
using Tazu.Engine;

namespace Tazu.Desktop;

/// <summary>Stands in for the crash reporter: each exception becomes a line of a file.</summary>
internal sealed class DesktopCrashReporter(JsonLinesFile file) : ICrashReporter
{
    private bool _isDebug;
    private string _appId = "";
    private string _userId = "";

    public void SetDebugMode(bool isOn) => _isDebug = isOn;

    public void Init(string appId) => _appId = appId;

    public void SetUserId(string userId) => _userId = userId;

    public void EnableExceptionHandler()
    {
        // Removing an absent handler does nothing, so enabling twice still leaves one subscription
        // and one line per exception.
        DisableExceptionHandler();
        Log.Written += OnLogged;
        AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
        Application.Ended += DisableExceptionHandler;
    }

    private void DisableExceptionHandler()
    {
        Log.Written -= OnLogged;
        AppDomain.CurrentDomain.UnhandledException -= OnUnhandled;
        Application.Ended -= DisableExceptionHandler;
    }

    private void OnLogged(LogEntry entry)
    {
        // Also prevents a loop: a failed append logs a warning, which must not be reported in
        // turn.
        if (entry.Kind == LogKind.Exception)
            Report("exception", entry.Message);
    }

    private void OnUnhandled(object sender, UnhandledExceptionEventArgs notice) =>
        Report("crash", $"{notice.ExceptionObject}");

    private void Report(string type, string text)
    {
        file.Append(type, ("app_id", _appId), ("user_id", _userId), ("text", text));
        if (_isDebug)
            Log.Info($"The crash reporter has noted one {type}.");
    }
}
