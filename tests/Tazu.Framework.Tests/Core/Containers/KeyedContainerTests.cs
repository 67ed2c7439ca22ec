namespace Tazu.Framework.Tests;

public class KeyedContainerTests
{
    [Fact]
    public void A_keyed_list_keeps_duplicates_and_emptied_keys_and_never_fails()
    {
        var lists = new MyDictionaryList<int, string?>();
        lists.GetOrAutoAdd(1).AddRange(["a", "a", null, "b"]);

        Assert.True(lists.Remove(1, "a"));
        Assert.Equal((2, -1), (lists.GetIndexInList(1, "b"), lists.GetIndexInList(2, "b")));
        Assert.All([lists.RemoveByIndex(1, 3), lists.RemoveByIndex(1, -1), lists.RemoveByIndex(2, 0)], Assert.Null);
        Assert.Equal("b", lists.RemoveByIndex(1, 2));
        Assert.Equal((true, "a"), (lists.TryDequeue(1, out string? first), first));
        Assert.Equal((true, false), (lists.Remove(1), lists.Remove(2)));
        Assert.False(lists.TryDequeue(1, out _));
        Assert.Equal((1, 0), (lists.Count(), lists.Count(1)));
    }

    [Fact]
    public void A_keyed_queue_holds_distinct_values_and_keeps_emptied_keys()
    {
        var queues = new MyDictionaryQueue<int, string>();
        queues.Enqueue(1, "a");
        queues.Enqueue(1, "a");
        queues.Enqueue(1, "b");
        queues.Enqueue(2, "a");

        Assert.Equal(["a", "b", "a"], queues.GetAll());
        Assert.Equal(("a", "b", null), (queues.Dequeue(1), queues.Dequeue(1), queues.Dequeue(1)));
        Assert.Null(queues.GetList(1));
        Assert.True(queues.ContainsKey(1));
    }
}
