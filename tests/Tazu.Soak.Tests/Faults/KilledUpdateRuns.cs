/*
 * Kills the app at 200 moments of an update, each with a player of its own, while the lanes share
 * one release and one slow server. The moment's number sets both the version to start from and how
 * far the update gets. The files left behind then decide which version must play offline, before a
 * last start completes the update.
 */
using Xunit.Abstractions;

namespace Tazu.Soak.Tests.Faults;

public class KilledUpdateRuns(ITestOutputHelper output)
{
    private const int Kills = 200;

    // The last steps take milliseconds, so kills that went by the bytes alone would pass them by.
    private const int FirstAfterTheLastByte = 160;
    /// <summary>
    /// Moments 0 to 159 wait for a share of the bytes, so 80 waits for half. Those from 160 wait
    /// for all bytes, and those from 180 for the swap as well.
    /// </summary>
    private const int FirstAfterTheSwap = 180;

    [Fact]
    public async Task A_killed_update_leaves_one_whole_version_and_the_next_completes_it()
    {
        using var release = new Release();
        using var slow = new Nginx(release);

        UpdatePhase[] hits = await Lanes.RunAsync(Kills, lane => lane.Select(moment => Kill(moment, release, slow)));

        output.WriteLine($"{hits.Length} kills: {string.Join(", ", hits.Order().CountBy(phase => phase))}");
        Assert.InRange(hits.Count(phase => phase is > UpdatePhase.NotBegun and < UpdatePhase.Over), 170, Kills);
        Assert.InRange(hits.Count(phase => phase is UpdatePhase.Fetched or UpdatePhase.Swapped), 10, Kills);
    }

    private UpdatePhase Kill(int moment, Release release, Nginx slow)
    {
        using var player = new Player();
        var downloads = new Downloads(player, release);

        // Half of the updates replace the packaged version, and half an earlier download.
        int oldVersion = 1 + (moment % 2);
        if (oldVersion == 2)
            downloads.InstallVersion2();

        player.Start(slow.Address);
        downloads.WaitFor(Math.Min(1, (double)moment / FirstAfterTheLastByte));
        if (moment >= FirstAfterTheSwap)
            player.App.WaitUntil(() => downloads.Phase >= UpdatePhase.Swapped, "swap the manifest");
        player.App.Kill();

        // Read after the kill, since the app may have moved on after the wait ended.
        UpdatePhase hit = downloads.Phase;
        output.WriteLine($"Kill {moment}, from version {oldVersion}: {hit}, {downloads.Arrived} bytes");
        player.PlayOffline(hit >= UpdatePhase.Swapped ? Release.Version : oldVersion);
        downloads.Complete(release.Backend);
        return hit;
    }
}
