/*
 * Pins down what StringUtils.HtmlToTxt strips from markup, in three ways. Fixed examples show the
 * rules, random input is compared with a regular expression that defines a tag, and very long
 * unclosed input guards the running time.
 */
using System.Text.RegularExpressions;
using CsCheck;

namespace Tazu.Framework.Tests.Utilities;

public class HtmlTests
{
    /// <summary>
    /// Removing one entity can form another that must go too: in the seventh row, taking out
    /// &amp;quot; leaves &amp;AMP;. Script tags vanish with their body, except where the body spans
    /// lines.
    /// </summary>
    [Theory]
    [InlineData("<p>a&amp;b</p>", "ab")]
    [InlineData("<A href=\"x>y\" id=z checked>a</ A><br /><svg:g>", "a")]
    [InlineData("<a title='it\\'>s'>a", "a")]
    [InlineData("a<SCRIPT type=\"t\">x()</script>b<script>y()</script>c", "abc")]
    [InlineData("<script>x\ny</script>", "x\ny")]
    [InlineData("a<!-- note -->\nb\r\n  c", "abc")]
    [InlineData("&&quot;AMP;&#8364;&euro;", "&euro;")]
    [InlineData("1 < 2 > 0", "1  2  0")]
    public void Markup_is_removed_not_decoded(string html, string text) =>
        Assert.Equal(text, StringUtils.HtmlToTxt(html));

    [Fact]
    public void Tags_are_those_of_their_grammar_as_a_backtracking_expression_reads_it()
    {
        // This expression serves as the reference, so a change to the tag grammar has to be made
        // here as well.
        var tag = new Regex(
            """<(\/\s*)?!?((\w+:)?\w+)(\w+(\s*=?\s*((["'])(\\["'tbnr]|[^\a])*?\7|\w+)|.{0})|\s)*?(\/\s*)?>""");
        // The pieces are chosen to meet often in nearly valid tags. The bell character is there
        // because the expression bars it from quoted values.
        string[] pieces = "<a |<a b=\"|<a b='|\">|'>|<|>|b|_é| |=|\"|'|\\|/|!|:|\a".Split('|');

        Gen.Int[0, pieces.Length - 1].Select(i => pieces[i]).Array[0, 12].Select(all => string.Concat(all)).Sample(
            html => tag.Replace(html, "").Replace("<", "").Replace(">", "") == StringUtils.HtmlToTxt(html),
            iter: 50_000);
    }

    /// <summary>
    /// With 200,000 units, a scan that ran to the end from each of them would take about 20 billion
    /// steps, so such a regression shows as a hanging test.
    /// </summary>
    [Theory]
    [InlineData("<", "a", "a")]
    [InlineData("", "<script>", "")]
    [InlineData("", "<!--", "!--")]
    [InlineData("", "<a b=\"<i>", "a b=\"")]
    public void Endless_unclosed_markup_is_got_through(string start, string unit, string left) => Assert.Equal(
        string.Concat(Enumerable.Repeat(left, 200_000)),
        StringUtils.HtmlToTxt(start + string.Concat(Enumerable.Repeat(unit, 200_000))));
}
