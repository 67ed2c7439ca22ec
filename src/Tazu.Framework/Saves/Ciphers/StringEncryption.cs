using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>The DES text cipher and the MD5 digests of stored texts. They deter a casual look and no more.</summary>
[SuppressMessage("Security", "CA5351", Justification = "Stored texts and peers depend on DES and MD5.")]
public class StringEncryption
{
    private const int KeyLength = 8;

    private static byte[] Keys => SaveKeys.DesIV.ReadBytes();

    /// <summary>Encrypts to Base64 with the configured key. A failure is logged and gives the input.</summary>
    public static string EncryptDES(string encryptString) => Encrypt(encryptString, SaveKeys.DesKey.ReadBytes);

    /// <summary>Encrypts with the key's first 8 characters. A failure is logged and gives the input.</summary>
    public static string EncryptDES(string encryptString, string encryptKey) =>
        Encrypt(encryptString, () => KeyBytes(encryptKey));

    /// <summary>Decrypts with the configured key. Any other text comes back unchanged.</summary>
    public static string DecryptDES(string decryptString) => Decrypt(decryptString, SaveKeys.DesKey.ReadBytes);

    /// <summary>Decrypts with the key's first 8 characters. Any other text comes back unchanged.</summary>
    public static string DecryptDES(string decryptString, string decryptKey) =>
        Decrypt(decryptString, () => KeyBytes(decryptKey));

    /// <summary>The middle eight bytes of the MD5 digest of a text in UTF-8, as 16 upper-case digits.</summary>
    public static string GetMd5_16(string ConvertString) =>
        Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(ConvertString)), 4, 8);

    /// <summary>The MD5 digest of a text in the named encoding, as 32 lower-case digits.</summary>
    /// <exception cref="ArgumentException">No encoding has that name.</exception>
    public string GetMD5_32(string s, string _input_charset) =>
        Md5(s, CodePagesEncodingProvider.Instance.GetEncoding(_input_charset) ?? Encoding.GetEncoding(_input_charset));

    internal static string Md5(string text, Encoding encoding) =>
        Convert.ToHexStringLower(MD5.HashData(encoding.GetBytes(text)));

    private static string Encrypt(string text, Func<byte[]> key)
    {
        try
        {
            using DES des = CreateCipher(key());
            return Convert.ToBase64String(des.EncryptCbc(Encoding.UTF8.GetBytes(text), Keys));
        }
        catch (Exception exception) when (IsCipherFailure(exception))
        {
            Log.Error($"EncryptDES failed, so the text stays unencrypted: {exception.Message}");
            return text;
        }
    }

    private static string Decrypt(string text, Func<byte[]> key)
    {
        try
        {
            byte[] cipherBytes = Convert.FromBase64String(text);
            if (cipherBytes.Length == 0)
                return text;

            using DES des = CreateCipher(key());
            return Encoding.UTF8.GetString(des.DecryptCbc(cipherBytes, Keys));
        }
        catch (Exception exception) when (IsCipherFailure(exception))
        {
            // Not logged: plain text is expected here, since readers accept both forms.
            return text;
        }
    }

    private static byte[] KeyBytes(string key) =>
        key is { Length: >= KeyLength } && Ascii.IsValid(key.AsSpan(0, KeyLength))
            ? Encoding.ASCII.GetBytes(key, 0, KeyLength)
            : throw new CryptographicException($"The key must begin with {KeyLength} ASCII characters.");

    private static DES CreateCipher(byte[] key)
    {
        var des = DES.Create();
        des.Key = key;
        return des;
    }

    private static bool IsCipherFailure(Exception exception) =>
        exception is CryptographicException or FormatException or ArgumentException or SettingException;
}
