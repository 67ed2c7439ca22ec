/*
 * Plays the game headlessly through rounds of random actions and checks that resources and memory
 * stop growing. Launch packs extra content and waits for the main window; then each round
 * alternates random acts with short steps, and Rest brings the game back to one comparable state.
 * Only there are the census and the live bytes taken, so a difference between rounds means that
 * something was left behind.
 */
using System.Numerics;
using System.Text;
using Kelvory;
using Tazu.Bundles;
using Tazu.Framework;
using Xunit.Abstractions;

namespace Tazu.Soak.Tests.Frames;

/// <summary>The sample game, packed and launched for real, under a restless player and a busier game's calls.</summary>
public class LongPlay(ITestOutputHelper output)
{
    private const int Seed = 1;
    private const int Rounds = 20;
    private const int BusyFrames = 5000;
    /// <summary>
    /// Rounds 0 to 3 may still fill caches and pools. The checks compare rounds 4 to 19.
    /// </summary>
    private const int WarmUpRounds = 4;

    // Less than a byte a frame. Pools and lists still reach a new peak now and then.
    private const long MaxGrowth = 64 << 10;

    private const string Crate = "Assets/Crate.template";
    private const int ClickSound = 2;

    private static readonly Vector2 OnTheMask = Vector2.One;

    private readonly Random _random = new(Seed);
    private readonly SortedDictionary<string, int> _done = [];
    /// <summary>
    /// Oldest first. Scene switches can destroy entries, so dead ones are dropped before the list
    /// is used.
    /// </summary>
    private readonly List<SceneObject> _spawned = [];

    [Fact]
    public void A_hundred_thousand_frames_log_no_error_and_leave_nothing_behind()
    {
        using TestApp app = HeadlessGame.Create();
        Launch(app);
        List<(Census Census, long Bytes)> rests = new(Rounds);

        for (int round = 0; round < Rounds; round++)
        {
            // Each act is followed by 1 to 5 frames, so a round may overrun its 5000 by up to 4.
            for (long end = Time.FrameCount + BusyFrames; Time.FrameCount < end; app.Step(_random.Next(1, 6)))
                Act(app);

            Rest(app);
            // Must come before the log is cleared. The log and the recorded calls are emptied
            // before measuring, or their entries would count as growth.
            Assert.Empty(app.Log.Errors);
            app.Log.Clear();
            app.Devices.System.Outside.Calls.Clear();
            rests.Add((Census.Of(app), LiveBytes()));
        }

        output.WriteLine($"Seed {Seed}, {Time.FrameCount} frames: {string.Join(", ", _done)}");
        rests.ForEach(rest => output.WriteLine($"{rest.Bytes / 1024} KB, {rest.Census}"));
        // Records compare by value, so a single distinct census means that all 16 rounds after the
        // warm-up ended with the same counts.
        Assert.Single(rests[WarmUpRounds..].Select(rest => rest.Census).Distinct());
        // Memory may shrink by any amount, but over the last 15 rounds it may grow by 64 KB at
        // most.
        Assert.InRange(rests[^1].Bytes - rests[WarmUpRounds].Bytes, long.MinValue, MaxGrowth);
    }

    private static void Launch(TestApp app)
    {
        var content = new TestBundles(app);
        FileUtils.CopyDir(HeadlessGame.ContentFolder, content.ContentFolder);
        content.Write(Crate, """
            { "name": "Crate", "components": [{ "class": "Image", "sprite": "Assets/crate.png" }] }
            """);
        foreach (string name in new[] { "crate", "Town", "Cave" })
            content.Write($"Assets/{name}.png", File.ReadAllBytes($"{HeadlessGame.ResourceFolder}/UI/panel.png"));
        foreach (string name in new[] { "Town", "Cave" })
        {
            content.Write($"Assets/{name}.wav", TestClips.Wav(1)).Write($"Assets/{name}.scene", $$"""
                { "objects": [{ "name": "{{name}}", "rect": {}, "components": [{ "class": "Canvas" },
                  { "class": "Image", "sprite": "Assets/{{name}}.png" },
                  { "class": "AudioSource", "clip": "Assets/{{name}}.wav" }] }] }
                """);
        }

        content.PackIntoApp();
        byte[] reply = Encoding.UTF8.GetBytes(
            HeadlessGame.Seal("""{ "version_update_data": { "hot_version": 1 }, "server_time": {} }"""u8.ToArray()));
        // Gives every request the same sealed reply, and is gone when this method returns. The
        // wait for the main window therefore has to stay in here.
        using var backend = new LoopbackServer(context => context.Response.Body.WriteAsync(reply).AsTask());
        app.Settings["Backend:TestServer"] = backend.Url;
        app.Launch();
        app.StepUntil(() => BaseEntity.UICtrl.HasOpen("MainWindow"));
    }

