using CsCheck;

namespace Tazu.Framework.Tests;

public class LinkedContainerTests
{
    [Fact]
    public void Removed_nodes_are_emptied_and_reused_oldest_first()
    {
        TazuLinkedList<int> list = [1, 2, 3, 4, 5];
        LinkedListNode<int>[] nodes = [.. Enumerable.Range(0, 5).Select(list.FindAt)];
        Assert.Equal([1, 2, 3, 4, 5], nodes.Select(node => node.Value));

        Assert.True(list.Remove(2));
        Assert.Throws<InvalidOperationException>(() => list.Remove(nodes[1]));
        list.Clear();

        Assert.Equal(5, list.CachedNodeCount);
        Assert.All(nodes, node => Assert.Equal(0, node.Value));
        Assert.Same(nodes[1], list.AddFirst(9));
        Assert.Same(nodes[0], list.AddAfter(nodes[1], 8));
        Assert.Equal([9, 8], list);
    }

    [Fact]
    public void Misuse_is_refused()
    {
        TazuLinkedList<object> list = [];
        TazuLinkedListRange<int> none = default;
        var node = new LinkedListNode<int>(1);

        Assert.Equal("First is invalid.", Assert.Throws<TazuException>(list.RemoveFirst).Message);
        Assert.Equal("Last is invalid.", Assert.Throws<TazuException>(list.RemoveLast).Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => list.FindAt(0));
        Assert.Equal("Range is invalid.", Assert.Throws<TazuException>(() => none.GetEnumerator()).Message);
        Assert.Throws<TazuException>(() => new TazuLinkedListRange<int>(node, node));

        list = ["text", 1];
        Array texts = new string[2];
        Assert.Throws<ArgumentException>(() => list.CopyTo(texts, 0));
        Assert.Null(texts.GetValue(0));
    }

    [Fact]
    public void A_lists_enumerator_resets_and_fails_after_a_change()
    {
        TazuLinkedList<int> list = [1, 2];
        TazuLinkedList<int>.Enumerator values = list.GetEnumerator();
        values.MoveNext();
        values.Reset();
        values.MoveNext();
        Assert.Equal(1, values.Current);

        list.Add(3);

        Assert.Throws<InvalidOperationException>(() => values.MoveNext());
    }

    [Fact]
    public void Enumerating_keys_survives_a_further_value_but_not_a_removal()
    {
        TazuMultiDictionary<string, int> map = new() { { "k", 1 }, { "k", 2 }, { "j", 3 } };
        TazuMultiDictionary<string, int>.Enumerator keys = map.GetEnumerator();
        TazuLinkedListRange<int>.Enumerator values = map["k"].GetEnumerator();

        map.Add("k", 4);
        Assert.True(keys.MoveNext() && values.MoveNext());
        map.RemoveAll("k");

        Assert.False(values.MoveNext());
        Assert.Throws<InvalidOperationException>(() => keys.MoveNext());
    }

    [Fact]
    public void A_multi_dictionary_behaves_as_a_list_of_pairs() =>
        Gen.Select(Gen.Int[0, 6], Gen.Int[0, 2], Gen.OneOf<string?>("a", "b", null)).Array[0, 60].Sample(steps =>
        {
            TazuMultiDictionary<int, string?> map = [];
            List<(int Key, string? Value)> model = [];
            foreach ((int operation, int key, string? value) in steps)
            {
                if (operation == 0)
                {
                    Assert.Equal(model.RemoveAll(pair => pair.Key == key) > 0, map.RemoveAll(key));
                }
                else if (operation < 3)
                {
                    Assert.Equal(model.Remove((key, value)), map.Remove(key, value));
                }
                else
                {
                    model.Add((key, value));
                    map.Add(key, value);
                }

                Assert.Equal(model.Contains((key, value)), map.Contains(key, value));
                Assert.Equal(model.Count(pair => pair.Key == key), map[key].Count);
                Assert.Equal(
                    model.OrderBy(pair => pair.Key),
                    map.OrderBy(run => run.Key).SelectMany(run => run.Value.Select(each => (run.Key, each))));
            }
        });
}
