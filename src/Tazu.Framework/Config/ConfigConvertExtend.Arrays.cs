using System.Numerics;

namespace Tazu.Framework;

// Arrays are read as "1,2,3", and rows as "{1,2}{3,4}" or "1,2{}3,4". The result is never null.
public static partial class ConfigConvertExtend
{
    /// <summary>A regular expression for two rows with commas or white space between them.</summary>
    public static readonly string Array2DPattern = @"}[\s,]+{";

    /// <summary>What to put in place of <see cref="Array2DPattern"/>, so that the gap is not read as a row.</summary>
    public static readonly string Array2DReplacement = "}{";

    private static readonly char[] ArraySeparator = [','];
    private static readonly char[] Array2DSeparator = ['{', '}'];

    /// <summary>The non-empty pieces between commas.</summary>
    public static string[] SplitArray(string str) => Split(str, ArraySeparator);

    /// <summary>The non-empty pieces between braces.</summary>
    public static string[] SplitArray2D(string str) => Split(str, Array2DSeparator);

    /// <summary>Reads an array of integers.</summary>
    public static int[] ParseIntArray(string str) => ParseArray(str, ParseInt);

    /// <summary>Reads an array of 64-bit integers.</summary>
    public static long[] ParseLongArray(string str) => ParseArray(str, ParseLong);

    /// <summary>Reads an array of floats.</summary>
    public static float[] ParseFloatArray(string str) => ParseArray(str, ParseFloat);

    /// <summary>Reads an array of doubles.</summary>
    public static double[] ParseDoubleArray(string str) => ParseArray(str, ParseDouble);

    /// <summary>Reads an array of flags.</summary>
    public static bool[] ParseBoolArray(string str) => ParseArray(str, ParseBool);

    /// <summary>Reads an array of texts.</summary>
    public static string[] ParseStringArray(string str) => ParseArray(str, ParseString);

    /// <summary>Reads an array of dates.</summary>
    public static DateTime[] ParseDateTimeArray(string str) => ParseArray(str, ParseDateTime);

    /// <summary>Reads an array of two-component vectors.</summary>
    public static Vector2[] ParseVector2Array(string str) => ParseArray(str, ParseVector2);

    /// <summary>Reads an array of three-component vectors.</summary>
    public static Vector3[] ParseVector3Array(string str) => ParseArray(str, ParseVector3);

    /// <summary>Reads an array of an enumeration's members.</summary>
    public static TEnum[] ParseEnumArray<TEnum>(string str) where TEnum : struct, Enum =>
        ParseArray(str, ParseEnum<TEnum>);

    /// <summary>Reads rows of integers.</summary>
    public static int[][] ParseIntArray2D(string str) => ParseRows(str, ParseIntArray);

    /// <summary>Reads rows of 64-bit integers.</summary>
    public static long[][] ParseLongArray2D(string str) => ParseRows(str, ParseLongArray);

    /// <summary>Reads rows of floats.</summary>
    public static float[][] ParseFloatArray2D(string str) => ParseRows(str, ParseFloatArray);

    /// <summary>Reads rows of doubles.</summary>
    public static double[][] ParseDoubleArray2D(string str) => ParseRows(str, ParseDoubleArray);

    /// <summary>Reads rows of flags.</summary>
    public static bool[][] ParseBoolArray2D(string str) => ParseRows(str, ParseBoolArray);

    /// <summary>Reads rows of texts.</summary>
    public static string[][] ParseStringArray2D(string str) => ParseRows(str, ParseStringArray);

    /// <summary>Reads rows of dates.</summary>
    public static DateTime[][] ParseDateTimeArray2D(string str) => ParseRows(str, ParseDateTimeArray);

    /// <summary>Reads rows of two-component vectors.</summary>
    public static Vector2[][] ParseVector2Array2D(string str) => ParseRows(str, ParseVector2Array);

    /// <summary>Reads rows of three-component vectors.</summary>
    public static Vector3[][] ParseVector3Array2D(string str) => ParseRows(str, ParseVector3Array);

    /// <summary>Reads rows of an enumeration's members.</summary>
    public static TEnum[][] ParseEnumArray2D<TEnum>(string str) where TEnum : struct, Enum =>
        ParseRows(str, ParseEnumArray<TEnum>);

    private static T[] ParseArray<T>(string text, Converter<string, T> parse) =>
        Array.ConvertAll(text == Empty ? [] : SplitArray(text), parse);

    private static T[][] ParseRows<T>(string text, Converter<string, T[]> parseRow) =>
        Array.ConvertAll(text == Empty ? [] : SplitArray2D(text), parseRow);
}
