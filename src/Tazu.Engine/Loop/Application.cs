namespace Tazu.Engine;

/// <summary>The running app: its folders, the machine's services, and the way out.</summary>
public static class Application
{
    /// <summary>
    /// Raised at the end of every run, after the last object is destroyed. Static state that belongs to one run
    /// subscribes once and resets itself here, so that the next run of the process starts afresh.
    /// </summary>
    public static event Action? Ended;

    /// <summary>Whether the engine is running. Most of it can only be used while it is.</summary>
    public static bool IsRunning => Host.IsRunning;

    /// <summary>The folder that persists across runs; the only one that the app writes to.</summary>
    public static string DataPath => Host.Current.Options.DataPath;

    /// <summary>The read-only folder of the files that are packaged with the app.</summary>
    public static string PackagedPath => Host.Current.Options.PackagedPath;

    /// <summary>What the machine offers beside screen, input and sound.</summary>
    public static ISystemServices Services => Host.Current.Devices.System;

    /// <summary>Ends the app after this frame.</summary>
    public static void Quit() => Host.Current.IsQuitting = true;

    internal static void RaiseEnded() => Guard.Run(Ended);
}
