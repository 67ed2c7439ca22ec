using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>The settings behind <see cref="StringEncryption"/> and <see cref="CryptoPrefs"/>.</summary>
public static class SaveKeys
{
    /// <summary>The default key of the DES text cipher.</summary>
    public static KeySetting DesKey { get; } = KeySetting.Ascii("Saves:DesKey", 8);

    /// <summary>The initialisation vector of the DES text cipher.</summary>
    public static KeySetting DesIV { get; } = KeySetting.Base64("Saves:DesIV", 8);

    /// <summary>The AES key of the encrypted preferences.</summary>
    public static KeySetting PrefsKey { get; } = KeySetting.Ascii("Saves:PrefsKey", 32);

    /// <summary>The initialisation vector of the encrypted preferences.</summary>
    public static KeySetting PrefsIV { get; } = KeySetting.Base64("Saves:PrefsIV", 16);

    /// <summary>Checks all four, so that a bad one stops the app at start and not at the player's first save.</summary>
    /// <exception cref="SettingException">One of them is missing or unusable.</exception>
    [SuppressMessage("Security", "CA5351", Justification = "Stored texts depend on DES.")]
    public static void Check()
    {
        byte[] desKey = DesKey.ReadBytes();
        if (DES.IsWeakKey(desKey) || DES.IsSemiWeakKey(desKey))
            throw new SettingException(DesKey.Name, "is one of the weak keys that DES refuses");

        DesIV.ReadBytes();
        PrefsKey.ReadBytes();
        PrefsIV.ReadBytes();
    }
}
