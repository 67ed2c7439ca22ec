/*
 * Checks the manager that pools copies of scene object templates, through the shared
 * RecyclableGOPoolKit.Instance. A test opens a TestApp before it touches the manager, then spawns,
 * despawns and reads the pools' counts. The overrides of Manager and Despawn hand the same manager
 * to the base class.
 */
namespace Kelvory.Tests;

public class RecyclableGOPoolKitTests()
    : TemplatePoolManagerTests<RecyclableMonoBehaviour, RecyclableGameObjectPool>("RecyclableGOPoolManager")
{
    protected override RecyclableGOPoolKit Manager => RecyclableGOPoolKit.Instance;

    [Fact]
    public void A_copy_is_named_numbered_and_marked_with_its_template_until_its_despawn()
    {
        using var app = new TestApp();
        var template = new SceneObject("Coin");
        // Set ahead of the first spawn, because that spawn makes the pool and the copy's name must
        // contain the prefix.
        Manager.PoolPrefix = "Fx";
        RecyclableMonoBehaviour coin = Manager.SimpleSpawn(template)!;
        app.Step();

        Assert.Equal($"RecyclableGOPool_Fx_{template.InstanceId}_1", coin.SceneObject.Name);
        Assert.Equal((template.InstanceId, TestApp.FrameTime), (coin.PrefabHash, coin.UsedTime));
        Assert.True(coin.DespawnSelf());
        // The despawn resets the template mark and the time in use, but the copy keeps its number
        // 1.
        Assert.Equal((0, 0f, 1), (coin.PrefabHash, coin.UsedTime, coin.ObjectId));
        // The template's own component came out of no pool, so it has nowhere to return to.
        Assert.False(template.GetOrCreateRecyclableMono().DespawnSelf());
    }

    [Theory]
    [InlineData(true, "init spawn despawn deinit ")]
    [InlineData(false, "")]
    public void Hooks_reach_the_other_components_only_when_asked_to(bool enableMessage, string heard)
    {
        using var app = new TestApp();
        var template = new SceneObject("Coin");
        // The flag goes on the template before the spawn, and the copy takes it over.
        template.GetOrCreateRecyclableMono(enableMessage);
        template.AddComponent<Listener>();

        RecyclableMonoBehaviour coin = Manager.SimpleSpawn(template)!;
        coin.DespawnSelf();
        Manager.ClearAllUnusedObjects();

        // Read after the clearing, because "deinit " is heard only when the idle copy is
        // destroyed.
        Assert.Equal(heard, coin.GetComponent<Listener>()!.Heard);
    }

    [Fact]
    public void A_typed_spawn_returns_an_object_of_another_class_to_its_pool()
    {
        using var app = new TestApp();
        SceneObject plain = new("Plain"), bullet = new("Bullet");
        bullet.AddComponent<Bullet>();

        Assert.Null(Manager.SimpleSpawn<Bullet>(plain));
        Assert.False(Manager.TrySpawn<Bullet>(plain.InstanceId, out _));
        Assert.NotNull(Manager.SimpleSpawn<Bullet>(bullet));
        Assert.True(Manager.TrySpawn<Bullet>(bullet.InstanceId, out _));
        // Both typed requests for the plain template fail and its single copy lies idle again: (1,
        // 0). The bullet template has two copies out: (0, 2). A failed request that kept its copy
        // would show here as a used object.
        Assert.Equal(
            [(1, 0), (0, 2)], Manager.GetPoolsInfo().Select(info => (info.CachedObjectCount, info.UsedObjectCount)));
    }

    [Fact]
    public void An_object_returns_to_its_own_pool_after_a_second_registration()
    {
        using var app = new TestApp();
        var template = new SceneObject("Coin");
        RecyclableMonoBehaviour? coin = Manager.SimpleSpawn(template);
        Manager.RegisterPrefab(template);

        Assert.True(Manager.Despawn(coin));
        // Two pools now exist for one template. The coin goes back to the one that made it, so the
        // counts are 1 and 0.
        Assert.Equal([1, 0], Manager.GetPoolsInfo().Select(info => info.CachedObjectCount));
    }

    [Fact]
    public void A_destroyed_template_throws_once_the_idle_objects_run_out()
    {
        using var app = new TestApp();
        var template = new SceneObject("Coin");
        Manager.RegisterPrefab(template, new() { InitCreateCount = 1 });
        template.DestroyNow();

        // The prefilled copy needs no template any more; the next spawn has to make a copy and
        // fails.
        Assert.True(Manager.TrySpawn(template.InstanceId, recyclableObj: out _));
        Assert.Throws<Exception>(() => Manager.TrySpawn(template.InstanceId, out _));
        Assert.Equal([$"Kelvory == Cannot create object: {template.InstanceId}"], app.Log.Errors);
    }

    [Fact]
    public void A_rejected_configuration_leaves_no_pool()
    {
        using var app = new TestApp();
        var template = new SceneObject("Coin");
        var config = new RecyclablePoolConfig { ReachMaxLimitType = PoolReachMaxLimitType.RecycleOldest };

        Assert.Throws<Exception>(() => Manager.RegisterPrefab(template, config));
        Assert.False(Manager.IfPoolValid(template.InstanceId));
        // The plain spawn registers the template afresh, which shows that the rejected attempt
        // left nothing in the way.
        Assert.NotNull(Manager.SimpleSpawn(template));
    }

    protected override bool Despawn(RecyclableMonoBehaviour? obj) => Manager.Despawn(obj);

    private sealed class Bullet : RecyclableMonoBehaviour;

    /// <summary>
    /// Its methods override nothing, so only their names tie them to the pool's hooks.
    /// </summary>
    private sealed class Listener : ScriptComponent
    {
        public string Heard { get; private set; } = "";

        public void OnObjectInit() => Heard += "init ";

        public void OnObjectSpawn() => Heard += "spawn ";

        public void OnObjectDespawn() => Heard += "despawn ";

        public void OnObjectDeInit() => Heard += "deinit ";
    }
}
