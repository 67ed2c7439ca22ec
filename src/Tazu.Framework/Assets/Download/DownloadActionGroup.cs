namespace Tazu.Framework;

/// <summary>The callbacks of one resource download. Each may be left unset.</summary>
public sealed class DownloadActionGroup
{
    /// <summary>Runs once, when the update has been installed.</summary>
    public Action? OnDownloadFinish { get; set; }

    /// <summary>Gets the bytes needed, the bytes done and the progress in percent, at each report.</summary>
    public Action<long, long, float>? OnDownloading { get; set; }

    /// <summary>Gets the bytes per second, about once a second.</summary>
    public Action<int>? OnDownloadingSpeed { get; set; }

    /// <summary>Runs once, when the download fails or is cancelled.</summary>
    public Action? OnDownloadError { get; set; }
}
