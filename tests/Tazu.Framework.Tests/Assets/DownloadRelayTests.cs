/*
 * Runs downloads from a local TestCdn through BaseEntity.DownloadCtrl and checks what is logged
 * and which callbacks of a DownloadActionGroup are called. Offer publishes an update of an exact
 * size and points BundleManager.ServerUrl at it; a Listener records the reports, and the test
 * steps the app until an end has been heard. StartDownLoad takes either an update record found
 * beforehand or null, in which case it does the check itself.
 */
using System.Security.Cryptography;
using Tazu.Bundles;

namespace Tazu.Framework.Tests.Assets;

public class DownloadRelayTests
{
    private static readonly Dictionary<string, bool> Packages = new() { [BundleManager.DefaultPackage] = false };

    private static DownloadCtrl Ctrl => BaseEntity.DownloadCtrl;

    /// <summary>
    /// The sizes sit on both sides of each change of unit: 1024 is still shown in bytes and 1025 /
    /// 1024 is cut to 1 kb; likewise 1,048,576 is 1024 kb and one byte more is 1 mb.
    /// </summary>
    [Theory]
    [InlineData(0, "0 b")]
    [InlineData(1024, "1024 b")]
    [InlineData(1025, "1 kb")]
    [InlineData(1_048_576, "1024 kb")]
    [InlineData(1_048_577, "1 mb")]
    public void A_download_logs_its_size_and_reports_through_to_the_finish(int size, string text)
    {
        using var app = new TestApp();
        using TestCdn cdn = Offer(app, size);
        var heard = new Listener();

        Ctrl.StartDownLoad(Packages, null, heard.Group);
        app.StepUntil(() => heard.Ends.Count > 0);

        // With nothing to fetch, a note about the version file comes first, but the size is still
        // logged and the run still ends with 100 percent and a finish.
        string[] note = size == 0 ? ["注意：不需要更新资源，但是需要更新版本文件！"] : [];
        Assert.Equal([.. note, $"需要更新, 总大小: {text}"], app.Log.Infos);
        Assert.Equal((size, size, 100f), heard.Progress[^1]);
        Assert.Equal(["finish"], heard.Ends);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_second_start_takes_over_and_hears_each_report_once(bool hasRecord)
    {
        using var app = new TestApp();
        using TestCdn cdn = Offer(app, 2000);
        // The record is checked for up front or left to StartDownLoad, because the takeover must
        // hold on both ways in.
        BundleUpdate? update = hasRecord ? app.Await(BundleManager.CheckForUpdateAsync(Packages)) : null;
        Listener first = new(), second = new();

        Ctrl.StartDownLoad(Packages, update, first.Group);
        // No step lies between the two starts, so the first group is replaced before it could hear
        // anything.
        Ctrl.StartDownLoad(Packages, update, second.Group);
        app.StepUntil(() => second.Ends.Count > 0);

        // Exactly one report of 100 percent means that the replaced start does not relay into the
        // second group as well.
        Assert.Single(second.Progress, report => report.Percent == 100);
        Assert.Equal((0, 0), (first.Progress.Count, first.Ends.Count));
    }

    [Fact]
    public void A_stalled_download_reports_its_speed_and_can_be_cancelled_and_retried_from_the_error_callback()
    {
        using var app = new TestApp();
        using TestCdn cdn = Offer(app, 2000);
        BundleUpdate update = app.Await(BundleManager.CheckForUpdateAsync(Packages));
        // Set only after the check above, which goes to the same server and would hang too. The
        // delay ends when the client drops the request.
        cdn.Intercept = (context, _) => Task.Delay(Timeout.Infinite, context.RequestAborted);
        Listener first = new(), retry = new();
        first.Group.OnDownloadingSpeed = _ => Ctrl.Cancel();
        // Added with += so that the Listener's own handler stays and notes "error" before the
        // retry begins.
        first.Group.OnDownloadError += () =>
        {
            cdn.Intercept = null;
            // The retry starts inside the error callback, so the cancelled download must already
            // have let go of its state by then.
            Ctrl.StartDownLoad(Packages, update, retry.Group);
        };

        // A cancel with nothing running has no effect; otherwise the log would hold a second
        // cancel message at the end.
        Ctrl.Cancel();
        Ctrl.StartDownLoad(Packages, update, first.Group);
        app.StepUntil(() => retry.Ends.Count > 0);

        Assert.Equal(["error", "finish"], [.. first.Ends, .. retry.Ends]);
        Assert.Equal(["下载取消"], app.Log.Errors);
    }

    [Theory]
    [InlineData("60", "下载取消")]
    [InlineData("never", nameof(SettingException))]
    public void A_check_that_fails_or_faults_reaches_the_error_callback(string stallSeconds, string error)
    {
        using var app = new TestApp();
        TestBundles bundles = app.WithPackedAssets();
        using var cdn = new TestCdn(bundles.CdnFolder);
        // No version 404 is published, so the check cannot succeed.
        BundleManager.ServerUrl = cdn.UrlOf(404);
        // "60" is a usable value, so the failing check itself is reported, in the same words as a
        // cancel; "never" is not a number and raises a SettingException. Both must end in
        // OnDownloadError, or a caller would wait forever.
        app.Settings["Bundles:StallSeconds"] = stallSeconds;
        var heard = new Listener();

        Ctrl.StartDownLoad(Packages, null, heard.Group);
        app.StepUntil(() => heard.Ends.Count > 0);

        Assert.Equal(["error"], heard.Ends);
        Assert.Contains(error, Assert.Single(app.Log.Errors));
    }

    /// <summary>Serves a newer version whose one new bundle has exactly this size; with 0, it has none.</summary>
    private static TestCdn Offer(TestApp app, int size)
    {
        TestBundles bundles = app.WithPackedAssets();
        // The server passes to the caller, who disposes it.
        var cdn = new TestCdn(bundles.CdnFolder);
        byte[] noise = RandomNumberGenerator.GetBytes(size);

        // Noise does not compress, so a try or two finds what the bundle's own format adds.
        for (int version = 2, length = size; ; version++)
        {
            // Ends the search with a failed assert after 19 tries, should the size not settle.
            Assert.InRange(version, 2, 20);
            // With size 0 nothing is written, so the new version needs no bytes and the first pass
            // returns. Any other size must be larger than what the format adds, or the slice would
            // get a negative length.
            if (size > 0)
                bundles.Write("New/noise.bin", noise[..length]);
            bundles.Publish(version);
            BundleManager.ServerUrl = cdn.UrlOf(version);
            // The check reports the size of the packed bundle, so the difference is what packing
            // added. If 2000 bytes of noise came out as 2060, the excess would be 60 and the next
            // try would write 1940.
            long excess = app.Await(BundleManager.CheckForUpdateAsync(Packages)).BytesNeeded - size;
            if (excess == 0)
                return cdn;
            length -= (int)excess;
        }
    }

    private sealed class Listener
    {
        /// <summary>
        /// The lambdas use Progress and Ends, which are already set here because property
        /// initialisers run before the constructor's body.
        /// </summary>
        public Listener() => Group = new DownloadActionGroup
        {
            OnDownloading = (needed, done, percent) => Progress.Add((needed, done, percent)),
            OnDownloadFinish = () => Ends.Add("finish"),
            OnDownloadError = () => Ends.Add("error"),
        };

        public DownloadActionGroup Group { get; }

        public List<(long Needed, long Done, float Percent)> Progress { get; } = [];

        public List<string> Ends { get; } = [];
    }
}
