namespace Tazu.Engine;

/// <summary>Where a run finds its files, and its settings.</summary>
public sealed record HostOptions
{
    /// <summary>The only folder that the app writes to. It is made if it is missing.</summary>
    public required string DataPath { get; init; }

    /// <summary>The folder of <see cref="Resources"/>.</summary>
    public required string ResourcePath { get; init; }

    /// <summary>The read-only folder of the files that are packaged with the app.</summary>
    public required string PackagedPath { get; init; }

    /// <summary>The values behind <see cref="Engine.Settings"/>.</summary>
    public IReadOnlyDictionary<string, string?> Settings { get; init; } = new Dictionary<string, string?>();
}
