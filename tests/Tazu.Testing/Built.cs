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

    /// <summary>Starts the local backend on a free port, offering the highest resource version that it has.</summary>
    /// <param name="address">Where it listens.</param>
    /// <param name="cdn">The folder to serve, if not the built one.</param>
    /// <param name="options">Further arguments.</param>
    public static ChildProcess StartBackend(out string address, string? cdn = null, params string[] options)
    {
        cdn ??= PathOf("cdn");
        int version = new DirectoryInfo(cdn).GetDirectories().Max(folder => int.Parse(folder.Name));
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
