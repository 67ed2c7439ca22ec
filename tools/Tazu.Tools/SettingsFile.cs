using System.CommandLine;
using Microsoft.Extensions.Configuration;
using Tazu.Engine;

namespace Tazu.Tools;

/// <summary>A JSON file's values by names like "Backend:AESIV".</summary>
internal sealed class SettingsFile(string path)
{
    private readonly IConfiguration _values = new ConfigurationBuilder().AddJsonFile(Path.GetFullPath(path)).Build();

    /// <summary>Keys come from a file and never from the command line, which other users of the machine can read.</summary>
    public static Option<FileInfo> CreateOption() => new Option<FileInfo>("--settings")
    {
        Description = "The app's settings.json, which holds the keys.",
        Required = true,
    }.AcceptExistingOnly();

    public string? Find(string name) => _values[name];

    public string Require(string name) =>
        Find(name) is { Length: > 0 } value ? value : throw new SettingException(name, "is missing");
}
