/*
 * Tests RandomUtils by drawing many times and comparing how often each result occurs with its
 * expected share, and IDUtils by its counting. AssertShares does the statistics, and fails on
 * results that were not expected as well as on wrong shares. Rules that do not depend on chance,
 * such as refusals, alphabets and picks that run out, are asserted directly.
 */
namespace Tazu.Framework.Tests.Utilities;

public class RandomTests
{
    /// <summary>
    /// At a share of one half, the standard deviation is the root of 0.25 / 40,000, or 0.0025. The
    /// tolerance in AssertShares rests on this number, so fewer draws would make the tests fail by
    /// chance.
    /// </summary>
    private const int Draws = 40_000;

    [Fact]
    public void Ranges_include_their_start_and_exclude_their_end()
    {
        DateTime start = DateTime.UnixEpoch;

        // An empty range answers its start instead of throwing. Only a reversed one is refused.
        AssertShares(() => RandomUtils.GetRandom(5, 5), (5, 1));
        // Floats come in thousandths: the end 0.5025 counts as 0.502 and is itself excluded, which
        // leaves two values.
        AssertShares(() => RandomUtils.GetRandom(0.5f, 0.5025f), (0.5f, 0.5), (0.501f, 0.5));
        AssertShares(() => (int)RandomUtils.GetRandomDouble(3, 5), (3, 0.5), (4, 0.5));
        AssertShares(() => RandomUtils.GetRandomBool(0.2), (true, 0.2), (false, 0.8));
        AssertShares(
            () => RandomUtils.GetRandomTimeBetween(start, start.AddTicks(2)), (start, 0.5), (start.AddTicks(1), 0.5));
        Assert.Equal(start, RandomUtils.GetRandomTimeBetween(start, start));
        Assert.Throws<ArgumentOutOfRangeException>(() => RandomUtils.GetRandom(2, 1));
    }

    /// <summary>
    /// Three letters have six orders. A naive shuffle that swaps each position with any of the
    /// three has 27 equal paths, giving shares of 4/27 or 5/27, and both miss 1/6 by more than the
    /// tolerance.
    /// </summary>
    [Fact]
    public void Shuffles_and_picks_give_every_order_the_same_chance()
    {
        (string, double)[] orders = [.. "abc acb bac bca cab cba".Split(' ').Select(order => (order, 1 / 6.0))];

        AssertShares(() => Shuffled("abc".ToCharArray(), RandomUtils.GetRandomArray), orders);
        AssertShares(() => Shuffled("abc".ToList(), RandomUtils.GetRandomList), orders);
        AssertShares(() => new string(RandomUtils.GetRandomInList(['a', 'b', 'c'], 3)), orders);
        AssertShares(() => RandomUtils.GetRandomInList([1, 2], 1).Single(), (1, 0.5), (2, 0.5));
        AssertShares(() => RandomUtils.GetRandomInArray([1, 2]), (1, 0.5), (2, 0.5));

        // The shuffles work in place and return nothing, so each draw passes a fresh copy to be
        // changed and then read.
        static string Shuffled<T>(T letters, Action<T> shuffle) where T : IEnumerable<char>
        {
            shuffle(letters);
            return string.Concat(letters);
        }
    }

    [Fact]
    public void Indexes_are_drawn_in_proportion_to_their_weights()
    {
        AssertShares(() => RandomUtils.GetRandomIndexOfWeights([0, 1, 0, 3]), (1, 0.25), (3, 0.75));
        // The two weights add up to more than an int can hold, so the sum needs a wider type.
        AssertShares(() => RandomUtils.GetRandomIndexOfWeights([int.MaxValue, int.MaxValue]), (0, 0.5), (1, 0.5));
        AssertShares(() => RandomUtils.GetRandomIndexOfWeights(["", "a"], text => text.Length), (1, 1));
        // Without any positive weight the answer is 0, even for an empty array, where 0 is no
        // valid index. Callers have to check for that themselves.
        AssertShares(() => RandomUtils.GetRandomIndexOfWeights([0, 0]), (0, 1));
        AssertShares(() => RandomUtils.GetRandomIndexOfWeights([]), (0, 1));
    }

