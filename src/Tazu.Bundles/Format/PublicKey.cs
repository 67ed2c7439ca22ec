using System.Security.Cryptography;

namespace Tazu.Bundles;

/// <summary>The key that a manifest must be signed for. Safe to use from any thread.</summary>
internal sealed class PublicKey
{
    private readonly ECParameters _parameters;

    private PublicKey(ECParameters parameters) => _parameters = parameters;

    /// <summary>Reads a P-256 public key from PEM, or from the Base64 between its two marker lines.</summary>
    public static PublicKey? Parse(string text)
    {
        try
        {
            string base64 = PemEncoding.TryFind(text, out PemFields pem) ? text[pem.Base64Data] : text;
            using var key = ECDsa.Create();
            key.ImportSubjectPublicKeyInfo(Convert.FromBase64String(base64), out _);
            return Of(key);
        }
        catch (Exception exception) when (exception is FormatException or CryptographicException)
        {
            return null;
        }
    }

    /// <summary>The public half of a key, or null if it lies on another curve than P-256.</summary>
    public static PublicKey? Of(ECDsa key)
    {
        ECParameters parameters = key.ExportParameters(includePrivateParameters: false);
        return parameters.Curve.Oid?.Value == ECCurve.NamedCurves.nistP256.Oid.Value ? new PublicKey(parameters) : null;
    }

    public bool Verifies(ReadOnlySpan<byte> data, ReadOnlySpan<byte> signature)
    {
        using var key = ECDsa.Create(_parameters);
        return key.VerifyData(data, signature, HashAlgorithmName.SHA256);
    }
}
