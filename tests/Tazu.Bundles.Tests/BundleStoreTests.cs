/*
 * Runs a simulated device through updates that are cut short, damaged or mismatched, and checks
 * which version the next start loads. Tests publish versions on the test server, then call Launch,
 * which restarts the app, downloads when the announced version is above the local one, initialises
 * and returns the version that was loaded. State carries over between launches only as files: the
 * downloaded bundles, the manifest and the version file. Request counts show whether bundles
 * already on disk were reused, so tests that count them clear the request log first.
 */
namespace Tazu.Bundles.Tests;

public class BundleStoreTests
{
    [Theory]
    [InlineData("before the switch", 2, 0)]
    [InlineData("before the old bundles are removed", 3, 0)]
    [InlineData("before the version file is written", 3, 0)]
    [InlineData("with one bundle to go", 2, 1)]
    public void After_a_kill_one_whole_version_starts_and_the_update_completes(string moment, int version, int fetches)
    {
        using var device = new Device();
        device.Publish(2);
        device.Publish(3);
        device.Launch(2);
        device.App.Restart();
        string manifest = Path.Combine(device.Downloaded, SignedManifest.FileName);
        // Keeps the bytes of version 2, because the finished update removes its bundles and
        // replaces its manifest.
        var old = device.DownloadedBundles.Append(manifest).ToDictionary(file => file, File.ReadAllBytes);

        // Runs the update to its end, and takes back the steps that the kill came before.
        Assert.True(device.Download(device.Check(3)));
        if (moment == "with one bundle to go")
            File.Delete(device.DownloadedBundles[0]);
        // Version 2 in a row means the kill came before the new manifest took its place, so that
        // manifest goes back to a .part name and the loop below restores the old one.
        if (version == 2)
            File.Move(manifest, manifest + ".part");
        foreach ((string file, byte[] bytes) in old)
        {
            // The existence check keeps version 3's manifest where it was left in place, so in
            // those rows only old bundles come back.
            if (moment != "before the version file is written" && !File.Exists(file))
                File.WriteAllBytes(file, bytes);
        }

        device.Cdn.Requests.Clear();
        // Nothing is announced here, so this start has only the files on disk. Download never
        // writes the version file, which still says 2 from the first launch, so the next line does
        // run the update again.
        Assert.Equal(version, device.Launch());
        Assert.Equal(3, device.Launch(3));
        Assert.Equal(fetches, device.BundleRequests.Length);
        Assert.Equal(2, device.DownloadedBundles.Length);
        Assert.Empty(device.App.Log.Errors);
    }

    [Theory]
    [InlineData("a changed bundle", 1)]
    [InlineData("a missing bundle", 1)]
    [InlineData("emptied folders", 2)]
    [InlineData("a changed manifest", 2)]
    [InlineData("a missing manifest", 2)]
    public void Damage_sends_all_packages_back_and_the_next_start_repairs_it(string damage, int fetches)
    {
        using var device = new Device();
        device.Publish(2);
        device.Launch(2);
        // The emptied folders row picks a file as well but does not use it, as it deletes the
        // bundles of both packages and leaves the manifest.
        string file = damage.Contains("manifest")
            ? Path.Combine(device.Downloaded, SignedManifest.FileName)
            : device.DownloadedBundles.Single(Device.IsCodeBundle);
        if (damage == "emptied folders")
            device.EmptyPackageFolders();
        else if (damage.Contains("changed"))
            Device.FlipByte(file);
        else
            File.Delete(file);

        device.Cdn.Requests.Clear();
        // The version file still says 2, so Launch downloads nothing and the start falls back to
        // packaged version 1. That start must also remove the version file, or the next launch
        // would again see 2 as current and never repair.
        Assert.Equal(1, device.Launch(2));
        Assert.False(File.Exists(device.VersionFile));
        Assert.Equal(2, device.Launch(2));
        Assert.Equal(fetches, device.BundleRequests.Length);
    }

    [Fact]
    public void A_bundle_damaged_after_initialisation_is_never_used()
    {
        using var device = new Device();
        device.Publish(2);
        device.Launch(2);
        device.App.Restart();
        device.Content.Initialize();
        Device.FlipByte(device.DownloadedBundles.Single(Device.IsCodeBundle));

        // The changed byte lies in the bundle's other asset, so only the hash can tell.
        Assert.Null(device.App.Await(BundleManager.LoadAsync("Code/version.txt", Device.CodePackage)));
        Assert.Contains("damaged or missing", Assert.Single(device.App.Log.Errors));
        // Launch downloads only if the local version is below 2, so the failed load must already
        // have cleared the way for a repair.
        Assert.Equal(2, device.Launch(2));
    }

