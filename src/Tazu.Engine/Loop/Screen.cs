namespace Tazu.Engine;

/// <summary>The surface that the app draws on, in pixels from its bottom left.</summary>
public static class Screen
{
    /// <summary>The width; at least 1.</summary>
    public static int Width => Math.Max(1, Host.Current.Devices.Display.Width);

    /// <summary>The height; at least 1.</summary>
    public static int Height => Math.Max(1, Host.Current.Devices.Display.Height);

    /// <summary>The part that no cut-out or system bar covers.</summary>
    public static Rect SafeArea => Host.Current.Devices.Display.SafeArea;

    /// <summary>Whether the screen is kept from going to sleep.</summary>
    public static bool NeverSleeps
    {
        get => Host.Current.Devices.Display.NeverSleeps;
        set => Host.Current.Devices.Display.NeverSleeps = value;
    }
}
