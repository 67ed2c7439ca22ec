/*
 * Merges SDL's event queue and two process signals into one stream of engine input, which the
 * caller drains by calling TryRead until it returns false. Signals arrive on another thread and
 * only set a flag; the reading side turns it into a Quit. Events are translated one at a time,
 * with positions converted through the window's current measurements, so those are renewed as size
 * events pass.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using SDL;
using Tazu.Engine;
using static SDL.SDL_EventType;

namespace Tazu.Desktop;

/// <summary>Turns the window's events and the process's signals into the engine's input.</summary>
internal sealed unsafe class DesktopInput : IInputDevice, IDisposable
{
    private readonly DesktopWindow _window;
    private readonly PosixSignalRegistration _interrupt;
    private readonly PosixSignalRegistration _terminate;
    private bool _isSignalled;

    public DesktopInput(DesktopWindow window)
    {
        _window = window;
        _interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        _terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
    }

    public bool TryRead(out InputEvent input)
    {
        // Reads and clears the flag in one step, so signals that arrive between two reads yield a
        // single Quit. It goes ahead of queued SDL events, which stay queued for later calls.
        InputEvent? next = Interlocked.Exchange(ref _isSignalled, false) ? new InputEvent(InputKind.Quit) : null;
        SDL_Event raw;
        while (next is null && SDL3.SDL_PollEvent(&raw))
        {
            // Measuring here, before the next event is polled, lets pointer events queued behind a
            // resize use the new size. These events themselves translate to null, so the loop goes
            // on.
            if (raw.Type is SDL_EVENT_WINDOW_RESIZED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED
                or SDL_EVENT_WINDOW_SAFE_AREA_CHANGED)
            {
                _window.Measure();
            }

            next = Translate(raw);
        }

        input = next.GetValueOrDefault();
        return next.HasValue;
    }

    public void Dispose()
    {
        // Ends the handling of the signals only; the window is left to its owner.
        _interrupt.Dispose();
        _terminate.Dispose();
    }

    /// <summary>
    /// Null makes TryRead skip the event, as with other mouse buttons or a repeated Escape.
    /// </summary>
    private InputEvent? Translate(in SDL_Event raw) => raw.Type switch
    {
        SDL_EVENT_MOUSE_MOTION => Mouse(InputKind.PointerMove, raw.motion.x, raw.motion.y),
        SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when raw.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            Mouse(raw.button.down ? InputKind.PointerDown : InputKind.PointerUp, raw.button.x, raw.button.y),
        SDL_EVENT_MOUSE_WHEEL =>
            Mouse(InputKind.Wheel, raw.wheel.mouse_x, raw.wheel.mouse_y) with { WheelSteps = raw.wheel.y },
        SDL_EVENT_FINGER_DOWN => Finger(InputKind.PointerDown, raw.tfinger),
        SDL_EVENT_FINGER_MOTION => Finger(InputKind.PointerMove, raw.tfinger),
        SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED => Finger(InputKind.PointerUp, raw.tfinger),
        SDL_EVENT_KEY_DOWN when raw.key.key == SDL_Keycode.SDLK_ESCAPE && !raw.key.repeat =>
            new InputEvent(InputKind.BackKey),
        SDL_EVENT_WINDOW_MINIMIZED => new InputEvent(InputKind.Pause),
        SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED => new InputEvent(InputKind.Resume),
        SDL_EVENT_QUIT => new InputEvent(InputKind.Quit),
        _ => null,
    };

    // SDL names a pixel by its top left corner. Its middle lies in the same pixel whichever way y runs.
    private InputEvent Mouse(InputKind kind, float x, float y) =>
        new(kind, _window.ToPixels(new Vector2(x + 0.5f, y + 0.5f)));

    /// <summary>
    /// Finger positions are fractions of the window: (0.5, 0.25) in 540 by 960 points is (270,
    /// 240), which ToPixels flips to y 720 at one pixel per point.
    /// </summary>
    private InputEvent Finger(InputKind kind, in SDL_TouchFingerEvent finger) =>
        new(kind, _window.ToPixels(new Vector2(finger.x, finger.y) * _window.SizeInPoints), (long)finger.fingerID);

    // Runs on another thread. The app ends at its next frame, with its quit notices, in place of being killed.
    private void OnSignal(PosixSignalContext signal)
    {
        signal.Cancel = true;
        Volatile.Write(ref _isSignalled, true);
    }
}
