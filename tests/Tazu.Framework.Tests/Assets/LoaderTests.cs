/*
 * Checks how the Loader counts references to an asset: what takes one, what gives it back and when
 * the asset is freed. Plain loads are matched by Unload, handles give their reference back on
 * Release, and auto handles do so when a sweep finds their component destroyed. UnloadFully
 * returns how many references were left on a path, which the tests use to expose a miscount that
 * IsAlive alone would hide. Tests that need a load to fault initialise the bundles late.
 */
using static Tazu.Framework.Tests.Assets.AssetFixture;

namespace Tazu.Framework.Tests.Assets;

public class LoaderTests
{
    [Fact]
    public void An_asset_is_shared_and_freed_with_its_last_reference()
    {
        using TestApp app = new TestApp().WithAssets();
        Task<TextAsset?> first = Loader.LoadAsync<TextAsset>(Note);
        Task<TextAsset?> second = Loader.LoadAsync<TextAsset>(Note);
        // A load in flight makes the direct form return null, but the call still takes a
        // reference.
        Assert.Null(Loader.Load<TextAsset>(Note));

        TextAsset note = app.Await(first)!;
        Assert.Same(note, app.Await(second));
        Assert.Same(note, Loader.LoadAsync<TextAsset>(Note).AtOnce());
        Assert.Same(note, Loader.Load<TextAsset>(Note));

        // Five calls took a reference: two awaited loads, the null result, and the two after
        // loading. The asset must survive four unloads and go with the fifth.
        for (int i = 0; i < 5; i++)
        {
            Assert.True(note.IsAlive);
            Loader.Unload(Note);
        }

        Assert.False(note.IsAlive);
        Assert.Empty(app.Log.Errors);
    }

    /// <summary>
    /// The second path exists but holds a template, so asking for a TextAsset gives null just as a
    /// missing file does.
    /// </summary>
    [Theory]
    [InlineData("missing.txt")]
    [InlineData(Crate)]
    public void A_null_result_counts_a_reference_and_only_the_awaited_form_logs_it(string path)
    {
        using TestApp app = new TestApp().WithAssets();
        Assert.Null(Loader.Load<TextAsset>(path));
        Assert.Empty(app.Log.Errors);

        Assert.Null(Loader.LoadAsync<TextAsset>(path).AtOnce());
        Assert.Equal([$"Error cannot load :{path}"], app.Log.Errors);
        // Both calls counted although both returned null, so callers can pair each load with an
        // unload without looking at the result.
        Assert.Equal(2, app.UnloadFully(path));
    }

    [Fact]
    public void A_faulted_load_takes_no_reference_and_leaves_the_path_loadable()
    {
        using var app = new TestApp();
        TestBundles bundles = app.WithPackedAssets();
        // The direct form logs the fault and returns null, whereas the awaited form throws it at
        // the caller.
        Assert.Null(Loader.LoadWithHandler<TextAsset>(Note, out AssetReleaseHandler first));
        Assert.Contains("has not been initialised", Assert.Single(app.Log.Errors));
        ValueTask<TextAsset?> load = Loader.LoadWithHandlerAsync<TextAsset>(Note, out AssetReleaseHandler second);
        Assert.Throws<InvalidOperationException>(() => app.Await(load));

        bundles.Initialize();
        Assert.NotNull(Loader.Load<TextAsset>(Note));
        // Both handles come from loads that took no reference; releasing them must not eat the one
        // taken by the load that worked.
        first.Release();
        second.Release();
        app.Step();
        Assert.Equal(1, app.UnloadFully(Note));
    }

    [Fact]
    public void An_unload_before_the_load_ends_frees_the_asset_and_mixes_up_no_paths()
    {
        using TestApp app = new TestApp().WithAssets();
        Task<TextAsset?> load = Loader.LoadAsync<TextAsset>(Note);
        // The reference is counted only when the load ends, so this unload takes the count to -1
        // and is logged.
        Loader.Unload(Note);
        Assert.Equal([$"Error: Asset [{Note}]'s RefCount < 0!"], app.Log.Errors);
        TextAsset? other = Loader.Load<TextAsset>(Other);

        // The end of the load raises the count from -1 to 0, so the asset is freed at once and the
        // awaiting caller gets a dead object.
        Assert.False(app.Await(load)!.IsAlive);
        Assert.Same(other, Loader.Load<TextAsset>(Other));
        Assert.Equal(0, app.UnloadFully(Note));
    }

    [Fact]
    public void A_load_in_flight_is_not_disturbed_by_one_that_comes_and_goes()
    {
        using TestApp app = new TestApp().WithAssets();
        // Loads and frees another path so that its entry is available for reuse by the next load.
        Loader.Load<TextAsset>(Other);
        Loader.Unload(Other);

        // The entry that served the other path is now reused, and must not show that asset.
        Task<TextAsset?> load = Loader.LoadAsync<TextAsset>(Note);
        Assert.Null(Loader.Load<TextAsset>(Note));
        // Takes back only the reference of the null result above; the pending load keeps its own,
        // which is the 1 counted at the end.
        Loader.Unload(Note);

        Assert.True(app.Await(load)!.IsAlive);
        Assert.Equal(1, app.UnloadFully(Note));
    }

