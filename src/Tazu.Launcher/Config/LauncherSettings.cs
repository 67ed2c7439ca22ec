using Tazu.Engine;
using Tazu.Framework;

namespace Tazu.Launcher;

/// <summary>The settings that the launcher reads, each checked as it is read.</summary>
public static class LauncherSettings
{
    private const int AesLength = 16;

    internal static KeySetting ReplyKey { get; } = KeySetting.Ascii("Backend:JsonTAZU", AesLength);

    internal static KeySetting CodeKey { get; } = KeySetting.Ascii("Backend:DllTAZU", AesLength);

    internal static KeySetting AesVector { get; } = KeySetting.Ascii("Backend:AESIV", AesLength);

    internal static string StoreUrl => ReadWebAddress("StoreUrl");

    internal static int[] TableKeys => En.ParseKeys(Settings.Require(En.KeysSetting));

    internal static string AnalyticsAppId => ReadHex("Analytics:APPID", 32);

    internal static string AnalyticsServer => Settings.Require("Analytics:SERVER");

    internal static string AndroidCrashId => ReadHex("CrashReporter:AppID_Android", 10);

    internal static string IosCrashId => ReadHex("CrashReporter:AppID_IOS", 10);

    /// <summary>
    /// Reads the configuration asset and every setting now, so that a faulty one stops the start and not the player
    /// halfway. The launcher's assembly must be in the <see cref="ClassCatalog"/>. Each message is one line.
    /// </summary>
    /// <exception cref="InvalidDataException">The configuration asset is missing or malformed.</exception>
    /// <exception cref="SettingException">A setting is missing or malformed.</exception>
    public static void Check()
    {
        _ = FindBackend(YoxaGameConfig.Instance.Server);
        _ = (ReplyKey.ReadBytes(), CodeKey.ReadBytes(), AesVector.ReadBytes());
        _ = (StoreUrl, TableKeys, AnalyticsAppId, AnalyticsServer, AndroidCrashId, IosCrashId);
        _ = Application.Services.Activity.GetVersion();
    }

    /// <summary>A backend's base address without a slash at its end; null for a type that has none.</summary>
    internal static string? FindBackend(ServerType server) =>
        server is ServerType.SucaiServer or ServerType.TestServer or ServerType.ProduceServer
            ? ReadWebAddress($"Backend:{server}").TrimEnd('/')
            : null;

    private static string ReadWebAddress(string name)
    {
        string text = Settings.Require(name);
        return Uri.TryCreate(text, UriKind.Absolute, out Uri? address) && address.Scheme is "http" or "https"
            ? text
            : throw new SettingException(name, "must be an http or https address");
    }

    private static string ReadHex(string name, int length)
    {
        string text = Settings.Require(name);
        return text.Length == length && text.All(char.IsAsciiHexDigitLower)
            ? text
            : throw new SettingException(name, $"must be {length} lower-case hexadecimal digits");
    }
}
