using System.Security.Cryptography;
using System.Text;

namespace Tazu.Testing;

/// <summary>Reads and writes the manifest of a version's folder past the packer, which refuses a bad one.</summary>
public static class SignedManifest
{
    public const string FileName = "manifest.signed";

    /// <summary>The JSON that is signed.</summary>
    public static string Read(string folder) => File.ReadAllLines(Path.Combine(folder, FileName))[1];

    /// <summary>The file for any content, signed by default with <see cref="TestBundles.Key"/>.</summary>
    public static byte[] Sign(byte[] content, ECDsa? key = null)
    {
        byte[] signature = (key ?? TestBundles.Key).SignData(content, HashAlgorithmName.SHA256);
        return [.. Encoding.ASCII.GetBytes($"{Convert.ToBase64String(signature)}\n"), .. content];
    }

    public static void Write(string folder, string json, ECDsa? key = null) =>
        File.WriteAllBytes(Path.Combine(folder, FileName), Sign(Encoding.UTF8.GetBytes(json), key));
}
