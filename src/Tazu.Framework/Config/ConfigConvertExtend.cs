using System.Globalization;
using System.Numerics;
using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>
/// The codec between the text of a table cell and its value. A bad cell is an error entry and gives a zero value,
/// so that one typing mistake does not stop a whole table from loading.
/// </summary>
public static partial class ConfigConvertExtend
{
    /// <summary>The cell text of an absent string or array.</summary>
    public const string Empty = "null";

    private const NumberStyles FloatStyles = NumberStyles.Float | NumberStyles.AllowThousands;

    private static readonly char[] VectorSeparator = [' ', '(', ')'];

    // The pattern tells the lenient reader that an ambiguous date begins with the year.
    private static readonly DateTimeFormatInfo DateFormat = new() { ShortDatePattern = "yyyy.MM.dd hh:mm:ss" };

    private static CultureInfo Culture => CultureInfo.CurrentCulture;

    /// <summary>Reads a decimal integer.</summary>
    public static int ParseInt(string str) =>
        int.TryParse(str, NumberStyles.Integer, Culture, out int value) ? value : Fail<int>("int", str);

    /// <summary>Reads a decimal integer of 64 bits.</summary>
    public static long ParseLong(string str) =>
        long.TryParse(str, NumberStyles.Integer, Culture, out long value) ? value : Fail<long>("long", str);

    /// <summary>Reads a number, which may hold group separators.</summary>
    public static float ParseFloat(string str) =>
        float.TryParse(str, FloatStyles, Culture, out float value) ? value : Fail<float>("float", str);

    /// <summary>Reads a number in the invariant form, without group separators.</summary>
    public static double ParseDouble(string str) =>
        double.TryParse(str, NumberStyles.Float, CultureInfo.InvariantCulture, out double value)
            ? value
            : Fail<double>("double", str);

    /// <summary>Reads "True" or "False" in any letter case.</summary>
    public static bool ParseBool(string str) => bool.TryParse(str, out bool value) ? value : Fail<bool>("bool", str);

    /// <summary>Gives the text itself, or the empty text for "null".</summary>
    public static string ParseString(string str) => str == Empty ? "" : str;

    /// <summary>Reads a date and time, such as "2024.05.01 13:02:03" or "5/1/2024 1:02:03 PM".</summary>
    public static DateTime ParseDateTime(string str) =>
        DateTime.TryParse(str, DateFormat, out DateTime value) ? value : Fail<DateTime>("DateTime", str);

    /// <summary>Reads "(x y)". Components from a missing or bad one on are 0.</summary>
    public static Vector2 ParseVector2(string str) => new(ParseVector(str, nameof(Vector2), stackalloc float[2]));

    /// <summary>Reads "(x y z)". Components from a missing or bad one on are 0.</summary>
    public static Vector3 ParseVector3(string str) => new(ParseVector(str, nameof(Vector3), stackalloc float[3]));

    /// <summary>Reads "(red green blue)" or "(red green blue alpha)", each from 0 to 255.</summary>
    public static Color32 ParseColor32(string str)
    {
        string[] parts = Split(str, VectorSeparator);
        if (parts.Length is not (3 or 4))
            Report("1", nameof(Color32), str);

        Span<byte> rgb = stackalloc byte[3];
        if (!TryParseParts(parts, NumberStyles.Integer, rgb))
            Report("2", nameof(Color32), str);

        byte alpha = byte.MaxValue;
        if (parts.Length == 4 && !byte.TryParse(parts[3], NumberStyles.Integer, Culture, out alpha))
            Report("3", nameof(Color32), str);
        return new Color32(rgb[0], rgb[1], rgb[2], alpha);
    }

    /// <summary>Reads "RRGGBB" or "RRGGBBAA".</summary>
    /// <exception cref="FormatException">The length is right, but a character is no hexadecimal digit.</exception>
    public static Color ParseColor(string str)
    {
        if (str is { Length: 6 or 8 })
            return ColorUtils.HexToColor(str, 1);

        Report("1", nameof(Color), str);
        return default;
    }

    /// <summary>Reads a member's exact name or a number. A number that is no member is logged and kept.</summary>
    public static TEnum ParseEnum<TEnum>(string str) where TEnum : struct, Enum
    {
        string? enumName = typeof(TEnum).FullName;

        // The class library would merge a list such as "A,B" into what may be a third member.
        if (!Enum.TryParse(str, out TEnum value) || str.Contains(','))
        {
            Log.Error($"Error : ConfigConvertExtend parse Enum value [{str}] not defined in [{enumName}]");
            value = default;
        }

        if (!Enum.IsDefined(value))
            Log.Error($"[{value:D}] is not an undefined value of the [{enumName}] enumeration.");
        return value;
    }

    private static Span<float> ParseVector(string text, string typeName, Span<float> components)
    {
        string[] parts = Split(text, VectorSeparator);
        if (parts.Length != components.Length)
            Report("1", typeName, text);
        if (!TryParseParts(parts, FloatStyles, components))
            Report("2", typeName, text);
        return components;
    }

    /// <summary>Fills the values in order, up to the first part that is missing or fails.</summary>
    private static bool TryParseParts<T>(string[] parts, NumberStyles styles, Span<T> values)
        where T : struct, INumber<T>
    {
        for (int i = 0; i < Math.Min(parts.Length, values.Length); i++)
        {
            if (!T.TryParse(parts[i], styles, Culture, out values[i]))
                return false;
        }

        return true;
    }

    private static string[] Split(string? text, char[] separators) =>
        text?.Split(separators, StringSplitOptions.RemoveEmptyEntries) ?? [];

    private static T Fail<T>(string typeName, string text) where T : struct
    {
        Report("", typeName, text);
        return default;
    }

    private static void Report(string step, string typeName, string text) =>
        Log.Error($"Error {step}:ConfigConvertExtend parse {typeName} from {text} ");
}
