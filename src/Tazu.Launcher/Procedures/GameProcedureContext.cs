using Tazu.Bundles;

namespace Tazu.Launcher;

/// <summary>What one procedure leaves for the next.</summary>
public class GameProcedureContext
{
    /// <summary>The bundle server's address, from the version reply.</summary>
    public string? RemoteUrl;

    /// <summary>The resource version on that server.</summary>
    public int RemoteResVersion;

    /// <summary>The packages to check and download.</summary>
    public Dictionary<string, bool>? updatePackageBundle;

    /// <summary>The result of the last update check.</summary>
    public BundleUpdate? updateBundleDataInfo;
}
