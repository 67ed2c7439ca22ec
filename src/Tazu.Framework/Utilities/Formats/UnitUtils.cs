using System.Globalization;
using System.Numerics;

/// <summary>Writes numbers in the current culture, large ones with a suffix for their thousands: "1.23k".</summary>
/// <remarks>
/// Digits that are not shown are cut off, unless <c>isRound</c> asks for rounding, with halves away from zero.
/// <c>placeHolder</c> keeps trailing zeros. Values below 1000 get no suffix and no decimals.
/// </remarks>
public static partial class UnitUtils
{
    /// <summary>An integer with group separators.</summary>
    public const string FORMAT0 = "N0";

    /// <summary>Up to one decimal.</summary>
    public const string FORMAT1 = "0.#";

    /// <summary>Up to two decimals.</summary>
    public const string FORMAT2 = "0.##";

    /// <summary>Up to three decimals.</summary>
    public const string FORMAT3 = "0.###";

    /// <summary>Exactly one decimal.</summary>
    public const string SFORMAT1 = "0.0";

    /// <summary>Exactly two decimals.</summary>
    public const string SFORMAT2 = "0.00";

    /// <summary>Exactly three decimals.</summary>
    public const string SFORMAT3 = "0.000";

    // Safely within the range of decimal. A double beyond it has no fraction to cut.
    private const double DecimalLimit = 1e28;

    /// <summary>A number with 1, 2 or 3 decimals; for any other count, an integer with group separators.</summary>
    public static string ConvertToString(
        double val, int decimalDigit = 2, bool placeHolder = true, bool isRound = false) => val switch
        {
            double.NaN => "NaN",
            double.PositiveInfinity or double.NegativeInfinity => "Infinity",
            > -DecimalLimit and < DecimalLimit => Write(ToDecimal(val), decimalDigit, placeHolder, isRound),
            _ => val.ToString(Pattern(decimalDigit, placeHolder), CultureInfo.CurrentCulture),
        };

    /// <summary>A number with its suffix and a fixed count of decimals.</summary>
    public static string ConvertCurrencyFormat(
        double data, int decimalDigit = 2, bool placeHolder = false, bool isRound = false) =>
        Shorten(data, _ => decimalDigit, placeHolder, isRound);

    /// <summary>A number with its suffix, and up to three decimals to make up a count of digits.</summary>
    public static string ConvertCurrencyFormatConstantLength(
        double data, int maxDigit = 4, bool placeHolder = true, bool isRound = false) =>
        Shorten(data, integerDigits => Math.Clamp(maxDigit - integerDigits, 0, 3), placeHolder, isRound);

    /// <summary>A number with its suffix and two decimals, or one behind three integer digits.</summary>
    public static string ConvertCurrencyFormatDynamic(double data, bool placeHolder = false, bool isRound = false) =>
        Shorten(data, integerDigits => integerDigits < 3 ? 2 : 1, placeHolder, isRound);

    private static string Shorten(double data, Func<int, int> chooseDecimals, bool placeHolder, bool isRound)
    {
        if (!double.IsFinite(data) || data < 1000)
            return ConvertToString(data, 0, placeHolder, isRound);

        (decimal scaled, int exponent) = Split(data);
        int groups = exponent / 3;
        for (int i = 0; i < exponent % 3; i++)
            scaled *= 10;
        for (; scaled >= 1000; scaled /= 1000)
            groups++;

        int decimals = chooseDecimals(scaled < 10 ? 1 : scaled < 100 ? 2 : 3);
        return TextUtils.Combine(Write(scaled, decimals, placeHolder, isRound), GetUnitByDigitGroupCount(groups));
    }

    private static string Write(decimal value, int decimals, bool placeHolder, bool isRound)
    {
        MidpointRounding mode = isRound ? MidpointRounding.AwayFromZero : MidpointRounding.ToZero;
        return decimal.Round(value, decimals is >= 1 and <= 3 ? decimals : 0, mode)
            .ToString(Pattern(decimals, placeHolder), CultureInfo.CurrentCulture);
    }

    private static string Pattern(int decimals, bool placeHolder) => decimals switch
    {
        1 => placeHolder ? SFORMAT1 : FORMAT1,
        2 => placeHolder ? SFORMAT2 : FORMAT2,
        3 => placeHolder ? SFORMAT3 : FORMAT3,
        _ => FORMAT0,
    };

    // In binary, 0.29 lies just below 0.29 and would be cut to 0.28. Its shortest text has the digits that were meant.
    private static string Digits(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    private static decimal ToDecimal(double value) => Parse<decimal>(Digits(value));

    private static (decimal Mantissa, int Exponent) Split(double value)
    {
        ReadOnlySpan<char> digits = Digits(value);
        int e = digits.IndexOf('E');
        return e < 0 ? (Parse<decimal>(digits), 0) : (Parse<decimal>(digits[..e]), Parse<int>(digits[(e + 1)..]));
    }

    private static T Parse<T>(ReadOnlySpan<char> digits) where T : INumberBase<T> =>
        T.Parse(digits, NumberStyles.Float, CultureInfo.InvariantCulture);
}
