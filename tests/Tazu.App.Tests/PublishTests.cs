using System.Diagnostics;

namespace Tazu.App.Tests;

/// <summary>What scripts/publish refuses before it builds anything.</summary>
public class PublishTests
{
    private static readonly string Script = Built.PathOf("../scripts/publish");

    [Theory]
    [InlineData("manifest.signed")]
    [InlineData("res_version.txt")]
    public void A_folder_that_holds_a_version_is_not_overwritten_and_a_relative_one_starts_where_the_caller_is(
        string published)
    {
        using var caller = new TempFolder();
        string kept = caller.Write($"cdn/3/{published}", "3");

        using ChildProcess publish = Publish(caller.Path, [], "--output", "cdn/3", "3");

        Assert.Equal(1, publish.WaitForExit());
        Assert.Equal(
            $"{caller["cdn/3"]} holds a published version already, and a device that has installed it would never " +
            "fetch it again. Publish a higher version, or pass --replace to overwrite it for the devices that have " +
            "yet to install it.",
            Assert.Single(publish.Errors));
        Assert.Equal(published, Path.GetFileName(Assert.Single(Directory.EnumerateFileSystemEntries(caller["cdn/3"]))));
        Assert.Equal("3", File.ReadAllText(kept));
    }

    [Fact]
    public void Without_a_signing_key_it_names_the_folder_and_the_line_to_run_with_the_app_s_own()
    {
        using var caller = new TempFolder();
        string builtWith = File.ReadAllText(Built.PathOf("app-keys.path")).TrimEnd('\n');

        using ChildProcess publish = Publish(caller.Path, new() { ["TAZU_KEYS"] = caller["no keys"] }, "3");

        Assert.Equal(1, publish.WaitForExit());
        Assert.Equal(
            [
                $"There is no signing.pem in {caller["no keys"]}, the folder of keys that TAZU_KEYS names.",
                $"The app was built with the keys of {builtWith}: TAZU_KEYS={Quoted(builtWith)} {Quoted(Script)} 3",
            ],
            publish.Errors);
        Assert.False(Directory.Exists(caller["no keys"]));
    }

    private static ChildProcess Publish(
        string folder, Dictionary<string, string> environment, params string[] arguments)
    {
        var start = new ProcessStartInfo(Script, arguments) { WorkingDirectory = folder };
        foreach ((string name, string value) in environment)
            start.Environment[name] = value;
        return new ChildProcess(start);
    }

    // As the shell quotes a word so that it can be pasted back.
    private static string Quoted(string word)
    {
        using var shell = new ChildProcess(new ProcessStartInfo("bash", ["-c", "printf '%q\\n' \"$1\"", "-", word]));
        Assert.Equal(0, shell.WaitForExit());
        return Assert.Single(shell.Output);
    }
}
