/*
 * Takes items from the pools of BaseEntity.GameObjectPool, gives them back and checks ids,
 * capacity, scene policies and logged misuse. Each test starts an app with the shared test assets
 * and registers a pool named "crates" on the Crate template; the first Get is awaited because it
 * loads the template, and later ones are taken at once. Item, a component that the tests look up
 * on the crate, records its hooks to show in what state they run.
 */
using static Tazu.Framework.Tests.Assets.AssetFixture;

namespace Tazu.Framework.Tests.Assets;

public class InstancePoolTests
{
    private static GameObjectPoolCtrl Pools => BaseEntity.GameObjectPool;

    [Fact]
    public void An_item_is_deactivated_when_given_back_and_reused_under_its_old_parent()
    {
        using TestApp app = new TestApp().WithAssets();
        Pools.AddNewPool("crates", Crate);
        Item item = app.Await(Pools.Get<Item>("crates"))!;
        // Ids count up from 2 within a pool, as the next Get shows with 3.
        Assert.Equal((2, "crates"), (item.ItemID, item.PoolName));
        Assert.Equal(3, Pools.Get("crates").AtOnce()!.ItemID);

        Pools.Release(item);

        // The parent passed here is ignored for a reused item, which stays where it was first
        // placed.
        Assert.Same(item, Pools.Get("crates", new SceneObject("Elsewhere").Transform).AtOnce());
        Assert.Same(Pools.Transform, item.Transform.Parent);
        Pools.ReleaseAllPools();
        // The second call finds nothing in use and must not run OnEndUse again; the hooks below
        // hold just two pairs.
        Pools.ReleaseAllPools();
        Assert.Equal(["begin True", "end False", "begin True", "end False"], item.Hooks);
    }

    /// <summary>
    /// A capacity of 0 or -3 still yields one item before the pool counts as full, just as 1 does.
    /// After that the strategy decides: null, the first item again, or, for a value the pool does
    /// not know, null with an error.
    /// </summary>
    [Theory]
    [InlineData(1, PoolIsFullGetStrategy.ReturnNull, false, null)]
    [InlineData(0, PoolIsFullGetStrategy.ReturnFirst, true, null)]
    [InlineData(-3, (PoolIsFullGetStrategy)7, false, "No handled pool strategy:7")]
    public void A_full_pool_follows_its_strategy(
        int capacity, PoolIsFullGetStrategy strategy, bool reuses, string? error)
    {
        using TestApp app = new TestApp().WithAssets();
        Assert.True(Pools.AddNewPool("crates", Crate, capacity, strategy));
        // Adding the same name with the same path succeeds but keeps the old settings; with room
        // for 50 the second Get would make a new item.
        Assert.True(Pools.AddNewPool("crates", Crate, maxCount: 50));
        GameObjectPoolItem? first = app.Await(Pools.Get("crates"));

        Assert.NotNull(first);
        Assert.Same(reuses ? first : null, Pools.Get("crates").AtOnce());
        Assert.Equal(error, app.Log.Errors.SingleOrDefault());
    }

    [Fact]
    public void Requests_in_flight_may_pass_the_capacity_and_destroyed_items_make_room_for_new_ids()
    {
        using TestApp app = new TestApp().WithAssets();
        Pools.AddNewPool("crates", Crate, maxCount: 1);
        var shelf = new SceneObject("Shelf");
        // Both requests start before either item exists, so neither sees a full pool and both are
        // served despite a capacity of 1.
        GameObjectPoolItem?[] items = app.Await(
            Task.WhenAll(Pools.Get("crates", shelf.Transform), Pools.Get("crates", shelf.Transform)));
        Assert.Equal([2, 3], items.Select(item => item!.ItemID));

        Pools.Release(items[0]);
        // The items hang under the shelf and die with it, one idle and one in use; the pool has to
        // notice by itself, since nobody tells it.
        shelf.DestroyNow();
        Pools.ReleaseAllPools();

        // A destroyed parent yields null and uses up no id: the next item is 4, not 5, and ids of
        // dead items do not come back.
        Assert.Null(Pools.Get("crates", shelf.Transform).AtOnce());
        Assert.Equal(4, Pools.Get("crates").AtOnce()!.ItemID);
        Assert.Empty(app.Log.Errors);
    }

    [Fact]
    public void A_pool_that_is_cleared_while_an_item_loads_leaves_no_object()
    {
        using TestApp app = new TestApp().WithAssets();
        Pools.AddNewPool("crates", Crate);
        Task<GameObjectPoolItem?> request = Pools.Get("crates");

        // The request is still loading here, so it must find its pool gone when it resumes and
        // drop what it would have created.
        Pools.ClearAllPools();

        Assert.Null(app.Await(request));
        Assert.Equal(0, Pools.Transform.ChildCount);
    }

    /// <summary>
    /// Never leaves the item in use, PushInPoolOnLoadNewScene takes it back but keeps it alive, and
    /// DestroyOnLoadNewScene removes both pool and item.
    /// </summary>
    [Theory]
    [InlineData(PoolAutoClearType.Never, true, true)]
    [InlineData(PoolAutoClearType.PushInPoolOnLoadNewScene, true, false)]
    [InlineData(PoolAutoClearType.DestroyOnLoadNewScene, false, false)]
    public void A_scene_switch_applies_the_policy(PoolAutoClearType policy, bool remains, bool isInUse)
    {
        using TestApp app = new TestApp().WithAssets(bundles => bundles.Write("Town.scene", """{ "objects": [] }"""));
        Pools.AddNewPool("crates", Crate, autoClearType: policy);
        GameObjectPoolItem item = app.Await(Pools.Get("crates"))!;

        // The nulls select the overload that takes callbacks and show that it works without them.
        BaseEntity.SceneCtrl.LoadSceneAsync("Town", "Town.scene", null, null, null, null);
        app.Step();

        Assert.Equal((remains, remains), (Pools.HasPool("crates"), item.IsAlive));
        // IsAlive is tested first, so IsUsing is not read from a destroyed item.
        Assert.Equal(isInUse, item is { IsAlive: true, IsUsing: true });
    }

    [Fact]
    public void Misuse_is_logged_and_survived()
    {
        using TestApp app = new TestApp().WithAssets();
        const string Unknown = "Error: m_Pool [nope] has not been init!";
        Pools.AddNewPool("crates", Crate);

        // The name is taken by another path, so this is refused, unlike the repeat with an equal
        // path in the capacity test.
        Assert.False(Pools.AddNewPool("crates", Note));
        Assert.Null(Pools.Get("nope").AtOnce());
        Pools.Release("nope", 2);
        Pools.Release("crates", 9);
        Pools.Release(null);
        // Clearing an unknown pool logs the same text as Get and Release do, but as a warning, so
        // it is missing from the errors.
        Pools.ClearPool("nope");

        Assert.Equal(
            [
                $"Error :pool name [crates] exist:[{Crate}] && [{Note}] ", Unknown, Unknown,
                "Error: cannot find Pool [crates] by ItemID [9]!", "Error: Release item is null!",
            ],
            app.Log.Errors);
        Assert.Equal([Unknown], app.Log.Warnings);
    }

    private sealed class Item : GameObjectPoolItem
    {
        public List<string> Hooks { get; } = [];

        /// <summary>
        /// ActiveSelf is captured inside the hook: "begin True" means the object is switched on
        /// before the hook runs, "end False" that it is switched off before.
        /// </summary>
        protected override void OnBeginUse() => Hooks.Add($"begin {SceneObject.ActiveSelf}");

        protected override void OnEndUse() => Hooks.Add($"end {SceneObject.ActiveSelf}");
    }
}
