/*
 * Builds random conditions and checks that the parser's result, its tree and the error log agree.
 * Generate yields well-formed text, damaged text or, about once in 500 inputs, nesting up to 9,999
 * levels deep; only the first kind must be accepted.
 */
using Tazu.Framework;
using Xunit.Abstractions;

namespace Tazu.Soak.Tests.Fuzzing;

public class ConditionFuzz(ITestOutputHelper output) : FuzzRun(output)
{
    [Fact]
    public void A_condition_gives_a_tree_or_an_error_entry()
    {
        using var app = new TestApp();
        Run(app, Generate, input =>
        {
            SymbolLinkedNode? tree = null;
            bool isAccepted = SymbolParseHelper.TryParse(input.Text, ref tree);

            Assert.Equal((isAccepted, isAccepted), (tree is not null, app.Log.Errors.Count == 0));
            Assert.True(isAccepted || !input.IsWellFormed);
            return isAccepted;
        });
    }

    private Input Generate()
    {
        string text = Condition(depth: Mutator.Random.Next(7));
        if (!Mutator.OneIn(500))
            return Mutator.OneIn(5) ? new Input(text, IsWellFormed: true) : new Input(Mutator.Text(text), false);

        // With two levels of "a&(", the text x becomes a&(a&(x)). Zero levels may leave a valid
        // condition, which does no harm: false only means that a refusal is allowed.
        int levels = Mutator.Random.Next(10_000);
        string opening = string.Concat(Enumerable.Repeat(Mutator.Pick(["(", "a&(", "(1|"]), levels));
        return new Input(opening + text + new string(')', levels), IsWellFormed: false);
    }

    /// <summary>
    /// The depth falls by one per call and ends at 0 with a leaf, so depth 6 gives at most 64
    /// leaves.
    /// </summary>
    private string Condition(int depth) => (depth, Mutator.Random.Next(4)) switch
    {
        (0, _) => Mutator.Pick(["level", "_vip2", "0", "10", "2147483647"]),
        (_, 0) => $"({Condition(depth - 1)})",
        _ => Condition(depth - 1) + Mutator.Pick(["&", "|", "=", "!=", ">", ">=", "<", "<="]) + Condition(depth - 1),
    };

    private sealed record Input(string Text, bool IsWellFormed);
}
