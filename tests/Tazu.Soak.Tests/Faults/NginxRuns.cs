/*
 * Compares nginx's log of bundle replies with what the player's folder lacked beforehand, for a
 * fresh update and for one whose server was killed midway. Both tests end in the same helper,
 * which starts a new server and therefore reads a new log.
 */
using Xunit.Abstractions;

namespace Tazu.Soak.Tests.Faults;

public class NginxRuns(ITestOutputHelper output)
{
    [Fact]
    public void An_update_from_nginx_fetches_each_new_bundle_once()
    {
        using var release = new Release();
        using var player = new Player();

        CompleteWithOnlyWhatIsLacking(new Downloads(player, release), release);
    }

    [Theory]
    [InlineData(0.2)]
    [InlineData(0.5)]
    [InlineData(0.75)]
    public void An_update_from_nginx_resumes_where_it_was_cut(double share)
    {
        using var release = new Release();
        using var nginx = new Nginx(release);
        using var player = new Player();
        var downloads = new Downloads(player, release);

        player.Start(nginx.Address);
        downloads.WaitFor(share);
        nginx.Cut();
        player.ExpectTheGame(version: 1);
        Assert.Contains(player.LoggedErrors, line => line.Contains("Cannot download"));

        // At least one partial reply proves that the cut left a draft and that the download went
        // on from it.
        Assert.Contains(CompleteWithOnlyWhatIsLacking(downloads, release), reply => reply.Status == 206);
    }

    private Nginx.Reply[] CompleteWithOnlyWhatIsLacking(Downloads downloads, Release release)
    {
        using var nginx = new Nginx(release);
        // Worked out before the update changes the folder. Of a bundle of 240000 bytes with 100000
        // there, a 206 with 140000 is due; with none there, a 200 with all; a whole bundle gets no
        // request.
        Nginx.Reply[] expected =
        [
            .. from bundle in release.NewBundles
               let arrived = downloads.ArrivedOf(bundle.Key)
               where arrived < bundle.Value
               select new Nginx.Reply(bundle.Key, arrived > 0 ? 206 : 200, bundle.Value - arrived),
        ];

        downloads.Complete(nginx.Address);

        Nginx.Reply[] replies = nginx.BundleReplies;
        // Order does not matter, but a bundle fetched twice adds a reply and fails.
        Assert.Equivalent(expected, replies, strict: true);
        output.WriteLine($"Sent {replies.Sum(reply => reply.Bytes)} of {release.Size} bytes; replies by status: "
            + string.Join(", ", replies.CountBy(reply => reply.Status)));
        return replies;
    }
}
