/*
 * Checks what an update fetches, what its record reports, and how a download that was interrupted
 * or cancelled goes on. Tests publish versions to a test server and then launch the device, or
 * take a BundleUpdate from Check and download it. Device.Cdn.Intercept shapes the responses:
 * SendWithPauseAsync holds one back midway, and StartAndHang uses it to leave the code bundle
 * partly fetched. Events of a record are raised only while the test pumps updates, so a test has
 * to pump before it looks at them.
 */
using Microsoft.AspNetCore.Http;

namespace Tazu.Bundles.Tests;

public class DownloadTests
{
    /// <summary>
    /// Bytes sent before a pause. Tests wait until half as many, 50,000, are counted as done, since
    /// the client need not have taken in everything sent.
    /// </summary>
    private const int Cut = 100_000;

    [Fact]
    public void Only_what_is_neither_packaged_nor_downloaded_is_fetched_and_the_old_bundles_go()
    {
        using var device = new Device();
        device.Publish(2);
        Assert.Equal(2, device.Launch(2));
        Assert.Equal(2, device.BundleRequests.Length);

        // Forgets the requests for version 2, so the counts below concern version 3 alone.
        device.Cdn.Requests.Clear();
        device.Content.Write("Text/more.txt", "new").Publish(3);
        device.Launch(3);

        Assert.NotNull(BundleManager.Load("Text/more.txt"));
        // The manifest and one bundle: the new text changes the default package, while the code
        // bundle is already there.
        Assert.Equal(2, device.Cdn.Requests.Count);
        Assert.Contains(BundleManager.DefaultPackage, Assert.Single(device.BundleRequests));
        // The code bundle kept from version 2 and the new default bundle. With the old default
        // bundle still there it would be three.
        Assert.Equal(2, device.DownloadedBundles.Length);
        Assert.Empty(device.App.Log.Errors);
    }

    [Fact]
    public void The_record_reports_only_through_the_per_frame_update()
    {
        using var device = new Device();
        device.Publish(2);
        var release = new TaskCompletionSource();
        // Only the code bundle waits for the release; other files get a completed task and go out
        // without a stop.
        device.Cdn.Intercept = (context, file) =>
            SendWithPauseAsync(context, file, Device.IsCodeBundle(file) ? release.Task : Task.CompletedTask);
        BundleUpdate update = device.Check(2);
        List<float> progress = [];
        List<int> speeds = [];
        List<string> ends = [];
        update.ProgressChanged += progress.Add;
        update.SpeedChanged += speeds.Add;
        update.Finished += () => ends.Add($"finished at {progress[^1]}");
        update.FailedOrCancelled += () => ends.Add("failed");

        Task<bool> download = BundleManager.DownloadAsync(update);
        // A second call during the download joins the first and gets the same task.
        Assert.Same(download, BundleManager.DownloadAsync(update));
        device.PumpUntil(() => speeds.Any(speed => speed > 0) && update.BytesDone >= Cut / 2);
        Assert.InRange(progress[^1], 15, 34);

        release.SetResult();
        // The manifest in the download folder shows that the work on disk is done. Stepping the
        // app alone must still raise no event, as that is left to BundleManager.Update.
        device.App.StepUntil(() => File.Exists(Path.Combine(device.Downloaded, SignedManifest.FileName)));
        device.App.Step(5);
        Assert.Empty(ends);

        device.PumpUntil(() => download.IsCompleted);
        // The download has already finished, so this cancel must add no second end, even after
        // another update.
        update.Cancel();
        BundleManager.Update();
        Assert.Equal(["finished at 100"], ends);
        // Sorting and removing duplicates changes nothing only if each value is greater than the
        // one before.
        Assert.Equal(progress.Order().Distinct(), progress);
        Assert.True(update.NeedsUpdate);
        Assert.Equal(device.DownloadedBundles.Sum(file => new FileInfo(file).Length), update.BytesNeeded);
        Assert.Equal(update.BytesNeeded, update.BytesDone);
    }

    [Fact]
    public void Bundles_are_fetched_side_by_side()
    {
        using var device = new Device();
        device.Publish(2);
        // Each bundle is held until both have been asked for. Fetched one after the other, the
        // first would wait for ever on a request that never comes.
        var bothAsked = new TaskCompletionSource();
        device.Cdn.Intercept = (context, file) =>
        {
            // Both handlers can see a count of 2, and TrySetResult, unlike SetResult, does not
            // throw the second time.
            if (device.BundleRequests.Length == 2)
                bothAsked.TrySetResult();
            return SendWithPauseAsync(context, file, Device.IsBundle(file) ? bothAsked.Task : Task.CompletedTask);
        };

        Assert.Equal(2, device.Launch(2));
    }

