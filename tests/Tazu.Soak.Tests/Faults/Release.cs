using System.Security.Cryptography;
using Tazu.Bundles;
using Tazu.Framework;

namespace Tazu.Soak.Tests.Faults;

/// <summary>Resource version 3, signed with the built key, and a backend that offers it.</summary>
internal sealed class Release : IDisposable
{
    public const int Version = 3;

    private const int BallastBundles = 16;

    private readonly TempFolder _folder = new();
    private readonly ChildProcess _backend;

    /// <param name="firstComponent">The class that takes over from the launcher, if not the sample game's.</param>
    public Release(string? firstComponent = null)
    {
        WriteContent(firstComponent);
        using var key = ECDsa.Create();
        key.ImportFromPem(File.ReadAllText(Built.SigningKeyFile));
        string packed = Path.Combine(CdnFolder, $"{Version}");
        Packer.Pack([_folder["content"]], Version, key, packed);

        NewBundles = Directory.GetFiles(packed, "*.bundle", SearchOption.AllDirectories)
            .ToDictionary(file => Path.GetRelativePath(packed, file), file => new FileInfo(file).Length)
            .Where(bundle => !File.Exists(Built.PathOf($"app/Packaged/{bundle.Key}")))
            .ToDictionary();
        _backend = Built.StartBackend(out string address, CdnFolder, Version);
        Backend = address;
    }

    public string CdnFolder => _folder["cdn"];

    /// <summary>The address of our own server, which sends at full speed.</summary>
    public string Backend { get; }

    /// <summary>The size of each bundle that an update has to fetch, by its path in a version's folder.</summary>
    public Dictionary<string, long> NewBundles { get; }

    public long Size => NewBundles.Values.Sum();

    public void Dispose()
    {
        _backend.Dispose();
        _folder.Dispose();
    }

    private void WriteContent(string? firstComponent)
    {
        FileUtils.CopyDir(Built.PathOf("content/2"), _folder["content"]);
        _folder.Write("content/MainBundle/Assets/version.txt", $"{Version}");
        _folder.Write(
            "content/DllBundle/Assets/ResBundles_Dll/tazugame.bytes",
            File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Tazu.Soak.Game.dll")));
        if (firstComponent is not null)
        {
            _folder.Write(
                "content/MainBundle/Assets/GameMain/JupaRes/Scenes/InitGame.scene",
                $$"""{ "objects": [{ "name": "Game", "components": [{ "class": "{{firstComponent}}" }] }] }""");
        }

        // Noise does not shrink, and unequal sizes make the transfers end at different moments.
        for (int i = 1; i <= BallastBundles; i++)
        {
            _folder.Write(
                $"content/MainBundle/Assets/Ballast{i}/noise.bytes", RandomNumberGenerator.GetBytes(i * 24_000));
        }
    }
}
