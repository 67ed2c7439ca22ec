/*
 * Runs the publish script as a child process and checks its exit code, its exact error lines and
 * that it left no files behind. Exit code 2 stands for a usage error and 1 for a refusal of a
 * well-formed request. Most tests start the script from an empty temporary folder, so anything it
 * creates there shows up. The last one runs a copy of the script in a made-up tree, to control
 * what the script finds around it.
 */
using System.Diagnostics;

namespace Tazu.App.Tests;

/// <summary>What scripts/publish refuses before it builds anything.</summary>
public class PublishTests
{
    /// <summary>
    /// The usage line and the suggested command print this path, so the expected texts are built
    /// from it.
    /// </summary>
    private static readonly string Script = Built.PathOf("../scripts/publish");

    /// <summary>
    /// Either of the two files is enough on its own to mark a folder as holding a version.
    /// </summary>
    [Theory]
    [InlineData("manifest.signed")]
    [InlineData("res_version.txt")]
    public void A_folder_that_holds_a_version_is_not_overwritten_and_a_relative_one_starts_where_the_caller_is(
        string published)
    {
        using var caller = new TempFolder();
        // The output is passed as the relative cdn/3, and the message must name it in full under
        // the caller's folder. That proves it was resolved from the working directory and not from
        // the script's place.
        string kept = caller.Write($"cdn/3/{published}", "3");

        using ChildProcess publish = Publish(caller.Path, [], "--output", "cdn/3", "3");

        Assert.Equal(1, publish.WaitForExit());
        Assert.Equal(
            $"{caller["cdn/3"]} holds a published version already, and a device that has installed it would never " +
            "fetch it again. Publish a new version into a folder of its own, or pass --replace to overwrite it for " +
            "the devices that have yet to install it.",
            Assert.Single(publish.Errors));
        // The refusal must add nothing beside the file, and the next check shows that the file
        // itself is untouched.
        Assert.Equal(published, Path.GetFileName(Assert.Single(Directory.EnumerateFileSystemEntries(caller["cdn/3"]))));
        Assert.Equal("3", File.ReadAllText(kept));
    }

    [Fact]
    public void A_version_that_is_published_already_is_kept_unless_a_higher_one_is_published()
    {
        using var caller = new TempFolder();
        string published = Built.PathOf($"cdn/{Built.BuiltVersion}");
        // With no --output the script aims at the built cdn folder itself, so the manifest is read
        // now and compared after the refusal.
        string manifest = File.ReadAllText(Path.Combine(published, "manifest.signed"));

        using ChildProcess publish = Publish(caller.Path, [], $"{Built.BuiltVersion}");

        Assert.Equal(1, publish.WaitForExit());
        Assert.Equal(
            $"{published} holds a published version already, and a device that has installed it would never fetch " +
            "it again. Publish a higher version, or pass --replace to overwrite it for the devices that have yet to " +
            "install it.",
            publish.Errors[^1]);
        Assert.Equal(manifest, File.ReadAllText(Path.Combine(published, "manifest.signed")));
    }

    /// <summary>
    /// The first case passes no arguments at all. In the --output cases the missing folder shows up
    /// as the end of the line, as another option or as an empty word, and each has its own message.
    /// </summary>
    [Theory]
    [InlineData("Name the version to publish.")]
    [InlineData("abc is no version: a version is a whole number from 1.", "abc")]
    [InlineData("0 is no version: a version is a whole number from 1.", "--replace", "0")]
    [InlineData("Name one version only, not both 3 and 4.", "3", "4")]
    [InlineData("There is no option --force.", "--force", "9")]
    [InlineData("--output needs a folder after it.", "3", "--output")]
    [InlineData("--output needs a folder after it, not --replace.", "--output", "--replace", "3")]
    [InlineData("--output needs a folder after it, not an empty word.", "--output", "", "3")]
    public void A_usage_error_says_what_was_wrong_before_the_usage(string error, params string[] arguments)
    {
        using var caller = new TempFolder();

        using ChildProcess publish = Publish(caller.Path, [], arguments);

        Assert.Equal(2, publish.WaitForExit());
        Assert.Equal([error, $"usage: {Script} [--replace] [--output FOLDER] VERSION"], publish.Errors);
        Assert.Empty(Directory.EnumerateFileSystemEntries(caller.Path));
    }

