using System.Diagnostics;
using Xunit.Abstractions;

namespace Tazu.Soak.Tests.Faults;

public class KilledSaveRuns(ITestOutputHelper output)
{
    private const int Kills = 200;

    [Fact]
    public async Task A_killed_save_leaves_the_store_wholly_old_or_wholly_new()
    {
        using var release = new Release(PlayerExtensions.Saver);

        Hit[] hits = await Lanes.RunAsync(Kills, moments => KillAgainAndAgain(moments, release));

        output.WriteLine($"{hits.Length} kills: {string.Join(", ", hits.CountBy(hit => hit))}");
        Assert.InRange(hits.Count(hit => hit.InsideAWrite), Kills / 2, Kills);
    }

    /// <summary>Times one write, and waits until the next has run for a share of that time.</summary>
    private static void WaitIntoAWrite(ChildProcess app, string draft, double share)
    {
        void WaitForDraft(bool exists) => app.WaitUntil(() => File.Exists(draft) == exists, "go on saving");

        app.WaitForLine(PlayerExtensions.Saved);
        WaitForDraft(exists: false);
        WaitForDraft(exists: true);
        var clock = Stopwatch.StartNew();
        WaitForDraft(exists: false);
        TimeSpan delay = clock.Elapsed * share;

        // Without sleeping, since the bytes go out within the first millisecond and the rest is the flush.
        for (clock.Restart(); !File.Exists(draft);)
            Assert.True(clock.Elapsed.TotalMinutes < 1, $"The saves have stopped. The output:\n{app}");
        for (clock.Restart(); clock.Elapsed < delay;)
            Thread.SpinWait(1);
    }

    // Each start checks what the kill before it has left, and then saves on top of that.
    private IEnumerable<Hit> KillAgainAndAgain(IEnumerable<int> moments, Release release)
    {
        using var player = new Player();
        string store = Path.Combine(player.DataDir, "preferences.json");
        var draft = new FileInfo(store + ".writing");
        Assert.Equal(0, player.StartTheSaver(release));
        foreach (int moment in moments)
        {
            // Squared, to crowd the kills where the file is still growing.
            WaitIntoAWrite(player.App, draft.FullName, Math.Pow((double)moment / Kills, 2));
            player.App.Kill();
            Assert.Empty(player.LoggedErrors);
            int old = player.LastSave();
            draft.Refresh();
            bool isTorn = draft.Exists && !File.ReadAllText(draft.FullName).EndsWith('}');

            int found = player.StartTheSaver(release);
            Assert.InRange(found, old, old + 1);
            var hit = new Hit(draft.Exists, isTorn, FoundTheNewSave: found > old);
            output.WriteLine($"Kill {moment}, after save {old}: {hit}");
            yield return hit;
        }
    }

    private sealed record Hit(bool InsideAWrite, bool HalfWritten, bool FoundTheNewSave);
}
