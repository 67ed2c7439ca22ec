/*
 * Runs the command line tool as a real child process and checks its exit code, its output lines
 * and the files it leaves, and checks the version server through plain HTTP requests. StartTool
 * starts every process here. Results are read back through the launcher's own code where possible,
 * so the tool and the launcher must agree on formats and keys. Exit code 0 means done, 1 a bad
 * argument or file, and 3 a refusal to replace keys.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Tazu.Launcher.Tests;

public class ToolTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("http://127.0.0.1:9/cdn/")]
    [InlineData("https://bundles.example.org")]
    public void Serve_prints_its_address_says_what_its_options_say_and_ends_when_terminated(string? hotUrl)
    {
        using var rig = new LaunchRig();
        // Without an address for the bundles the option is left out entirely, and the server has
        // to name itself as their source.
        string[] bundleServer = hotUrl is null ? [] : ["--hot-url", hotUrl];
        using ChildProcess tool = StartTool(
        [
            "serve", rig.Bundles.CdnFolder, "--settings", rig.SettingsFile, "--port", "0", "--res-version", "7",
            "--lowest-app-version", "2.3.4", "--maintenance-until", "2100-01-01T00:00Z", .. bundleServer,
        ]);
        // Port 0 lets the system choose a free port, so the printed line is the one way to learn
        // the address.
        string address = tool.WaitForLine("http");
        Assert.Matches(@"^http://127\.0\.0\.1:\d+$", address);
        rig.App.Settings["Backend:TestServer"] = address;

        GetResVersionReq request = new() { platform = 2, channel = "c", device_id = "d", strong_version = new() };
        // Asking through the launcher's own client also proves that the reply can be opened with
        // the rig's settings and that the field names match.
        ResVersionInfo info = rig.App.Await(ResHotfixHelper.GetRemoteVersionInfo(request)).Info!;
        UpdateDataRes update = info.version_update_data!;
        Assert.Equal((2, "c", true), (info.platform, info.channel, info.IsServerClosed()));
        Assert.Equal((7, $"{hotUrl?.TrimEnd('/') ?? address}/7/"), (update.hot_version, update.hot_url));
        Assert.Equal("2.3.4", $"{update.strong_version_released}");
        // This is 2100-01-01T00:00Z in Unix seconds, so the server also counts as closed above.
        Assert.Equal(4102444800, info.server_time!.server_open_time);

        // Being terminated is the normal way to end the server, so it must report success.
        Assert.Equal(0, tool.Terminate());
    }

    /// <summary>
    /// An ftp address is well formed and still refused, since only http and https are accepted.
    /// </summary>
    [Theory]
    [InlineData("--hot-url", "cdn", "--hot-url must be an http or https address.")]
    [InlineData("--hot-url", "ftp://127.0.0.1/cdn", "--hot-url must be an http or https address.")]
    [InlineData("--lowest-app-version", "1.x", "--lowest-app-version must have the form X.Y.Z.")]
    public void Serve_names_a_bad_option_in_one_line(string option, string value, string error)
    {
        using var rig = new LaunchRig();
        using ChildProcess tool = StartTool(
            "serve", rig.Bundles.CdnFolder, "--settings", rig.SettingsFile, "--res-version", "1", option, value);

        Assert.Equal(1, tool.WaitForExit());
        Assert.Equal($"Cannot serve: {error} Run serve with --help for its usage.", Assert.Single(tool.Errors));
    }

    /// <summary>
    /// Where a line has two faults, both must be named in the same message, so that the user does
    /// not meet them one run at a time. The serve row joins a missing folder with a version that is
    /// no number.
    /// </summary>
    [Theory]
    [InlineData("Cannot pack: ", "pack absent --res-version 2 --key absent.pem --output out", "'absent.pem'", "'absent'")]
    [InlineData("Cannot set up the keys: ", "keys", "'--settings'", "'keys'")]
    [InlineData("Cannot serve: ", "serve absent --settings absent.json --res-version x", "'absent'", "'x'")]
    [InlineData("Cannot scramble: ", "scramble absent --settings absent.json", "'absent'", "'absent.json'")]
    public void A_bad_argument_or_a_missing_file_is_named_in_one_line_that_points_to_the_help(
        string failure, string line, params string[] named)
    {
        using ChildProcess tool = StartTool(line.Split(' '));

        Assert.Equal(1, tool.WaitForExit());
        string error = Assert.Single(tool.Errors);
        Assert.StartsWith(failure, error);
        Assert.All(named, name => Assert.Contains(name, error));
        // The command's own name is taken from the first word, so the hint leads to the help of
        // that command.
        Assert.EndsWith($"Run {line.Split(' ')[0]} with --help for its usage.", error);
        Assert.Empty(tool.Output);
    }

    [Theory]
    [InlineData("", "Required command was not provided.")]
    [InlineData("frobnicate", "'frobnicate' is not a command.")]
    [InlineData("publish 3", "'publish' is not a command.")]
    [InlineData("--force", "'--force' is not a command.")]
    public void A_line_without_a_command_names_the_word_that_is_none(string line, string error)
    {
        using ChildProcess tool = StartTool(line.Split(' ', StringSplitOptions.RemoveEmptyEntries));

        Assert.Equal(1, tool.WaitForExit());
        Assert.Equal($"Cannot start: {error} Run with --help for the commands.", Assert.Single(tool.Errors));
        Assert.Empty(tool.Output);
    }

    /// <summary>
    /// The cases are no body, a JSON null, a missing strong_version, and a strong_version given as
    /// text where an object is expected.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{ "platform": 2, "channel": "c", "device_id": "d" }""")]
    [InlineData("""{ "platform": 2, "channel": "c", "device_id": "d", "strong_version": "1.0.0" }""")]
    public void A_malformed_request_gets_an_error_code(string body)
    {
        using var rig = new LaunchRig();
        using var client = new HttpClient { BaseAddress = new Uri(rig.Serve(1)) };
        using var content = new StringContent(body, new MediaTypeHeaderValue("application/json"));
        using HttpResponseMessage reply = rig.App.Await(client.PostAsync("/version/first/v2", content));

        JsonElement envelope = JsonElement.Parse(rig.App.Await(reply.Content.ReadAsStringAsync()));
        // The code is read from the JSON envelope, where the launcher looks for it too.
        Assert.Equal(400, envelope.GetProperty("code").GetInt32());
    }

    [Fact]
    public void Files_are_served_in_ranges_and_only_from_the_served_folder()
    {
        using var rig = new LaunchRig();
        rig.App.Folder.Write("cdn/2/any.bundle", "0123456789");
        // A range from 7 without an end asks for the rest of the file: of the ten bytes 0 to 9
        // that is "789".
        using var client = new HttpClient { DefaultRequestHeaders = { Range = new RangeHeaderValue(7, null) } };
        string address = rig.Serve(2);
        Assert.Equal("789", rig.App.Await(client.GetStringAsync($"{address}/2/any.bundle")));

        // Uri normally resolves "/../" before sending, so the server would be asked for
        // /settings.json and its guard of the folder would not be tested.
        var asWritten = new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true };
        var outside = new Uri($"{address}/../settings.json", asWritten);
        using HttpResponseMessage reply = rig.App.Await(client.GetAsync(outside));
        Assert.Equal(HttpStatusCode.NotFound, reply.StatusCode);
    }

    [Fact]
    public void Tables_that_the_build_has_scrambled_twice_are_read_by_the_launcher()
    {
        using var rig = new LaunchRig();
        rig.EditResource("YoxaGameConfig.asset", "\"isEncryptExcelData\": false", "\"isEncryptExcelData\": true");
        // The second run meets tables that are scrambled already. Scrambling them again would
        // leave text that the launcher, which undoes it once, could not read.
        for (int build = 0; build < 2; build++)
        {
            using ChildProcess tool =
                StartTool("scramble", rig.App.Folder["resources"], "--settings", rig.SettingsFile);
            Assert.Equal(0, tool.WaitForExit());
        }

        // A word of the plain tables must be gone from each file, or the launch below would prove
        // nothing about scrambling.
        Assert.All(
            Directory.GetFiles(rig.App.Folder["resources/Configs"]),
            table => Assert.DoesNotContain("Loading", File.ReadAllText(table)));
        rig.Start();
        rig.ExpectBox("UISetting_29", "Server_1", "UISetting_28");
    }

    [Fact]
    public void Keys_are_made_once_and_the_private_one_never_reaches_the_settings()
    {
        using var folder = new TempFolder();
        // Build starts from a fresh settings file each time. The second call with the same folder
        // therefore gets equal settings only if the key files are reused, which its "Wrote" in
        // place of "Made" also shows.
        string settings = Build("keys", $"Made signing.pem and keys.json in {folder["keys"]}.");
        string pem = File.ReadAllText(folder["keys/signing.pem"]);
        Assert.Equal(settings, Build("keys", $"Wrote Backend:JsonTAZU, "));
        Assert.Equal(pem, File.ReadAllText(folder["keys/signing.pem"]));

        JsonElement root = JsonElement.Parse(settings);
        JsonElement backend = root.GetProperty("Backend");
        // Another folder must give another secret, so the keys are generated and not fixed in the
        // tool.
        JsonElement otherBackend = JsonElement.Parse(Build("other keys", "Made")).GetProperty("Backend");
        Assert.Equal("kept", backend.GetProperty("TestServer").GetString());
        Assert.NotEqual(backend.GetProperty("JsonTAZU").GetString(), otherBackend.GetProperty("JsonTAZU").GetString());

        using var key = ECDsa.Create();
        key.ImportFromPem(pem);
        // Derives the public key from the private file again, which proves that the two belong
        // together.
        Assert.Equal(
            key.ExportSubjectPublicKeyInfo(),
            root.GetProperty("Bundles").GetProperty("PublicKey").GetBytesFromBase64());

        // The second line of the PEM body holds the end of the secret number.
        Assert.DoesNotContain(pem.Split('\n')[2], settings);
        // Base64 text depends on where the bytes fall in groups of three, so the bare number can
        // look unlike its part of the PEM and is searched for by itself.
        Assert.DoesNotContain(Convert.ToBase64String(key.ExportParameters(true).D!), settings);
        // Unix file modes are not supported on Windows, where reading them would throw.
        if (!OperatingSystem.IsWindows())
        {
            const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            Assert.Equal(OwnerOnly, File.GetUnixFileMode(folder["keys/signing.pem"]));
        }

        // Overwrites the settings with one value that must survive, runs the tool, checks its
        // first and last lines, and returns the new settings text.
        string Build(string keys, string said)
        {
            string file = folder.Write("settings.json", """{ "Backend": { "TestServer": "kept" } }""");
            using ChildProcess tool = StartTool("keys", folder[keys], "--settings", file);
            Assert.Equal(0, tool.WaitForExit());
            Assert.StartsWith(said, tool.Output[0]);
            Assert.Contains($"into {file}. signing.pem stays out of it.", tool.Output[^1]);
            return File.ReadAllText(file);
        }
    }

    [Fact]
    public void Keys_replace_other_keys_in_the_settings_only_when_asked_and_say_so()
    {
        using var folder = new TempFolder();
        string settings = folder.Write("settings.json", "{}");
        Assert.Equal(0, Keys("old").WaitForExit());
        string old = File.ReadAllText(settings);

        // Running again with the same keys is no conflict: it succeeds, needs no --replace and
        // says that nothing was to do.
        using (ChildProcess same = Keys("old"))
        {
            Assert.Equal(0, same.WaitForExit());
            Assert.Equal([$"{settings} holds the keys of {folder["old"]} already."], same.Output);
        }

        // A folder without keys makes none unasked, and one with other keys gets them compared.
        using (ChildProcess refused = Keys("new"))
        {
            Assert.Equal(3, refused.WaitForExit());
            Assert.Equal(
                $"Cannot set up the keys: {settings} holds keys, and {folder["new"]} lacks signing.pem and keys.json. " +
                "Whatever was signed, scrambled or saved with the keys of the settings cannot be read with new ones. " +
                "Pass --replace to make new keys there and replace them.",
                Assert.Single(refused.Errors));
            Assert.Empty(refused.Output);
            // The refusal comes before any work, so not even the folder is created and the
            // settings keep their text.
            Assert.False(Directory.Exists(folder["new"]));
            Assert.Equal(old, File.ReadAllText(settings));
        }

        // Fills the "new" folder by way of other settings. The next refusal then has real keys to
        // compare, and does not repeat the one for a folder without keys.
        string otherSettings = folder.Write("other/settings.json", "{}");
        using (ChildProcess made = StartTool("keys", folder["new"], "--settings", otherSettings))
            Assert.Equal(0, made.WaitForExit());
        using (ChildProcess refused = Keys("new"))
        {
            Assert.Equal(3, refused.WaitForExit());
            // The message must list the settings that differ. Paths are escaped because they can
            // hold characters that mean something in a pattern.
            Assert.Matches(
                $"^Cannot set up the keys: {Regex.Escape($"{settings} holds other keys than {folder["new"]}")}: " +
                "Backend:JsonTAZU, .*Bundles:PublicKey\\. .* Pass --replace to replace them\\.$",
                Assert.Single(refused.Errors));
            Assert.Empty(refused.Output);
            Assert.Equal(old, File.ReadAllText(settings));
        }

        using ChildProcess replaced = Keys("new", "--replace");
        Assert.Equal(0, replaced.WaitForExit());
        Assert.Matches(
            $"^Replaced Backend:JsonTAZU, .* in {Regex.Escape(settings)} with the keys of ", replaced.Output[^1]);
        // In keys.json the whole "Backend:JsonTAZU" is one property name, while the settings nest
        // JsonTAZU inside Backend.
        string secret = JsonElement.Parse(File.ReadAllText(folder["new/keys.json"])).GetProperty("Backend:JsonTAZU")
            .GetString()!;
        Assert.Equal(secret, JsonElement.Parse(File.ReadAllText(settings)).GetProperty("Backend")
            .GetProperty("JsonTAZU").GetString());
        // The tool names the settings it replaced but must not print their values.
        Assert.DoesNotContain(secret, replaced.ToString());

        ChildProcess Keys(string keys, params string[] options) =>
            StartTool(["keys", folder[keys], "--settings", settings, .. options]);
    }

    /// <summary>
    /// The settings rows hold valid JSON of the wrong kind, a name given twice, and a number where
    /// the section Backend should be.
    /// </summary>
    [Theory]
    [InlineData("keys/signing.pem", "no key", "signing.pem")]
    [InlineData("keys/keys.json", "{", "keys.json")]
    [InlineData("settings.json", "[]", "settings.json")]
    [InlineData("settings.json", """{ "Saves": 1, "Saves": 2 }""", "settings.json")]
    [InlineData("settings.json", """{ "Backend": 1 }""", "Backend")]
    public void A_damaged_file_is_named_in_one_line_and_never_replaced(string name, string content, string named)
    {
        using var folder = new TempFolder();
        string settings = folder.Write("settings.json", "{}");
        // For the settings rows this overwrites the "{}" written just before, since both use the
        // same path.
        string damaged = folder.Write(name, content);
        using ChildProcess tool = StartTool("keys", folder["keys"], "--settings", settings);

        Assert.Equal(1, tool.WaitForExit());
        Assert.Matches($"^Cannot set up the keys: .*{named}", Assert.Single(tool.Errors));
        Assert.Equal(content, File.ReadAllText(damaged));
    }

    /// <summary>
    /// Starts the tool from the test's output folder and needs dotnet on the path. Each argument is
    /// handed over as it is, so paths with spaces need no quotes. The caller disposes the process.
    /// </summary>
    private static ChildProcess StartTool(params string[] arguments) =>
        new(new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Tazu.Tools.dll"), .. arguments]));
}