    [Theory]
    [InlineData("3")]
    [InlineData("--replace", "--output", "out dir/4", "4")]
    public void Without_a_signing_key_it_names_the_folder_and_a_line_to_run_with_the_app_s_own_that_asks_the_same(
        params string[] arguments)
    {
        using var caller = new TempFolder();
        // The recorded folder ends with a line break, which would otherwise end up inside the
        // expected message.
        string builtWith = File.ReadAllText(Built.PathOf("app-keys.path")).TrimEnd('\n');

        using ChildProcess publish = Publish(caller.Path, new() { ["TAZU_KEYS"] = caller["no keys"] }, arguments);

        Assert.Equal(1, publish.WaitForExit());
        // The second line is a command to paste: it sets TAZU_KEYS to the folder the app was built
        // with and repeats the caller's arguments. Each word is quoted on its own, so "out dir/4"
        // appears as out\ dir/4 and stays one argument.
        Assert.Equal(
            [
                $"There is no signing.pem in {caller["no keys"]}, the folder of keys that TAZU_KEYS names.",
                $"The app was built with the keys of {builtWith}: TAZU_KEYS={Quoted(builtWith)} " +
                string.Join(' ', new[] { Script }.Concat(arguments).Select(Quoted)),
            ],
            publish.Errors);
        Assert.Empty(Directory.EnumerateFileSystemEntries(caller.Path));
    }

    [Theory]
    [InlineData(true, "The key that the app was built with is missing from that folder, and the app accepts no " +
        "version signed with any other key: put it back there.")]
    [InlineData(false, "Name in TAZU_KEYS the folder of keys that the app was built with.")]
    public void A_signing_key_missing_from_the_folder_of_keys_is_told_apart_from_another_folder(
        bool builtWithThatFolder, string advice)
    {
        // A tree with an app that the script takes as built, for its checks of the keys come before any build.
        using var tree = new TempFolder();
        // The copy looks for artifacts and keys in its own tree, so the real build plays no part.
        string script = tree.Write("scripts/publish", File.ReadAllText(Script));
        tree.Write("artifacts/tools/Tazu.Tools.dll", "");
        tree.Write("artifacts/app/settings.json", "{}");
        string keys = tree.Write("artifacts/keys/keys.json", "{}");
        // With this record the script knows that the folder lacking the key is the right one, and
        // asks for the key to be put back. Without it, it can only ask for the right folder to be
        // named.
        if (builtWithThatFolder)
            tree.Write("artifacts/app-keys.path", $"{Path.GetDirectoryName(keys)}\n");

        // The null leaves TAZU_KEYS unset for the child, even if the test run has it set. Going
        // through bash means the copy needs no execute permission.
        var start = new ProcessStartInfo("bash", [script, "3"]) { Environment = { ["TAZU_KEYS"] = null } };
        using var publish = new ChildProcess(start);

        Assert.Equal(1, publish.WaitForExit());
        Assert.Equal(
            [
                $"There is no signing.pem in {tree["artifacts/keys"]}, the folder of keys while TAZU_KEYS names no " +
                "other.",
                advice,
            ],
            publish.Errors);
    }

    /// <summary>
    /// The given variables are added to the inherited environment. The caller disposes the returned
    /// process.
    /// </summary>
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
        // The lone dash fills $0 so that the word arrives as $1. It is passed as an argument and
        // not pasted into the command, so bash does not interpret it.
        using var shell = new ChildProcess(new ProcessStartInfo("bash", ["-c", "printf '%q\\n' \"$1\"", "-", word]));
        Assert.Equal(0, shell.WaitForExit());
        return Assert.Single(shell.Output);
    }
}