    private static long LiveBytes()
    {
        // The first collection finds objects with finalizers, and the second frees them once those
        // have run. What the last full collection promoted is what is still alive.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetGCMemoryInfo(GCKind.FullBlocking).PromotedBytes;
    }

    private static void SwitchTo(string scene, Action? onDone = null) =>
        BaseEntity.SceneCtrl.LoadSceneAsync(scene, $"Assets/{scene}.scene", null, null, onDone, null);

    // Ends in the same scene each time, and waits until all that is released by a timer has gone.
    private static void Rest(TestApp app)
    {
        app.StepSeconds(1);
        if (BaseEntity.UICtrl.GetTopOpenWindowByGroup(UIGroupEnum.PopUp) is { } popUp)
            BaseEntity.UICtrl.CloseWindow(popUp);
        SwitchTo("Town");
        // Comes to 100 seconds of game time in 400 frames.
        app.Step(frames: 400, seconds: 0.25f);

        // Until the next one, the pointer's last search refers to the widgets that it met, destroyed or not.
        app.Click(OnTheMask);
    }

    private void Act(TestApp app)
    {
        // Of 20 equal draws, 6 click, 3 play a sound, 4 borrow, 6 spawn or despawn and 1 switches
        // the scene. While a scene is loading, that last draw does nothing.
        switch (_random.Next(20))
        {
            case < 6:
                ClickAnyButton(app);
                break;
            case < 9:
                BaseEntity.AudioCtrl.PlayAudio(ClickSound, is3D: _random.Next(2) == 0, Vector3.One);
                Count("sounds");
                break;
            case < 13:
                // Not awaited, so the loan goes on while later frames and acts run, even across a
                // scene switch.
                BorrowAsync().Forget();
                break;
            case < 19:
                SpawnOrDespawn();
                break;
            case 19 when !BaseEntity.SceneCtrl.IsLoadingScene:
                SwitchTo(_random.Next(2) == 0 ? "Town" : "Cave", () => Count("scene switches"));
                break;
        }
    }

    // Folds cranes, with their sound, save and sparks; opens and closes the settings; mutes; changes the language.
    private void ClickAnyButton(TestApp app)
    {
        UIWindow? popUp = BaseEntity.UICtrl.GetTopOpenWindowByGroup(UIGroupEnum.PopUp);
        UIWindow window = popUp ?? BaseEntity.UICtrl.GetTopOpenWindowByGroup(UIGroupEnum.Main)!;
        List<Button> buttons = [];
        window.gameObject.GetComponentsInChildren(buttons);
        Vector2 button = buttons[_random.Next(buttons.Count)].Transform.Position.AsVector2();
        // One click in four goes to the mask's point instead of a button. The count goes by the
        // window that was open, not by what was hit.
        app.Click(_random.Next(4) == 0 ? OnTheMask : button);
        Count(popUp is null ? "clicks on the main window" : "clicks on the pop-up");
    }

    private async Task BorrowAsync()
    {
        GameObjectPoolCtrl pools = BaseEntity.GameObjectPool;
        pools.AddNewPool("crates", Crate, autoClearType: PoolAutoClearType.DestroyOnLoadNewScene);
        // A pool that gives null is passed over and not counted.
        if (await pools.Get("crates") is { } item)
        {
            BaseEntity.TimerCtrl.Delay(_random.NextSingle(), () => pools.Release(item));
            Count("framework pool items");
        }
    }

    private void SpawnOrDespawn()
    {
        _spawned.RemoveAll(instance => !instance.IsAlive);
        // Keeps the number between 0 and 10: with none alive it always spawns, with 5 it despawns
        // in half of the draws, and with 10 it always despawns, as the draw is at most 9.
        if (_spawned.Count > _random.Next(10))
        {
            Assert.True(SimpleGOPoolKit.Instance.Despawn(_spawned[0]));
            _spawned.RemoveAt(0);
            return;
        }

        var template = (SceneObject)BundleManager.Load("Assets/ResBundles/UI/LanguageChoice.template")!;
        _spawned.Add(SimpleGOPoolKit.Instance.SimpleSpawn(template)!);
        Count("kit spawns");
    }

    private void Count(string what) => _done[what] = _done.GetValueOrDefault(what) + 1;

    private sealed record Census(int Textures, int Clips, int Listeners, int Timers)
    {
        /// <summary>
        /// One event's delegate can hold several handlers, so the invocation lists are counted
        /// rather than the events.
        /// </summary>
        public static Census Of(TestApp app) => new(
            app.Devices.Display.TextureCount,
            app.Devices.Sound.Loaded.Count,
            BaseEntity.EventCtrl.Router.Values.Sum(handlers => handlers.GetInvocationList().Length),
            BaseEntity.TimerCtrl.m_timers.Count);
    }
}
