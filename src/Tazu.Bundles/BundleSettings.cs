/*
 * Turns the text of settings into typed values, checking each before it is returned. The load mode
 * and the stall timeout have defaults for when they are absent, while the folder and the key are
 * required. Errors carry the setting's name.
 */
using System.Globalization;
using Tazu.Engine;

namespace Tazu.Bundles;

/// <summary>Reads the settings of the "Bundles" section. A faulty one is a <see cref="SettingException"/>.</summary>
internal static class BundleSettings
{
    private const int DefaultStallSeconds = 30;
    private const int MaxStallSeconds = 3600;

    public static LoadMode ReadMode()
    {
        const string Name = "Bundles:LoadMode";
        if (Settings.Find(Name) is not { } text)
            return LoadMode.Build;

        // TryParse also accepts any number, so "99" would parse; IsDefined rejects values that
        // name no mode.
        return Enum.TryParse(text, ignoreCase: true, out LoadMode mode) && Enum.IsDefined(mode)
            ? mode
            : throw new SettingException(Name, "must be Develop, Local or Build");
    }

    public static string ReadLooseFolder()
    {
        const string Name = "Bundles:LooseFolder";
        // A relative path counts from the app's own folder, not the working directory; an absolute
        // one replaces it.
        string folder = Path.Combine(AppContext.BaseDirectory, Settings.Require(Name));
        return Directory.Exists(folder) ? folder : throw new SettingException(Name, "must name a folder that exists");
    }

    public static PublicKey ReadPublicKey()
    {
        const string Name = "Bundles:PublicKey";
        return PublicKey.Parse(Settings.Require(Name))
            ?? throw new SettingException(Name, "must be an ECDSA P-256 public key, as PEM or as its Base64 alone");
    }

    public static TimeSpan ReadStallTimeout()
    {
        const string Name = "Bundles:StallSeconds";
        if (Settings.Find(Name) is not { } text)
            return TimeSpan.FromSeconds(DefaultStallSeconds);

        // The invariant culture reads "1.5" as one and a half seconds on every machine, and NaN
        // fails the range test.
        return double.TryParse(text, CultureInfo.InvariantCulture, out double seconds)
            && seconds is > 0 and <= MaxStallSeconds
            ? TimeSpan.FromSeconds(seconds)
            : throw new SettingException(Name, $"must be a number above 0 and at most {MaxStallSeconds}");
    }
}
