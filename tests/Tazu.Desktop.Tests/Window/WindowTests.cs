/*
 * Acts on a real window from outside, through its virtual screen, and checks what the engine
 * receives and draws. Some tests run whole frames with RunUntil or Show; others take events
 * straight from the input device with Next, without running a frame. Both ways use up the events
 * they read, so a test has to choose who gets an event. In this class Screen alone is the engine's
 * static view of the window, while app.Screen is the virtual display around it.
 */
using System.Diagnostics;
using System.Numerics;
using SDL;

namespace Tazu.Desktop.Tests;

public class WindowTests
{
    /// <summary>
    /// Both results keep the ratio 9:16 and stay below the screen's height: 960 of 1024 and 640 of
    /// 688.
    /// </summary>
    [Theory]
    [InlineData(1024, 540, 960)]
    [InlineData(688, 360, 640)]
    public void The_window_is_portrait_and_fits_the_screen(int screenHeight, int width, int height)
    {
        using var app = new WindowedApp(screenHeight: screenHeight);
        Screenshot shot = app.Show();

        Assert.Equal((width, height), (shot.Width, shot.Height));
        Assert.Equal((width, height), (Screen.Width, Screen.Height));
        Assert.Equal(new Rect(0, 0, width, height), Screen.SafeArea);
    }

    [Fact]
    public void A_click_through_the_X_server_reaches_the_button_under_it()
    {
        using var app = new WindowedApp();
        app.Canvas.AddComponent<Raycaster>();
        app.Canvas.AddComponent<EventSystem>();
        app.Canvas.AddComponent<InputModule>();
        var clicks = new List<int>();
        // The two buttons mirror each other in a window 960 high: 960 - 130 = 830. A flipped Y
        // axis would therefore report 800 instead of 100.
        foreach (int y in new[] { 100, 800 })
        {
            Image face = app.Canvas.Place<Image>(new Rect(100, y, 200, 60));
            face.SceneObject.AddComponent<Button>().Clicked += () => clicks.Add(y);
        }

        app.Show();

        // Button 3 goes first, over the lower-numbered Y's counterpart, so a click wrongly made of
        // it would be in the list before the expected one.
        app.Screen.Click(new Vector2(150, 830), button: 3);
        app.Screen.Click(new Vector2(150, 130));
        app.RunUntil(() => clicks.Count > 0);

        Assert.Equal([100], clicks);
    }

    [Fact]
    public unsafe void The_wheel_escape_and_fingers_arrive_in_the_engines_terms()
    {
        using var app = new WindowedApp();
        app.Screen.Click(new Vector2(30, 40), button: 5);
        // X reports a wheel turned down as button 5. The half added to each coordinate is the
        // centre of the pixel.
        Assert.Equal(new InputEvent(InputKind.Wheel, new(30.5f, 40.5f), WheelSteps: -1), Next(app, InputKind.Wheel));

        app.Screen.PressKey("Escape");
        Next(app, InputKind.BackKey);

        // The X server has no touch screen, so the finger enters at SDL's queue.
        var touch = new SDL_Event { tfinger = new() { fingerID = (SDL_FingerID)7, x = 0.5f, y = 0.25f } };
        touch.tfinger.type = SDL_EventType.SDL_EVENT_FINGER_DOWN;
        Assert.True(SDL3.SDL_PushEvent(&touch));
        // SDL gives fingers as shares of the window, with Y from the top. Hence 0.5 × 540 = 270
        // and 960 - 0.25 × 960 = 720.
        Assert.Equal(new InputEvent(InputKind.PointerDown, new(270, 720), 7), Next(app, InputKind.PointerDown));
    }

    [Fact]
    public void Minimising_pauses_restoring_resumes_and_closing_quits()
    {
        using var app = new WindowedApp();

        // Each event is awaited before the window is changed again, which ties it to the action
        // that caused it.
        app.Screen.Minimise();
        Next(app, InputKind.Pause);
        app.Screen.Restore();
        Next(app, InputKind.Resume);
        app.Screen.Close();
        Next(app, InputKind.Quit);
    }

    [Fact]
    public void A_termination_signal_asks_the_app_to_quit()
    {
        // The signal goes to the process that runs the tests, so it must be caught while the app
        // is open or the whole run may end.
        using var app = new WindowedApp();
        using Process sender = Process.Start("sh", ["-c", $"kill -TERM {Environment.ProcessId}"]);

        app.RunUntil(() => app.Host.IsQuitting);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_window_resized_to_almost_nothing_draws_again_when_it_grows(bool hasOpenGL)
    {
        using var app = new WindowedApp(hasOpenGL);
        app.Canvas.Place<Text>(new Rect(0, 0, 200, 100)).Content = "Tazu";
        app.AddBox(new Rect(690, 390, 10, 10), new Color32(255, 0, 0));

        app.Screen.Resize(1, 1);
        // Waiting here makes sure that the engine has seen the tiny size; otherwise the two
        // changes could merge into one.
        app.RunUntil(() => Screen.Height == 1);
        app.Screen.Resize(700, 400);
        app.RunUntil(() => Screen.Height == 400);

        // This is the box's last pixel and the last of the 700 × 400 window, so the drawing area
        // must have grown all the way.
        Assert.Equal(new Color32(255, 0, 0), app.Show()[699, 399]);
        Assert.Empty(app.Log.Errors);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":59999")]
    public void Without_a_display_opening_fails_with_one_line(string? display)
    {
        using var environment = new NativeEnvironment();
        environment.Set("DISPLAY", display);
        environment.Set("WAYLAND_DISPLAY", null);
        environment.Set("SDL_VIDEO_DRIVER", null);

        var error = Assert.Throws<NoDisplayException>(() => DesktopDevices.Open("unused"));

        // The dot does not match a line feed, so the anchored pattern also proves that the message
        // is a single line.
        Assert.Matches(@"\ATazu needs a display.*\z", error.Message);
    }

    /// <summary>
    /// Polls for up to 60 seconds and drops events of other kinds on the way, so events must be
    /// asked for in the order in which they arrive.
    /// </summary>
    private static InputEvent Next(WindowedApp app, InputKind kind)
    {
        InputEvent input = default;
        bool arrived = SpinWait.SpinUntil(
            () => app.Devices.Input.TryRead(out input) && input.Kind == kind, TimeSpan.FromSeconds(60));
        Assert.True(arrived, $"No {kind} arrived.");
        return input;
    }
}
