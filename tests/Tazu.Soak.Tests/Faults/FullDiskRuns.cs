/*
 * Puts the player's data folder on a 16 MB file system and fills it at a chosen moment: during an
 * update, before an analytics write or during a save. Each test then checks what the player logged
 * and which version or save it still finds, frees the disk, and expects the work to go on from
 * there.
 */
using System.Text.Json;
using Xunit.Abstractions;

namespace Tazu.Soak.Tests.Faults;

public class FullDiskRuns(ITestOutputHelper output)
{
    private const string NoSpace = "No space left on device";

    [Theory]
    [InlineData(0.05)]
    [InlineData(0.3)]
    [InlineData(0.6)]
    public void A_disk_that_fills_during_an_update_spares_the_installed_version_and_the_save(double share)
    {
        using var release = new Release();
        using var slow = new Nginx(release);
        using var disk = new SmallDisk();
        using var player = new Player(disk.DataDir);
        var downloads = new Downloads(player, release);
        downloads.InstallVersion2();
        player.PlayOffline(version: 2);
        // Taken before the disk fills, and compared at the end with the count that the player has
        // saved.
        int count = player.TapTheCrane();

        player.Start(slow.Address);
        downloads.WaitFor(share);
        disk.Fill();
        player.ExpectTheGame(version: 2);
        // The draft manifest is still there and some bytes are missing, so the failed update has
        // not swapped anything in.
        Assert.Equal(UpdatePhase.Fetching, downloads.Phase);
        string error = Assert.Single(player.LoggedErrors, line => line.Contains(".bundle") && line.Contains(NoSpace));
        output.WriteLine($"Full at {downloads.Arrived} of {release.Size} bytes: {error}");

        // Still full, so this time the launcher says so in its box and does not begin.
        player.Start(slow.Address);
        player.AnswerTheBox();
        player.ExpectTheGame(version: 2);
        Assert.Contains(player.LoggedErrors, line => line.Contains("磁盘空间不足"));
        Assert.Equal(0, player.App.Terminate());

        disk.Free();
        downloads.Complete(slow.Address);
        Assert.Equal(count, player.SavedCount);
        player.TapTheCrane();
    }

    [Fact]
    public void An_analytics_line_that_a_full_disk_has_cut_does_not_spoil_the_next()
    {
        using var disk = new SmallDisk();
        using var player = new Player(disk.DataDir);
        string file = Path.Combine(Directory.CreateDirectory(disk.DataDir).FullName, "analytics.jsonl");

        // The file's one page has room for the first bytes of a line.
        File.WriteAllText(file, "{}".PadRight(Environment.SystemPageSize - 5) + "\n");
        // With pages of 4096 bytes the file holds 4091 characters and a line feed, 4092 bytes in
        // all. On the full disk the next line can put just 4 bytes into that page before it is
        // cut.
        disk.Fill();
        player.Start();
        player.AnswerTheBox();
        player.ExpectTheGame(version: 1);
        Assert.Contains(player.App.Output, line => line.Contains("is lost") && line.Contains(NoSpace));
        disk.Free();
        // The room has to be back before the app ends, or its closing line could not be written.
        Assert.Equal(0, player.App.Terminate());

        // Parsing throws if the cut bytes have run into the last line.
        Assert.Equal("app_end", JsonElement.Parse(File.ReadLines(file).Last()).GetProperty("name").GetString());
    }

    [Fact]
    public void A_disk_that_fills_during_a_save_spares_the_last_save_and_the_installed_version()
    {
        using var release = new Release(PlayerExtensions.Saver);
        using var disk = new SmallDisk();
        using var player = new Player(disk.DataDir);
        player.StartTheSaver(release);
        player.App.WaitForLine(PlayerExtensions.Saved + 3);

        // Again and again, because a save that is under way gives room back when it replaces an older one.
        player.App.WaitUntil(
            () =>
            {
                disk.Fill();
                return player.LoggedErrors.Any();
            },
            "fail to save");
        Assert.Equal(0, player.App.Terminate());
        Assert.All(player.LoggedErrors, line => Assert.Matches($"Cannot save the preferences .*{NoSpace}", line));
        int last = player.LastSave();
        output.WriteLine($"{player.LoggedErrors.Count()} failures after save {last}: {player.LoggedErrors.First()}");

        // The disk is still full here. The saver raises its number in memory even when a save
        // fails, so the number found must be the last one reported, not the last one tried.
        Assert.Equal(last, player.StartTheSaver(release));
        player.App.WaitForLine("Cannot save the preferences");
        disk.Free();
        player.App.WaitForLine(PlayerExtensions.Saved);
        Assert.Equal(0, player.App.Terminate());
        Assert.Equal(player.LastSave(), player.StartTheSaver(release));
    }
}
