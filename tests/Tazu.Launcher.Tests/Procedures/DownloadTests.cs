namespace Tazu.Launcher.Tests;

public class DownloadTests
{
    private const string Finished = "phase=1, status=\"true\", errorcode=\"\"";

    // The box's texts must hold for each of these causes, so none of them may speak of the connection alone.
    [Theory]
    [InlineData("nothing published", "Cannot download manifest.signed: HTTP 404")]
    [InlineData("free space unknown", "GetFreeSpace")]
    [InlineData("signature broken", "The manifest's signature does not match the public key.")]
    [InlineData("older than installed", "The manifest's version 1 is older than the installed version 2.")]
    public void A_failed_or_refused_update_check_is_retried_once_and_then_the_installed_game_starts(
        string cause, string error)
    {
        using var rig = new LaunchRig();
        (int served, int installed) = (2, 1);
        if (cause != "nothing published")
            rig.Publish(2);
        if (cause == "free space unknown")
            rig.Outside.Failing.Add("GetFreeSpace");
        if (cause == "signature broken")
        {
            string manifest = Path.Combine(rig.Bundles.CdnFolder, "2", "manifest.signed");
            byte[] bytes = File.ReadAllBytes(manifest);
            bytes[0] = (byte)(bytes[0] == 'A' ? 'B' : 'A');
            File.WriteAllBytes(manifest, bytes);
        }

        if (cause == "older than installed")
        {
            rig.Serve(2);
            rig.Start();
            Assert.Equal(2, rig.PlayedVersion());
            FileUtils.CopyDir(rig.Publish(1), Path.Combine(rig.Bundles.CdnFolder, "3"));
            (served, installed) = (3, 2);
            rig.Serve(served);
            rig.Restart();
        }
        else
        {
            rig.Serve(served);
            rig.Start();
        }

        rig.ExpectBox("UISetting_29", "Server_6", "UISetting_28");
        rig.ClickBox();

        Assert.Equal(installed, rig.PlayedVersion());
        Assert.Equal([Failed(103), Failed(103)], rig.Events("enter_game"));
        Assert.Contains(rig.Log.Errors, line => line.Contains(error, StringComparison.Ordinal));
    }

    [Fact]
    public void An_update_needs_room_for_twice_its_size()
    {
        using var rig = new LaunchRig();
        string content = Path.Combine(rig.Publish(2), BundleManager.DefaultPackage);
        long needed = 2 * new FileInfo(Directory.GetFiles(content).Single()).Length;
        rig.System.FreeSpace = needed - 1;
        rig.Serve(2);
        rig.Start();

        rig.ExpectBox("Server_4", string.Format(rig.Translate("hotfix_1"), $"{needed}B"));
        Assert.Equal(DownloadAssets, rig.State);
        rig.ClickBox();
        Assert.Equal(1, rig.PlayedVersion());
        Assert.Equal([Failed(101)], rig.Events("enter_game"));

        rig.Restart(() => rig.System.FreeSpace = needed);
        Assert.Equal(2, rig.PlayedVersion());
    }

    [Fact]
    public void A_tampered_bundle_fails_the_download_and_leaves_the_version_as_it_was()
    {
        using var rig = new LaunchRig();
        string bundle = Directory.GetFiles(Path.Combine(rig.Publish(2), BundleManager.DefaultPackage)).Single();
        File.WriteAllBytes(bundle, new byte[new FileInfo(bundle).Length]);
        rig.Serve(2);
        rig.Start();

        Assert.Equal(1, rig.PlayedVersion());
        Assert.Equal([Failed(102)], rig.Events("enter_game"));
        Assert.Contains("DownloadAssets: 下载取消", rig.Log.Errors);
        Assert.False(File.Exists(ResVersionConst.VersionFilePath_Hotfix));
    }

    [Fact]
    public void A_version_with_nothing_to_fetch_is_still_recorded_even_on_a_full_drive()
    {
        using var rig = new LaunchRig();
        rig.Bundles.Publish(2);
        rig.System.FreeSpace = 0;
        rig.Serve(2);
        rig.Start();
        rig.App.StepUntil(() => rig.State == GetABTestParams);

        Assert.Equal("2", File.ReadAllText(ResVersionConst.VersionFilePath_Hotfix));
        Assert.Equal([Finished], rig.Events("enter_game"));
    }

    [Fact]
    public void A_version_file_that_cannot_be_written_does_not_hold_the_launch()
    {
        using var rig = new LaunchRig();
        Directory.CreateDirectory(ResVersionConst.VersionFilePath_Hotfix);
        rig.Publish(2);
        rig.Serve(2);
        rig.Start();

        Assert.Equal(2, rig.PlayedVersion());
        Assert.StartsWith("Cannot record the resource version 2", Assert.Single(rig.Log.Errors));
    }

    [Theory]
    [InlineData(10.005f, "10.0", "1023B", 0.27f)]
    [InlineData(10.02f, "10.0", "1KB", 0.27014f)]
    [InlineData(99.9f, "99.9", "1KB", 0.8993f)]
    [InlineData(100, null, null, 0.27f)]
    public void The_window_follows_the_progress_in_steps_that_can_be_seen(
        float next, string? percent, string? done, float bar)
    {
        using var rig = new LaunchRig();
        YoxaGameConfig.Instance._enableResHotfix = false;
        rig.Start();
        var download = new ProcedureDownloadAssets(DownloadAssets, new("Apart", 1));

        download.OnDownloading(1 << 20, 1023, 10);
        download.OnDownloading(1 << 20, 1024, next);
        rig.App.StepSeconds(1.1f);

        Assert.Equal(
            string.Format(rig.Translate(percent is null ? "ui_loading6" : "ui_loading4"), percent, done, "1MB"),
            rig.Loading.desc.Content);
        Assert.Equal(bar, rig.Loading.loadProgress.Value, tolerance: 0.00001f);
    }

    private static string Failed(int code) => $"phase=1, status=\"false\", errorcode=\"{code}\"";
}
