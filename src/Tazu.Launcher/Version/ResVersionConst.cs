using Tazu.Bundles;
using Tazu.Engine;

namespace Tazu.Launcher;

/// <summary>Where the device's two resource versions are written down, each as decimal text.</summary>
public static class ResVersionConst
{
    /// <summary>The name of both files.</summary>
    public const string RES_VERSION_FILE = BundleManager.VersionFileName;

    /// <summary>A preference key for game code; the launcher does not use it.</summary>
    public const string RES_VERSION_KEY = nameof(RES_VERSION_KEY);

    /// <summary>The file with the version of the resources that came with the app.</summary>
    public static string VersionFilePath_Local => Path.GetFullPath(Path.Combine(Application.PackagedPath, RES_VERSION_FILE));

    /// <summary>The file with the version of the last completed download.</summary>
    public static string VersionFilePath_Hotfix => Path.Combine(BundleManager.DownloadedFolder, RES_VERSION_FILE);
}
