using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.RegularExpressions;
using Tazu.Framework;

/// <summary>Splits, joins, checks, measures and cleans texts. Lengths and indexes count UTF-16 code units.</summary>
public partial class StringUtils
{
    // A caller's pattern may backtrack without bound. That must end in an error, not in a frozen game.
    private static readonly TimeSpan MatchTimeout = TimeSpan.FromSeconds(2);

    /// <summary>The non-empty pieces between separators, in the current culture's lower case if asked.</summary>
    public static List<string> GetString2List(string str, char speater, bool toLower)
    {
        List<string> pieces = GetSubStringList(str, speater);
        return toLower ? pieces.ConvertAll(CultureInfo.CurrentCulture.TextInfo.ToLower) : pieces;
    }

    /// <summary>The non-empty pieces between separators.</summary>
    public static List<string> GetSubStringList(string o_str, char sepeater) =>
        [.. o_str.Split(sepeater, StringSplitOptions.RemoveEmptyEntries)];

    /// <summary>The items with a separator between neighbours.</summary>
    public static string GetList2String(List<string> list, string speater = "") => string.Join(speater, list);

    /// <summary>Splits at every character that occurs in <paramref name="speater"/>, keeping empty pieces.</summary>
    public static string[] GetString2Array(string str, string speater = ",") =>
        speater.Length == 0 ? [str] : str.Split(speater.AsSpan());

    /// <summary>The dictionary's values, joined by commas.</summary>
    public static string GetArrayValueStr(Dictionary<int, int> list) => string.Join(',', list.Values);

    /// <summary>What stands before the last comma, which must be there.</summary>
    public static string DelLastComma(string str) => DelLastChar(str, ",");

    /// <summary>What stands before the last occurrence of <paramref name="strchar"/>, which must be there.</summary>
    public static string DelLastChar(string str, string strchar) =>
        str[..str.LastIndexOf(strchar, StringComparison.Ordinal)];

    /// <summary>The text without its separators; empty for null.</summary>
    public static string GetCleanStyle(string? StrList, string SplitString) => StrList?.Replace(SplitString, "") ?? "";

    /// <summary>Inserts a one-character separator where a mask has it: "1234" by "ab-cd" is "12-34".</summary>
    /// <param name="StrList">The text, as long as the mask without its separators.</param>
    /// <param name="NewStyle">The mask.</param>
    /// <param name="SplitString">The separator.</param>
    /// <param name="Error">Empty on success; otherwise why the result is empty.</param>
    public static string GetNewStyle(string? StrList, string NewStyle, string SplitString, out string Error)
    {
        if (StrList is null)
        {
            Error = "请输入需要划分格式的字符串";
            return "";
        }

        if (StrList.Length != GetCleanStyle(NewStyle, SplitString).Length)
        {
            Error = "样式格式的长度与输入的字符长度不符，请重新输入";
            return "";
        }

        Error = "";
        if (SplitString is not [char separator])
            return StrList;

        char[] styled = NewStyle.ToCharArray();
        for (int i = 0, next = 0; i < styled.Length; i++)
        {
            if (styled[i] != separator)
                styled[i] = StrList[next++];
        }

        return new string(styled);
    }

    /// <summary>Splits by a regular expression; null for a null or empty text.</summary>
    public static string[]? SplitMulti(string? str, [StringSyntax(StringSyntaxAttribute.Regex)] string splitstr) =>
        string.IsNullOrEmpty(str) ? null : Regex.Split(str, splitstr, RegexOptions.None, MatchTimeout);

    /// <summary>Turns both kinds of quotes into entities, or removes them. No substitute for parameters.</summary>
    public static string SqlSafeString(string String, bool IsDel) =>
        String.Replace("'", IsDel ? "" : "&#39;").Replace("\"", IsDel ? "" : "&#34;");

    /// <summary>The value of a text of digits; 0 for any other text.</summary>
    public static int StrToId(string? _value) =>
        IsNumberId(_value) ? int.Parse(_value, CultureInfo.InvariantCulture) : 0;

    /// <summary>Whether the text is ASCII digits only, with at most a line feed behind them.</summary>
    public static bool IsNumberId([NotNullWhen(true)] string? _value) => _value is not null && Digits.IsMatch(_value);

    /// <summary>Whether a regular expression matches somewhere in the text; false for a null or empty one.</summary>
    public static bool QuickValidate([StringSyntax(StringSyntaxAttribute.Regex)] string _express, string? _value)
    {
        // Matching comes first, so that a bad pattern fails whatever the text is.
        return Regex.IsMatch(_value ?? "", _express, RegexOptions.None, MatchTimeout) && _value is { Length: > 0 };
    }

    /// <summary>Removes scripts, tags, comments, entities and line breaks. Not a sanitiser.</summary>
    public static string HtmlToTxt(string strHtml) => HtmlText.Strip(strHtml);

    /// <summary>Whether the value is null, the database's null, or a text of nothing but white space.</summary>
    public static bool IsNullOrEmpty([NotNullWhen(false)] object? data) => IsNullOrEmpty<object>(data);

    /// <inheritdoc cref="IsNullOrEmpty(object)"/>
    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] T? data) =>
        data is null or DBNull || (data is string text && string.IsNullOrWhiteSpace(text));

    [GeneratedRegex("^[0-9]+$")]
    private static partial Regex Digits { get; }
}
