/*
 * Tests how loaded assets are shared, counted and freed, for single assets, their dependencies and
 * scenes. Start writes a small content tree and initialises it, and the tests then load and unload
 * through the manager and watch IsAlive. An asset lives while a caller, another asset or a scene
 * still holds it. Scene changes take effect over app steps, so those tests step the app before
 * they check.
 */
using System.Collections.Concurrent;

namespace Tazu.Bundles.Tests;

public class LoadingTests
{
    [Theory]
    [InlineData(LoadMode.Develop, false)]
    [InlineData(LoadMode.Develop, true)]
    [InlineData(LoadMode.Build, false)]
    [InlineData(LoadMode.Build, true)]
    public void An_asset_lives_with_what_it_refers_to_until_its_last_reference_goes(LoadMode mode, bool awaited)
    {
        using var app = new TestApp();
        Start(app, mode);
        EngineObject? Load(string path) =>
            awaited ? app.Await(BundleManager.LoadAsync(path)) : BundleManager.Load(path);

        var template = Assert.IsType<SceneObject>(Load("Things/note.template"));
        // The text was never loaded by the test itself. It came in through the template's
        // component, which is what keeps it alive.
        TextAsset text = template.GetComponent<Note>()!.Text!;
        Assert.Equal("a", text.Text);
        Assert.Null(Load("Things/absent.template"));
        // The path leads back to a file that exists, so null here means that leaving the package
        // folder is refused.
        Assert.Null(Load("../MainBundle/Texts/a.txt"));

        Task<EngineObject?> again = BundleManager.LoadAsync("Things/note.template");
        // An asset already in the cache completes at once, without a step of the app, and still
        // counts as a second reference.
        Assert.True(again.IsCompleted);
        Assert.Same(template, app.Await(again));

        // The test holds no reference to the text, so this unload must not take away the
        // template's. The template was loaded twice, so it goes with the second unload, and the
        // text goes with it.
        BundleManager.Unload("Texts/a.txt");
        BundleManager.Unload("Things/note.template");
        Assert.True(template.IsAlive && text.IsAlive);

        BundleManager.Unload("Things/note.template");
        Assert.False(template.IsAlive || text.IsAlive);
        Assert.Empty(app.Log.Errors);
    }

    [Fact]
    public void Unloading_frees_textures_and_clips_on_their_devices()
    {
        using var app = new TestApp();
        new TestBundles(app)
            .Write("Art/sheet.png", [0x89, .. "PNG\r\n\u001a\n\0\0\0\rIHDR"u8, 0, 0, 0, 1, 0, 0, 0, 1])
            .Write("Sprites/icon.sprite", """{ "image": "Art/sheet.png" }""")
            .Write("click.wav", TestClips.Wav(0.1f))
            .PackIntoApp()
            .Initialize();

        app.Await(Task.WhenAll(BundleManager.LoadAsync("Sprites/icon.sprite"), BundleManager.LoadAsync("click.wav")));
        // The texture came from the image that the sprite refers to, so unloading only the sprite
        // has to free it below.
        Assert.Equal((1, 1), (app.Devices.Display.TextureCount, app.Devices.Sound.Loaded.Count));

        BundleManager.Unload("Sprites/icon.sprite");
        BundleManager.Unload("click.wav");
        Assert.Equal((0, 0), (app.Devices.Display.TextureCount, app.Devices.Sound.Loaded.Count));
    }

    [Fact]
    public void An_awaited_load_reads_each_file_of_its_tree_once_and_none_on_the_main_thread()
    {
        using var app = new TestApp();
        var folder = new AssetFolder(Path.Combine(Start(app).ContentFolder, BundleManager.DefaultPackage));
        ConcurrentQueue<(string Path, int Thread)> reads = [];
        // Wraps the folder's reader to record path and thread. Paths that give null are left out,
        // so only files that were really read count, and the queue is concurrent because reads
        // come from other threads.
        var cache = new AssetCache(path =>
        {
            byte[]? bytes = folder.Read(path);
            if (bytes is not null)
                reads.Enqueue((path, Environment.CurrentManagedThreadId));
            return bytes;
        });

        Assert.NotNull(app.Await(cache.AcquireAsync("Scenes/A.scene")));
        Assert.NotNull(app.Await(cache.AcquireAsync("Scenes/B.scene")));

        // Scene A brings in the template and, through it, a.txt, while scene B brings in b.txt.
        // That makes five paths, and a second read of one would add a sixth entry.
        Assert.Equal(
            ["Scenes/A.scene", "Scenes/B.scene", "Texts/a.txt", "Texts/b.txt", "Things/note.template"],
            reads.Select(read => read.Path).Order());
        Assert.DoesNotContain(reads, read => read.Thread == Environment.CurrentManagedThreadId);
    }

    [Fact]
    public void Loads_in_flight_together_share_one_asset_and_count_a_reference_each()
    {
        using var app = new TestApp();
        Start(app);

        Task<EngineObject?[]> both =
            Task.WhenAll(BundleManager.LoadAsync("Texts/a.txt"), BundleManager.LoadAsync("Texts/a.txt"));
        // A blocking load in the middle of the two awaited ones must give the same object, not a
        // second copy. Together they hold three references, so only the third unload frees it.
        EngineObject asset = BundleManager.Load("Texts/a.txt")!;

        Assert.Equal([asset, asset], app.Await(both));
        for (int left = 3; left > 0; left--)
        {
            Assert.True(asset.IsAlive);
            BundleManager.Unload("Texts/a.txt");
        }

        Assert.False(asset.IsAlive);
    }

