using System.Net;

namespace Tazu.Tools;

/// <summary>Where a <see cref="LocalBackend"/> listens, what it serves and what its version reply says.</summary>
public sealed record BackendOptions
{
    /// <summary>The app's settings.json, which holds the key and the vector of the reply.</summary>
    public required string SettingsFile { get; init; }

    /// <summary>The folder to serve, with a folder for each resource version.</summary>
    public required string CdnFolder { get; init; }

    /// <summary>The resource version that the reply names.</summary>
    public required int ResVersion { get; init; }

    /// <summary>
    /// The address of another server's folder that holds a folder for each version, or null if the bundles are served
    /// here too. The reply names the folder of <see cref="ResVersion"/> in it.
    /// </summary>
    public Uri? HotUrl { get; init; }

    /// <summary>The lowest app version that may play; null if any may.</summary>
    public Version? LowestAppVersion { get; init; }

    /// <summary>When the service is closed, if ever.</summary>
    public (DateTimeOffset From, DateTimeOffset Until)? Maintenance { get; init; }

    /// <summary>Where to listen. The port 0 picks a free one.</summary>
    public IPEndPoint EndPoint { get; init; } = new(IPAddress.Loopback, 0);
}
