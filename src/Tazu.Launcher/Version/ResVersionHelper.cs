using System.Globalization;
using Tazu.Bundles;
using Tazu.Engine;
using Tazu.Framework;

namespace Tazu.Launcher;

/// <summary>Reads and writes the versions that this device has.</summary>
public static class ResVersionHelper
{
    /// <summary>The installed app's version, as the native side reports it.</summary>
    public static PlayerVersion GetAppVersion() => new(Application.Services.Activity.GetVersion());

    /// <summary>The downloaded and the packaged resource version. One that cannot be read counts as 0.</summary>
    public static async Task<(int Hotfix, int Internal)> LoadLocalResVersion()
    {
        int downloaded = ReadDownloadedVersion();
        return (downloaded, Parse(await LoadFile(ResVersionConst.VersionFilePath_Local), "internal"));
    }

    /// <summary>The text at a path or an address; empty, with an error entry, if it cannot be read.</summary>
    public static async Task<string> LoadFile(string path)
    {
        Log.Info($"loadfile: {path}");
        WebResponse reply = await WebRequest.GetAsync(path);
        if (!reply.Succeeded)
            Log.Error($"加载{path}失败: {reply.Error}");
        return reply.Text;
    }

    /// <summary>Deletes the downloaded version file and empties the downloaded folders of these packages.</summary>
    public static void ClearHotfixRes(string[] bundles)
    {
        try
        {
            FileUtils.DeleteFile(ResVersionConst.VersionFilePath_Hotfix);
            foreach (string package in bundles)
                FileUtils.ClearDir(Path.Combine(BundleManager.DownloadedFolder, package));
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>Writes the downloaded version file.</summary>
    /// <returns>False, with an error entry, if that failed. The next start then looks for the update again.</returns>
    public static bool SaveResVersionInLocal(int version)
    {
        try
        {
            FileUtils.WriteString(ResVersionConst.VersionFilePath_Hotfix, version.ToString(CultureInfo.InvariantCulture));
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot record the resource version {version}: {exception.Message}");
            return false;
        }
    }

    private static int ReadDownloadedVersion()
    {
        try
        {
            if (FileUtils.ReadString(ResVersionConst.VersionFilePath_Hotfix) is { } text)
                return Parse(text, "hotfix");

            Log.Info("local hotfix version file 不存在");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot read the downloaded resource version: {exception.Message}");
        }

        return 0;
    }

    private static int Parse(string text, string kind)
    {
        if (!int.TryParse(text, CultureInfo.InvariantCulture, out int version))
            Log.Error($"local {kind} version解析失败：{text}");
        return version;
    }
}