    [Fact]
    public void A_version_with_nothing_to_fetch_is_still_installed()
    {
        using var device = new Device();
        // Version 2 only takes an asset away. There is nothing to download, yet the version must
        // be installed for the asset to disappear.
        Directory.Delete(Path.Combine(device.Content.ContentFolder, BundleManager.DefaultPackage, "Fixed"), true);
        device.Content.Publish(2);

        BundleUpdate update = device.Check(2);
        Assert.False(update.NeedsUpdate);
        Assert.True(device.Download(update));

        device.Content.Initialize();
        Assert.Null(BundleManager.Load("Fixed/same.txt"));
    }

    [Theory]
    [InlineData("honours ranges", 1)]
    [InlineData("ignores ranges", 1)]
    [InlineData("sends another range", 2)]
    [InlineData("the draft is damaged", 2)]
    [InlineData("the draft is whole", 0)]
    public void An_interrupted_download_goes_on_in_a_later_run(string situation, int requests)
    {
        using var device = new Device();
        string served = Directory.GetFiles(Path.Combine(device.Publish(2), Device.CodePackage)).Single();
        BundleUpdate update = StartAndHang(device);
        update.Cancel();
        // The unfinished version 2 is not installed, so the device still starts with version 1.
        Assert.Equal(1, device.Launch());

        string draft = device.DownloadedBundles.Single(file => file.Contains(Device.CodePackage));
        long kept = new FileInfo(draft).Length;
        if (situation == "the draft is damaged")
            Device.FlipByte(draft);
        if (situation == "the draft is whole")
            File.Copy(served, draft, overwrite: true);
        device.Cdn.Requests.Clear();
        device.Cdn.Intercept = (context, file) =>
        {
            if (situation == "ignores ranges")
                context.Request.Headers.Remove("Range");
            // Makes the server answer with bytes from 7 on instead of those asked for. Appended to
            // the draft they would spoil it, so a second request from the start is expected.
            if (situation == "sends another range" && context.Request.Headers.Range.Count > 0)
                context.Request.Headers.Range = "bytes=7-";
            return TestCdn.SendFileAsync(context, file);
        };

        Assert.Equal(2, device.Launch(2));
        // With 100,000 bytes kept, the first request asks for "bytes=100000-". One request means
        // that its answer was enough, be it the rest or the whole file; two mean that the bundle
        // was then fetched afresh without a range; none means that the draft was already complete.
        Assert.Equal(
            new[] { $"bytes={kept}-", null }.Take(requests),
            device.Cdn.Requests.Where(request => Device.IsCodeBundle(request.Path)).Select(request => request.Range));
    }

    [Theory]
    [InlineData(true, "cancelled finished")]
    [InlineData(false, "finished")]
    public void A_cancelled_record_can_be_downloaded_again(bool waitForTheCancel, string expected)
    {
        using var device = new Device();
        device.Publish(2);
        BundleUpdate update = StartAndHang(device);
        List<string> ends = [];
        update.FailedOrCancelled += () => ends.Add("cancelled");
        update.Finished += () => ends.Add("finished");

        update.Cancel();
        // With false the condition holds at once, so the next download begins before the cancel
        // has been reported, and the record then reports only the finish.
        device.PumpUntil(() => !waitForTheCancel || ends.Count > 0);
        device.Cdn.Intercept = null;

        Assert.True(device.Download(update));
        Assert.Equal(expected, string.Join(' ', ends));
        Assert.Empty(update.Errors);
        Assert.Equal(2, device.Launch());
    }

    [Fact]
    public void A_record_that_a_newer_version_has_overtaken_is_refused()
    {
        using var device = new Device();
        device.Publish(2);
        device.Publish(3);
        BundleUpdate older = device.Check(2);

        // Version 3 goes in first, so the record of version 2 that is still held would take the
        // device back.
        Assert.True(device.Download(device.Check(3)));
        Assert.False(device.Download(older));
        Assert.Contains("older", Assert.Single(older.Errors));
        Assert.Equal(3, device.Launch());
    }

    /// <summary>
    /// Returns a record whose download is stuck in the code bundle with at least 50,000 bytes done.
    /// The pause ends only when the client drops the request. The intercept stays in place, so a
    /// caller that wants the download to succeed must replace it after cancelling.
    /// </summary>
    private static BundleUpdate StartAndHang(Device device)
    {
        device.Cdn.Intercept = (context, file) => Device.IsCodeBundle(file)
            ? SendWithPauseAsync(context, file, Task.Delay(Timeout.Infinite, context.RequestAborted))
            : TestCdn.SendFileAsync(context, file);
        BundleUpdate update = device.Check(2);
        BundleManager.DownloadAsync(update).Forget();
        device.PumpUntil(() => update.BytesDone >= Cut / 2);
        return update;
    }

    private static async Task SendWithPauseAsync(HttpContext context, string file, Task pause)
    {
        byte[] bytes = await File.ReadAllBytesAsync(file);
        // Leaves at least one byte for after the pause: a file of 40 bytes is sent as 39 and 1.
        // The file must not be empty.
        int cut = Math.Min(Cut, bytes.Length - 1);
        await context.Response.Body.WriteAsync(bytes.AsMemory(0, cut));
        await pause;
        await context.Response.Body.WriteAsync(bytes.AsMemory(cut));
    }
}
