/*
 * Times the app's own check, download and verification of a published set of bundles against curl
 * followed by sha256sum. Publish builds the bundles once from random bytes and serves them.
 * EmptyTheDevice then clears the data folder before each round, so both sides start with nothing
 * on the disk. Both store their files under that folder's app, and any failure throws rather than
 * giving a short time.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using Tazu.Bundles;

namespace Tazu.Benchmarks;

/// <summary>Downloads and verifies 1 GiB in 200 bundles from a server on loopback.</summary>
[WarmupCount(1)]
[IterationCount(5)]
public class DownloadBundles
{
    private const int BundleCount = 200;
    /// <summary>
    /// Integer division: 1,073,741,824 / 200 = 5,368,709, so the total is 24 bytes short of 1 GiB
    /// and still fits an int.
    /// </summary>
    private const int BundleSize = (1 << 30) / BundleCount;
    private const int Version = 2;

    private TestApp _app = null!;
    private TestCdn _cdn = null!;
    private string[] _urls = [];

    [GlobalSetup]
    public void Publish()
    {
        _app = new TestApp();
        var content = new TestBundles(_app);
        for (int i = 0; i < BundleCount; i++)
            content.Write($"{i}/noise.bytes", RandomNumberGenerator.GetBytes(BundleSize));
        string package = Path.Combine(content.Publish(Version), BundleManager.DefaultPackage);
        Directory.Delete(content.ContentFolder, recursive: true);

        _cdn = new TestCdn(content.CdnFolder);
        string url = $"{_cdn.UrlOf(Version)}/{BundleManager.DefaultPackage}";
        _urls = [.. Directory.GetFiles(package).Select(file => $"{url}/{Path.GetFileName(file)}")];
    }

    [IterationSetup]
    public void EmptyTheDevice()
    {
        _app.Restart(() => Directory.Delete(_app.Folder["data"], recursive: true));

        // Or one round would pay for writing out what the round before it left in the page cache.
        Run("sync");
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive);
    }

    [GlobalCleanup]
    public void Close()
    {
        _cdn.Dispose();
        _app.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void CurlThenSha256sum()
    {
        Run("curl", ["--parallel", "--silent", "--fail", "--no-progress-meter", "--remote-name-all", .. _urls]);
        // Curl names each file after the last segment of its address, in the working directory
        // that Run sets, so the bare file names find them here.
        Run("sha256sum", [.. _urls.Select(url => Path.GetFileName(url))]);
    }

    [Benchmark]
    public void CheckAndDownload()
    {
        long memoryBefore = Environment.WorkingSet;
        long memoryPeak = memoryBefore;

        BundleManager.ServerUrl = _cdn.UrlOf(Version);
        BundleUpdate update = _app.Await(BundleManager.CheckForUpdateAsync(new Dictionary<string, bool>()));
        Task<bool> download = BundleManager.DownloadAsync(update);
        // The download is driven from this loop: each step calls Update and samples the working
        // set, until the task completes.
        _app.StepUntil(() =>
        {
            BundleManager.Update();
            memoryPeak = Math.Max(memoryPeak, Environment.WorkingSet);
            return download.IsCompleted;
        });

        // The byte count is checked too, so that an update which found little or nothing to fetch
        // cannot pass for a fast download.
        if (!_app.Await(download) || update.BytesDone < BundleCount * BundleSize)
            throw new InvalidOperationException($"The download failed: {string.Join(' ', update.Errors)}");
        Console.WriteLine($"// Memory added, the server's included: {(memoryPeak - memoryBefore) >> 20} MB");
    }

    private void Run(string program, params string[] arguments)
    {
        using Process process = Process.Start(new ProcessStartInfo(program, arguments)
        {
            WorkingDirectory = _app.Folder["data"],
            RedirectStandardOutput = true,
        })!;
        // Must come before WaitForExit: a child that fills the output pipe blocks until someone
        // reads it, and neither process would go on.
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} ended with the code {process.ExitCode}.");
    }
}
