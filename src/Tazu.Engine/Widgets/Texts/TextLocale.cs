namespace Tazu.Engine;

/// <summary>The language texts are drawn for. Chinese, Japanese and Korean share characters but not forms.</summary>
public static class TextLocale
{
    static TextLocale() => Application.Ended += () => Language = "";

    /// <summary>A tag such as "ja" or "zh-Hant"; empty leaves the choice to the text shaper.</summary>
    public static string Language { get; set; } = "";
}
