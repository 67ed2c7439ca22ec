using System.Buffers;
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Tazu.Engine;

namespace Tazu.Bundles;

/// <summary>
/// One resource version, for all packages. Its file is a line with the signature in Base64, followed by the JSON that
/// is signed: being one file, it can be neither served nor stored with the signature of another version.
/// </summary>
internal sealed record Manifest(int Version, IReadOnlyList<Bundle> Bundles)
{
    public const string FileName = "manifest.signed";
    public const int MaxFileSize = 16 << 20;

    private const int MaxPackageNameLength = 64;

    private static readonly SearchValues<char> PackageNameLetters =
        SearchValues.Create("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789_-");

    /// <summary>Checks the signature, and only then looks at what is signed.</summary>
    /// <exception cref="InvalidDataException">The file is not signed for the key, or is malformed.</exception>
    public static Manifest Read(ReadOnlySpan<byte> file, PublicKey key)
    {
        int lineEnd = file.IndexOf((byte)'\n');
        if (lineEnd <= 0 || !Base64.IsValid(file[..lineEnd]))
            throw new InvalidDataException("The manifest has no signature.");

        ReadOnlySpan<byte> json = file[(lineEnd + 1)..];
        if (!key.Verifies(json, Convert.FromBase64String(Encoding.ASCII.GetString(file[..lineEnd]))))
            throw new InvalidDataException("The manifest's signature does not match the public key.");

        try
        {
            Manifest manifest = JsonSerializer.Deserialize(json, ManifestJson.Default.Manifest)
                ?? throw Malformed("it is null");
            manifest.Validate();
            return manifest;
        }
        catch (JsonException exception)
        {
            throw Malformed(exception.Message.TrimEnd('.'));
        }
    }

    /// <summary>Gives the manifest's file.</summary>
    /// <exception cref="InvalidDataException"><see cref="Read"/> would refuse it.</exception>
    public byte[] Sign(ECDsa privateKey)
    {
        Validate();
        byte[] json = JsonSerializer.SerializeToUtf8Bytes(this, ManifestJson.Default.Manifest);
        string signature = Convert.ToBase64String(privateKey.SignData(json, HashAlgorithmName.SHA256));
        byte[] file = [.. Encoding.ASCII.GetBytes(signature + '\n'), .. json];
        return file.Length <= MaxFileSize ? file : throw Malformed($"it is longer than {MaxFileSize} bytes");
    }

    public bool HasPackage(string name) => Bundles.Any(bundle => bundle.Package == name);

    private static InvalidDataException Malformed(string problem) => new($"The manifest is malformed: {problem}.");

    // A package's name and a hash become paths, so no signature excuses them.
    private void Validate()
    {
        if (Version < 1)
            throw Malformed("the version must be 1 or more");

        HashSet<string> locations = [];
        HashSet<(string, string)> assets = [];
        foreach (Bundle? bundle in Bundles)
        {
            if (bundle is null)
                throw Malformed("a bundle is null");
            if (bundle.Package.Length is 0 or > MaxPackageNameLength
                || bundle.Package.ContainsAnyExcept(PackageNameLetters))
                throw Malformed($"the package name '{bundle.Package}' is not a word of letters, digits, '_' and '-'");
            if (bundle.Hash.Length != 2 * SHA256.HashSizeInBytes || !bundle.Hash.All(char.IsAsciiHexDigitLower))
                throw Malformed($"the bundle name '{bundle.Hash}' is not a SHA-256");
            if (bundle.Size is < 1 or > Bundle.MaxSize || !locations.Add(bundle.Location()))
                throw Malformed($"the bundle {bundle.Location()} is listed twice or its size is out of range");

            foreach ((string path, int size) in bundle.Assets)
            {
                if (!AssetFolder.StaysInside(path))
                    throw Malformed($"the asset name '{path}' points outside its package");
                if (size is < 0 or > Bundle.MaxSize || !assets.Add((bundle.Package, path)))
                    throw Malformed($"the asset '{path}' is listed twice or its size is out of range");
            }
        }
    }
}
