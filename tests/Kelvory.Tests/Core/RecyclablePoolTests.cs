/*
 * Checks the pool's rules on creation, reuse, limits, updates and clearing, mostly through
 * RecordingPool, whose call text shows the hook order and whose Idle and InUse show both lists.
 * Objects are told apart by their numbers, which count up from 1 in each pool. The last test
 * compares random runs of operations with a simple model.
 */
using CsCheck;
using static Kelvory.PoolDespawnDestroyType;
using static Kelvory.PoolReachMaxLimitType;

namespace Kelvory.Tests;

public class RecyclablePoolTests
{
    [Fact]
    public void Hooks_run_in_order_through_an_objects_life()
    {
        var pool = new RecordingPool(new() { PoolId = "P", InitCreateCount = 1, ExtraArgs = [1, 2] });
        Assert.Equal("params2 pool.init1 init1 pool.enqueue1", pool.Calls);

        Probe[] probes = [];
        // The first spawn takes the prefilled object 1 and the second finds nothing idle, so only
        // object 2 is initialised here.
        Assert.Equal(
            "pool.dequeue1 spawn1 pool.init2 init2 pool.dequeue2 spawn2", pool.CallsOf(() => probes = pool.Spawn(2)));
        Assert.Equal(("P", 2, "P_2"), (probes[1].PoolId, probes[1].ObjectId, probes[1].Name));
        Assert.Equal("despawn2 pool.enqueue2", pool.CallsOf(() => pool.DespawnObject(probes[1])));

        RecyclablePoolInfo info = pool.GetPoolInfoReadOnly();
        Assert.Equal((1, 1, 2), (info.CachedObjectCount, info.UsedObjectCount, info.TotalObjectCount));
        Assert.Same(pool, info.ExtraInfo);

        // The idle object 2 goes first. Object 1 is still in use and is destroyed without a
        // despawn hook.
        Assert.Equal("deinit2 pool.deinit2 deinit1 pool.deinit1", pool.CallsOf(pool.ClearAll));
        // Clearing does not restart the numbers.
        Assert.Equal("P_3", pool.SpawnObject()!.Name);
    }

    /// <summary>
    /// Two objects are in use at a cap of 2. The default policy goes past the cap and makes a
    /// third, RejectNull yields nothing, and RecycleOldest takes back object 1 and hands it out
    /// again, which moves it behind object 2. That recycling skips the enqueue hook.
    /// </summary>
    [Theory]
    [InlineData(PoolReachMaxLimitType.Default, "pool.init3 init3 pool.dequeue3 spawn3", new[] { 1, 2, 3 })]
    [InlineData(RejectNull, "", new[] { 1, 2 })]
    [InlineData(RecycleOldest, "despawn1 pool.dequeue1 spawn1", new[] { 2, 1 })]
    public void A_spawn_at_the_cap_follows_the_policy(PoolReachMaxLimitType policy, string calls, int[] inUse)
    {
        var pool = new RecordingPool(new() { ReachMaxLimitType = policy, MaxSpawnCount = 2 });
        pool.Spawn(2);

        Assert.Equal(calls, pool.CallsOf(() => Assert.Equal(policy != RejectNull, pool.TrySpawnObject(out _))));
        Assert.Equal(inUse, pool.InUse);
    }

    /// <summary>
    /// Some rows break two rules and so fix the order of the checks: with 2, 3, 3 both the despawn
    /// limit and the prefill exceed the spawn limit, and the despawn limit is reported.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, "MaxSpawnCount.Value should > 0")]
    [InlineData(0, 1, null, "MaxSpawnCount.Value should > 0")]
    [InlineData(2, null, null, "MaxDespawnCount.Value should > 0")]
    [InlineData(2, 0, null, "MaxDespawnCount.Value should > 0")]
    [InlineData(2, 3, 3, "MaxDespawnCount.Value should <= MaxSpawnCount.Value")]
    [InlineData(2, 2, 3, "InitCreateCount.Value should <= MaxSpawnCount.Value")]
    [InlineData(2, 2, 2, null)]
    [InlineData(int.MaxValue, 1, 1, null)]
    public void Limits_are_checked_after_the_prefill(int? maxSpawn, int? maxDespawn, int? prefill, string? error)
    {
        int made = 0;
        Exception? thrown = Record.Exception(() => new RecyclableObjectPool(new()
        {
            SpawnFunc = () => new Probe { Number = ++made },
            ReachMaxLimitType = RejectNull,
            DespawnDestroyType = DestroyToLimit,
            MaxSpawnCount = maxSpawn,
            MaxDespawnCount = maxDespawn,
            InitCreateCount = prefill,
        }));

        Assert.Equal(error, thrown?.Message);
        // Holds for the rejected rows too: with 2, 2, 3 three objects are made before the error.
        Assert.Equal(prefill ?? 0, made);
    }

