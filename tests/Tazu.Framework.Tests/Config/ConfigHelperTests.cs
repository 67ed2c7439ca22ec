using System.Numerics;
using CsCheck;

namespace Tazu.Framework.Tests;

public enum ColumnKind
{
    Plain,
}

public sealed class ConfigHelperTests : IDisposable
{
    private const string KindName = "Tazu.Framework.Tests.ColumnKind";

    private readonly LogCapture _log = new();

    [Fact]
    public void Splitting_drops_empty_rows_and_cells_and_breaks_only_at_CR_LF() => Assert.Equal(
        [["a", "c"], ["d\ne", "f\r"]], ConfigHelper.SplitConfigText("a\t\tc\r\n\r\nd\ne\tf\r\r\n"));

    [Fact]
    public void Combined_cells_come_back_in_their_columns_even_when_empty()
    {
        Assert.Equal("a\tnull\tnull\r\nb", ConfigHelper.CombineConfigText([["a", "", null], ["b"]]));
        Gen.String[Gen.Char["a 中,\n"], 0, 3].Array[1, 4].Array[0, 4].Sample(rows => Assert.Equal(
            rows,
            ConfigHelper.SplitConfigText(ConfigHelper.CombineConfigText(rows))
                .Select(row => Array.ConvertAll(row, ConfigConvertExtend.ParseString))));
    }

    [Theory]
    [InlineData("long", typeof(long), FieldArrayType.None, "long")]
    [InlineData("Vector3[]", typeof(Vector3), FieldArrayType.Array, "Vector3[]")]
    [InlineData("int[][]", typeof(int), FieldArrayType.Array2D, "int[][]")]
    [InlineData($"enum({KindName})[]", typeof(ColumnKind), FieldArrayType.Array, $"{KindName}[]")]
    public void A_column_type_resolves_and_is_declared(string text, Type type, FieldArrayType kind, string declared)
    {
        Assert.True(ConfigHelper.TryParseFieldType(text, out Type? found, out FieldArrayType foundKind));
        Assert.Equal((type, kind), (found, foundKind));
        Assert.Equal(declared, ConfigHelper.FieldTypeToString(type, kind));
    }

    [Theory]
    [InlineData("Int", false)]
    [InlineData("enum()", false)]
    [InlineData(")enum(A)", false)]
    [InlineData("enum(No.Such)", true)]
    [InlineData("enum(..)", true)]
    public void An_unknown_column_type_is_logged(string text, bool hasValidForm)
    {
        Assert.Equal(hasValidForm, ConfigHelper.ContainType(text));
        Assert.False(ConfigHelper.TryParseFieldType(text + "[]", out _, out FieldArrayType kind));
        Assert.Equal(FieldArrayType.Array, kind);
        Assert.Equal([$"解析属性类型失败：[{text}]"], _log.Errors);
    }

    [Theory]
    [InlineData(typeof(ColumnKind), "0")]
    [InlineData(typeof(double), "0")]
    [InlineData(typeof(string), "null")]
    [InlineData(typeof(bool), "False")]
    [InlineData(typeof(DateTime), "1/1/0001 12:00:00 AM")]
    [InlineData(typeof(Vector3), "(0 0 0)")]
    [InlineData(typeof(Color32), "(0 0 0)")]
    [InlineData(typeof(Color), "00000000")]
    public void Each_column_type_has_a_default_cell(Type type, string text)
    {
        Assert.Equal(text, ConfigHelper.GetDefaultValue(type, FieldArrayType.None));
        Assert.Equal("null", ConfigHelper.GetDefaultValue(type, FieldArrayType.Array2D));
    }

    [Theory]
    [InlineData(typeof(byte), "Error:Not contained type:System.Byte")]
    [InlineData(typeof(System.Drawing.Color), "Error NO handled DefaultValue:System.Drawing.Color None")]
    public void Other_types_have_no_default_cell(Type type, string error)
    {
        Assert.Equal("", ConfigHelper.GetDefaultValue(type, FieldArrayType.None));
        Assert.Equal([error], _log.Errors);
    }

    [Theory]
    [InlineData("_a1", true)]
    [InlineData("1abc", false)]
    [InlineData("a-b", false)]
    [InlineData("é", false)]
    [InlineData("a\n", false)]
    [InlineData("", false)]
    public void Names_are_ASCII_identifiers(string name, bool isValid) =>
        Assert.Equal((isValid, isValid), (ConfigHelper.IsFieldNameVaild(name), ConfigHelper.IsClassNameValid(name)));

    public void Dispose() => _log.Dispose();
}
