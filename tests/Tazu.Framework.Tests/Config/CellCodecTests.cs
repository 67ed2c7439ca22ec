using System.Globalization;
using System.Numerics;
using CsCheck;
using static Tazu.Framework.ConfigConvertExtend;

namespace Tazu.Framework.Tests;

public sealed class CellCodecTests : IDisposable
{
    private const string KindName = "Tazu.Framework.Tests.CellCodecTests+Kind";

    private static readonly Dictionary<string, Func<string, object>> Parsers = new()
    {
        ["int"] = text => ParseInt(text),
        ["long"] = text => ParseLong(text),
        ["float"] = text => ParseFloat(text),
        ["double"] = text => ParseDouble(text),
        ["bool"] = text => ParseBool(text),
        ["string"] = ParseString,
        ["DateTime"] = text => ParseDateTime(text),
        ["Vector2"] = text => ParseVector2(text),
        ["Vector3"] = text => ParseVector3(text),
        ["Color32"] = text => ParseColor32(text),
        ["Color"] = text => ParseColor(text),
        ["enum"] = text => ParseEnum<Kind>(text),
        ["int[]"] = ParseIntArray,
        ["string[]"] = ParseStringArray,
        ["int[][]"] = ParseIntArray2D,
        ["string[][]"] = ParseStringArray2D,
    };

    private readonly LogCapture _log = new();
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public CellCodecTests() => CultureInfo.CurrentCulture = new CultureInfo("en-US");

    public enum Kind
    {
        Sword = 1,
        Shield = 2,
        Bow = 3,
    }

    public static TheoryData<string, string, object, string> Cells => new()
    {
        { "int", " -12 ", -12, "" },
        { "int", "abc", 0, "Error " },
        { "int", "2147483648", 0, "Error " },
        { "long", "2147483648", 2147483648L, "" },
        { "long", "1.0", 0L, "Error " },
        { "float", "1,500.5", 1500.5f, "" },
        { "float", "", 0f, "Error " },
        { "double", "1e3", 1000d, "" },
        { "double", "1,5", 0d, "Error " },
        { "bool", " tRUE ", true, "" },
        { "bool", "1", false, "Error " },
        { "string", "null", "", "" },
        { "string", "NULL", "NULL", "" },
        { "DateTime", "2024.05.01 13:02:03", new DateTime(2024, 5, 1, 13, 2, 3), "" },
        { "DateTime", "2024.13.01", DateTime.MinValue, "Error " },
        { "Vector2", "(1 2 3)", new Vector2(1, 2), "Error 1" },
        { "Vector2", "(1 x)", new Vector2(1, 0), "Error 2" },
        { "Vector2", "(x 1)", Vector2.Zero, "Error 2" },
        { "Vector3", "(1.5)", new Vector3(1.5f, 0, 0), "Error 1" },
        { "Color32", "(1 2 3)", new Color32(1, 2, 3), "" },
        { "Color32", "(1 256 3 4)", new Color32(1, 0, 0, 4), "Error 2" },
        { "Color32", "(1 2 3 x)", new Color32(1, 2, 3, 0), "Error 3" },
        { "Color32", "(1 2 3 4 5)", new Color32(1, 2, 3), "Error 1" },
        { "Color", "FF0000", new Color(1, 0, 0), "" },
        { "Color", "F00", default(Color), "Error 1" },
    };

    [Theory]
    [MemberData(nameof(Cells), DisableDiscoveryEnumeration = true)]
    public void A_cell_gives_its_value_or_an_error_entry(string type, string text, object value, string error)
    {
        Assert.Equal(value, Parsers[type](text));
        Assert.Equal(error == "" ? [] : [$"{error}:ConfigConvertExtend parse {type} from {text} "], _log.Errors);
    }

    [Theory]
    [InlineData(" Shield ", 2, false, false)]
    [InlineData("3", 3, false, false)]
    [InlineData("9", 9, false, true)]
    [InlineData("sword", 0, true, true)]
    [InlineData("Sword,Shield", 0, true, true)]
    public void An_enumeration_cell_is_one_exact_name_or_a_number(string text, int value, bool unread, bool undefined)
    {
        Assert.Equal((Kind)value, ParseEnum<Kind>(text));

        List<string> errors = [];
        if (unread)
            errors.Add($"Error : ConfigConvertExtend parse Enum value [{text}] not defined in [{KindName}]");
        if (undefined)
            errors.Add($"[{value}] is not an undefined value of the [{KindName}] enumeration.");
        Assert.Equal(errors, _log.Errors);
    }

