/*
 * Checks the extension methods for arrays, lists and dictionaries with the numbers 1 to 4, IsEven
 * as predicate and Append as fold. xUnit builds a new instance per test, so a test that filters
 * _list in place cannot disturb the next. Arrays and lists are tested side by side because they
 * differ in filtering, printing and their messages for empty input.
 */
namespace Tazu.Framework.Tests.Utilities;

public class CollectionTests
{
    private readonly int[] _array = [1, 2, 3, 4];
    private readonly List<int> _list = [1, 2, 3, 4];

    [Fact]
    public void Null_collections_hold_nothing()
    {
        // Extension calls are static calls, so a null receiver reaches the method body instead of
        // throwing at the call.
        int[]? array = null;
        List<int>? list = null;

        // Find answers default(int), which is 0, and so cannot be told from a found 0. The index
        // methods answer -1 for both the predicate and the value overload.
        Assert.Equal((0, -1, -1), (array.Find(IsEven), array.FindIndex(IsEven), array.FindIndex(0)));
        // Every is false for a null collection, unlike LINQ's All, which is true for an empty
        // sequence.
        Assert.False(array.Contains(0) || array.TryGetAt(0, out _) || array.Every(IsEven) || array.Some(IsEven));
        Assert.False(list.Every(IsEven) || list.Some(IsEven));
        Assert.All<object?>(
            [array.Map(IsEven), array.Filiter(IsEven), list.Map(IsEven), list.Filiter(IsEven)], Assert.Null);
        Assert.Equal(("null", "null"), (array.ToDetailString(), list.ToArrayString()));
        Assert.Empty(array.RemoveAt(0));
    }

    [Fact]
    public void Searches_answer_the_first_match_and_never_match_null()
    {
        string?[] texts = [null, "a"];

        Assert.Equal((2, 1, 2), (_array.Find(IsEven), _array.FindIndex(IsEven), _array.FindIndex(3)));
        Assert.Equal((true, false), (texts.Contains("a"), texts.Contains(null)));
        Assert.Equal((true, false), (_array.Some(IsEven), _array.Every(IsEven)));
        Assert.Equal((true, false), (_list.Some(IsEven), _list.Every(IsEven)));
        Assert.True(_array.TryGetAt(3, out int last) && last == 4);
        Assert.True(_array.IsOutOfIndex(4) && _array.IsOutOfIndex(-1));
    }

    [Fact]
    public void Filtering_leaves_gaps_in_arrays_and_compacts_lists()
    {
        List<int> asked = [];

        // An array keeps its length, and 1 and 3 become default(int). A list drops them instead.
        Assert.Equal([0, 2, 0, 4], _array.Filiter(IsEven));
        Assert.Equal([2, 4], _list.Filiter(IsEven));

        // The predicate is recorded because its order is part of the contract: it runs from the
        // last item to the first, so removing one does not shift those still to be asked.
        _list.FiliterInSelf(n =>
        {
            asked.Add(n);
            return IsEven(n);
        });
        Assert.Equal([2, 4], _list);
        Assert.Equal([4, 3, 2, 1], asked);
    }

    [Fact]
    public void Folds_pass_the_accumulator_first_and_refuse_empty_collections()
    {
        // The first item visited is the seed: 1, 12, 123, 1234 from the left, and 4, 43, 432, 4321
        // from the right.
        Assert.Equal((1234, 4321), (_array.Reduce(Append), _array.ReduceRight(Append)));
        Assert.Equal((1234, 4321), (_list.Reduce(Append), _list.ReduceRight(Append)));
        Assert.Equal("数组不能为空", Assert.Throws<ArgumentException>(() => _array[..0].Reduce(Append)).Message);
        Assert.Equal("列表不能为空", Assert.Throws<ArgumentException>(() => _list[..0].ReduceRight(Append)).Message);

        static int Append(int number, int digit) => number * 10 + digit;
    }

    [Fact]
    public void Slices_end_before_their_end_index_and_removal_copies()
    {
        Assert.Equal([2, 3], _array.Slice(1, 3));
        // The argument names select the extension. List<T> has its own Slice(start, length), which
        // would win a positional call and read 3 as a length.
        Assert.Equal([2, 3], _list.Slice(startIndex: 1, endIndex: 3));
        Assert.Empty(_array.Slice(4, 4));
        Assert.Equal([1, 3, 4], _array.RemoveAt(1));
        // An index outside the array gives back the same instance, so callers may not assume a
        // copy.
        Assert.Same(_array, _array.RemoveAt(4));
    }

    [Theory]
    [InlineData(-1, 2)]
    [InlineData(2, 1)]
    [InlineData(0, 5)]
    public void Slices_outside_the_collection_are_refused(int start, int end)
    {
        Assert.Equal("Invalid index range", Assert.Throws<ArgumentException>(() => _array.Slice(start, end)).Message);
        Assert.Throws<ArgumentException>(() => ListExtension.Slice(_list, start, end));
    }

    [Fact]
    public void A_callback_may_not_change_the_list_it_walks()
    {
        // Each callback must let the walk continue after its removal. Remove returns true, which
        // keeps Every going, while Some stops at true and therefore needs the negation.
        Assert.Throws<InvalidOperationException>(() => _list.Map(_list.Remove));
        Assert.Throws<InvalidOperationException>(() => _list.Every(_list.Remove));
        Assert.Throws<InvalidOperationException>(() => _list.Some(n => !_list.Remove(n)));
    }

    [Fact]
    public void Arrays_and_lists_print_differently()
    {
        Assert.Equal(("1, 2, 3, 4, ", "[]"), (_array.ToDetailString(), _array[..0].ToDetailString()));
        Assert.Equal(("[1, 2, 3, 4]", "[]"), (_list.ToArrayString(), _list[..0].ToArrayString()));
    }

    [Fact]
    public void A_missing_dictionary_value_is_added_once()
    {
        Dictionary<string, List<int>> lists = [];

        Assert.Same(lists.GetOrAdd("a"), lists.GetOrAdd("a"));
    }

    private static bool IsEven(int n) => n % 2 == 0;
}
