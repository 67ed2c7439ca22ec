using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;
using System.Text.Json;

namespace Tazu.Launcher.Tests;

public class ToolTests
{
    [Fact]
    public void Serve_prints_its_address_says_what_its_options_say_and_ends_when_terminated()
    {
        using var rig = new LaunchRig();
        using Process tool = StartTool(
            "serve", rig.Bundles.CdnFolder, "--settings", rig.SettingsFile, "--port", "0", "--res-version", "7",
            "--lowest-app-version", "2.3.4", "--maintenance-until", "2100-01-01T00:00Z");
        try
        {
            string address = rig.App.Await(tool.StandardOutput.ReadLineAsync())!;
            Assert.Matches(@"^http://127\.0\.0\.1:\d+$", address);
            rig.App.Settings["Backend:TestServer"] = address;

            GetResVersionReq request = new() { platform = 2, channel = "c", device_id = "d", strong_version = new() };
            ResVersionInfo info = rig.App.Await(ResHotfixHelper.GetRemoteVersionInfo(request)).Info!;
            UpdateDataRes update = info.version_update_data!;
            Assert.Equal((2, "c", true), (info.platform, info.channel, info.IsServerClosed()));
            Assert.Equal((7, $"{address}/7/"), (update.hot_version, update.hot_url));
            Assert.Equal("2.3.4", $"{update.strong_version_released}");
            Assert.Equal(4102444800, info.server_time!.server_open_time);

            Process.Start("sh", ["-c", $"kill -TERM {tool.Id}"]).Dispose();
            rig.App.Await(tool.WaitForExitAsync());
            Assert.Equal(0, tool.ExitCode);
        }
        finally
        {
            tool.Kill();
        }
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
            using Process tool = StartTool("scramble", rig.App.Folder["resources"], "--settings", rig.SettingsFile);
            rig.App.Await(tool.WaitForExitAsync());
            Assert.Equal(0, tool.ExitCode);
        }

        Assert.All(
            Directory.GetFiles(rig.App.Folder["resources/Configs"]),
            table => Assert.DoesNotContain("Loading", File.ReadAllText(table)));
        rig.Start();
        rig.ExpectBox("UISetting_29", "Server_1", "UISetting_28");
    }

    private static Process StartTool(params string[] arguments)
    {
        string tool = Path.Combine(AppContext.BaseDirectory, "Tazu.Tools.dll");
        return Process.Start(new ProcessStartInfo("dotnet", [tool, .. arguments]) { RedirectStandardOutput = true })!;
    }
}
