using CsCheck;

namespace Tazu.Framework.Tests;

public sealed class ConditionTests : IDisposable
{
    private readonly LogCapture _log = new();

    [Theory]
    [InlineData("_x1", "_x1")]
    [InlineData("((7))", "7")]
    [InlineData("a&b|c", "Or(And(a, b), c)")]
    [InlineData("a|b&c", "And(Or(a, b), c)")]
    [InlineData("(a!=1)&(b<2|(c<=3))", "And(NotEqual(a, 1), Or(SmallThan(b, 2), SmallEqualThan(c, 3)))")]
    [InlineData("lv>=10&(vip=1|d>7)", "And(BiggerEqualThan(lv, 10), BiggerThan(Or(Equal(vip, 1), d), 7))")]
    [InlineData("a&", "And(a, -)")]
    [InlineData("&a", "And(-, a)")]
    public void Operators_group_from_the_left_unless_bracketed(string text, string tree)
    {
        Assert.Equal(tree, Describe(Parse(text)));
        Assert.Empty(_log.Errors);
    }

    [Theory]
    [InlineData(null, "字符串为空！！")]
    [InlineData(" \t", "字符串为空！！")]
    [InlineData("a==b", "不支持的操作符：==", "解析[Operate]类型的字符串 [==] 出错!")]
    [InlineData("x[1]", "无法识别的字符：[[]", "无法识别的字符：[]]", "解析[Digit]类型的字符串 [[1] 出错!")]
    [InlineData("a& 1", "无法识别的字符：[ ]", "解析[Digit]类型的字符串 [ 1] 出错!")]
    [InlineData("99999999999", "解析[Digit]类型的字符串 [99999999999] 出错!")]
    [InlineData("(a", "括号不匹配！")]
    [InlineData(")a", "括号格式错误，左右不匹配!!")]
    [InlineData(")a(", "括号格式错误，左右不匹配!!", "括号不匹配！")]
    [InlineData("b&1a", "语法分析错误：从【2】~【3】中包含了2个数字符号，索引为3")]
    [InlineData("()", "语法分析错误：从【0】~【1】中包含了0个数字符号，索引为-1")]
    public void A_faulty_text_is_logged_and_gives_no_tree(string? text, params string[] errors)
    {
        Assert.Null(Parse(text));
        Assert.Equal(errors, _log.Errors);
    }

    [Fact]
    public void Huge_texts_parse_or_are_refused_without_overflowing_the_stack()
    {
        Assert.Equal("And(a, b)", Describe(Parse($"{Repeat("(", 200_000)}a&b{Repeat(")", 200_000)}")));
        Assert.NotNull(Parse(Repeat("a&", 2000) + "a"));
        Assert.Empty(_log.Errors);

        Assert.Null(Parse(Repeat("a&", 30_000) + "a"));
        Assert.Null(Parse($"{Repeat("a&(", 10_000)}a{Repeat(")", 10_000)}"));
        Assert.Equal(2, _log.Errors.Count);

        static string Repeat(string text, int count) => string.Concat(Enumerable.Repeat(text, count));
    }

    [Fact]
    public void Any_text_gives_either_a_tree_or_an_error_entry() =>
        Gen.OneOf(Gen.String, Gen.String[Gen.Char["aa1&|=!<()"], 0, 12]).Sample(text =>
        {
            _log.Clear();
            return Parse(text) is null == _log.Errors.Count > 0;
        }, iter: 5000, threads: 1);

    public void Dispose() => _log.Dispose();

    private static SymbolLinkedNode? Parse(string? text)
    {
        var node = new SymbolLinkedNode { VariableName = "stale" };
        bool isParsed = SymbolParseHelper.TryParse(text, ref node);
        Assert.Equal(isParsed, node is not null);
        return node;
    }

    private static string Describe(SymbolLinkedNode? node) => node switch
    {
        null => "-",
        { Operator: OpearatorType.None } => node.VariableName ?? $"{node.Value}",
        _ => $"{node.Operator}({Describe(node.Left)}, {Describe(node.Right)})",
    };
}
