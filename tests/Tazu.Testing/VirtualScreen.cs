using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace Tazu.Testing;

/// <summary>
/// An X server of the test's own (Xvfb), and a player at it (xdotool) who acts on the one window titled "Tazu".
/// Positions are pixels from the window's bottom left. Close the window before disposing the screen.
/// </summary>
public sealed class VirtualScreen : IDisposable
{
    // The shell ends the server when its input closes, so a test process that crashes leaves none behind.
    private const string Supervisor = """Xvfb "$@" 2>"$0" & exec >&-; read -r _; kill $!; wait""";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly TempFolder _folder = new();
    private readonly Process _server;
    private readonly int _width;
    private readonly int _height;
    private Process? _windowManager;

    public VirtualScreen(int width = 1280, int height = 1024)
    {
        (_width, _height) = (width, height);
        _server = Start(
            "sh", "-c", Supervisor, _folder["log"], "-displayfd", "1", "-screen", "0",
            $"{width}x{height}x24", "-fbdir", _folder.Path, "-nolisten", "tcp", "-noreset", "-nocursor");

        // The server picks a free number, and prints it once it takes connections.
        Name = ":" + (_server.StandardOutput.ReadLine()
            ?? throw new InvalidOperationException($"Xvfb did not start: {File.ReadAllText(_folder["log"])}"));
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; } = "";

    /// <summary>Waits until the window is on the screen, and gives its id.</summary>
    public string WaitForWindow() => Repeat("search", "--onlyvisible", "--name", "^Tazu$");

    public void MoveMouse(Vector2 position)
    {
        (int left, int top, _, int height) = Geometry();
        Do("mousemove", $"{left + (int)position.X}", $"{top + height - 1 - (int)position.Y}");
    }

    /// <summary>Clicks a mouse button: 1 is the left, 3 the right, 4 and 5 turn the wheel up and down.</summary>
    public void Click(Vector2 position, int button = 1)
    {
        MoveMouse(position);
        Do("click", $"{button}");
    }

    /// <summary>Presses and releases a key by its X name, such as "Escape".</summary>
    public void PressKey(string key) => Do("windowfocus", WaitForWindow(), "key", key);

    public void Resize(int width, int height) => Do("windowsize", WaitForWindow(), $"{width}", $"{height}");

    public void Minimise() => Do("windowminimize", "--sync", ManagedWindow());

    public void Restore()
    {
        Do("search", "--name", "^Tazu$", "windowactivate");
        WaitForWindow();
    }

    /// <summary>Asks the window to close, as its close button does.</summary>
    public void Close()
    {
        ManagedWindow();
        Do("key", "alt+F4");
    }

    /// <summary>What the window shows now. Frames take their time, so capture until one is as expected.</summary>
    public Screenshot Capture()
    {
        (int left, int top, int width, int height) = Geometry();
        return new Screenshot(File.ReadAllBytes(_folder["Xvfb_screen0"]), left, top, width, height);
    }

    /// <summary>Whether the middle of the screen is black. Cheap enough to ask during a measurement.</summary>
    public bool IsBlackInTheMiddle()
    {
        // The dump ends with the pixels, four bytes each, blue first.
        using FileStream dump = File.OpenRead(_folder["Xvfb_screen0"]);
        dump.Seek(-4 * (_height / 2 * _width + _width / 2), SeekOrigin.End);
        return (dump.ReadByte() | dump.ReadByte() | dump.ReadByte()) == 0;
    }

    public void Dispose()
    {
        _windowManager?.Kill();
        _windowManager?.Dispose();
        _server.StandardInput.Close();
        _server.WaitForExit();
        _server.Dispose();
        _folder.Dispose();
    }

    // Minimising and closing take a window manager. It leaves the window undecorated, so that positions stay true.
    private string ManagedWindow()
    {
        const string Configuration = """
            <openbox_config xmlns="http://openbox.org/3.4/rc">
              <keyboard><keybind key="A-F4"><action name="Close"/></keybind></keyboard>
              <applications><application class="*"><decor>no</decor></application></applications>
              <theme><keepBorder>no</keepBorder><animateIconify>no</animateIconify></theme>
            </openbox_config>
            """;
        string window = WaitForWindow();
        _windowManager ??= Start("openbox", "--sm-disable", "--config-file", _folder.Write("wm.xml", Configuration));
        Repeat("get_desktop_for_window", window);
        Repeat("windowactivate", window, "getactivewindow");
        return window;
    }

    private (int Left, int Top, int Width, int Height) Geometry()
    {
        Dictionary<string, int> values = Do("getwindowgeometry", "--shell", WaitForWindow())
            .Split('\n')
            .Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        return (values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    private string Do(params string[] command) =>
        TryDo(command, out string output) ? output : throw new InvalidOperationException(output);

    private string Repeat(params string[] command)
    {
        long start = Stopwatch.GetTimestamp();
        string output;
        while (!TryDo(command, out output))
        {
            if (Stopwatch.GetElapsedTime(start) > Patience)
                throw new TimeoutException(output);
            Thread.Sleep(10);
        }

        return output;
    }

    private bool TryDo(string[] command, out string output)
    {
        using Process tool = Start("xdotool", command);
        output = tool.StandardOutput.ReadToEnd().Trim();
        string errors = tool.StandardError.ReadToEnd();
        tool.WaitForExit();
        if (tool.ExitCode != 0)
            output = $"xdotool {string.Join(' ', command)} failed. {errors}";
        return tool.ExitCode == 0;
    }

    private Process Start(string program, params string[] arguments) => Process.Start(
        new ProcessStartInfo(program, arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = Name, ["XDG_CACHE_HOME"] = _folder.Path },
        })!;
}
