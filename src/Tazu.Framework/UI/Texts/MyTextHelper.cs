namespace Tazu.Framework;

/// <summary>Names languages in the labels of tools.</summary>
public static class MyTextHelper
{
    /// <summary>The short name of a language, or its member name if it has none.</summary>
    public static string ToShort(this Language lang) => lang switch
    {
        Language.ChineseSimplified => "简中",
        Language.ChineseTraditional => "繁中",
        Language.English => "英",
        Language.Japanese => "日",
        Language.Korean => "韩",
        Language.German => "德",
        Language.French => "法",
        Language.Spanish => "西",
        Language.Italian => "意",
        Language.Portuguese => "葡",
        Language.Turkish => "土",
        Language.Indonesian => "印尼",
        Language.Thai => "泰",
        Language.Vietnamese => "越",
        Language.Arabic => "阿",
        Language.Default => "All",
        _ => lang.ToString(),
    };
}