    [Fact]
    public void Set_up_needs_a_configuration_and_a_creator_and_runs_once()
    {
        // Uses RecyclableObjectPool directly, since RecordingPool would fill in the missing
        // creator.
        Assert.Equal("Dranvel == config is null!", ErrorOf(() => _ = new RecyclableObjectPool(null!)));
        Assert.Equal("Dranvel == config.SpawnFunc is null!", ErrorOf(() => _ = new RecyclableObjectPool(new())));
        Assert.Equal("Dranvel == Already Init!", ErrorOf(new RecordingPool(new()).InitAgain));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("of another class")]
    public void A_failed_creation_throws_and_uses_up_its_number(object? result)
    {
        var pool = new RecordingPool(new() { PoolId = "P", SpawnFunc = () => result });
        Assert.Equal("Kelvory == GenerateObject P Should not be null!", ErrorOf(() => pool.SpawnObject()));

        pool.SpawnFunc = () => new Probe();
        // The failed attempt has used up number 1.
        Assert.Equal(2, pool.SpawnObject()!.ObjectId);
    }

    [Fact]
    public void Despawning_nothing_a_stranger_or_an_idle_object_changes_nothing()
    {
        var pool = new RecordingPool(new());
        Probe idle = pool.Spawn(2)[0];
        Assert.True(pool.DespawnObject(idle));

        Probe?[] refused = [null, new RecordingPool(new()).SpawnObject(), idle];
        // DespawnObject itself is the predicate, so it is called on all three and must return
        // false without running a hook.
        Assert.Empty(pool.CallsOf(() => Assert.DoesNotContain(refused, pool.DespawnObject)));
        Assert.Equal([1], pool.Idle);
        Assert.Equal([2], pool.InUse);
    }

    [Fact]
    public void Despawns_destroy_until_the_total_is_down_to_the_limit()
    {
        var pool = new RecordingPool(new() { DespawnDestroyType = DestroyToLimit, MaxDespawnCount = 2 });
        Probe[] probes = pool.Spawn(3);

        // The limit counts used and idle objects together. The first despawn finds 3, above the
        // limit of 2, and destroys; the other two find 2 and only enqueue.
        Assert.Equal(
            "despawn1 deinit1 pool.deinit1 despawn2 pool.enqueue2 despawn3 pool.enqueue3",
            pool.CallsOf(() => Assert.All(probes, probe => Assert.True(pool.DespawnObject(probe)))));
    }

    /// <summary>
    /// With limit 5, steps of 2 add up to 2, 4 and 6, so the third update is the last. Steps of 2.5
    /// reach 5 exactly after two, which is enough. A limit of null, zero or less never ends the
    /// use.
    /// </summary>
    [Theory]
    [InlineData(5f, 2f, 3)]
    [InlineData(5f, 2.5f, 2)]
    [InlineData(0f, 2f, 10)]
    [InlineData(-1f, 2f, 10)]
    [InlineData(null, 2f, 10)]
    public void An_object_is_updated_until_its_time_is_up(float? limit, float step, int updates)
    {
        var pool = new RecordingPool(new() { AutoClearTime = limit });
        pool.SpawnObject();
        for (int i = 0; i < 10; i++)
            pool.OnPoolUpdate(step);

        Assert.Equal(updates, pool.Calls.Split(' ').Count(call => call == "update1"));
    }

