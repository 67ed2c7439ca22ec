using Microsoft.AspNetCore.Http;

namespace Tazu.Launcher.Tests;

public class CheckHotfixTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("Activity.GetVersion")]
    public void A_failed_check_is_retried_once_and_then_the_packaged_game_starts(string? failingCall)
    {
        using var rig = new LaunchRig();
        if (failingCall is not null)
        {
            rig.Serve(1);
            rig.Outside.Failing.Add(failingCall);
        }

        rig.Start();
        rig.ExpectBox("UISetting_29", "Server_1", "UISetting_28");
        Assert.Equal(CheckHotfix, rig.State);
        rig.ClickBox();

        Assert.Equal(1, rig.PlayedVersion());
        Assert.Equal(["status=1", "status=1"], rig.Events("hotfix_check"));
    }

    [Fact]
    public void A_retry_that_gets_through_updates_and_a_double_click_retries_only_once()
    {
        using var rig = new LaunchRig();
        rig.Publish(2);
        rig.Start();
        rig.ExpectBox("UISetting_29", "Server_1", "UISetting_28");
        rig.Serve(2);
        rig.ClickBox();
        rig.ClickBox();

        Assert.Equal(2, rig.PlayedVersion());
        Assert.Equal(["status=1", "status=0"], rig.Events("hotfix_check"));
    }

    [Theory]
    [InlineData("""{ "server_time": {} }""")]
    [InlineData("""{ "version_update_data": {} }""")]
    public void An_incomplete_reply_ends_in_quitting(string payload)
    {
        using var rig = new LaunchRig();
        string reply = rig.Seal(payload);
        rig.Serve(context => context.Response.WriteAsync(reply));
        rig.Start();

        rig.ExpectBox("UISetting_29", "UISetting_29");
        rig.ClickBox();
        Assert.True(rig.App.Host.IsQuitting);
        Assert.Equal(["status=2"], rig.Events("hotfix_check"));
        Assert.Equal(["Json读取错误!"], rig.Log.Errors);
    }

    [Fact]
    public void Maintenance_names_its_times_and_quits_even_where_the_app_is_too_old()
    {
        using var rig = new LaunchRig();
        DateTime from = new(2020, 3, 4, 5, 6, 0, DateTimeKind.Local);
        DateTime until = new(2999, 7, 8, 21, 10, 0, DateTimeKind.Local);
        rig.Serve(2, options => options with { Maintenance = (from, until), LowestAppVersion = new(9, 0, 0) });
        rig.Start();

        rig.ExpectBox("Server_2", string.Format(rig.Translate("Server_3"), $"{from:g}", $"{until:g}"));
        rig.ClickBox();
        Assert.True(rig.App.Host.IsQuitting);
        Assert.Equal(CheckHotfix, rig.State);
        Assert.Equal(["status=0"], rig.Events("hotfix_check"));
    }

    [Fact]
    public void An_app_below_the_lowest_version_is_sent_to_the_store_until_it_is_updated()
    {
        using var rig = new LaunchRig();
        rig.Serve(1, options => options with { LowestAppVersion = new(1, 2, 4) });
        rig.Outside.AppVersion = "1.2.3";
        rig.Start();

        rig.ExpectBox("Server_4", "Server_5");
        rig.ClickBox();
        Assert.Equal(["https://example.org/store"], rig.System.OpenedUrls);
        Assert.Equal((true, false, CheckHotfix), (rig.IsBoxOpen, rig.App.Host.IsQuitting, rig.State));
        Assert.Contains("当前需要强更:1.2.3 -> 1.2.4", rig.Log.Infos);

        rig.Restart(() => rig.Outside.AppVersion = "1.2.4");
        Assert.Equal(1, rig.PlayedVersion());
    }

    [Theory]
    [InlineData("5", null, 5, 5, false, null)]
    [InlineData("5", null, 6, 5, false, null)]
    [InlineData("7", "6", 7, 7, true, null)]
    [InlineData("6", "6", 6, 6, true, null)]
    [InlineData("5\r\n", " +6\n", 6, 6, false, null)]
    [InlineData("5", "six", 6, 5, false, "local hotfix version解析失败：six")]
    [InlineData(null, "3", 3, 3, false, "local internal version解析失败：")]
    public void The_newer_local_version_counts_and_a_download_that_the_app_has_overtaken_is_cleared(
        string? packaged, string? downloaded, int remote, int local, bool isCleared, string? lastError)
    {
        using var rig = new LaunchRig();
        File.Delete(ResVersionConst.VersionFilePath_Local);
        if (packaged is not null)
            FileUtils.WriteString(ResVersionConst.VersionFilePath_Local, packaged);
        if (downloaded is not null)
            FileUtils.WriteString(ResVersionConst.VersionFilePath_Hotfix, downloaded);
        string bundle = rig.App.Folder.Write("data/Bundles/DllBundle/old", "old");
        rig.Serve(remote);
        rig.Start();
        rig.App.StepUntil(() => rig.State != CheckHotfix);

        Assert.Equal(local < remote ? DownloadAssets : GetABTestParams, rig.State);
        Assert.Equal($"/App:1.0.0/Res:{local}", rig.Loading.bottomDesc.Content);
        Assert.Equal(isCleared, !File.Exists(bundle));
        Assert.Equal(downloaded is null || isCleared, !File.Exists(ResVersionConst.VersionFilePath_Hotfix));
        Assert.Equal(lastError, rig.Log.Errors is [.., string last] ? last : null);
    }
}
