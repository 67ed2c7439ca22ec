using Microsoft.Extensions.Configuration;
using Tazu.Engine;

namespace Tazu.App;

/// <summary>Reads "settings.json" beside the executable, and the arguments that override it.</summary>
internal static class AppOptions
{
    private const string DataDir = "DataDir";

    public static HostOptions Read(string[] args)
    {
        // The parser would drop such an argument without a word. It may hold a key, so it is not repeated.
        if (Array.FindIndex(args, arg => arg is not ['-', '-', not '=', ..] || !arg.Contains('=')) is >= 0 and int at)
            throw new StartException($"Argument {at + 1} is not of the form --Key=value.");

        IConfiguration overrides = new ConfigurationBuilder().AddCommandLine(args).Build();
        Dictionary<string, string?> settings = new(ReadFile().AsEnumerable(), StringComparer.OrdinalIgnoreCase);
        foreach ((string name, string? value) in overrides.AsEnumerable())
            settings[name] = value;

        if (settings.GetValueOrDefault(DataDir) is not { Length: > 0 } dataDir || dataDir.Contains('\0'))
            throw new SettingException(DataDir, "must name a folder");

        // A relative path starts where it was written: in the shell's folder, or beside the file.
        string origin = overrides[DataDir] is null ? AppContext.BaseDirectory : Environment.CurrentDirectory;
        return new HostOptions
        {
            DataPath = Path.GetFullPath(dataDir, origin),
            ResourcePath = Path.Combine(AppContext.BaseDirectory, "Resources"),
            PackagedPath = Path.Combine(AppContext.BaseDirectory, "Packaged"),
            Settings = settings,
        };
    }

    private static IConfiguration ReadFile()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "settings.json");
        try
        {
            using FileStream file = File.OpenRead(path);
            return new ConfigurationBuilder().AddJsonStream(file).Build();
        }
        catch (System.Text.Json.JsonException exception)
        {
            // The parser's own message quotes the file, and the file holds keys.
            throw new StartException($"{path} is not valid JSON in line {exception.LineNumber + 1}.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or FormatException)
        {
            throw new StartException($"Cannot read {path}: {exception.Message}");
        }
    }
}
