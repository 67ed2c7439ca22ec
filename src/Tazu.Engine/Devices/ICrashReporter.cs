namespace Tazu.Engine;

/// <summary>The service that collects the app's exceptions.</summary>
public interface ICrashReporter
{
    /// <summary>Sets whether the reporter logs what it does.</summary>
    void SetDebugMode(bool isOn);

    /// <summary>Starts the reporter for an app.</summary>
    void Init(string appId);

    /// <summary>Reports exception entries of the log and unhandled exceptions from now on.</summary>
    void EnableExceptionHandler();

    /// <summary>Names the player in later reports.</summary>
    void SetUserId(string userId);
}
