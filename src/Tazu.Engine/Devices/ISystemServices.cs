namespace Tazu.Engine;

/// <summary>What the machine offers beside screen, input and sound.</summary>
public interface ISystemServices
{
    /// <summary>The kind of machine that the app behaves as on.</summary>
    PlatformCode Platform { get; }

    /// <summary>An identifier that stays the same from run to run.</summary>
    string DeviceId { get; }

    /// <summary>The player's language as a tag such as "de", "pt-BR" or "zh-TW"; empty if it is unknown.</summary>
    string Language { get; }

    /// <summary>The service that knows how wrong the device's clock is, if the machine has one.</summary>
    ITrustedClock? TrustedClock { get; }

    /// <summary>The native side of the app.</summary>
    IActivity Activity { get; }

    /// <summary>The analytics service.</summary>
    IAnalytics Analytics { get; }

    /// <summary>The second analytics service.</summary>
    ISecondAnalytics SecondAnalytics { get; }

    /// <summary>The crash reporter.</summary>
    ICrashReporter CrashReporter { get; }

    /// <summary>Puts a text on the clipboard.</summary>
    void CopyToClipboard(string text);

    /// <summary>Opens an http or https address outside the app. Any other address is an error entry.</summary>
    void OpenUrl(string url);

    /// <summary>How many bytes the app may still write to the drive that holds a folder.</summary>
    long GetFreeSpace(string folder);
}
