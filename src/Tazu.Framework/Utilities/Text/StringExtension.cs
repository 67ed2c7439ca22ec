using System.Globalization;

/// <summary>Reads numbers from texts.</summary>
public static class StringExtension
{
    /// <summary>Parses a double, with group separators, in the given culture or else the invariant one.</summary>
    public static double StringConvertDouble(this string str, CultureInfo? info = null) =>
        double.Parse(str, info ?? CultureInfo.InvariantCulture);

    /// <summary>Parses a double of the given styles in the current culture.</summary>
    public static double StringConvertDouble(this string str, NumberStyles styles) =>
        double.Parse(str, styles, CultureInfo.CurrentCulture);

    /// <summary>Tries to parse a double, without group separators, in the given or the invariant culture.</summary>
    public static bool StringTryConvertDouble(this string? str, out double result, CultureInfo? info = null) =>
        double.TryParse(str, NumberStyles.Float, info ?? CultureInfo.InvariantCulture, out result);

    /// <summary>Parses a float, with group separators, in the given culture or else the invariant one.</summary>
    public static float StringConvertFloat(this string str, CultureInfo? info = null) =>
        float.Parse(str, info ?? CultureInfo.InvariantCulture);
}
