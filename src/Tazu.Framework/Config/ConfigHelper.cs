using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Text.RegularExpressions;
using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>Whole configuration tables: their rows and cells, and the types that a column may have.</summary>
public static partial class ConfigHelper
{
    /// <summary>What stands between the cells of a row.</summary>
    public const string TxtPropertySeparator = "\t";

    /// <summary>What stands between rows. A lone CR or LF is part of its cell.</summary>
    public const string TxtLineSeparator = "\r\n";

    /// <summary>The end of a column type that is a one-dimensional array.</summary>
    public const string ArraySuffix = "[]";

    /// <summary>The end of a column type that is a two-dimensional array.</summary>
    public const string Array2DSuffix = "[][]";

    // Made on first use: the launcher only splits tables, and should not wait for this at start.
    private static ColumnType[] ColumnTypes => field ??=
    [
        new("int", typeof(int), "0"),
        new("long", typeof(long), "0"),
        new("float", typeof(float), "0"),
        new("double", typeof(double), "0"),
        new("string", typeof(string), ConfigConvertExtend.Empty),
        new("bool", typeof(bool), ConfigConvertExtend.CfgToString(false)),
        new("DateTime", typeof(DateTime), ConfigConvertExtend.CfgToString(DateTime.MinValue)),
        new("Vector2", typeof(Vector2), ConfigConvertExtend.CfgToString(Vector2.Zero)),
        new("Vector3", typeof(Vector3), ConfigConvertExtend.CfgToString(Vector3.Zero)),
        new("Color32", typeof(Color32), ConfigConvertExtend.CfgToString(new Color32(0, 0, 0))),
        new("Color", typeof(Color), ConfigConvertExtend.CfgToString(default(Color))),
    ];

    [GeneratedRegex(@"enum\([a-zA-Z_0-9.]*\)")]
    private static partial Regex EnumTypeRegex { get; }

    /// <summary>Cuts a table into rows of cells, dropping empty rows and empty cells.</summary>
    public static string[][] SplitConfigText(string text) => Array.ConvertAll(
        text.Split(TxtLineSeparator, StringSplitOptions.RemoveEmptyEntries),
        row => row.Split(TxtPropertySeparator, StringSplitOptions.RemoveEmptyEntries));

    /// <summary>Joins rows of cells into a table. An empty cell is written as "null", to keep its column.</summary>
    public static string CombineConfigText(IEnumerable<IEnumerable<string?>> allDatas) =>
        string.Join(TxtLineSeparator, allDatas.Select(row => string.Join(
            TxtPropertySeparator, row.Select(cell => string.IsNullOrEmpty(cell) ? ConfigConvertExtend.Empty : cell))));

    /// <summary>Whether the whole text is an ASCII identifier.</summary>
    public static bool IsFieldNameVaild(string filedName) => Identifier.IsValid(filedName);

    /// <summary>Whether the whole text is an ASCII identifier.</summary>
    public static bool IsClassNameValid(string className) => Identifier.IsValid(className);

    /// <summary>Whether a column can have this type.</summary>
    public static bool ContainType([NotNullWhen(true)] Type? type) => type is not null && GetTypeName(type).Length > 0;

    /// <summary>Whether a text names a column type. An "enum(...)" counts without being looked up.</summary>
    public static bool ContainType(string typeStr) => TryParseEnumType(typeStr, out _) || Named(typeStr) is not null;

    /// <summary>The type of a text such as "int" or "enum(Game.ItemKind)", or null.</summary>
    public static Type? GetType(string typeStr) => TryParseEnumType(typeStr, out string? enumName)
        ? AppDomain.CurrentDomain.FindTypeInDomain(enumName)
        : Named(typeStr)?.Type;

    /// <summary>A type's column name, or the empty text. Only an enumeration has a full name.</summary>
    public static string GetTypeName(Type type, bool isFullName = false)
    {
        string? name = type.IsEnum
            ? isFullName ? type.FullName : type.Name
            : Array.Find(ColumnTypes, column => column.Type.Name == type.Name)?.Name;
        return name ?? "";
    }

    /// <summary>Resolves a column type such as "int[][]". An unknown one is logged and gives false.</summary>
    public static bool TryParseFieldType(
        string typeStr, [NotNullWhen(true)] out Type? type, out FieldArrayType arrayType)
    {
        arrayType = typeStr.EndsWith(Array2DSuffix, StringComparison.Ordinal) ? FieldArrayType.Array2D
            : typeStr.EndsWith(ArraySuffix, StringComparison.Ordinal) ? FieldArrayType.Array
            : FieldArrayType.None;
        string elementType = typeStr[..^SuffixOf(arrayType).Length];
        type = GetType(elementType);
        if (type is null)
            Log.Error($"解析属性类型失败：[{elementType}]");
        return type is not null;
    }

    /// <summary>A column's type as generated code declares it, such as "Game.ItemKind[]".</summary>
    public static string FieldTypeToString(Type type, FieldArrayType arrayType) =>
        GetTypeName(type, isFullName: true) + SuffixOf(arrayType);

    /// <summary>The text of a new cell. A type that no column can have is logged and gives the empty text.</summary>
    public static string GetDefaultValue(Type? type, FieldArrayType arrayType)
    {
        if (!ContainType(type))
        {
            Log.Error($"Error:Not contained type:{type?.FullName}");
            return "";
        }

        if (arrayType is FieldArrayType.Array or FieldArrayType.Array2D)
            return ConfigConvertExtend.Empty;
        if (type.IsEnum)
            return "0";
        if (Array.Find(ColumnTypes, column => column.Type == type) is { } known)
            return known.DefaultText;

        Log.Error($"Error NO handled DefaultValue:{type.FullName} {arrayType}");
        return "";
    }

    private static ColumnType? Named(string name) => Array.Find(ColumnTypes, column => column.Name == name);

    private static string SuffixOf(FieldArrayType arrayType) => arrayType switch
    {
        FieldArrayType.Array => ArraySuffix,
        FieldArrayType.Array2D => Array2DSuffix,
        _ => "",
    };

    private static bool TryParseEnumType(string typeStr, [NotNullWhen(true)] out string? enumName)
    {
        int start = typeStr.IndexOf('(') + 1;
        int end = typeStr.IndexOf(')');
        enumName = end > start && EnumTypeRegex.IsMatch(typeStr) ? typeStr[start..end] : null;
        return enumName is not null;
    }

    private sealed record ColumnType(string Name, Type Type, string DefaultText);
}
