using System.Security.Cryptography;

namespace Tazu.Tools;

/// <summary>The private key that signs resource versions, kept as a PEM file.</summary>
internal static class SigningKey
{
    /// <summary>The setting that gives an app the public half.</summary>
    public const string PublicKeySetting = "Bundles:PublicKey";

    public static string NewPem()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        return key.ExportPkcs8PrivateKeyPem();
    }

    public static ECDsa Read(string file)
    {
        string pem = File.ReadAllText(file);
        var key = ECDsa.Create();
        try
        {
            key.ImportFromPem(pem);

            // A public key imports just as well, and only fails to sign.
            key.SignData([], HashAlgorithmName.SHA256);
            return key;
        }
        catch (Exception exception) when (exception is CryptographicException or ArgumentException)
        {
            key.Dispose();
            throw new InvalidDataException($"{file} holds no unencrypted private ECDSA key.");
        }
    }

    /// <summary>The public half, as the settings hold it.</summary>
    public static string PublicHalf(ECDsa key) => Convert.ToBase64String(key.ExportSubjectPublicKeyInfo());

    /// <summary>Whether a public key from the settings, as Base64 or as PEM, is the public half of a key.</summary>
    public static bool IsPublicHalf(string setting, ECDsa key)
    {
        string base64 = PemEncoding.TryFind(setting, out PemFields pem) ? setting[pem.Base64Data] : setting;
        try
        {
            return Convert.FromBase64String(base64).SequenceEqual(key.ExportSubjectPublicKeyInfo());
        }
        catch (FormatException)
        {
            return false;
        }
    }
}
