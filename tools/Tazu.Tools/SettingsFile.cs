using Microsoft.Extensions.Configuration;
using Tazu.Engine;

namespace Tazu.Tools;

/// <summary>A JSON file's values by names like "Backend:AESIV".</summary>
internal sealed class SettingsFile(string path)
{
    private readonly IConfiguration _values = new ConfigurationBuilder().AddJsonFile(Path.GetFullPath(path)).Build();

    public string? Find(string name) => _values[name];

    public string Require(string name) =>
        Find(name) is { Length: > 0 } value ? value : throw new SettingException(name, "is missing");
}
