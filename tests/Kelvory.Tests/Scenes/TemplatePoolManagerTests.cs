/*
 * Holds the pool tests that apply to scene objects and components alike. A derived class supplies
 * Manager and Despawn, and the tests reach pools through these and the Register helper. Each test
 * opens a TestApp before it touches Manager, then moves time on with Step or StepSeconds, since
 * expiry and the end of destroyed objects are observed after frames. Many finish by comparing
 * app.Log.Errors, so an unexpected error message fails them too.
 */
using System.Numerics;

namespace Kelvory.Tests;

/// <summary>What both scene managers must do. Each manager's test class runs these too.</summary>
public abstract class TemplatePoolManagerTests<TObject, TPool>(string nameInError)
    where TObject : EngineObject
    where TPool : PoolBase<TObject>
{
    protected abstract TemplatePoolManager<TObject, TPool> Manager { get; }

    [Fact]
    public void One_manager_survives_scene_loads_and_turns_a_second_away()
    {
        using var app = new TestApp();
        var manager = Manager;
        LoadEmptyScene(app);
        var second = new SceneObject("Second");
        // The type is taken from the running manager, so the same test attaches whichever manager
        // the derived class supplies.
        second.AddComponent(manager.GetType());
        app.Step();

        Assert.Same(manager, Manager);
        Assert.Equal(manager.GetType().Name, manager.Name);
        // The whole object goes, not just the surplus component.
        Assert.False(second.IsAlive);
        Assert.Equal(
            [$"Kelvory == Don't attach {nameInError} on any object, use SimpleGOPoolManager.Instance instead!"],
            app.Log.Errors);
    }

    [Fact]
    public void A_despawned_object_is_hidden_in_place_until_it_is_handed_out_again()
    {
        using var app = new TestApp();
        var template = new SceneObject("Coin");
        // Parking puts the coin under the manager, so the manager is moved off the origin: a coin
        // that took on its parent's offset would not come back at (1, 2, 3).
        Manager.Transform.Position = Vector3.One;
        TObject spawned = Manager.SimpleSpawn(template)!;
        SceneObject coin = SceneObjectOf(spawned);
        coin.Transform.Position = new Vector3(1, 2, 3);

        Assert.True(Despawn(spawned));
        Assert.False(Despawn(spawned));
        Assert.False(Despawn(null));
        Assert.Equal("CachedRoot", coin.Transform.Parent!.Name);
        // The coin itself stays active and is hidden only by its inactive parent. Code that reads
        // ActiveSelf therefore cannot tell a parked object from one in use.
        Assert.Equal((true, false), (coin.ActiveSelf, coin.ActiveInHierarchy));

        Assert.True(Manager.TrySpawn(template.InstanceId, out TObject? again));
        Assert.Same(spawned, again);
        // Handing out detaches the coin from CachedRoot but leaves it where it was despawned;
        // placing it is up to the caller.
        Assert.Equal((null, new Vector3(1, 2, 3)), (coin.Transform.Parent, coin.Transform.Position));
        Assert.Empty(app.Log.Errors);
    }

    [Fact]
    public void Unknown_hashes_and_missing_templates_register_nothing()
    {
        using var app = new TestApp();
        var destroyed = new SceneObject("Coin");
        destroyed.DestroyNow();

        Assert.Null(Manager.SimpleSpawn(null));
        Assert.Null(Manager.SimpleSpawn(destroyed));
        Assert.False(Manager.TrySpawn(-1, out _));
        Assert.False(Manager.UnRegisterPrefab(-1));
        Assert.False(Manager.ClearPoolByAssetHash(-1));
        Assert.Empty(Manager.GetPoolsInfo());
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void Stopped_time_holds_back_only_the_pools_that_follow_it(bool ignoreTimeScale, int stillInUse)
    {
        using var app = new TestApp();
        TPool pool = Register(new() { AutoClearTime = 3, IfIgnoreTimeScale = ignoreTimeScale });
        pool.SpawnObject();
        Time.Scale = 0;

        // Stops one frame short of the 3 seconds, where the object must still be in use under both
        // settings. The next frame completes the time: the pool that ignores the time scale drops
        // to 0, the other stays at 1 because its clock stands still.
        app.StepSeconds(3 - TestApp.FrameTime);
        Assert.Equal(1, pool.GetUsedObjectCount());
        app.Step();
        Assert.Equal(stillInUse, pool.GetUsedObjectCount());
    }

    [Fact]
    public void An_idle_object_destroyed_from_outside_is_passed_over()
    {
        using var app = new TestApp();
        TPool pool = Register(new() { InitCreateCount = 2 });
        // Copied to an array because destroying a child changes the list that is being read.
        Transform[] parked = Manager.Transform.Find("CachedRoot")!.Children.ToArray();
        parked[0].SceneObject.DestroyNow();

        Assert.Same(parked[1].SceneObject, SceneObjectOf(pool.SpawnObject()!));
        // Two were prefilled and one was destroyed, so the one handed out is the whole count.
        Assert.Equal(1, pool.GetTotalObjectCount());
    }

    /// <summary>
    /// Both places under the cap of 2 are held by objects that the scene change destroyed.
    /// RejectNull and RecycleOldest must notice this in the spawn itself, with no frame in between,
    /// or they would return null or a dead object. Default is given one frame before the count is
    /// checked.
    /// </summary>
    [Theory]
    [InlineData(PoolReachMaxLimitType.RejectNull, 0)]
    [InlineData(PoolReachMaxLimitType.RecycleOldest, 0)]
    [InlineData(PoolReachMaxLimitType.Default, 1)]
    public void Objects_destroyed_by_a_scene_change_stop_counting(PoolReachMaxLimitType policy, int frames)
    {
        using var app = new TestApp();
        var template = new SceneObject("Coin");
        // The template has to outlive the scene change, or there would be nothing to copy
        // afterwards.
        template.MakePersistent();
        TPool pool = Manager.RegisterPrefab(template, new() { ReachMaxLimitType = policy, MaxSpawnCount = 2 });
        TObject?[] lost = [Manager.SimpleSpawn(template), Manager.SimpleSpawn(template)];
        LoadEmptyScene(app);
        app.Step(frames);

        Assert.True(Manager.SimpleSpawn(template)!.IsAlive);
        Assert.Equal(1, pool.GetTotalObjectCount());
        Assert.DoesNotContain(lost, Despawn);
        Assert.Empty(app.Log.Errors);
    }

    [Fact]
    public void Unregistering_destroys_the_objects_and_forgets_the_pool()
    {
        using var app = new TestApp();
        var template = new SceneObject("Coin");
        TObject spawned = Manager.SimpleSpawn(template)!;
        Assert.True(Manager.IfPoolValid(template.InstanceId));

        Assert.True(Manager.UnRegisterPrefab(template.InstanceId));
        // Registers a new pool for the same template. The late despawn below must not land in it,
        // and the single pool at the end shows that the old one is gone.
        Manager.SimpleSpawn(template);
        Assert.False(Despawn(spawned));
        app.Step();

        Assert.False(spawned.IsAlive);
        Assert.Single(Manager.GetPoolsInfo());
        Assert.Empty(app.Log.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_clearing_with_destruction_removes_what_the_pools_keep(bool ifDestroy)
    {
        using var app = new TestApp();
        // With this ClearType a plain clear leaves the object alive and its pool registered;
        // ifDestroy overrides that.
        TObject kept = Register(new() { ClearType = PoolClearType.ClearToLimit, InitCreateCount = 1 }).SpawnObject()!;
        Manager.ClearAllPools(ifDestroy);
        app.Step();

        Assert.Equal(!ifDestroy, kept.IsAlive);
        Assert.Equal(ifDestroy ? 0 : 1, Manager.GetPoolsInfo().Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_destroyed_manager_clears_its_pools_unless_the_app_is_quitting(bool quitting)
    {
        using var app = new TestApp();
        var manager = Manager;
        TPool pool = Register(new() { InitCreateCount = 2 });
        if (quitting)
            app.Restart();
        else
            manager.SceneObject.DestroyNow();

        // During a quit the pool is left as it was, with its 2 prefilled objects still counted.
        // Destroying the manager alone empties it to 0. Either way the next access to Manager
        // makes a new one.
        Assert.Equal(quitting ? 2 : 0, pool.GetTotalObjectCount());
        Assert.NotSame(manager, Manager);
        Assert.Empty(app.Log.Errors);
    }

    [Fact]
    public void Templates_may_come_and_go_during_the_frame_pass()
    {
        using var app = new TestApp();
        SceneObject[] templates = [new("Expiring"), new("Leaving"), new("Coming")];
        Manager.RegisterPrefab(templates[0], new() { AutoClearTime = TestApp.FrameTime });
        Manager.SimpleSpawn(templates[1]);
        TPool last = Register(new() { AutoClearTime = TestApp.FrameTime });
        last.SpawnObject();
        // When the first pool's time runs out after one frame, its object is deactivated and this
        // action runs in the middle of the manager's pass over its pools. It removes one pool and
        // adds another, which would break a plain enumeration of the collection. The last pool
        // must still get its turn in that same frame, so its object expires too.
        SceneObjectOf(Manager.SimpleSpawn(templates[0])!).AddComponent<WhenHidden>().Action = () =>
        {
            Manager.UnRegisterPrefab(templates[1].InstanceId);
            Manager.RegisterPrefab(templates[2]);
        };
        app.Step();

        Assert.Equal([true, false, true], templates.Select(template => Manager.IfPoolValid(template.InstanceId)));
        Assert.Equal(0, last.GetUsedObjectCount());
        Assert.Empty(app.Log.Errors);
    }

    [Fact]
    public void The_frame_pass_allocates_nothing()
    {
        using var app = new TestApp();
        Register(new() { AutoClearTime = 60 }).SpawnObject();
        // Lets one-time allocations of the first frames happen before the measurement starts.
        app.Step(2);

        long before = GC.GetAllocatedBytesForCurrentThread();
        app.Step(100);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void A_pool_without_a_root_says_so_and_parks_in_sight()
    {
        using var app = new TestApp();
        // The string takes the place where the pool expects the root Transform. The pool still
        // works, but without a hidden parent a despawned object stays visible.
        TPool pool = Register(new() { ExtraArgs = ["no transform"] });
        TObject spawned = pool.SpawnObject()!;

        Assert.True(pool.DespawnObject(spawned));
        Assert.True(SceneObjectOf(spawned).ActiveInHierarchy);
        Assert.Equal(
            ["Kelvory == Create RecyclableMonoPool should input the root Transform in extraArgs[0]"], app.Log.Errors);
    }

    /// <summary>
    /// Returns false for null and for an object that is not in use. It also serves as a predicate
    /// over a list of lost objects.
    /// </summary>
    protected abstract bool Despawn(TObject? obj);

    /// <summary>
    /// Makes a new template on each call, so two calls give two pools even with equal settings.
    /// </summary>
    protected TPool Register(RecyclablePoolConfig config) => Manager.RegisterPrefab(new SceneObject("Coin"), config);

    /// <summary>
    /// TObject is either the scene object itself or a component on one; anything else fails the
    /// cast.
    /// </summary>
    private static SceneObject SceneObjectOf(EngineObject obj) => obj as SceneObject ?? ((Component)obj).SceneObject;

    private static void LoadEmptyScene(TestApp app)
    {
        app.WriteResource("Empty.scene", """{ "objects": [] }""");
        Resources.Load<SceneAsset>("Empty");
        // Asserted so that a failed load cannot pass for a scene change.
        Assert.True(Scenes.Load("Empty"));
    }

    private sealed class WhenHidden : ScriptComponent
    {
        public Action? Action { get; set; }

        /// <summary>
        /// Action is set only after AddComponent has returned, so it can still be null here.
        /// </summary>
        protected override void OnDeactivated() => Action?.Invoke();
    }
}
