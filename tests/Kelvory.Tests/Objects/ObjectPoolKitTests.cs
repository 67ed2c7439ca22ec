/*
 * Checks pooling of plain classes through the static ObjectPoolKit. Each test opens a TestApp
 * first, because the pools live in static state that a restart of the app empties. Objects go out
 * through Spawn and back through Despawn, and GetPoolsInfo shows what the pools count.
 */
namespace Kelvory.Tests;

public class ObjectPoolKitTests
{
    [Fact]
    public void Each_class_has_one_pool_that_reuses_its_objects()
    {
        using var app = new TestApp();
        RecyclableEventArgs first = ObjectPoolKit.Spawn<RecyclableEventArgs>()!;
        ObjectPoolKit.Spawn<RecyclableEventArgs>();

        Assert.Equal("Reference_Kelvory.RecyclableEventArgs", Assert.Single(ObjectPoolKit.GetPoolsInfo()).PoolId);
        Assert.False(ObjectPoolKit.Despawn(null));
        Assert.False(ObjectPoolKit.Despawn(new RecyclableObject()));
        Assert.True(ObjectPoolKit.Despawn(first));
        Assert.Same(first, ObjectPoolKit.Spawn<RecyclableEventArgs>());
        // The object keeps its first name after reuse: the suffix counts from 1, while ObjectId
        // stays -1 for this class.
        Assert.Equal((-1, "Reference_Kelvory.RecyclableEventArgs_1"), (first.ObjectId, first.Name));

        app.Restart();
        Assert.Equal(0, ObjectPoolKit.TotalCount);
    }

    [Fact]
    public void Clearing_keeps_the_pools_and_their_numbering_unless_told_to_destroy_them()
    {
        using var app = new TestApp();
        ObjectPoolKit.Spawn<Probe>();
        ObjectPoolKit.Despawn(ObjectPoolKit.Spawn<Probe>());
        RecyclablePoolInfo info = ObjectPoolKit.GetPoolsInfo()[0];

        Assert.False(ObjectPoolKit.ClearPoolByType(typeof(RecyclableObject)));
        Assert.True(ObjectPoolKit.ClearPoolByType(typeof(Probe), onlyClearUnused: true));
        // The info was taken before the clear, so it has to follow the live pool.
        Assert.Equal((0, 1), (info.CachedObjectCount, info.UsedObjectCount));

        ObjectPoolKit.ClearAllPools();
        Probe third = ObjectPoolKit.Spawn<Probe>()!;
        // Probes 1 and 2 are gone, yet numbering goes on at 3.
        Assert.Equal((3, 1), (third.ObjectId, info.TotalObjectCount));

        ObjectPoolKit.ClearAllPools(ifDestroy: true);
        Assert.False(ObjectPoolKit.Despawn(third));
        Assert.Equal(1, ObjectPoolKit.Spawn<Probe>()!.ObjectId);
    }
}
