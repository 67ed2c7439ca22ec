/*
 * Gives a test the engine in a window on a private virtual screen. The constructor starts the
 * screen, points the environment at it, opens the devices and then builds the host and a canvas.
 * Tests place components on the canvas, advance frames with RunUntil or Show, and read the result
 * from the screen or the log.
 */
using System.Diagnostics;
using SkiaSharp;

namespace Tazu.Desktop.Tests;

/// <summary>The engine on the desktop's devices, in a real window on a screen of its own.</summary>
internal sealed class WindowedApp : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly NativeEnvironment _environment = new();
    private readonly DesktopDevices _desktop;
    /// <summary>
    /// Counts the calls of Show to colour its marks. Red moves in steps of 16 and wraps as a byte,
    /// so the seventeenth call repeats the first colour.
    /// </summary>
    private int _shown;

    public WindowedApp(bool hasOpenGL = true, int screenHeight = 1024, Func<DeviceSet, DeviceSet>? change = null)
    {
        Screen = new VirtualScreen(height: screenHeight);
        // The variables must be set before the devices open, since SDL picks its display and
        // driver from them.
        _environment.Set("DISPLAY", Screen.Name);
        _environment.Set("WAYLAND_DISPLAY", null);
        _environment.Set("SDL_VIDEO_DRIVER", null);
        if (!hasOpenGL)
        {
            // Each variable names a file that is not there, so loading these graphics libraries
            // fails.
            foreach (string library in new[] { "SDL_OPENGL_LIBRARY", "SDL_EGL_LIBRARY", "SDL_VULKAN_LIBRARY" })
                _environment.Set(library, Folder["absent.so"]);
        }

        _desktop = DesktopDevices.Open(Folder["data"]);
        // A test may swap devices in the set; _desktop stays referenced so that the real ones are
        // still disposed.
        Devices = change?.Invoke(_desktop.ToSet()) ?? _desktop.ToSet();
        Host = new Host(
            new HostOptions { DataPath = Folder["data"], ResourcePath = Folder.Path, PackagedPath = Folder.Path },
            Devices);
        Canvas = new SceneObject("canvas", withRect: true);
        Canvas.AddComponent<Canvas>();
    }

    public TempFolder Folder { get; } = new();

    public LogCapture Log { get; } = new();

    public VirtualScreen Screen { get; }

    public DeviceSet Devices { get; }

    public Host Host { get; }

    /// <summary>A root canvas whose units are pixels.</summary>
    public SceneObject Canvas { get; }

    public static byte[] Png(int width, int height, Func<int, int, SKColor> pixel)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // Pixels run row by row: at width 4, index 6 is x = 2, y = 1.
        bitmap.Pixels = [.. Enumerable.Range(0, width * height).Select(i => pixel(i % width, i / width))];
        using SKData png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    public Image AddBox(Rect area, Color32 color, Component? parent = null)
    {
        Image image = (parent?.SceneObject ?? Canvas).Place<Image>(area);
        image.Color = color;
        return image;
    }

    /// <summary>
    /// At least one frame runs before the condition is first checked, and the condition is checked
    /// after each frame.
    /// </summary>
    public void RunUntil(Func<bool> condition)
    {
        long start = Stopwatch.GetTimestamp();
        for (Host.RunFrame(); !condition(); Host.RunFrame())
        {
            Assert.True(Stopwatch.GetElapsedTime(start) < Patience, $"The condition never held. The log:\n{Log}");
            Thread.Sleep(5);
        }
    }

    /// <summary>Runs frames until the scene as it is now has reached the screen, and gives that picture.</summary>
    public Screenshot Show()
    {
        // A mark in a new colour at the top and at the bottom tells this scene's frames from earlier or partial ones.
        var color = new Color32((byte)(++_shown * 16), 200, 100);
        int top = Devices.Display.Height - 1;
        AddBox(new Rect(0, 0, 1, 1), color);
        AddBox(new Rect(0, top, 1, 1), color);
        RunUntil(() => Screen.Capture() is var shot && shot.Shows(0, 0, color) && shot.Shows(0, top, color));
        // No frame has run since the condition held, so this capture shows the same scene.
        return Screen.Capture();
    }

    public void Dispose()
    {
        // The host goes before the devices it uses, and the devices before the screen they are
        // connected to.
        Host.Dispose();
        _desktop.Dispose();
        _environment.Dispose();
        Screen.Dispose();
        Log.Dispose();
        Folder.Dispose();
    }
}
