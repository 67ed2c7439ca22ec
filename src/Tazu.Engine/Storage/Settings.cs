namespace Tazu.Engine;

/// <summary>What the app was started with, such as addresses and keys, by names like "Backend:AESIV".</summary>
public static class Settings
{
    /// <summary>The value of a setting, or null if it is missing or empty.</summary>
    public static string? Find(string name) =>
        Host.Current.Options.Settings.GetValueOrDefault(name) is { Length: > 0 } value ? value : null;

    /// <summary>The value of a setting that must be there.</summary>
    /// <exception cref="SettingException">It is missing or empty.</exception>
    public static string Require(string name) => Find(name) ?? throw new SettingException(name, "is missing");
}
