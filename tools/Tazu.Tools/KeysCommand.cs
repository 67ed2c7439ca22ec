using System.CommandLine;
using System.Security.Cryptography;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tazu.Engine;

namespace Tazu.Tools;

/// <summary>The command "keys", which makes missing keys and hands an app all but the private one.</summary>
internal sealed class KeysCommand : ToolCommand
{
    private const string Letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";

    private static readonly JsonSerializerOptions Json = new()
    {
        AllowDuplicateProperties = false,
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly Argument<DirectoryInfo> _folder = new("folder")
    {
        Description = "Where the keys are kept: signing.pem, which is private, and keys.json.",
    };

    private readonly Option<FileInfo> _settings = CreateSettingsOption();

    public KeysCommand()
        : base("keys", "Makes keys, once, and writes them into an app's settings.", "Cannot set up the keys")
    {
        Add(_folder);
        Add(_settings);
        SetWork(Run);
    }

    private void Run(ParseResult line)
    {
        string folder = line.GetRequiredValue(_folder).FullName;
        Directory.CreateDirectory(folder);
        using ECDsa signingKey = SigningKey.Read(MakeOnce(Path.Combine(folder, "signing.pem"), SigningKey.NewPem));
        Dictionary<string, string> keys = Read<Dictionary<string, string>>(
            MakeOnce(Path.Combine(folder, "keys.json"), NewKeys));
        keys["Bundles:PublicKey"] = Convert.ToBase64String(signingKey.ExportSubjectPublicKeyInfo());
        WriteSettings(line.GetRequiredValue(_settings).FullName, keys);
    }

    private static void WriteSettings(string file, Dictionary<string, string> keys)
    {
        JsonObject settings = Read<JsonObject>(file);
        foreach ((string name, string value) in keys)
        {
            string[] steps = name.Split(':');
            JsonObject section = settings;
            foreach (string step in steps[..^1])
            {
                section = (section[step] ??= new JsonObject()) as JsonObject
                    ?? throw new SettingException(step, "must be a section");
            }

            section[steps[^1]] = value;
        }

        AtomicFile.Write(file, Encoding.UTF8.GetBytes(settings.ToJsonString(Json) + '\n'));
    }

    private static T Read<T>(string file)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(file), Json)
                ?? throw new InvalidDataException($"{file} holds no object.");
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException)
        {
            // The parser's own message quotes the file, and the file holds keys.
            throw new InvalidDataException($"{file} is malformed, or has a name twice.");
        }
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
        Json);

    // A key is never replaced: what was saved or signed with it would be lost.
    private static string MakeOnce(string file, Func<string> make)
    {
        if (!File.Exists(file))
        {
            var ownerOnly = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows())
                ownerOnly.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            using var stream = new FileStream(file, ownerOnly);
            stream.Write(Encoding.UTF8.GetBytes(make() + '\n'));
        }

        return file;
    }
}