    /// <summary>
    /// Before the clearing, 3 is idle and 1 and 2 are in use. ClearToLimit returns those two behind
    /// 3 and destroys from the front down to the prefill count, so a count of 1 leaves object 2;
    /// null counts as 0. The cast value 9 changes nothing.
    /// </summary>
    [Theory]
    [InlineData(PoolClearType.ClearToLimit, 1, new[] { 2 }, new int[0])]
    [InlineData(PoolClearType.ClearToLimit, 3, new[] { 3, 1, 2 }, new int[0])]
    [InlineData(PoolClearType.ClearToLimit, null, new int[0], new int[0])]
    [InlineData(PoolClearType.Default, 1, new int[0], new int[0])]
    [InlineData((PoolClearType)9, 1, new[] { 3 }, new[] { 1, 2 })]
    public void Clearing_keeps_what_the_policy_says(PoolClearType policy, int? prefill, int[] idle, int[] inUse)
    {
        var pool = new RecordingPool(new() { ClearType = policy, InitCreateCount = prefill });
        pool.DespawnObject(pool.Spawn(3)[2]);
        pool.ClearAll();

        Assert.Equal(idle, pool.Idle);
        Assert.Equal(inUse, pool.InUse);
    }

    [Fact]
    public void An_update_skips_what_hooks_despawn_and_leaves_what_they_spawn_for_the_next()
    {
        var pool = new RecordingPool(new());
        Probe[] probes = pool.Spawn(4);
        List<int> updated = [];
        pool.OnHook = (hook, probe) =>
        {
            // The despawns and the spawn below run hooks of their own; without this return the
            // spawn would call itself endlessly.
            if (hook != "update")
                return;

            updated.Add(probe.Number);
            pool.DespawnObject(probes[1]);
            pool.DespawnObject(probe);
            pool.SpawnObject();
        };
        pool.OnPoolUpdate(1);

        // Object 2 is despawned and spawned again during the update of 1, yet it is not updated in
        // this pass. The next two updates reuse 1 and then 2, which leaves 3 and 4 idle.
        Assert.Equal([1, 3, 4], updated);
        Assert.Equal([1, 2], pool.InUse);
        Assert.Equal([3, 4], pool.Idle);
    }

    [Fact]
    public void Clearing_also_destroys_what_a_last_hook_despawns()
    {
        var pool = new RecordingPool(new());
        Probe owned = pool.Spawn(2)[1];
        // Also runs inside the despawn of object 2 itself, where the repeated call must be refused
        // or it would never end.
        pool.OnHook = (_, _) => pool.DespawnObject(owned);

        // Object 2 turns idle while object 1 is being destroyed, and the same clearing still has
        // to reach it.
        Assert.Equal("deinit1 despawn2 pool.enqueue2 pool.deinit1 deinit2 pool.deinit2", pool.CallsOf(pool.ClearAll));
    }

    [Theory]
    [InlineData("spawn")]
    [InlineData("despawn")]
    public void An_object_whose_hook_throws_leaves_the_pool(string failingHook)
    {
        var pool = new RecordingPool(new());
        pool.OnHook = (hook, _) => ArgumentOutOfRangeException.ThrowIfEqual(hook, failingHook);

        Assert.Throws<ArgumentOutOfRangeException>(() => pool.DespawnObject(pool.SpawnObject()));
        Assert.Equal(0, pool.GetTotalObjectCount());

        pool.OnHook = null;
        // Number 2 shows that the failed object was not kept for reuse.
        Assert.Equal(2, pool.SpawnObject()!.Number);
    }

    /// <summary>
    /// A negative step spawns, a step below the number in use despawns the object at that index,
    /// and a larger one clears the idle objects. Idle objects must come back first in, first out,
    /// and a new number is due only when none is idle.
    /// </summary>
    [Fact]
    public void Any_run_of_operations_keeps_both_lists_in_order() => Gen.Int[-12, 10].Array[0, 200].Sample(steps =>
    {
        var pool = new RecordingPool(new());
        List<Probe> inUse = [];
        Queue<int> idle = new();
        int made = 0;
        foreach (int step in steps)
        {
            if (step < 0)
            {
                inUse.Add(pool.SpawnObject()!);
                Assert.Equal(idle.TryDequeue(out int number) ? number : ++made, inUse[^1].Number);
            }
            else if (step < inUse.Count)
            {
                Assert.True(pool.DespawnObject(inUse[step]));
                idle.Enqueue(inUse[step].Number);
                inUse.RemoveAt(step);
            }
            else
            {
                pool.ClearUnusedObjects();
                idle.Clear();
            }
        }

        Assert.Equal(idle, pool.Idle);
        Assert.Equal(inUse.Select(probe => probe.Number), pool.InUse);
    });

    /// <summary>
    /// Assert.Throws accepts only the exact type, so a derived exception, such as a null reference,
    /// fails the test.
    /// </summary>
    private static string ErrorOf(Action action) => Assert.Throws<Exception>(action).Message;
}
