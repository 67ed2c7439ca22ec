using System.Security.Cryptography;
using System.Text;

namespace Tazu.Launcher;

/// <summary>The cipher that is shared with the backend: AES in CBC mode with PKCS7 padding.</summary>
public static class EncryptHelper
{
    /// <summary>The key of the version reply; the setting "Backend:JsonTAZU".</summary>
    public static string JsonTAZU => Encoding.UTF8.GetString(LauncherSettings.ReplyKey.ReadBytes());

    /// <summary>The initialisation vector of every operation; the setting "Backend:AESIV".</summary>
    public static string AESIV => Encoding.UTF8.GetString(LauncherSettings.AesVector.ReadBytes());

    /// <summary>A second key, for game code; the setting "Backend:DllTAZU".</summary>
    public static string DllTAZU => Encoding.UTF8.GetString(LauncherSettings.CodeKey.ReadBytes());

    /// <summary>Encrypts bytes with a key of 16 ASCII characters.</summary>
    public static byte[] AESEncrypt(byte[] bytes, string key)
    {
        using Aes aes = CreateCipher(key);
        return aes.EncryptCbc(bytes, aes.IV);
    }

    /// <summary>Encrypts the UTF-8 bytes of a text.</summary>
    public static byte[] AESEncrypt(string plainText, string key) => AESEncrypt(Encoding.UTF8.GetBytes(plainText), key);

    /// <summary>Decrypts bytes with a key of 16 ASCII characters.</summary>
    /// <exception cref="CryptographicException">They were not encrypted with this key.</exception>
    public static byte[] AESDecrypt(byte[] bytes, string key)
    {
        using Aes aes = CreateCipher(key);
        return aes.DecryptCbc(bytes, aes.IV);
    }

    private static Aes CreateCipher(string key)
    {
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        aes.IV = LauncherSettings.AesVector.ReadBytes();
        return aes;
    }
}