    [Fact]
    public void A_cached_load_and_its_unload_allocate_nothing()
    {
        using var app = new TestApp();
        Start(app);
        // This reference stays held, so the unloads in the loop never bring the count to zero and
        // each load is served from the cache.
        BundleManager.Load("Texts/a.txt");
        long allocated = 0;

        for (int round = 0; round < 3; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            BundleManager.Load("Texts/a.txt");
            BundleManager.Unload("Texts/a.txt");
            // Each round overwrites the figure, so only the last one counts and one-time
            // allocations of the earlier rounds do not matter.
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Unloading_all_spares_only_what_a_scene_uses()
    {
        using var app = new TestApp();
        Start(app);
        Open("A");
        EngineObject used = BundleManager.Load("Texts/a.txt")!;
        // Loaded twice without an unload, to show that unloading all ignores how many references
        // callers still have.
        BundleManager.Load("Texts/b.txt");
        EngineObject unused = BundleManager.Load("Texts/b.txt")!;

        BundleManager.UnloadAll();
        Assert.True(used.IsAlive);
        Assert.False(unused.IsAlive);

        app.Restart();
        Assert.False(used.IsAlive);
    }

    [Fact]
    public void A_scene_is_freed_once_replaced_however_often_it_was_loaded()
    {
        using var app = new TestApp();
        Start(app);
        Assert.True(app.Await(BundleManager.LoadSceneBundleAsync("Scenes/B.scene")));
        Open("A");
        Open("A");
        // By now scene A has been loaded three times and opened twice, yet one switch to B has to
        // release it completely.
        Assert.True(app.Await(BundleManager.LoadSceneBundleAsync("Scenes/A.scene")));
        EngineObject ofA = Peek("Texts/a.txt");
        app.Step(3);
        Assert.True(ofA.IsAlive);

        Assert.True(Scenes.Load("B"));
        app.Step(2);

        Assert.False(ofA.IsAlive);
        // Scene B's content was loaded before A was opened, and it has to outlast those changes
        // until B itself is in use.
        Assert.True(Peek("Texts/b.txt").IsAlive);
    }

    /// <summary>
    /// Queued together, both scene changes are requested before the app takes a step. Otherwise it
    /// steps once after the first request and three times after A is loaded again. In both cases A
    /// must end up current and B's content freed.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_scene_that_is_switched_back_to_at_once_stays_loaded(bool queuedTogether)
    {
        using var app = new TestApp();
        Start(app);
        Open("A");
        EngineObject ofA = Peek("Texts/a.txt");
        BundleManager.LoadSceneBundle("Scenes/B.scene");

        Scenes.LoadAsync("B");
        app.Step(queuedTogether ? 0 : 1);
        BundleManager.LoadSceneBundle("Scenes/A.scene");
        app.Step(queuedTogether ? 0 : 3);
        Scenes.LoadAsync("A");
        app.Step(3);

        Assert.Equal("A", Scenes.CurrentName);
        Assert.True(ofA.IsAlive);
        Assert.False(Peek("Texts/b.txt").IsAlive);
    }

    [Fact]
    public void What_is_not_there_is_told_apart_from_a_forgotten_initialisation()
    {
        using var app = new TestApp();
        Start(app);

        // A package that was never initialised is a caller's mistake: the blocking load throws,
        // and the awaited one gives a faulted task. Once initialising has been tried and has
        // failed, the same load gives null instead.
        Assert.Throws<InvalidOperationException>(() => BundleManager.Load("Texts/a.txt", "Other"));
        Assert.True(BundleManager.LoadAsync("Texts/a.txt", "Other").IsFaulted);
        Assert.False(app.Await(BundleManager.InitializeAsync("Other")));
        Assert.Null(BundleManager.Load("Texts/a.txt", "Other"));
        Assert.False(BundleManager.LoadSceneBundle("Texts/a.txt"));
        // The refused scene load must not have kept a reference, so the text is dead as soon as
        // Peek lets go.
        Assert.False(Peek("Texts/a.txt").IsAlive);
        Assert.Equal(2, app.Log.Errors.Count);
    }

    /// <summary>
    /// Writes the tree that the tests share: scene A refers to the template, which refers to a.txt,
    /// and scene B refers to b.txt. Develop mode reads the loose files, so it is neither packed nor
    /// initialised here.
    /// </summary>
    private static TestBundles Start(TestApp app, LoadMode mode = LoadMode.Build)
    {
        static string Holder(string members) =>
            $$"""{ "name": "Note", "components": [{ "class": "{{typeof(Note)}}", {{members}} }] }""";

        ClassCatalog.Add(typeof(Note).Assembly);
        TestBundles content = new TestBundles(app, mode)
            .Write("Texts/a.txt", "a")
            .Write("Texts/b.txt", "b")
            .Write("Things/note.template", Holder("\"text\": \"Texts/a.txt\""))
            .Write("Scenes/A.scene", $"{{ \"objects\": [{Holder("\"template\": \"Things/note.template\"")}] }}")
            .Write("Scenes/B.scene", $"{{ \"objects\": [{Holder("\"text\": \"Texts/b.txt\"")}] }}");
        if (mode != LoadMode.Develop)
            content.PackIntoApp().Initialize();
        return content;
    }

    /// <summary>
    /// The bundle has to be loaded before the scene is opened by its bare name, and a failed load
    /// skips the opening.
    /// </summary>
    private static void Open(string scene) =>
        Assert.True(BundleManager.LoadSceneBundle($"Scenes/{scene}.scene") && Scenes.Load(scene));

    /// <summary>Gives an asset without holding it, so that it is alive only if something else does.</summary>
    private static EngineObject Peek(string path)
    {
        // If nothing else held the asset, it is already freed when returned, so callers should
        // look only at whether it is alive.
        EngineObject asset = BundleManager.Load(path)!;
        BundleManager.Unload(path);
        return asset;
    }
}
