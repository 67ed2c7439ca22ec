using System.Globalization;
using System.Numerics;
using Tazu.Engine;

namespace Tazu.Framework;

// The writers. Whatever one of them writes, the parser of the same type reads back.
public static partial class ConfigConvertExtend
{
    private const string RowBreak = "{}";

    /// <summary>Joins the elements of an array with commas.</summary>
    public static string CombineArray(IEnumerable<string> strs) => string.Join(',', strs);

    /// <summary>Joins rows with "{}".</summary>
    public static string CombineArray2D(IEnumerable<string> strs) => string.Join(RowBreak, strs);

    /// <summary>Writes an integer in decimal.</summary>
    public static string CfgToString(int value) => value.ToString(Culture);

    /// <summary>Writes a 64-bit integer in decimal.</summary>
    public static string CfgToString(long value) => value.ToString(Culture);

    /// <summary>Writes a float with the fewest digits that read back exactly.</summary>
    public static string CfgToString(float value) => value.ToString(Culture);

    /// <summary>Writes a double in the invariant form, which is the one its parser reads.</summary>
    public static string CfgToString(double value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Writes "True" or "False".</summary>
    public static string CfgToString(bool value) => value.ToString();

    /// <summary>Writes a date as "5/1/2024 1:02:03 PM", with plain blanks on every system.</summary>
    public static string CfgToString(DateTime value) =>
        value.ToString("M/d/yyyy h:mm:ss tt", CultureInfo.InvariantCulture);

    /// <summary>Writes "(x y)".</summary>
    public static string CfgToString(Vector2 value) => $"({value.X} {value.Y})";

    /// <summary>Writes "(x y z)".</summary>
    public static string CfgToString(Vector3 value) => $"({value.X} {value.Y} {value.Z})";

    /// <summary>Writes "(red green blue)", with alpha as a fourth part unless the colour is opaque.</summary>
    public static string CfgToString(Color32 value) => value.A == byte.MaxValue
        ? $"({value.R} {value.G} {value.B})"
        : $"({value.R} {value.G} {value.B} {value.A})";

    /// <summary>Writes "RRGGBBAA".</summary>
    public static string CfgToString(Color value) => ColorUtils.ColorToHex(value);

    /// <summary>Writes a member's number.</summary>
    public static string CfgToString<TEnum>(TEnum value) where TEnum : struct, Enum => value.ToString("D");

    /// <summary>Writes an array of integers, or "null".</summary>
    public static string CfgToString(int[]? values) => WriteArray(values, CfgToString);

    /// <summary>Writes an array of 64-bit integers, or "null".</summary>
    public static string CfgToString(long[]? values) => WriteArray(values, CfgToString);

    /// <summary>Writes an array of floats, or "null".</summary>
    public static string CfgToString(float[]? values) => WriteArray(values, CfgToString);

    /// <summary>Writes an array of doubles, or "null".</summary>
    public static string CfgToString(double[]? values) => WriteArray(values, CfgToString);

    /// <summary>Writes an array of flags, or "null".</summary>
    public static string CfgToString(bool[]? values) => WriteArray(values, CfgToString);

    /// <summary>Writes an array of dates, or "null".</summary>
    public static string CfgToString(DateTime[]? values) => WriteArray(values, CfgToString);

    /// <summary>Writes an array of two-component vectors, or "null".</summary>
    public static string CfgToString(Vector2[]? values) => WriteArray(values, CfgToString);

    /// <summary>Writes an array of three-component vectors, or "null".</summary>
    public static string CfgToString(Vector3[]? values) => WriteArray(values, CfgToString);

    /// <summary>Writes an array of an enumeration's members, or "null".</summary>
    public static string CfgToString<TEnum>(TEnum[]? values) where TEnum : struct, Enum =>
        WriteArray(values, CfgToString);

    /// <summary>Writes rows of integers, or "null".</summary>
    public static string CfgToString(int[]?[]? rows) => WriteRows(rows, CfgToString);

    /// <summary>Writes rows of 64-bit integers, or "null".</summary>
    public static string CfgToString(long[]?[]? rows) => WriteRows(rows, CfgToString);

    /// <summary>Writes rows of floats, or "null".</summary>
    public static string CfgToString(float[]?[]? rows) => WriteRows(rows, CfgToString);

    /// <summary>Writes rows of doubles, or "null".</summary>
    public static string CfgToString(double[]?[]? rows) => WriteRows(rows, CfgToString);

    /// <summary>Writes rows of flags, or "null".</summary>
    public static string CfgToString(bool[]?[]? rows) => WriteRows(rows, CfgToString);

    /// <summary>Writes rows of dates, or "null".</summary>
    public static string CfgToString(DateTime[]?[]? rows) => WriteRows(rows, CfgToString);

    /// <summary>Writes rows of two-component vectors, or "null".</summary>
    public static string CfgToString(Vector2[]?[]? rows) => WriteRows(rows, CfgToString);

    /// <summary>Writes rows of three-component vectors, or "null".</summary>
    public static string CfgToString(Vector3[]?[]? rows) => WriteRows(rows, CfgToString);

    /// <summary>Writes rows of an enumeration's members, or "null".</summary>
    public static string CfgToString<TEnum>(TEnum[]?[]? rows) where TEnum : struct, Enum =>
        WriteRows(rows, CfgToString);

    private static string WriteArray<T>(T[]? values, Func<T, string> write) =>
        values is null ? Empty : CombineArray(values.Select(write));

    private static string WriteRows<T>(T[]?[]? rows, Func<T, string> write)
    {
        if (rows is null)
            return Empty;

        // The reader drops a row without text, and takes a bare "null" for no rows at all.
        string text = CombineArray2D(rows.Select(row => row is [] ? Empty : WriteArray(row, write)));
        return text == Empty ? Empty + RowBreak : text;
    }
}
