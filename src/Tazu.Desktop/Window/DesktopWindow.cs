using System.Numerics;
using SDL;
using Tazu.Engine;
using static SDL.SDL3;

namespace Tazu.Desktop;

/// <summary>The window and its renderer. It turns SDL's points from the top left into the engine's pixels.</summary>
internal sealed unsafe class DesktopWindow : IDisposable
{
    private const string Title = "Tazu";
    private const float PreferredWidth = 540;
    private const float PreferredHeight = 960;
    private const float TitleBarRoom = 48;

    private SDL_Window* _window;

    /// <exception cref="NoDisplayException">There is nowhere to open it.</exception>
    public DesktopWindow()
    {
        try
        {
            SetHints();
            Sdl.Check(SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO));
            Open();
            Measure();
        }
        catch (SdlException error)
        {
            SDL_Quit();
            throw new NoDisplayException(error);
        }
    }

    /// <summary>Null once the window is closed, which also frees every texture.</summary>
    public SDL_Renderer* Renderer { get; private set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public Rect SafeArea { get; private set; }

    /// <summary>The size in the units of SDL's events, which on a high-density display are several pixels.</summary>
    public Vector2 SizeInPoints { get; private set; }

    public Vector2 ToPixels(Vector2 point) =>
        new Vector2(point.X, SizeInPoints.Y - point.Y) * (new Vector2(Width, Height) / SizeInPoints);

    /// <summary>Reads the size anew. It is kept in between, so that it holds still during a frame.</summary>
    public void Measure()
    {
        int width, height;
        Sdl.Check(SDL_GetWindowSize(_window, &width, &height));
        SizeInPoints = Vector2.Max(new Vector2(width, height), Vector2.One);
        Sdl.Check(SDL_GetWindowSizeInPixels(_window, &width, &height));
        (Width, Height) = (width, height);

        SDL_Rect safe;
        Sdl.Check(SDL_GetWindowSafeArea(_window, &safe));
        Vector2 min = ToPixels(new Vector2(safe.x, safe.y + safe.h));
        SafeArea = new Rect(min, ToPixels(new Vector2(safe.x + safe.w, safe.y)) - min);
    }

    public void Dispose()
    {
        if (_window == null)
            return;

        SDL_DestroyRenderer(Renderer);
        SDL_DestroyWindow(_window);
        SDL_Quit();
        Renderer = null;
        _window = null;
    }

    private static void SetHints()
    {
        // Left to itself, SDL ends up on a driver that shows nothing, and the app would run unseen.
        if (OperatingSystem.IsLinux())
            Hint(SDL_HINT_VIDEO_DRIVER, SDL_getenv("WAYLAND_DISPLAY") is null ? "x11"u8 : "wayland,x11"u8);

        Hint(SDL_HINT_APP_NAME, "Tazu"u8);
        Hint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        Hint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1"u8);
        Hint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0"u8);
        Hint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);

        // Otherwise each touch would arrive twice: as a finger and as the mouse.
        Hint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0"u8);
        Hint(SDL_HINT_PEN_TOUCH_EVENTS, "0"u8);

        // A hint is refused only when the player has set it in the environment, and then theirs shall hold.
        static void Hint(ReadOnlySpan<byte> name, ReadOnlySpan<byte> value) => _ = SDL_SetHint(name, value);
    }

    private static float ScaleThatFits()
    {
        SDL_DisplayID display = SDL_GetPrimaryDisplay();
        SDL_Rect room;
        Sdl.Check(SDL_GetDisplayUsableBounds(display, &room));
        float density = Math.Max(1, SDL_GetDisplayContentScale(display));
        float fitting = Math.Min(room.w / PreferredWidth, (room.h - TitleBarRoom * density) / PreferredHeight);
        return Math.Min(density, fitting);
    }

    private void Open()
    {
        const SDL_WindowFlags Flags =
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        float scale = ScaleThatFits();
        int width = Math.Max(1, (int)MathF.Round(PreferredWidth * scale));
        int height = Math.Max(1, (int)MathF.Round(PreferredHeight * scale));

        // SDL tries its renderers in turn. The last of them is the software renderer, which needs no OpenGL.
        SDL_Window* window;
        SDL_Renderer* renderer;
        Sdl.Check(SDL_CreateWindowAndRenderer(Title, width, height, Flags, &window, &renderer));
        _window = window;
        Renderer = renderer;
    }
}
