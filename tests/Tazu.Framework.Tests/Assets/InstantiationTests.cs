/*
 * Checks that objects and assets created through the Loader hold references exactly as long as
 * their owners live. One half instantiates templates, where each instance keeps its template
 * loaded; the other fills slots, which belong to a component and a tag and hold one asset each.
 * References of destroyed owners are collected by a sweep, so the tests destroy something, call
 * Sweep or Step and then look at IsAlive or at the count that UnloadFully returns.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using static Tazu.Framework.Tests.Assets.AssetFixture;

namespace Tazu.Framework.Tests.Assets;

public class InstantiationTests
{
    // A slot that outlives its component shows in nothing but memory.
    private static IDictionary Slots => (IDictionary)typeof(LoaderCtrlExtension)
        .GetField("m_ComponentUsedResDic", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;

    [Fact]
    public void Instances_get_a_world_pose_and_each_holds_its_template_while_it_lives()
    {
        using TestApp app = new TestApp().WithAssets();
        Transform parent = new SceneObject("Parent").Transform;
        // The offset tells world from local: a local position of (1, 1, 1) under this parent would
        // be read back as (6, 1, 1).
        parent.Position = new Vector3(5, 0, 0);
        var turn = new Quaternion(0, 1, 0, 0);

        SceneObject loose = app.Await(Loader.InstantiateGameObject(Crate))!;
        SceneObject? child = null;
        Loader.InstantiateGameObject(Crate, parent, Vector3.One, turn, made => child = made);
        (SceneObject? template, AssetReleaseHandler handler) = app.Await(Loader.LoadGameObject(Crate));

        Assert.Equal((null, Vector3.Zero), (loose.Transform.Parent, loose.Transform.Position));
        Assert.Equal((parent, Vector3.One), (child!.Transform.Parent, child.Transform.Position));
        Assert.Equal(turn, child.Transform.Rotation);

        // Gives up the test's own reference, so that only the two instances still hold the
        // template.
        handler.Release();
        loose.Destroy();
        app.Sweep();
        // One instance is gone and swept, but the child still counts; the template dies only after
        // the second sweep.
        Assert.True(template!.IsAlive);
        child.Destroy();
        app.Sweep();
        Assert.False(template.IsAlive);
    }

    /// <summary>
    /// Losing the parent is an ordinary outcome and logs nothing, while a missing template is an
    /// error. Both give null.
    /// </summary>
    [Theory]
    [InlineData(Crate, null)]
    [InlineData("missing.template", "InstantiateGameObject: Error cannot load res:missing.template")]
    public void A_parent_lost_while_loading_or_a_missing_template_leaves_nothing_behind(string path, string? error)
    {
        using TestApp app = new TestApp().WithAssets();
        var parent = new SceneObject("Parent");

        Task<SceneObject?> creation = Loader.InstantiateGameObject(path, parent.Transform);
        parent.DestroyNow();

        Assert.Null(app.Await(creation));
        Assert.Null(SceneObject.Find("Crate"));
        // Only the last error is compared, because the Loader logs its own message about a missing
        // path first.
        Assert.Equal(error, app.Log.Errors.Count == 0 ? null : app.Log.Errors[^1]);
        // Handles give their reference back a frame after the release, so the count is right only
        // after a step.
        app.Step();
        Assert.Equal(0, app.UnloadFully(path));
    }

    [Fact]
    public void A_fault_skips_the_callback_and_does_not_spoil_later_creations()
    {
        using var app = new TestApp();
        TestBundles bundles = app.WithPackedAssets();
        List<object?> heard = [];
        // Faults and callback results go into one list; a single exception in it proves both that
        // the fault was reported and that the callback was not called.
        TaskFaults.Handler += heard.Add;

        // The bundles are not initialised yet, which makes the load fault instead of returning
        // null.
        Loader.InstantiateGameObject(Crate, Loader.Transform, heard.Add);
        bundles.Initialize();

        Assert.IsType<InvalidOperationException>(Assert.Single(heard));
        Assert.NotNull(app.Await(Loader.InstantiateGameObject(Crate)));
    }

    [Fact]
    public void A_slot_keeps_one_asset_and_gives_it_back_when_it_is_loaded_again()
    {
        using TestApp app = new TestApp().WithAssets();
        TextAsset? Fill(string path, string tag = "icon")
        {
            TextAsset? asset = app.Await(Loader.InnerLoadReferenceResource<TextAsset>(path, Loader, tag));
            // Lets the reference of the replaced asset go, which happens a frame later.
            app.Step();
            return asset;
        }

        TextAsset note = Fill(Note)!;
        TextAsset other = Fill(Other, "frame")!;
        // Loading the same asset into its slot must leave one reference, neither freeing it nor
        // adding one that nobody returns.
        Assert.Same(note, Fill(Note));
        Assert.True(note.IsAlive);

        // A failed load empties the slot as well: the old note is freed, while the asset under the
        // other tag is untouched.
        Assert.Null(Fill("missing.txt"));
        Assert.Equal("InnerLoadReferenceResource() error path：missing.txt", app.Log.Errors[^1]);
        Assert.Equal((false, true), (note.IsAlive, other.IsAlive));
        Assert.Equal(0, app.UnloadFully("missing.txt"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_slot_of_a_destroyed_component_goes_with_its_references(bool whileLoading)
    {
        using TestApp app = new TestApp().WithAssets();
        var owner = new SceneObject("Owner");
        // Both loads aim at the same slot, so one asset replaces the other, or, if the owner is
        // gone first, neither may stay.
        Task<TextAsset?[]> loads = Task.WhenAll(
            Loader.InnerLoadReferenceResource<TextAsset>(Note, owner.Transform, "icon"),
            Loader.InnerLoadReferenceResource<TextAsset>(Other, owner.Transform, "icon"));
        if (!whileLoading)
            app.Await(loads);

        owner.DestroyNow();
        // The tasks still hand out their assets after the owner has died, which is why the asserts
        // can ask them for IsAlive.
        TextAsset?[] assets = app.Await(loads);
        app.Sweep();

        Assert.All(assets, asset => Assert.False(asset!.IsAlive));
        Assert.Empty(Slots);
        Assert.Empty(app.Log.Errors);
    }
}
