namespace Tazu.Framework;

/// <summary>Converts between a <see cref="Language"/> and the tags by which the machine names languages.</summary>
internal static class LanguageTags
{
    // In the order of Language.
    private static readonly string[] Tags =
        ["zh-Hans", "zh-Hant", "en", "ja", "ko", "de", "fr", "es", "it", "pt", "tr", "id", "th", "vi", "ar", "ru"];

    /// <summary>The tag of the column that a language shows.</summary>
    public static string ToTag(Language language) => (uint)language < Tags.Length ? Tags[(int)language] : "en";

    /// <summary>The language of a tag such as "pt-BR"; English if the table has no such column.</summary>
    public static Language FromTag(string tag)
    {
        string[] subtags = tag.ToLowerInvariant().Split('-', '_');
        if (subtags[0] == "zh")
        {
            // A script, if there is one, comes before the region and decides.
            return subtags is [_, "hant" or "tw" or "hk" or "mo", ..]
                ? Language.ChineseTraditional
                : Language.ChineseSimplified;
        }

        int column = Array.IndexOf(Tags, subtags[0]);
        return column < 0 ? Language.English : (Language)column;
    }
}