    [Theory]
    [InlineData(9, 2)]
    [InlineData(2, 3)]
    public void A_reply_that_differs_from_the_manifest_blocks_no_later_update(int announced, int served)
    {
        using var device = new Device();
        device.Publish(served);
        device.Publish(4);

        Assert.Equal(served, device.Launch(announced, served));
        // With 9 announced and 2 served, Launch writes 9, and initialising must correct it to 2.
        // Left at 9, the file would make version 4 look old and block it.
        Assert.Equal($"{served}", File.ReadAllText(device.VersionFile));
        Assert.Equal(4, device.Launch(4));
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(3, null)]
    public void A_new_app_that_has_caught_up_runs_its_own_version(int packaged, int? announced)
    {
        using var device = new Device();
        device.Publish(2);
        device.Launch(2);
        // Content marked 70 can be told from the downloaded version 2 even when the app is
        // packaged as 2 too.
        device.WriteContent(70).PackIntoApp(packaged);

        // With no announcement Launch skips its own clean-up, so in that row the start itself has
        // to drop the outdated bundles.
        Assert.Equal(70, device.Launch(announced));
        Assert.Empty(device.DownloadedBundles);
        Assert.Empty(device.App.Log.Errors);

        device.Publish(4);
        Assert.Equal(4, device.Launch(4));
    }

    [Fact]
    public void Folders_emptied_between_the_check_and_the_download_are_filled_again()
    {
        using var device = new Device();
        device.Publish(2);
        device.Launch(2);
        // Publishes without writing new content, so version 3 needs only bundles that the device
        // still has when the check runs. That is also why the launch below gives 2 while the
        // version file says 3.
        device.Content.Publish(3);
        BundleUpdate update = device.Check(3);
        device.EmptyPackageFolders();

        Assert.True(device.Download(update));
        Assert.Equal(2, device.Launch());
        Assert.Equal("3", File.ReadAllText(device.VersionFile));
    }

    [Fact]
    public void An_update_during_the_game_waits_for_the_next_start()
    {
        using var device = new Device();
        device.Publish(2);
        device.Publish(3);
        Assert.True(device.Download(device.Check(2)));
        Assert.True(device.App.Await(BundleManager.InitializeAsync()));

        Assert.True(device.Download(device.Check(3)));
        // Initialising after the download of version 3 must not mix versions: both packages still
        // have to load as 2.
        device.Content.Initialize();

        Assert.Equal(2, device.LoadVersion());
        Assert.Equal(3, device.Launch());
        Assert.Equal(2, device.DownloadedBundles.Length);
    }

    [Theory]
    [InlineData(LoadMode.Develop, 70)]
    [InlineData(LoadMode.Local, 1)]
    [InlineData(LoadMode.Build, 3)]
    public void The_load_mode_picks_the_source_and_only_build_downloads(LoadMode mode, int version)
    {
        using var device = new Device();
        device.Publish(2);
        device.Publish(3);
        device.Launch(2);
        // Changes the loose content only, so 70, 1 and 3 tell the loose folder, the packaged
        // version and the downloaded one apart.
        device.WriteContent(70);
        device.Cdn.Requests.Clear();
        device.App.Settings["Bundles:LoadMode"] = $"{mode}";

        Assert.Equal(version, device.Launch(3));
        Assert.Equal(mode == LoadMode.Build, !device.Cdn.Requests.IsEmpty);
    }

    [Theory]
    [InlineData(LoadMode.Build, "Bundles:LoadMode", "7")]
    [InlineData(LoadMode.Build, "Bundles:PublicKey", null)]
    [InlineData(LoadMode.Local, "Bundles:PublicKey", "bm8ga2V5")]
    [InlineData(LoadMode.Build, "Bundles:StallSeconds", "0")]
    [InlineData(LoadMode.Develop, "Bundles:LooseFolder", "nowhere")]
    public void A_faulty_setting_is_named(LoadMode mode, string name, string? value)
    {
        using var app = new TestApp();
        // Built only for what its constructor sets up in the app, so it has to come before the one
        // setting is overwritten.
        _ = new TestBundles(app, mode);
        app.Settings[name] = value;

        Assert.Contains(name, Assert.Throws<SettingException>(BundleManager.CheckSettings).Message);
    }
}
