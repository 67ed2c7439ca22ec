using Tazu.Engine;

namespace Tazu.Desktop;

/// <summary>Stands in for the phone's activity, answering from the settings.</summary>
internal sealed class DesktopActivity : IActivity
{
    private const string VersionSetting = "AppVersion";

    public void InitYoxaSDK()
    {
        // A desktop has no native services to start.
    }

    public string GetYoxaABTestValue() => Settings.Find("ABTestValue") ?? "";

    public string GetVersion() =>
        Version.TryParse(Settings.Require(VersionSetting), out Version? version)
        && version is { Build: >= 0, Revision: < 0 }
            ? version.ToString()
            : throw new SettingException(VersionSetting, "must have the form X.Y.Z");

    public void SetYoxaAdjustID(string distinctId, string accountId)
    {
        // Nor has it an attribution side to tell.
    }

    public void ArchiveShare(string path) => Log.Info($"The exported save is at {path}");
}
