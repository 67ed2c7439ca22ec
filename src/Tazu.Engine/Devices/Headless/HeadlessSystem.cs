namespace Tazu.Engine.Headless;

/// <summary>System services whose answers are set, and whose effects are recorded.</summary>
public sealed class HeadlessSystem : ISystemServices
{
    /// <inheritdoc/>
    public PlatformCode Platform { get; set; } = PlatformCode.AndroidPlayer;

    /// <inheritdoc/>
    public string DeviceId { get; set; } = "headless";

    /// <inheritdoc/>
    public string Language { get; set; } = "en";

    /// <inheritdoc/>
    public ITrustedClock? TrustedClock { get; set; }

    /// <summary>The four outside services. "GetFreeSpace" can be listed among its failing calls too.</summary>
    public RecordingServices Outside { get; } = new();

    /// <inheritdoc/>
    public IActivity Activity => Outside;

    /// <inheritdoc/>
    public IAnalytics Analytics => Outside;

    /// <inheritdoc/>
    public ISecondAnalytics SecondAnalytics => Outside;

    /// <inheritdoc/>
    public ICrashReporter CrashReporter => Outside;

    /// <summary>What <see cref="GetFreeSpace"/> answers.</summary>
    public long FreeSpace { get; set; } = long.MaxValue;

    /// <summary>The text that was copied last.</summary>
    public string Clipboard { get; private set; } = "";

    /// <summary>The addresses that were opened, in order.</summary>
    public List<string> OpenedUrls { get; } = [];

    /// <inheritdoc/>
    public void CopyToClipboard(string text) => Clipboard = text;

    /// <inheritdoc/>
    public void OpenUrl(string url) => OpenedUrls.Add(url);

    /// <inheritdoc/>
    public long GetFreeSpace(string folder)
    {
        Outside.ThrowIfFailing(nameof(GetFreeSpace));
        return FreeSpace;
    }
}
