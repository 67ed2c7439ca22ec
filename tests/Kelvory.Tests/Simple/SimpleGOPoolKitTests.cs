/*
 * Runs the shared manager tests on SimpleGOPoolKit, whose pools hand out scene objects directly,
 * and adds the cases checked for this manager alone. These cover limits, late despawns, timing and
 * destroyed templates. Some drive a pool directly instead of the manager, and call OnPoolUpdate
 * with a chosen time rather than stepping frames.
 */
namespace Kelvory.Tests;

public class SimpleGOPoolKitTests() : TemplatePoolManagerTests<SceneObject, SimpleGameObjectPool>("SimpleGOPoolManager")
{
    protected override SimpleGOPoolKit Manager => SimpleGOPoolKit.Instance;

    [Fact]
    public void A_copy_gets_no_new_name_and_no_component()
    {
        using var app = new TestApp();
        var template = new SceneObject("Coin");
        SceneObject coin = Manager.SimpleSpawn(template)!;

        Assert.Equal(("Coin", 1), (coin.Name, coin.Components.Length));
        Assert.Equal($"SimplePool_Coin_{template.InstanceId}", Assert.Single(Manager.GetPoolsInfo()).PoolId);
    }

    [Theory]
    [InlineData("expired", true)]
    [InlineData("registered again", true)]
    [InlineData("its pool cleared", true)]
    [InlineData("all pools cleared", false)]
    public void A_late_despawn_is_refused_and_reported_while_the_relation_stands(string cause, bool reported)
    {
        // The first three causes take the coin out of its pool but leave the manager's link from
        // the coin to that pool. The first Despawn follows the link, fails and logs; the second
        // logs nothing more, so the link is dropped with the first refusal. Clearing all pools
        // drops the links as well, and both calls are refused in silence.
        using var app = new TestApp();
        var template = new SceneObject("Coin");
        Manager.RegisterPrefab(template, new() { AutoClearTime = 2 });
        SceneObject? coin = Manager.SimpleSpawn(template);
        Action overtake = cause switch
        {
            "expired" => () => app.StepSeconds(2),
            "registered again" => () => Manager.RegisterPrefab(template),
            "its pool cleared" => () => Manager.ClearPoolByAssetHash(template.InstanceId),
            _ => () => Manager.ClearAllPools(ifDestroy: false),
        };
        overtake();

        Assert.False(Manager.Despawn(coin));
        Assert.False(Manager.Despawn(coin));
        Assert.Equal(reported ? ["Kelvory == Cannot find usedObj:Coin"] : [], app.Log.Errors);
    }

    [Theory]
    [InlineData(PoolReachMaxLimitType.RejectNull, 1, null, 1)]
    [InlineData(PoolReachMaxLimitType.RejectNull, null, null, 5)]
    [InlineData(PoolReachMaxLimitType.RejectNull, 2, 3, 3)]
    [InlineData(PoolReachMaxLimitType.RecycleOldest, 0, null, 0)]
    public void Limits_are_taken_unchecked(PoolReachMaxLimitType policy, int? cap, int? prefill, int handedOut)
    {
        using var app = new TestApp();
        var pool = Register(new() { ReachMaxLimitType = policy, MaxSpawnCount = cap, InitCreateCount = prefill });

        // Five spawns are tried without a despawn. A cap of 1 lets one through and no cap lets all
        // five through. With a cap of 2 and 3 prefilled, all 3 go out, because the cap does not
        // hold back objects that exist already. With a cap of 0 there is never an oldest one to
        // recycle.
        Assert.Equal(handedOut, Enumerable.Range(0, 5).Count(attempt => pool.TrySpawnObject(out _)));
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(0, false)]
    public void Only_a_despawn_limit_that_is_set_destroys(int? limit, bool kept)
    {
        using var app = new TestApp();
        var pool = Register(
            new() { DespawnDestroyType = PoolDespawnDestroyType.DestroyToLimit, MaxDespawnCount = limit });
        SceneObject coin = pool.SpawnObject()!;
        pool.DespawnObject(coin);
        app.Step();

        // Null means no limit, even under DestroyToLimit, while 0 leaves no room to keep the coin.
        Assert.Equal(kept, coin.IsAlive);
    }

    [Fact]
    public void A_recycled_object_starts_its_time_anew()
    {
        using var app = new TestApp();
        var pool = Register(
            new() { ReachMaxLimitType = PoolReachMaxLimitType.RecycleOldest, MaxSpawnCount = 1, AutoClearTime = 2 });
        SceneObject? coin = pool.SpawnObject();
        pool.OnPoolUpdate(1.5f);

        Assert.Same(coin, pool.SpawnObject());
        // Carried over, the time would be 1.5 + 1.5 = 3 and past the limit of 2. Recycling
        // restarts it at 0, so the coin has only 1.5 behind it.
        pool.OnPoolUpdate(1.5f);
        Assert.Equal(1, pool.GetUsedObjectCount());
    }

    [Fact]
    public void A_destroyed_template_gives_nothing_to_the_prefill_or_to_a_spawn()
    {
        using var app = new TestApp();
        var template = new SceneObject("Coin");
        template.DestroyNow();
        SimpleGameObjectPool pool = Manager.RegisterPrefab(template, new() { InitCreateCount = 1 });

        Assert.False(Manager.TrySpawn(template.InstanceId, out _));
        Assert.Equal(0, pool.GetTotalObjectCount());
        // One message comes from the prefill and one from the spawn. Registering succeeds all the
        // same and gives an empty pool.
        Assert.Equal(Enumerable.Repeat($"Kelvory == Cannot create object: {template.InstanceId}", 2), app.Log.Errors);
    }

    protected override bool Despawn(SceneObject? obj) => Manager.Despawn(obj);
}
