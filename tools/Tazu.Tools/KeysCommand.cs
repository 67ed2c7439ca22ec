/*
 * Keeps a folder of keys as the source and an app's settings as the copy. Run first refuses if new
 * keys would displace ones in the settings, then makes the absent files, reads both back and
 * compares their values with the settings. It refuses again on a difference, unless told to
 * replace, and only then writes the settings. The private key stays in the folder; the settings
 * get its public half and what keys.json holds.
 */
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
    /// <summary>
    /// Each letter is one byte in UTF-8, so 16 of them give the 16 bytes that VersionService
    /// demands of its key and vector.
    /// </summary>
    private const string Letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";
    private const string SigningFile = "signing.pem";
    private const string KeysFile = "keys.json";

    /// <summary>
    /// A repeated name makes parsing fail instead of letting the last value win. The relaxed
    /// encoder writes the plus sign of Base64 as it is, not as an escape.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new()
    {
        AllowDuplicateProperties = false,
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    // What keys.json holds, and how each is made.
    private static readonly Dictionary<string, Func<string>> NewSecrets = new()
    {
        ["Backend:JsonTAZU"] = () => RandomNumberGenerator.GetString(Letters, 16),
        ["Backend:AESIV"] = () => RandomNumberGenerator.GetString(Letters, 16),
        ["Backend:DllTAZU"] = () => RandomNumberGenerator.GetString(Letters, 16),
        ["Saves:DesKey"] = () => RandomNumberGenerator.GetString(Letters, 8),
        ["Saves:DesIV"] = () => Convert.ToBase64String(RandomNumberGenerator.GetBytes(8)),
        ["Saves:PrefsKey"] = () => RandomNumberGenerator.GetString(Letters, 32),
        ["Saves:PrefsIV"] = () => Convert.ToBase64String(RandomNumberGenerator.GetBytes(16)),
        ["Tables:Keys"] = () =>
            string.Join(',', Enumerable.Range(0, 5).Select(_ => RandomNumberGenerator.GetInt32(int.MaxValue))),
    };

    private static readonly string[] KeyFiles = [SigningFile, KeysFile];

    /// <summary>
    /// Static fields are initialised in the order of the text, so this has to stay below
    /// NewSecrets.
    /// </summary>
    private static readonly string[] KeyNames = [.. NewSecrets.Keys, SigningKey.PublicKeySetting];

    private readonly Argument<DirectoryInfo> _folder = new("folder")
    {
        Description = $"Where the keys are kept: {SigningFile}, which is private, and {KeysFile}.",
    };

    private readonly Option<FileInfo> _settings = CreateSettingsOption();

    private readonly Option<bool> _replace = new("--replace")
    {
        Description = "Replaces other keys that the settings hold. What was signed, scrambled or saved with those " +
            "can then no longer be read.",
    };

    public KeysCommand()
        : base(
            "keys",
            "Makes keys, once, and writes them into an app's settings. Exits with 3, making and writing nothing, if " +
                "the settings hold other keys.",
            "Cannot set up the keys")
    {
        Add(_folder);
        Add(_settings);
        Add(_replace);
        SetWork(Run);
    }

    private void Run(ParseResult line)
    {
        TextWriter output = line.InvocationConfiguration.Output;
        string folder = line.GetRequiredValue(_folder).FullName;
        string file = line.GetRequiredValue(_settings).FullName;
        bool replace = line.GetValue(_replace);
        // Read first, so that missing or malformed settings end the command before the folder is
        // touched.
        JsonObject settings = Read<JsonObject>(file);

        // Before any key is made: a refused command leaves the folder as it was.
        string[] absent = [.. KeyFiles.Where(name => !File.Exists(Path.Combine(folder, name)))];
        // One absent file is enough to refuse: with signing.pem there but keys.json gone, a single
        // filled key in the settings stops the run. Empty values count as no key.
        if (absent.Length > 0 && !replace && KeyNames.Any(name => Find(settings, name) is { Length: > 0 }))
        {
            throw new OtherKeysException(
                $"{file} holds keys, and {folder} lacks {string.Join(" and ", absent)}. Whatever was signed, " +
                "scrambled or saved with the keys of the settings cannot be read with new ones. Pass --replace to " +
                "make new keys there and replace them.");
        }

        Directory.CreateDirectory(folder);
        List<string> made = [];
        if (MakeOnce(folder, SigningFile, SigningKey.NewPem))
            made.Add(SigningFile);
        if (MakeOnce(folder, KeysFile, NewKeys))
            made.Add(KeysFile);
        if (made.Count > 0)
        {
            output.WriteLine(
                $"Made {string.Join(" and ", made)} in {folder}. Keep {SigningFile} private and safe: only it can " +
                "sign the versions that an app with these keys takes.");
        }

        using ECDsa signingKey = SigningKey.Read(Path.Combine(folder, SigningFile));
        // The names come from the file, not from NewSecrets, so a secret added to that table does
        // not reach a folder whose keys.json exists already.
        Dictionary<string, string> keys = Read<Dictionary<string, string>>(Path.Combine(folder, KeysFile));
        keys[SigningKey.PublicKeySetting] = SigningKey.PublicHalf(signingKey);

        // A setting that is absent, empty or not a string counts as missing and is filled without
        // --replace. One that holds a different text counts as other, and an equal one as neither.
        string[] missing = [.. keys.Where(key => Find(settings, key.Key) is not { Length: > 0 }).Select(key => key.Key)];
        string[] other = [.. keys.Where(key => Find(settings, key.Key) is { Length: > 0 } value && value != key.Value)
            .Select(key => key.Key)];
        // For the names in KeyNames, this is reached only when both files were there beforehand:
        // had one been absent, the first check would have refused. So here too nothing has been
        // made.
        if (other.Length > 0 && !replace)
        {
            throw new OtherKeysException(
                $"{file} holds other keys than {folder}: {string.Join(", ", other)}. Whatever was signed, scrambled " +
                "or saved with those cannot be read with these. Pass --replace to replace them.");
        }

        // Returning here leaves settings that already agree unwritten.
        if (missing.Length + other.Length == 0)
        {
            output.WriteLine($"{file} holds the keys of {folder} already.");
            return;
        }

        foreach ((string name, string value) in keys)
            Set(settings, name, value);
        // The changes are made in memory and written once, so a SettingException from Set leaves
        // the file as it was. Settings that are not keys stay in the object and are written back
        // with their values.
        AtomicFile.Write(file, Encoding.UTF8.GetBytes(settings.ToJsonString(Json) + '\n'));
        output.WriteLine(other.Length > 0
            ? $"Replaced {string.Join(", ", other)} in {file} with the keys of {folder}. Whatever was signed, " +
                "scrambled or saved with the old keys can no longer be read."
            : $"Wrote {string.Join(", ", missing)} from {folder} into {file}. {SigningFile} stays out of it.");
    }

    /// <summary>
    /// Takes "Saves:DesKey" as the member DesKey of the section Saves. A step that is absent or not
    /// an object makes the node null, and the remaining steps keep it so.
    /// </summary>
    private static string? Find(JsonObject settings, string name)
    {
        JsonNode? node = settings;
        foreach (string step in name.Split(':'))
            node = node is JsonObject section ? section[step] : null;
        return node is JsonValue value && value.TryGetValue(out string? text) ? text : null;
    }

    /// <summary>
    /// Makes the sections that are absent on the way: "Tables:Keys" in an empty object gives a
    /// Tables section with Keys in it. A step that holds something other than an object throws, so
    /// no existing value is overwritten by a section.
    /// </summary>
    private static void Set(JsonObject settings, string name, string value)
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

    private static T Read<T>(string file)
    {
        try
        {
            // The JSON literal null deserialises to null without an exception, hence the check.
            return JsonSerializer.Deserialize<T>(File.ReadAllText(file), Json)
                ?? throw new InvalidDataException($"{file} holds no object.");
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException)
        {
            // The parser's own message quotes the file, and the file holds keys.
            throw new InvalidDataException($"{file} is malformed, or has a name twice.");
        }
    }

    /// <summary>
    /// Each call runs the makers again and gives new values, so the result has to be kept in the
    /// file and read from there.
    /// </summary>
    private static string NewKeys() =>
        JsonSerializer.Serialize(NewSecrets.ToDictionary(secret => secret.Key, secret => secret.Value()), Json);

    // A key is never replaced: what was saved or signed with it would be lost.
    private static bool MakeOnce(string folder, string name, Func<string> make)
    {
        string file = Path.Combine(folder, name);
        if (File.Exists(file))
            return false;

        // CreateNew throws if the file has appeared since the check, so an existing key is not
        // overwritten even when two runs overlap.
        var ownerOnly = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        // Setting the mode throws on Windows. Elsewhere it applies as the file is created, so the
        // key is at no moment readable by other users.
        if (!OperatingSystem.IsWindows())
            ownerOnly.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var stream = new FileStream(file, ownerOnly))
            stream.Write(Encoding.UTF8.GetBytes(make() + '\n'));
        return true;
    }
}
