using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text.Json;

namespace Tazu.Launcher.Tests;

public class ToolTests
{
    [Fact]
    public void Serve_prints_its_address_says_what_its_options_say_and_ends_when_terminated()
    {
        using var rig = new LaunchRig();
        using ChildProcess tool = StartTool(
            "serve", rig.Bundles.CdnFolder, "--settings", rig.SettingsFile, "--port", "0", "--res-version", "7",
            "--lowest-app-version", "2.3.4", "--maintenance-until", "2100-01-01T00:00Z");
        string address = tool.WaitForLine("http");
        Assert.Matches(@"^http://127\.0\.0\.1:\d+$", address);
        rig.App.Settings["Backend:TestServer"] = address;

        GetResVersionReq request = new() { platform = 2, channel = "c", device_id = "d", strong_version = new() };
        ResVersionInfo info = rig.App.Await(ResHotfixHelper.GetRemoteVersionInfo(request)).Info!;
        UpdateDataRes update = info.version_update_data!;
        Assert.Equal((2, "c", true), (info.platform, info.channel, info.IsServerClosed()));
        Assert.Equal((7, $"{address}/7/"), (update.hot_version, update.hot_url));
        Assert.Equal("2.3.4", $"{update.strong_version_released}");
        Assert.Equal(4102444800, info.server_time!.server_open_time);

        Assert.Equal(0, tool.Terminate());
    }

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
        Assert.Equal(400, envelope.GetProperty("code").GetInt32());
    }

    [Fact]
    public void Files_are_served_in_ranges_and_only_from_the_served_folder()
    {
        using var rig = new LaunchRig();
        rig.App.Folder.Write("cdn/2/any.bundle", "0123456789");
        using var client = new HttpClient { DefaultRequestHeaders = { Range = new RangeHeaderValue(7, null) } };
        string address = rig.Serve(2);
        Assert.Equal("789", rig.App.Await(client.GetStringAsync($"{address}/2/any.bundle")));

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
        for (int build = 0; build < 2; build++)
        {
            using ChildProcess tool =
                StartTool("scramble", rig.App.Folder["resources"], "--settings", rig.SettingsFile);
            Assert.Equal(0, tool.WaitForExit());
        }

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
        string settings = Build("keys");
        string pem = File.ReadAllText(folder["keys/signing.pem"]);
        Assert.Equal(settings, Build("keys"));
        Assert.Equal(pem, File.ReadAllText(folder["keys/signing.pem"]));

        JsonElement root = JsonElement.Parse(settings);
        JsonElement backend = root.GetProperty("Backend");
        JsonElement otherBackend = JsonElement.Parse(Build("other keys")).GetProperty("Backend");
        Assert.Equal("kept", backend.GetProperty("TestServer").GetString());
        Assert.NotEqual(backend.GetProperty("JsonTAZU").GetString(), otherBackend.GetProperty("JsonTAZU").GetString());

        using var key = ECDsa.Create();
        key.ImportFromPem(pem);
        Assert.Equal(
            key.ExportSubjectPublicKeyInfo(),
            root.GetProperty("Bundles").GetProperty("PublicKey").GetBytesFromBase64());

        // The second line of the PEM body holds the end of the secret number.
        Assert.DoesNotContain(pem.Split('\n')[2], settings);
        Assert.DoesNotContain(Convert.ToBase64String(key.ExportParameters(true).D!), settings);
        if (!OperatingSystem.IsWindows())
        {
            const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            Assert.Equal(OwnerOnly, File.GetUnixFileMode(folder["keys/signing.pem"]));
        }

        string Build(string keys)
        {
            string file = folder.Write("settings.json", """{ "Backend": { "TestServer": "kept" } }""");
            using ChildProcess tool = StartTool("keys", folder[keys], "--settings", file);
            Assert.Equal(0, tool.WaitForExit());
            return File.ReadAllText(file);
        }
    }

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
        string damaged = folder.Write(name, content);
        using ChildProcess tool = StartTool("keys", folder["keys"], "--settings", settings);

        Assert.Equal(1, tool.WaitForExit());
        Assert.Matches($"^Cannot set up the keys: .*{named}", Assert.Single(tool.Errors));
        Assert.Equal(content, File.ReadAllText(damaged));
    }

    private static ChildProcess StartTool(params string[] arguments) =>
        new(new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Tazu.Tools.dll"), .. arguments]));
}
