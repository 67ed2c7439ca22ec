using System.CommandLine;
using System.Security.Cryptography;
using Tazu.Bundles;

namespace Tazu.Tools;

/// <summary>The command "pack", which makes one signed resource version.</summary>
internal sealed class PackCommand : Command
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

    public PackCommand() : base("pack", "Packs content folders into one signed resource version.")
    {
        Add(_content);
        Add(_version);
        Add(_key);
        Add(_output);
        SetAction(Run);
    }

    private int Run(ParseResult line)
    {
        int version = line.GetRequiredValue(_version);
        string output = line.GetRequiredValue(_output).FullName;
        string keyFile = line.GetRequiredValue(_key).FullName;
        try
        {
            using var key = ECDsa.Create();
            key.ImportFromPem(File.ReadAllText(keyFile));
            int count = Packer.Pack(line.GetRequiredValue(_content).Select(each => each.FullName), version, key, output);
            line.InvocationConfiguration.Output.WriteLine($"Packed version {version}, {count} bundles, into {output}");
            return 0;
        }
        catch (Exception exception) when (exception is CryptographicException or ArgumentException { ParamName: "input" })
        {
            return Fail(line, $"{keyFile} holds no unencrypted private ECDSA key.");
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException
            or UnauthorizedAccessException)
        {
            return Fail(line, exception.Message);
        }
    }

    private static int Fail(ParseResult line, string problem)
    {
        line.InvocationConfiguration.Error.WriteLine($"Cannot pack: {problem}");
        return 1;
    }
}
