/*
 * Exercises the two object pools through their callbacks and counters: QuickObjectPool, and
 * BaseObjectPool with its create function, reserve and cap. Misuse is judged by the captured log,
 * as the pools report it instead of throwing.
 */
namespace Tazu.Framework.Tests;

public class ObjectPoolTests
{
    [Fact]
    public void A_quick_pool_counts_and_refuses_a_second_release()
    {
        using var log = new LogCapture();
        List<string> calls = [];
        var pool = new QuickObjectPool<object>(_ => calls.Add("get"), _ => calls.Add("release"));

        object item = pool.Get();
        Assert.Equal(1, pool.countActive);
        pool.Release(item);
        // The repeated release logs an error but neither runs the callback nor changes the counts.
        pool.Release(item);

        Assert.Equal((1, 0, 1), (pool.countAll, pool.countActive, pool.countInactive));
        Assert.Same(item, pool.Get());
        Assert.Equal(["get", "release", "get"], calls);
        Assert.Equal(["release error. Trying to destroy object that is already released to pool."], log.Errors);
    }

    [Fact]
    public void A_base_pool_fills_and_keeps_no_more_than_its_cap()
    {
        int made = 0;
        List<string> released = [];
        var pool = new BaseObjectPool<string>(() => $"{++made}", null, released.Add, reservedSize: 20, capcity: 2);

        // The reserve of 20 is cut to the cap of 2, and filling already passes "1" and "2" to the
        // release callback. "extra" gets the callback too but is not kept, so the gets give "2",
        // "1" and then a newly made "3".
        pool.Release("extra");

        Assert.Equal(["1", "2", "extra"], released);
        Assert.Equal(("2", "1", "3"), (pool.Get(), pool.Get(), pool.Get()));
    }

    [Fact]
    public void A_base_pool_warns_of_missing_objects()
    {
        using var log = new LogCapture();
        List<string?> seen = [];
        var pool = new BaseObjectPool<string>(null, seen.Add, seen.Add);

        pool.Release(pool.Get());

        // Get and Release share the same callback list, yet the missing object is passed on just
        // once.
        Assert.Null(Assert.Single(seen));
        Assert.Equal(
            ["类型:System.String的创建方法不能为空！", "获取类型:System.String的物体失败！请检查!", "回收的System.String类型的物件为空！"],
            log.Warnings);
    }
}
