/*
 * Covers text helpers: formatting, number parsing, splitting, width conversion, masks, clipping,
 * validation, JSON and colour codes. Tests that depend on the culture enter a German Region, where
 * the comma is the decimal sign, so that code using the wrong culture gives a visibly different
 * result. The others compare fixed inputs with exact outputs, and their odd inputs mark the limits
 * callers may rely on.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Tazu.Framework.Tests.Utilities;

public class TextTests
{
    [Fact]
    public void Format_fills_in_the_current_culture_and_names_missing_arguments()
    {
        using var region = new Region(culture: "de-DE");

        Assert.Equal("07 1,5", TextUtils.Format("{0:D2} {1}", 7, 1.5));
        // A string array is spread over the placeholders instead of counting as one argument.
        Assert.Equal("ab", TextUtils.Format("{0}{1}", "a,b".Split(',')));
        // A bare null stands for the whole argument array, which gives a message instead of an
        // exception. A null format is reported ahead of it.
        Assert.Equal("Args is invalid.", TextUtils.Format("x", null));
        Assert.Equal("Format is invalid.", TextUtils.Format(null, null));
        Assert.Throws<FormatException>(() => TextUtils.Format("{1}", 0));
        Assert.Equal("ab", TextUtils.Combine("a", null, "b"));
    }

    [Fact]
    public void Numbers_parse_invariantly_unless_a_culture_or_styles_are_given()
    {
        using var region = new Region(culture: "de-DE");

        Assert.Equal(1234.5, "1,234.5".StringConvertDouble());
        Assert.Equal(1.5f, "1.5".StringConvertFloat());
        // Giving styles without a culture switches from invariant to current culture, so the comma
        // becomes the decimal sign.
        Assert.Equal(1.5, "1,5".StringConvertDouble(NumberStyles.Float));
        Assert.Equal(1.5, "1,5".StringConvertDouble(CultureInfo.CurrentCulture));
        Assert.True(" -1.5e2 ".StringTryConvertDouble(out double value) && value == -150);
        // The Try variant allows blanks and exponents but no thousands separators, so it refuses a
        // form that StringConvertDouble reads above.
        Assert.False("1,234".StringTryConvertDouble(out _));
    }

    [Fact]
    public void Lists_drop_empty_pieces_and_arrays_keep_them()
    {
        Assert.Equal(["a", "b"], StringUtils.GetString2List("a,,B,", ',', toLower: true));
        Assert.Equal(["a", "B"], StringUtils.GetString2List("a,,B,", ',', toLower: false));
        Assert.Equal(["a", "", "b"], StringUtils.GetString2Array("a,,b"));
        // The second argument is a set of separator characters, not one string to look for.
        Assert.Equal(["a", "b", "c"], StringUtils.GetString2Array("a;b|c", "|;"));
        // No separators means no splitting. Passing an empty set on to string.Split would split at
        // white space instead.
        Assert.Equal(["a b"], StringUtils.GetString2Array("a b", ""));
        Assert.Equal(["a", "b"], StringUtils.SplitMulti("a12b", @"\d+")!);
        Assert.Null(StringUtils.SplitMulti("", ","));
        // The values come out in the order they were added, not in key order.
        Assert.Equal("20,10", StringUtils.GetArrayValueStr(new() { [2] = 20, [1] = 10 }));
        // Everything from the last comma on is cut, not just the comma, and a text without one is
        // refused.
        Assert.Equal("a,b", StringUtils.DelLastComma("a,b,c"));
        Assert.Throws<ArgumentOutOfRangeException>(() => StringUtils.DelLastComma("abc"));
    }

    [Fact]
    public void Full_width_forms_convert_back_and_spare_control_characters()
    {
        // Full-width forms lie 0xFEE0 above the ASCII ones, so ! at 0x21 becomes 0xFF01. The space
        // is an exception with its own character, and control characters stay as they are.
        Assert.Equal("！ａ　～\n\u007f中", StringUtils.ToSBC("!a ~\n\u007f中"));
        Assert.Equal("!a ~\n中", StringUtils.ToDBC("！ａ　～\n中"));
    }

    /// <summary>
    /// The text must be as long as the mask without its separators: ab-cd has four letters and
    /// takes 1234. A missing text is reported separately from a wrong length, and both give an
    /// empty result.
    /// </summary>
    [Theory]
    [InlineData("1234", "ab-cd", "12-34", "")]
    [InlineData("123", "-a--bc-", "-1--23-", "")]
    [InlineData("12", "ab", "12", "")]
    [InlineData("1", "a-b", "", "样式格式的长度与输入的字符长度不符，请重新输入")]
    [InlineData(null, "a-b", "", "请输入需要划分格式的字符串")]
    public void Separators_land_where_the_mask_has_them(string? text, string mask, string styled, string error) =>
        Assert.Equal((styled, error), (StringUtils.GetNewStyle(text, mask, "-", out string actual), actual));

    /// <summary>
    /// ASCII characters count 1 and Chinese ones 2. In the fifth row the widths 2, 1 and 2 add up
    /// to 5, so the third character passes the limit of 4 and is the last one kept.
    /// </summary>
    [Theory]
    [InlineData("abcdef", 4, "abcde")]
    [InlineData("abcdef", 5, "abcde…")]
    [InlineData("abc", 5, "abc")]
    [InlineData("中文", 5, "中文…")]
    [InlineData("中?文字", 4, "中?文")]
    [InlineData("abc", -1, "a")]
    public void Clipping_keeps_the_character_that_passes_the_width(string text, int width, string clipped) =>
        Assert.Equal(clipped, StringUtils.ClipString(text, width));

    /// <summary>
    /// A failure gives 0, the same as the id 0. A final line break is tolerated, while a full-width
    /// digit is not, although \\d would match it in .NET.
    /// </summary>
    [Theory]
    [InlineData("007", 7)]
    [InlineData("12\n", 12)]
    [InlineData("\n", 0)]
    [InlineData("-1", 0)]
    [InlineData("１", 0)]
    [InlineData(null, 0)]
    public void Only_ASCII_digits_make_an_id(string? text, int id) => Assert.Equal(id, StringUtils.StrToId(text));

    [Fact]
    public void Validation_fails_on_a_bad_or_runaway_pattern()
    {
        Assert.True(StringUtils.QuickValidate("b+", "abc"));
        // An empty text is never valid, even for a pattern that matches nothing at all.
        Assert.False(StringUtils.QuickValidate(".*", ""));
        // A faulty pattern throws even when there is no text to check, so it is not hidden by a
        // missing value.
        Assert.Throws<RegexParseException>(() => StringUtils.QuickValidate("(", null));
        // The nested repetition can divide the letters in exponentially many ways before the final
        // ! makes it fail. The match needs a time limit to come back at all.
        Assert.Throws<RegexMatchTimeoutException>(
            () => StringUtils.QuickValidate(@"^(\w+\s?)*$", new string('a', 99) + "!"));
    }

    [Fact]
    public void Blank_texts_and_database_nulls_count_as_empty() => Assert.Equal(
        [true, true, true, false, false],
        new object?[] { null, " \t", DBNull.Value, 0, "a" }.Select(StringUtils.IsNullOrEmpty));

    [Fact]
    public void Quotes_become_entities_or_go()
    {
        Assert.Equal("&#39;a&#34;", StringUtils.SqlSafeString("'a\"", IsDel: false));
        Assert.Equal("a", StringUtils.SqlSafeString("'a\"", IsDel: true));
    }

    [Fact]
    public void Json_quotes_texts_so_that_they_cannot_add_members()
    {
        // Unescaped, this text would close its string and add a member named admin. The backslash,
        // line break and null character also need escaping in JSON.
        const string Hostile = "\",\"admin\":\"1\\\n\0";

        // Names and values alternate. Numbers stay bare, texts are quoted, and characters outside
        // ASCII are written as they are.
        Assert.Equal("""{"a":1,"b":"中😀,"}""", StringUtils.StringToJson("a", 1, "b", "中😀,"));
        Assert.Equal("{}", StringUtils.StringToJson());
        Assert.Equal("""{"a":}""", StringUtils.StringToJson("a"));
        // Reading the result back must yield exactly one member, with name and value unchanged.
        Assert.Equal(
            new Dictionary<string, string> { [Hostile] = Hostile },
            JsonSerializer.Deserialize<Dictionary<string, string>>(StringUtils.StringToJson(Hostile, Hostile)));
    }

    [Fact]
    public void Colours_are_clamped_into_eight_digits_and_read_back()
    {
        // Channels are clamped to 0 and 1 and then scaled: 2 becomes FF, 0.5 gives 127.5 and
        // rounds to 80, and -1 becomes 00. The last pair is the alpha.
        Assert.Equal("FF8000FF", ColorUtils.ColorToHex(new Color(2, 0.5f, -1)));
        // Alpha digits in the text win over the argument: 80 is 128 of 255. With fewer than eight
        // characters, as in the next line, the argument applies.
        Assert.Equal(new Color(1, 0, 0.2f, 128 / 255f), ColorUtils.HexToColor("ff003380", 0.5f));
        Assert.Equal(new Color(1, 0, 0, 0.5f), ColorUtils.HexToColor("FF0000x", 0.5f));
        Assert.Throws<FormatException>(() => ColorUtils.HexToColor("#FF0000"));
        Assert.Throws<ArgumentOutOfRangeException>(() => ColorUtils.HexToColor("FFF"));
    }
}
