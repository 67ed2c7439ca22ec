using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>
/// Preferences with hashed names and AES-encrypted values. Reading an entry that holds no cipher text throws a
/// <see cref="FormatException"/> or a <see cref="CryptographicException"/>.
/// </summary>
public class CryptoPrefs
{
    /// <summary>Stores an integer.</summary>
    public static void SetInt(string key, int val) => SetString(key, val.ToString(CultureInfo.CurrentCulture));

    /// <summary>The integer under a key, or the default if the key is absent or holds something else.</summary>
    public static int GetInt(string key, int defaultValue = 0) => GetNumber(key, defaultValue);

    /// <summary>Stores a float.</summary>
    public static void SetFloat(string key, float val) => SetString(key, val.ToString(CultureInfo.CurrentCulture));

    /// <summary>The float under a key, or the default if the key is absent or holds something else.</summary>
    public static float GetFloat(string key, float defaultValue = 0) => GetNumber(key, defaultValue);

    /// <summary>Stores a text. NUL characters at its end are lost, as they are what fills the last block.</summary>
    public static void SetString(string key, string val) => Preferences.SetString(GetHash(key), Encrypt(val));

    /// <summary>The text under a key, or the default if the key is absent.</summary>
    public static string GetString(string key, string defaultValue = "")
    {
        string stored = Preferences.GetString(GetHash(key), defaultValue);
        return stored == defaultValue ? defaultValue : Decrypt(stored);
    }

    /// <summary>Whether anything is stored under a key.</summary>
    public static bool HasKey(string key) => Preferences.HasKey(GetHash(key));

    /// <summary>Removes what is stored under a key.</summary>
    public static void DeleteKey(string key) => Preferences.DeleteKey(GetHash(key));

    /// <summary>Removes every preference, the plain ones and the save records too.</summary>
    public static void DeleteAll() => Preferences.DeleteAll();

    /// <summary>Writes the preferences to the disk; a failure is an error entry.</summary>
    public static void Save() => Preferences.Save();

    /// <summary>The name of a key's entry in the preferences.</summary>
    public static string GetHash(string key) => StringEncryption.Md5(key, Encoding.UTF8);

    private static T GetNumber<T>(string key, T defaultValue) where T : struct, IParsable<T>, IFormattable
    {
        string text = GetString(key, defaultValue.ToString(null, CultureInfo.CurrentCulture));
        return T.TryParse(text, CultureInfo.CurrentCulture, out T value) ? value : defaultValue;
    }

    private static string Encrypt(string rawString)
    {
        using Aes aes = CreateCipher();
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(rawString), aes.IV, PaddingMode.Zeros));
    }

    private static string Decrypt(string encString)
    {
        using Aes aes = CreateCipher();
        byte[] padded = aes.DecryptCbc(Convert.FromBase64String(encString), aes.IV, PaddingMode.Zeros);
        return Encoding.UTF8.GetString(padded).TrimEnd('\0');
    }

    private static Aes CreateCipher()
    {
        var aes = Aes.Create();
        aes.Key = SaveKeys.PrefsKey.ReadBytes();
        aes.IV = SaveKeys.PrefsIV.ReadBytes();
        return aes;
    }
}
