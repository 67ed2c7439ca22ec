using System.Security.Cryptography;

namespace Tazu.Tools;

/// <summary>The private key that signs resource versions, kept as a PEM file.</summary>
internal static class SigningKey
{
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
}
