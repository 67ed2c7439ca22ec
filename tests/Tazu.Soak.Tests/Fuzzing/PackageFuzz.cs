/*
 * Checks that changed manifests and bundles are either refused or lead to the packed assets. Both
 * tests first publish the same small set of texts and mutate what comes out. The manifest test
 * serves the mutant through a local server and sometimes installs the update; the bundle test
 * writes the mutant straight into the download folder beside a manifest. Signed inputs carry a
 * signature or hash made for the changed content, while unsigned ones should stop at that check.
 */
using System.Security.Cryptography;
using System.Text;
using Tazu.Bundles;
using Tazu.Framework;
using Xunit.Abstractions;

namespace Tazu.Soak.Tests.Fuzzing;

public class PackageFuzz(ITestOutputHelper output) : FuzzRun(output)
{
    private static readonly Dictionary<string, bool> Packages = new() { [BundleManager.DefaultPackage] = false };

    private static readonly Dictionary<string, string> Assets = new()
    {
        ["Text/empty.txt"] = "",
        ["Text/long.txt"] = string.Join(',', Enumerable.Range(0, 100)),
        ["Text/short.txt"] = "short",
    };

    [Fact]
    public void A_manifest_is_refused_or_leads_to_the_assets_that_were_packed()
    {
        using var app = new TestApp();
        string folder = Publish(app, content => content.Write("code.bytes", "code", "DllBundle"));
        string json = SignedManifest.Read(folder);
        byte[] original = File.ReadAllBytes(Path.Combine(folder, SignedManifest.FileName));
        byte[] served = [];
        using var cdn = new TestCdn(Path.GetDirectoryName(folder)!);
        // The lambda reads served at request time, so the feed only has to assign the variable
        // before it checks for an update.
        cdn.Intercept = (context, file) => Path.GetFileName(file) == SignedManifest.FileName
            ? context.Response.Body.WriteAsync(served).AsTask()
            : TestCdn.SendFileAsync(context, file);
        Mutator.Learn(json);

        Run(app, () => Generate(() => Mutator.Bytes(original), () => SignedManifest.Sign(Mutator.Json(json))), input =>
        {
            served = input.File;
            cdn.Requests.Clear();
            BundleManager.ServerUrl = cdn.UrlOf(2);
            BundleUpdate update = app.Await(BundleManager.CheckForUpdateAsync(Packages));
            if (update.Errors.Count > 0)
                return false;

            // Only the signature's Base64 has room for a change that means nothing.
            Assert.True(input.IsSigned || input.File.EndsWith(Encoding.UTF8.GetBytes($"\n{json}")));
            if (Mutator.OneIn(4))
                Install(app, update);
            return true;
        });
    }

    [Fact]
    public void A_bundle_gives_its_assets_or_an_error_entry()
    {
        using var app = new TestApp();
        string folder = Publish(app);
        string json = SignedManifest.Read(folder);
        // Single relies on the default package being published as one bundle. The file name
        // without its extension is the hash that the manifest lists.
        string file = Directory.GetFiles(Path.Combine(folder, BundleManager.DefaultPackage)).Single();
        (byte[] original, string originalHash) = (File.ReadAllBytes(file), Path.GetFileNameWithoutExtension(file));

        Run(app, () => Generate(() => Mutator.Bytes(original), () => Mutator.Bytes(original)), input =>
        {
            // A signed input is listed under its own hash and size. An unsigned one is listed
            // under those of the original, so its bytes must not load unless the mutation changed
            // nothing.
            byte[] signed = input.IsSigned ? input.File : original;
            string hash = Convert.ToHexStringLower(SHA256.HashData(signed));
            app.Restart();
            app.Folder.Write($"data/Bundles/{BundleManager.DefaultPackage}/{hash}.bundle", input.File);
            SignedManifest.Write(
                BundleManager.DownloadedFolder,
                json.Replace(originalHash, hash).Replace($"\"size\":{original.Length},", $"\"size\":{signed.Length},"));

            app.Await(BundleManager.InitializeAsync());
            int loaded = Assets.Keys.Count(path => BundleManager.Load(path) is not null);

            Assert.True(loaded == 0 || input.File.SequenceEqual(signed), "A bundle got past its hash.");
            // One missing asset out of the three is enough to require an error entry, and no entry
            // may appear when all three load.
            Assert.Equal(loaded == Assets.Count, app.Log.Errors.Count == 0);
            return loaded == Assets.Count;
        });
    }

    private static string Publish(TestApp app, Action<TestBundles>? addMore = null)
    {
        var content = new TestBundles(app);
        foreach ((string path, string text) in Assets)
            content.Write(path, text);
        addMore?.Invoke(content);
        return content.Publish(2);
    }

    private Input Generate(Func<byte[]> forge, Func<byte[]> makeSigned) =>
        Mutator.OneIn(5) ? new Input(forge(), IsSigned: false) : new Input(makeSigned(), IsSigned: true);

    private void Install(TestApp app, BundleUpdate update)
    {
        Task<bool> download = BundleManager.DownloadAsync(update);
        // Update is called on the way until the task has ended; the Await below then only fetches
        // the result.
        app.StepUntil(() =>
        {
            BundleManager.Update();
            return download.IsCompleted;
        });
        bool isInstalled = app.Await(download);
        Count(isInstalled ? "downloads that were installed" : "downloads that failed");

        // Initialising must succeed exactly when the download did. Afterwards an asset may be
        // missing, since null falls back to the expected text, but a TextAsset that loads must
        // hold what was packed.
        Assert.Equal(isInstalled, app.Await(BundleManager.InitializeAsync()));
        foreach ((string path, string text) in Assets)
            Assert.Equal(text, (BundleManager.Load(path) as TextAsset)?.Text ?? text);
        // Removes what was downloaded, so that the next input does not find it.
        app.Restart();
        FileUtils.ClearDir(BundleManager.DownloadedFolder);
    }

    /// <param name="File">The manifest's or the bundle's.</param>
    /// <param name="IsSigned">Whether the signature and the hash were made anew, so that the reader is reached.</param>
    private sealed record Input(byte[] File, bool IsSigned);
}
