using System.Text.RegularExpressions;

namespace Tazu.Framework;

/// <summary>Strips markup from a text, in time proportional to its length whatever it holds.</summary>
internal static class HtmlText
{
    private const RegexOptions AnyCase = RegexOptions.IgnoreCase | RegexOptions.CultureInvariant;

    // With backtracking, every opening that is never closed would scan the rest of its line again.
    private const RegexOptions OnePass = AnyCase | RegexOptions.NonBacktracking;

    private static readonly Regex Script = new("<script[^>]*?>.*?</script>", OnePass);

    // The order matters: one removal can put together what a later one removes.
    private static readonly Regex[] Leftovers =
    [
        new(@"[\r\n]\s+"),
        new("&(quot|#34);", AnyCase),
        new("&(amp|#38);", AnyCase),
        new("&(lt|#60);", AnyCase),
        new("&(gt|#62);", AnyCase),
        new("&(nbsp|#160);", AnyCase),
        new("&(iexcl|#161);", AnyCase),
        new("&(cent|#162);", AnyCase),
        new("&(pound|#163);", AnyCase),
        new("&(copy|#169);", AnyCase),
        new(@"&#\d+;"),
        new("-->"),
        new(@"<!--.*\n", OnePass),
    ];

    public static string Strip(string html)
    {
        string text = HtmlTags.Remove(Script.Replace(html, ""));
        foreach (Regex leftover in Leftovers)
            text = leftover.Replace(text, "");
        return text.Replace("<", "").Replace(">", "").Replace("\r\n", "");
    }
}