    [Fact]
    public void Unloading_everything_frees_assets_and_forgets_their_counts()
    {
        using TestApp app = new TestApp().WithAssets();
        TextAsset note = Loader.LoadAndNeverRelease<TextAsset>(Note)!;

        // Frees even an asset loaded with LoadAndNeverRelease, and clears its count so that a
        // later load starts afresh.
        Loader.UnloadAllAssets();

        Assert.False(note.IsAlive);
        Assert.Equal(0, app.UnloadFully(Note));
        Assert.True(Loader.Load<TextAsset>(Note)!.IsAlive);
    }

    [Fact]
    public void A_handle_gives_one_reference_back_a_frame_later_however_often_it_is_released()
    {
        using TestApp app = new TestApp().WithAssets();
        TextAsset note = app.Await(Loader.LoadWithHandlerAsync<TextAsset>(Note, out AssetReleaseHandler first))!;
        Loader.LoadWithHandler<TextAsset>(Note, out AssetReleaseHandler second);

        // Released twice within one frame and once more after the reference has gone back. If any
        // repeat counted, it would take the second handle's reference and free the note too early.
        first.Release();
        first.Release();
        app.Step();
        first.Release();
        app.Step();
        Assert.False(first.CanRelease());

        second.Release();
        // The release is only noted here; the asset stays usable until the next step.
        Assert.True(note.IsAlive);
        app.Step();
        Assert.False(note.IsAlive);
        Assert.Empty(app.Log.Errors);
    }

    [Fact]
    public void The_sweep_releases_only_the_handles_of_destroyed_components_and_survives_a_scene_change()
    {
        using TestApp app = new TestApp().WithAssets();
        var owner = new SceneObject("Owner");
        TextAsset note = Loader.LoadWithAutoHandler<TextAsset>(Note, out AssetAutoReleaseHandler bound)!;
        TextAsset other = Loader.LoadWithAutoHandler<TextAsset>(Other, out AssetAutoReleaseHandler unbound)!;
        bound.BindComponent(owner.Transform);
        // A handle keeps its first component; the second bind is refused with an error, so the
        // note still follows the owner.
        bound.BindComponent(Loader);
        // An auto handle without a component refuses to release, and its asset is still alive at
        // the end.
        unbound.Release();
        Assert.Equal(
            [
                $"Error AssetHandler [{Note}] is binded to {owner.Transform}!!",
                "Error AssetAutoReleaseHandler not binded !!",
            ],
            app.Log.Errors);

        // Clears timers as a scene change does; the sweep has to go on running after it.
        BaseEntity.TimerCtrl.AutoClearOnLoadScene();
        app.Sweep();
        owner.DestroyNow();
        // The sweep is periodic: the note outlives its owner by five seconds and is gone after
        // ten.
        app.StepSeconds(5);
        Assert.True(note.IsAlive);

        app.StepSeconds(5);
        Assert.False(note.IsAlive);
        Assert.False(bound.IsBinded);
        Assert.True(other.IsAlive);
    }

    [Fact]
    public void Binding_to_nothing_releases_the_handle_once()
    {
        using TestApp app = new TestApp().WithAssets();
        TextAsset note = Loader.Load<TextAsset>(Note)!;
        int releases = 0;
        // The handler takes over the reference of the load above. Its callback throws on purpose
        // and counts its calls in the message.
        var handler = new AssetAutoReleaseHandler(Note, _ => throw new InvalidOperationException($"{++releases}"));

        handler.BindComponent(null);
        handler.BindComponent(null);
        app.Step();

        Assert.Equal(1, releases);
        Assert.Single(app.Log.Errors);
        // The asset is freed although the callback threw, so giving the reference back does not
        // depend on it.
        Assert.False(note.IsAlive);
    }

    /// <summary>
    /// The tag is the file name of an atlas under UISpriteAtlas. Only Icons is written there, so
    /// Absent ends in an error.
    /// </summary>
    [Theory]
    [InlineData("Icons", true)]
    [InlineData("Absent", false)]
    public void Drawing_a_sprite_loads_the_atlas_of_its_tag(string tag, bool exists)
    {
        const string Pixel =
            "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8DwHwAFBQIAX8jx0gAAAABJRU5ErkJggg==";
        using TestApp app = new TestApp().WithAssets(bundles => bundles
            .Write("icons.png", Convert.FromBase64String(Pixel))
            .Write("Assets/ResBundles/UISpriteAtlas/Icons.spriteatlas", """{ "image": "icons.png" }""")
            .Write("coin.sprite", $$"""{ "atlas": "{{tag}}", "region": [0, 0, 1, 1] }""")
            .Write("Hud.template", """
                { "name": "Hud", "rect": {}, "components": [{ "class": "Canvas" }], "children": [
                    { "name": "Coin", "rect": {}, "components": [{ "class": "Image", "sprite": "coin.sprite" }] }] }
                """));
        SpriteAtlas? registered = null;
        SpriteAtlas.Registered += atlas => registered = atlas;

        app.Await(Loader.InstantiateGameObject("Hud.template"));
        // The atlas is requested by drawing, not by loading the template, so the app must be
        // stepped until it is registered or has failed.
        app.StepUntil(() => registered is not null || app.Log.Errors.Count > 0);

        Assert.Equal(exists ? tag : null, registered?.Name);
        // Skips the first error, the Loader's own message about the path, to reach the one that
        // names the atlas.
        Assert.Equal(exists ? null : $"找不到图集:{tag}", app.Log.Errors.Skip(1).SingleOrDefault());
    }
}