    [Fact]
    public void Arrays_drop_empty_pieces_and_keep_bad_elements_in_place()
    {
        Assert.All(["null", "", ","], text => Assert.Empty(ParseIntArray(text)));
        Assert.Equal([1, 0, 2], ParseIntArray("1,,x,2"));
        Assert.Single(_log.Errors);

        Assert.Empty(ParseIntArray2D("null"));
        Assert.Equal([[1, 2], [3, 4]], ParseIntArray2D("{1,2}{3,4}"));
        Assert.Equal([[1, 2], [], [3, 4]], ParseIntArray2D("{1,2},{3,4}"));
        Assert.Equal([["a", ""], []], ParseStringArray2D("a,null{}null"));
    }

    [Fact]
    public void Writers_give_the_table_forms()
    {
        Assert.Equal("1/1/0001 12:00:00 AM", CfgToString(DateTime.MinValue));
        Assert.Equal("(1.5 -2)", CfgToString(new Vector2(1.5f, -2)));
        Assert.Equal("(1 2 3)", CfgToString(new Color32(1, 2, 3)));
        Assert.Equal("(1 2 3 128)", CfgToString(new Color32(1, 2, 3, 128)));
        Assert.Equal("1,3", CfgToString(new[] { Kind.Sword, Kind.Bow }));
        Assert.Equal("", CfgToString(Array.Empty<int>()));
        Assert.Equal("null", CfgToString((int[]?)null));
        Assert.Equal("null", CfgToString((int[][]?)null));
        Assert.Equal("1,2{}null{}null", CfgToString(new int[]?[] { [1, 2], [], null }));
    }

    [Fact]
    public void What_the_writers_write_the_parsers_read_back()
    {
        Gen<float> floats = Gen.OneOf(Gen.Float, Gen.Const(float.NaN), Gen.Const(float.NegativeInfinity));
        Gen<double> doubles = Gen.OneOf(Gen.Double, Gen.Const(double.NaN), Gen.Const(double.PositiveInfinity));
        Gen<DateTime> dates = Gen.DateTime.Select(date => date.AddTicks(-(date.Ticks % TimeSpan.TicksPerSecond)));
        Gen<Color32> colors = Gen.Byte.Array[4].Select(rgba => new Color32(rgba[0], rgba[1], rgba[2], rgba[3]));

        RowsReadBack(Gen.Int, CfgToString, ParseIntArray2D);
        RowsReadBack(Gen.Long, CfgToString, ParseLongArray2D);
        RowsReadBack(floats, CfgToString, ParseFloatArray2D);
        RowsReadBack(doubles, CfgToString, ParseDoubleArray2D);
        RowsReadBack(Gen.Bool, CfgToString, ParseBoolArray2D);
        RowsReadBack(dates, CfgToString, ParseDateTimeArray2D);
        RowsReadBack(floats.Array[2].Select(xy => new Vector2(xy)), CfgToString, ParseVector2Array2D);
        RowsReadBack(floats.Array[3].Select(xyz => new Vector3(xyz)), CfgToString, ParseVector3Array2D);
        RowsReadBack(Gen.Enum<Kind>(), CfgToString, ParseEnumArray2D<Kind>);
        colors.Sample(color => ParseColor32(CfgToString(color)) == color);
        colors.Sample(color => ParseColor(CfgToString((Color)color)) == color);
        Assert.Empty(_log.Errors);

        static void RowsReadBack<T>(Gen<T> values, Func<T[][], string> write, Func<string, T[][]> read) =>
            values.Array[0, 3].Array[0, 3].Sample(rows => Assert.Equal(rows, read(write(rows))), iter: 500);
    }

    [Fact]
    public void No_text_makes_a_parser_throw_but_a_colour_with_a_bad_digit()
    {
        Assert.Throws<FormatException>(() => ParseColor("FF00GG"));
        Gen.OneOf(Gen.String, Gen.String[Gen.Char["0129-+.:/eTZ ,(){}\0"], 0, 24]).Sample(text =>
        {
            foreach ((string type, Func<string, object> parse) in Parsers)
            {
                if (type != "Color" || text.Length is not (6 or 8))
                    parse(text);
            }
        }, iter: 2000);
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        _log.Dispose();
    }
}
