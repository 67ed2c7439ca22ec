using System.CommandLine;
using System.Security.Cryptography;
using Tazu.Bundles;

namespace Tazu.Tools;

/// <summary>The command "pack", which makes one signed resource version.</summary>
internal sealed class PackCommand : ToolCommand
{
    private readonly Argument<DirectoryInfo[]> _content = new Argument<DirectoryInfo[]>("content")
    {
        Description = "Folders that hold a folder for each package. Asset paths start inside a package's folder.",
        Arity = ArgumentArity.OneOrMore,
    }.AcceptExistingOnly();

    private readonly Option<int> _version = new("--res-version")
    {
        Description = "The resource version, from 1. A device refuses one that is lower than its own.",
        Required = true,
    };

    private readonly Option<FileInfo> _key = new Option<FileInfo>("--key")
    {
        Description = "A PEM file with the private ECDSA P-256 key.",
        Required = true,
    }.AcceptExistingOnly();

    private readonly Option<DirectoryInfo> _output = new("--output")
    {
        Description = "The folder to package with the app or to put on a static server.",
        Required = true,
    };

    private readonly Option<bool> _replace = new("--replace")
    {
        Description = "Overwrite a version that the output folder holds, for the devices that have yet to install it.",
    };

    private readonly Option<FileInfo> _settings = CreateSettingsOption();

    public PackCommand()
        : base("pack", "Packs content folders into one signed resource version.", "Cannot pack")
    {
        _settings.Required = false;
        _settings.Description = "The settings.json of the app that is to take the version. Packing stops if the key " +
            "is not the one whose public half these settings hold, because that app would refuse the version.";
        Add(_content);
        Add(_version);
        Add(_key);
        Add(_output);
        Add(_settings);
        Add(_replace);
        SetWork(Run);
    }

    private void Run(ParseResult line)
    {
        int version = line.GetRequiredValue(_version);
        string output = line.GetRequiredValue(_output).FullName;
        string keyFile = line.GetRequiredValue(_key).FullName;
        IEnumerable<string> content = line.GetRequiredValue(_content).Select(folder => folder.FullName);
        using ECDsa key = SigningKey.Read(keyFile);
        if (line.GetValue(_settings) is { } app
            && !SigningKey.IsPublicHalf(new SettingsFile(app.FullName).Require(SigningKey.PublicKeySetting), key))
        {
            throw new InvalidDataException(
                $"{keyFile} is not the key of {SigningKey.PublicKeySetting} in {app.FullName}, so that app would " +
                "refuse the version. Sign with the key that the app was built with.");
        }

        int count;
        try
        {
            count = Packer.Pack(content, version, key, output, line.GetValue(_replace));
        }
        catch (PublishedVersionException published)
        {
            throw new IOException(
                $"{published.Message} Pack a new version into a folder of its own, or pass --replace to overwrite " +
                "this one for the devices that have yet to install it.",
                published);
        }

        line.InvocationConfiguration.Output.WriteLine($"Packed version {version}, {count} bundles, into {output}");
    }
}