    [Fact]
    public void Weighted_values_are_taken_going_round_the_array()
    {
        // At 1/3 a visit, the first hit falls 9:6:4 on the three positions, and the second 3:2 on the next two.
        AssertShares(
            () => string.Concat(RandomUtils.ArrayProbabilityValue(['a', 'b', 'c'], [1, 1, 1], 2)),
            ("ab", 27 / 95.0), ("ac", 18 / 95.0), ("bc", 18 / 95.0), ("ba", 12 / 95.0), ("ca", 12 / 95.0),
            ("cb", 8 / 95.0));
    }

    /// <summary>
    /// The result may be shorter than the count asked for. Asking for as many as there are returns
    /// all values without looking at the weights, equal values are picked once, and a weight of 0
    /// is never picked.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3 }, new[] { 0 }, 3, new[] { 1, 2, 3 })]
    [InlineData(new[] { 1, 1, 2 }, new[] { 5, 5, 0 }, 2, new[] { 1 })]
    [InlineData(new[] { 1, 2, 3 }, new[] { 0, 0, 0 }, 2, new int[0])]
    [InlineData(new[] { 1, 2, 3 }, new[] { 1, int.MaxValue, 0 }, 2, new[] { 1, 2 })]
    public void Weighted_values_run_out_instead_of_hanging(int[] values, int[] weights, int count, int[] picked) =>
        Assert.Equal(picked, RandomUtils.ArrayProbabilityValue(values, weights, count).Order());

    [Fact]
    public void Misuse_is_named()
    {
        using var log = new LogCapture();

        // Unequal lengths give an empty result and a warning, whereas the misuses below throw.
        Assert.Empty(RandomUtils.ArrayProbabilityValue([1, 2, 3], [1, 1], 1));
        Assert.Equal(["ArrayProbabilityValue 3!=2"], log.Warnings);
        Assert.Contains("array is null or empty", Refusal(() => RandomUtils.GetRandomInArray<int>([])));
        Assert.Contains("list is null or empty", Refusal(() => RandomUtils.GetRandomInList<int>(null)));
        Assert.Contains("count is out of range", Refusal(() => RandomUtils.GetRandomInList([1], 2)));
        Assert.Contains("End time", Refusal(() => RandomUtils.GetRandomTimeBetween(DateTime.MaxValue, default)));

        // Assert.Throws accepts the exact type only, so throwing a more specific exception would
        // fail here.
        static string Refusal(Func<object> misuse) => Assert.Throws<Exception>(misuse).Message;
    }

    [Fact]
    public void Codes_keep_to_their_alphabets_and_differ_from_call_to_call()
    {
        Assert.Matches("^[0-9A-Z]{200}$", RandomUtils.GetRandomString(200));
        Assert.Matches("^[0-9A-Z]{200}$", RandomUtils.GetCheckCode(200));
        Assert.Matches("^[0-9]{200}$", RandomUtils.GenerateCheckCodeNum(200));
        // The codes are made in quick succession, so a generator seeded from the clock on each
        // call would repeat itself.
        Assert.Distinct(Enumerable.Range(0, 5000).Select(_ => RandomUtils.GetCheckCode(20)));
        // The lookahead forbids a letter followed by itself. With two letters that leaves strict
        // alternation, and with a single one the rule has to give way.
        Assert.Matches(@"^(([abc])(?!\2)){200}$", RandomUtils.GetRandomCode("a,b,c", 200));
        AssertShares(() => RandomUtils.GetRandomCode("a,b", 4), ("abab", 0.5), ("baba", 0.5));
        Assert.Equal("xxx", RandomUtils.GetRandomCode("x", 3));
    }

    [Fact]
    public void Each_id_generator_counts_on_its_own()
    {
        Func<int> numbers = IDUtils.GetGenerator();
        Func<string> names = IDUtils.GetGenerator("item_{0}");

        // The calls alternate, so a counter shared between the generators would show up as skipped
        // numbers.
        Assert.Equal((1, "item_1", 2, "item_2"), (numbers(), names(), numbers(), names()));
    }

    // The tolerance is six standard deviations or more, so chance alone fails less than one run in a million.
    private static void AssertShares<T>(Func<T> draw, params (T Value, double Share)[] expected) where T : notnull
    {
        var counts = Enumerable.Range(0, Draws).CountBy(_ => draw()).ToDictionary();

        // An unexpected result makes this count differ, and an expected one that was never drawn
        // fails here or in the lookup below.
        Assert.Equal(expected.Length, counts.Count);
        Assert.All(expected, each => Assert.Equal(each.Share, (double)counts[each.Value] / Draws, tolerance: 0.015));
    }
}
