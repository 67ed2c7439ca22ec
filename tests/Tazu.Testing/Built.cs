using System.Diagnostics;

namespace Tazu.Testing;

/// <summary>What scripts/build has left under artifacts/, started as real processes.</summary>
public static class Built
{
    /// <summary>The full path of something under artifacts/, where this assembly lies four folders deep.</summary>
    public static string PathOf(string artifact) =>
        Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../..", artifact));

    /// <summary>Starts the app, silent and in English, from a working directory that is not its own.</summary>
    /// <param name="display">The value for DISPLAY.</param>
    /// <param name="dataDir">The data folder.</param>
    /// <param name="backend">The backend's address; by default one where nothing listens.</param>
    /// <param name="settings">Further arguments.</param>
    public static ChildProcess StartApp(
        string display, string dataDir, string backend = "http://127.0.0.1:1", params string[] settings) =>
        new(AppStart(display, dataDir, backend, settings));

    /// <summary>How <see cref="StartApp"/> starts the app, for a test that changes the environment first.</summary>
    public static ProcessStartInfo AppStart(
        string display, string dataDir, string backend = "http://127.0.0.1:1", params string[] settings) =>
        OnDisplay(
            display, PathOf("app/tazu"), [$"--DataDir={dataDir}", $"--Backend:TestServer={backend}", .. settings]);

    /// <summary>Starts a program that opens a window.</summary>
    public static ChildProcess StartOnDisplay(string display, string program, params string[] arguments) =>
        new(OnDisplay(display, program, arguments));

    private static ProcessStartInfo OnDisplay(string display, string program, string[] arguments) =>
        new(program, arguments)
        {
            WorkingDirectory = Path.GetTempPath(),
            Environment =
            {
                ["DISPLAY"] = display,
                ["WAYLAND_DISPLAY"] = null,
                ["SDL_AUDIO_DRIVER"] = "dummy",
                ["LANG"] = "en_US.UTF-8",
                ["LANGUAGE"] = null,
            },
        };

    /// <summary>
    /// The resource version that scripts/build offers. Tests serve it, or copies of their own, and never the versions
    /// that a user has published beside it.
    /// </summary>
    public const int BuiltVersion = 2;

    /// <summary>
    /// The key that scripts/build has signed with, and whose public half the built app holds: signing.pem in the
    /// folder TAZU_KEYS, by default artifacts/keys.
    /// </summary>
    public static string SigningKeyFile => Path.Combine(
        Environment.GetEnvironmentVariable("TAZU_KEYS") is { Length: > 0 } keys
            ? Path.GetFullPath(keys, PathOf(".."))
            : PathOf("keys"),
        "signing.pem");

    /// <summary>Starts the local backend on a free port, offering the <see cref="BuiltVersion"/>.</summary>
    /// <param name="address">Where it listens.</param>
    /// <param name="options">Further arguments.</param>
    public static ChildProcess StartBackend(out string address, params string[] options) =>
        StartBackend(out address, PathOf("cdn"), BuiltVersion, options);

    /// <summary>Starts the local backend on a free port.</summary>
    /// <param name="address">Where it listens.</param>
    /// <param name="cdn">The folder to serve, with a folder for each version.</param>
    /// <param name="version">The version to offer.</param>
    /// <param name="options">Further arguments.</param>
    public static ChildProcess StartBackend(out string address, string cdn, int version, params string[] options)
    {
        var backend = new ChildProcess(new ProcessStartInfo(
            "dotnet",
            [
                PathOf("tools/Tazu.Tools.dll"), "serve", cdn,
                "--settings", PathOf("app/settings.json"), "--res-version", $"{version}", "--port", "0", .. options,
            ]));
        address = backend.WaitForLine("http://");
        return backend;
    }
}
