using System.CommandLine;
using System.Security.Cryptography;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tazu.Tools;

/// <summary>Makes the keys that a key folder lacks, and copies all but the private one into an app's settings.</summary>
internal sealed class KeysCommand : Command
{
    private const string Letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";

    private static readonly JsonSerializerOptions Readable = new()
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly Argument<DirectoryInfo> _folder = new("folder")
    {
        Description = "Where the keys are kept: signing.pem, which is private, and keys.json.",
    };

    private readonly Option<FileInfo> _settings = new Option<FileInfo>("--settings")
    {
        Description = "The settings.json of a built app.",
        Required = true,
    }.AcceptExistingOnly();

    public KeysCommand() : base("keys", "Makes keys, once, and writes them into an app's settings.")
    {
        Add(_folder);
        Add(_settings);
        SetAction(Run);
    }

    private int Run(ParseResult line)
    {
        try
        {
            WriteSettings(line.GetRequiredValue(_folder).FullName, line.GetRequiredValue(_settings).FullName);
            return 0;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException
            or CryptographicException or ArgumentException or InvalidOperationException)
        {
            line.InvocationConfiguration.Error.WriteLine($"Cannot set up the keys: {exception.Message}");
            return 1;
        }
    }

    private static void WriteSettings(string folder, string settingsFile)
    {
        Directory.CreateDirectory(folder);
        using var signingKey = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        signingKey.ImportFromPem(ReadOrMake(Path.Combine(folder, "signing.pem"), signingKey.ExportPkcs8PrivateKeyPem));
        Dictionary<string, string> keys =
            JsonSerializer.Deserialize<Dictionary<string, string>>(ReadOrMake(Path.Combine(folder, "keys.json"), NewKeys))
            ?? [];
        keys["Bundles:PublicKey"] = Convert.ToBase64String(signingKey.ExportSubjectPublicKeyInfo());

        JsonNode settings = JsonNode.Parse(File.ReadAllText(settingsFile)) ?? new JsonObject();
        foreach ((string name, string value) in keys)
        {
            string[] steps = name.Split(':');
            steps[..^1].Aggregate(settings, (section, step) => section[step] ??= new JsonObject())[steps[^1]] = value;
        }

        File.WriteAllText(settingsFile, settings.ToJsonString(Readable) + '\n');
    }

    private static string NewKeys() => JsonSerializer.Serialize(
        new Dictionary<string, string>
        {
            ["Backend:JsonTAZU"] = RandomNumberGenerator.GetString(Letters, 16),
            ["Backend:AESIV"] = RandomNumberGenerator.GetString(Letters, 16),
            ["Backend:DllTAZU"] = RandomNumberGenerator.GetString(Letters, 16),
            ["Saves:DesKey"] = RandomNumberGenerator.GetString(Letters, 8),
            ["Saves:DesIV"] = Convert.ToBase64String(RandomNumberGenerator.GetBytes(8)),
            ["Saves:PrefsKey"] = RandomNumberGenerator.GetString(Letters, 32),
            ["Saves:PrefsIV"] = Convert.ToBase64String(RandomNumberGenerator.GetBytes(16)),
            ["Tables:Keys"] =
                string.Join(',', Enumerable.Range(0, 5).Select(_ => RandomNumberGenerator.GetInt32(int.MaxValue))),
        },
        Readable);

    // A key is never replaced: what was saved or signed with it would be lost.
    private static string ReadOrMake(string file, Func<string> make)
    {
        if (!File.Exists(file))
        {
            var ownerOnly = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows())
                ownerOnly.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            using var stream = new FileStream(file, ownerOnly);
            stream.Write(Encoding.UTF8.GetBytes(make() + '\n'));
        }

        return File.ReadAllText(file);
    }
}
