using Tazu.Engine;

namespace Tazu.Desktop;

/// <summary>
/// The devices of a desktop, where one window stands in for the phone. Open them on the thread that will run the
/// engine, and dispose them after the <see cref="Host"/>.
/// </summary>
public sealed class DesktopDevices : IDisposable
{
    private readonly DesktopClock _clock = new();
    private readonly DesktopWindow _window;
    private readonly DesktopDisplay _display;
    private readonly GlyphAtlas _atlas;
    private readonly DesktopTextShaper _textShaper;
    private readonly DesktopInput _input;
    private readonly SdlSoundDevice _sound;
    private readonly DesktopSystem _system;

    private DesktopDevices(DesktopWindow window, DesktopSystem system)
    {
        _window = window;
        _system = system;
        _input = new DesktopInput(window);
        _sound = new SdlSoundDevice(_clock);
        _display = new DesktopDisplay(window);
        _atlas = new GlyphAtlas(window);
        _textShaper = new DesktopTextShaper(_atlas);
        _display.Presented += _atlas.EmptyIfFull;
    }

    /// <summary>Opens the window. The sound output waits for its first use.</summary>
    /// <param name="dataPath">The app's data folder, which keeps the device id.</param>
    /// <param name="platform">The kind of machine that the app is told it runs on.</param>
    /// <exception cref="NoDisplayException">No window can be opened.</exception>
    public static DesktopDevices Open(string dataPath, PlatformCode platform = PlatformCode.AndroidPlayer)
    {
        DesktopTextShaper.BeginLoading();
        return new DesktopDevices(new DesktopWindow(), new DesktopSystem(dataPath, platform));
    }

    /// <summary>The devices as a <see cref="Host"/> takes them.</summary>
    public DeviceSet ToSet() => new()
    {
        Clock = _clock,
        Display = _display,
        TextShaper = _textShaper,
        Input = _input,
        Sound = _sound,
        System = _system,
    };

    /// <summary>Closes the window and frees everything that was drawn in it.</summary>
    public void Dispose()
    {
        _sound.Dispose();
        _atlas.Dispose();
        _window.Dispose();
        _input.Dispose();
    }
}
