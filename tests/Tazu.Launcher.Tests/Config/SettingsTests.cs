namespace Tazu.Launcher.Tests;

public class SettingsTests
{
    [Theory]
    [InlineData("Backend:TestServer", "example.org:8200")]
    [InlineData("Backend:JsonTAZU", "too short")]
    [InlineData("Backend:AESIV", "sixteen-letters-é")]
    [InlineData("Backend:DllTAZU", null)]
    [InlineData("StoreUrl", "file:///bin/sh")]
    [InlineData("Tables:Keys", "1,2,3,4")]
    [InlineData("Tables:Keys", "1,2,3,4,five")]
    [InlineData("Analytics:APPID", "abc")]
    [InlineData("Analytics:SERVER", null)]
    [InlineData("CrashReporter:AppID_Android", "00000000AA")]
    [InlineData("CrashReporter:AppID_IOS", null)]
    public void A_faulty_setting_is_named_at_the_start(string name, string? value)
    {
        using var rig = new LaunchRig();
        LauncherSettings.Check();
        rig.App.Settings[name] = value;

        Assert.Matches($"^The setting {name} .*$", Assert.Throws<SettingException>(LauncherSettings.Check).Message);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{")]
    [InlineData("""{ "class": "Tazu.Launcher.YoxaGameConfig", "_server": "Moon" }""")]
    public void So_is_a_faulty_configuration(string? text)
    {
        using var rig = new LaunchRig();
        File.Delete(rig.App.Folder["resources/YoxaGameConfig.asset"]);
        if (text is not null)
            rig.App.WriteResource("YoxaGameConfig.asset", text);

        Assert.Contains("YoxaGameConfig.asset", Assert.Throws<InvalidDataException>(LauncherSettings.Check).Message);
    }
}
