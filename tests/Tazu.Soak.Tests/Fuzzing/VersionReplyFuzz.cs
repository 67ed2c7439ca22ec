/*
 * Serves mutated version replies from a local backend and checks that the client reports either a
 * record or an error. Four payloads are the starting points, and the served variable carries the
 * present reply from the feed to the backend. About one input in forty also goes through a launch,
 * which has to open a message box or get as far as SyncArchive.
 */
using System.Text;
using Tazu.Bundles;
using Tazu.Framework;
using Tazu.Launcher;
using Xunit.Abstractions;

namespace Tazu.Soak.Tests.Fuzzing;

public class VersionReplyFuzz(ITestOutputHelper output) : FuzzRun(output)
{
    [Fact]
    public void A_reply_gives_a_record_or_an_error_and_never_leaves_the_player_waiting()
    {
        string packaged = Built.PathOf("app/Packaged");
        using TestApp app = HeadlessGame.Create(options => options with { PackagedPath = packaged });
        using var copy = new TempFolder();
        FileUtils.CopyDir(Built.PathOf($"cdn/{Built.BuiltVersion}"), copy[$"{Built.BuiltVersion}"]);
        using var cdn = new TestCdn(copy.Path);
        byte[] served = [];
        using var backend = new LoopbackServer(context => context.Response.Body.WriteAsync(served).AsTask());
        app.Settings["Backend:TestServer"] = backend.Url;
        // In order: resource version 1, version 2, an app major of 9, and a stop time. That stop
        // time lies 3600 before server_time, which in turn lies 3600 before server_open_time.
        string[] payloads =
        [
            Payload(cdn, resVersion: 1, appMajor: 1, stopTime: 0),
            Payload(cdn, resVersion: 2, appMajor: 1, stopTime: 0),
            Payload(cdn, resVersion: 2, appMajor: 9, stopTime: 0),
            Payload(cdn, resVersion: 2, appMajor: 1, stopTime: 1_700_000_000),
        ];
        Array.ForEach(payloads, Mutator.Learn);

        Run(app, () => Generate(Mutator.Pick(payloads)), reply =>
        {
            served = reply;
            (WebErrorInfoAot error, ResVersionInfo? info) =
                app.Await(ResHotfixHelper.GetRemoteVersionInfo(new GetResVersionReq()));

            // The backend is local and answers, so a network error would mean that a bad reply was
            // reported as a lost connection.
            Assert.NotEqual(WebErrorTypeAot.NetworkError, error.ErrorType);
            Assert.Equal(error.ErrorType == WebErrorTypeAot.Success, info is not null);
            // The backend still serves this reply during the launch. A missing address becomes
            // "/", which is no web address, so it does not rule out downloading.
            if (Mutator.OneIn(40))
                Launch(app, mayDownload: StaysOnLoopback(info?.version_update_data?.hot_url, cdn));
            return info is not null;
        });
    }

    private static string Payload(TestCdn cdn, int resVersion, int appMajor, long stopTime) => $$"""
        { "platform": 2, "channel": "store",
          "version_update_data": { "hot_version": {{resVersion}}, "hot_url": "{{cdn.UrlOf(2)}}",
            "strong_version_released": { "major": {{appMajor}}, "minor": 0, "patch": 0 } },
          "server_time":
            { "server_open_time": 1700007200, "server_stop_time": {{stopTime}}, "server_time": 1700003600 } }
        """;

    // A mutated address may name somebody else's server.
    private static bool StaysOnLoopback(string? url, TestCdn cdn) =>
        !Uri.TryCreate($"{url?.TrimEnd('/')}/", UriKind.Absolute, out Uri? address)
        || address.Scheme is not ("http" or "https")
        || address.Authority == new Uri(cdn.UrlOf(2)).Authority;

    /// <summary>
    /// About a third of the inputs are changed after sealing, which tests the envelope. The rest
    /// are sealed after the change, so that the seal fits and the mutation lies in the payload.
    /// </summary>
    private byte[] Generate(string payload) => Mutator.OneIn(3)
        ? Mutator.Json(HeadlessGame.Seal(Encoding.UTF8.GetBytes(payload)))
        : Encoding.UTF8.GetBytes(HeadlessGame.Seal(Mutator.Json(payload)));

    private void Launch(TestApp app, bool mayDownload)
    {
        app.Settings["Bundles:LoadMode"] = $"{(mayDownload ? LoadMode.Build : LoadMode.Local)}";
        app.Log.Clear();
        app.Launch();
        app.StepUntil(() => BaseEntity.UICtrl.HasOpen<UITipAot>()
            || GameLauncher.Instance.CurrentState >= GameProcedureState.SyncArchive);

        // Looked up before the folder is emptied below. The manifest tells of an update in this
        // launch only because the previous launch left the folder empty.
        bool hasUpdated = File.Exists(Path.Combine(BundleManager.DownloadedFolder, SignedManifest.FileName));
        Count(BaseEntity.UICtrl.GetOpenWindow<UITipAot>() is { } box
            ? $"launches that stopped in {GameLauncher.Instance.CurrentState} with '{box.ui.Title.Content}'"
            : $"launches that went on {(hasUpdated ? "after" : "without")} an update");
        app.Reboot();
        FileUtils.ClearDir(BundleManager.DownloadedFolder);
    }
}
