using System.Globalization;
using Tazu.Framework;
using static System.TimeSpan;

/// <summary>Writes durations, dates and ages. Localised durations use the rows "TimeS", "TimeMS" and so on.</summary>
public static class TimeFormatUtils
{
    private const long SecondsPerMonth = 30 * SecondsPerDay;
    private const long SecondsPerYear = 365 * SecondsPerDay;

    /// <summary>A duration as "01:02:05". Without hours it is "02:05": they are dropped, not carried over.</summary>
    public static string ToClockString(double second, bool showHour = true)
    {
        int whole = (int)second;
        return showHour
            ? TextUtils.Format("{0:D2}:{1:D2}:{2:D2}", whole / 3600, whole % 3600 / 60, whole % 60)
            : TextUtils.Format("{0:D2}:{1:D2}", whole % 3600 / 60, whole % 60);
    }

    /// <summary>A localised count of seconds, written by <see cref="UnitUtils.ConvertToString"/>.</summary>
    public static string ToSecondString(double second, int digit = 1, bool placeHolder = true, bool isRound = false) =>
        OneUnit("TimeS", second, digit, placeHolder, isRound);

    /// <summary>Seconds as a localised count of minutes.</summary>
    public static string ToMinuteString(double seconds, int digit = 0, bool placeHolder = true, bool isRound = false) =>
        OneUnit("TimeM", seconds / SecondsPerMinute, digit, placeHolder, isRound);

    /// <summary>Seconds as a localised count of hours.</summary>
    public static string ToHourString(double seconds, int digit = 0, bool placeHolder = true, bool isRound = false) =>
        OneUnit("TimeH", seconds / SecondsPerHour, digit, placeHolder, isRound);

    /// <summary>The two largest of days, hours, minutes and seconds that are not zero, localised.</summary>
    public static string ToString(double value, TimeUnit timeUnit = TimeUnit.Second, Language lang = Language.Default)
    {
        double seconds = ToSeconds(value, timeUnit);
        return TwoUnits((int)(seconds / SecondsPerDay), seconds % SecondsPerDay, lang);
    }

    /// <summary>The two largest of hours, minutes and seconds that are not zero, localised.</summary>
    public static string ToStringUpToHour(double value, TimeUnit timeUnit = TimeUnit.Second) =>
        TwoUnits(days: 0, ToSeconds(value, timeUnit), Language.Default);

    /// <summary>The days and the next units that are not zero, up to a count of units; empty below a day.</summary>
    public static string FormatNonZeroUnitsTime(long totalSeconds, int nonZeroUnitsTotal)
    {
        if (totalSeconds < SecondsPerDay)
            return "";

        (string Id, long Count)[] units =
        [
            ("TimeD", totalSeconds / SecondsPerDay),
            ("TimeH", totalSeconds % SecondsPerDay / SecondsPerHour),
            ("TimeM", totalSeconds % SecondsPerHour / SecondsPerMinute),
            ("TimeS", totalSeconds % SecondsPerMinute),
        ];
        return string.Concat(units
            .Where(unit => unit.Count > 0)
            .Take(Math.Max(nonZeroUnitsTotal, 1))
            .Select(unit => BaseEntity.LanguageCtrl.GetById(unit.Id, unit.Count)));
    }

    /// <summary>A Unix time in seconds as the local "yyyy-MM-dd HH:mm".</summary>
    public static string ToStringFullDate(ulong ticket) => LocalDate(ticket, "yyyy-MM-dd HH:mm");

    /// <summary>A Unix time in seconds as the local "MM/dd".</summary>
    public static string toStringMMdd(ulong ticket) => LocalDate(ticket, "MM/dd");

    /// <summary>A Unix time in seconds as the local "HH:mm".</summary>
    public static string toStringHHmm(long ticket) => LocalDate(ticket, "HH:mm");

    /// <summary>How long ago a Unix time was by the corrected clock, in Chinese. The time 0 means "offline".</summary>
    public static string secondsToTips(long seconds)
    {
        if (seconds == 0)
            return "离线";

        long age = TimeUtils.getNowTicket() - seconds;
        return age switch
        {
            > SecondsPerYear => $"{age / SecondsPerYear}年前",
            > SecondsPerMonth => $"{age / SecondsPerMonth}个月前",
            > SecondsPerDay => $"{age / SecondsPerDay}天前",
            > SecondsPerHour => $"{age / SecondsPerHour}小时前",
            > SecondsPerMinute => $"{age / SecondsPerMinute}分钟前",
            _ => "刚刚",
        };
    }

    private static double ToSeconds(double value, TimeUnit unit) => unit switch
    {
        TimeUnit.Second => Math.Round(value),
        TimeUnit.Minute => Math.Round(value * SecondsPerMinute),
        TimeUnit.Hour => Math.Round(value * SecondsPerHour),
        TimeUnit.Day => Math.Round(value * SecondsPerDay),
        _ => value,
    };

    private static string OneUnit(string id, double count, int digit, bool placeHolder, bool isRound) =>
        TextUtils.Format(
            BaseEntity.LanguageCtrl.GetById(id), UnitUtils.ConvertToString(count, digit, placeHolder, isRound));

    private static string TwoUnits(int days, double rest, Language lang)
    {
        int hours = (int)(rest / SecondsPerHour);
        int minutes = (int)(rest % SecondsPerHour / SecondsPerMinute);
        int seconds = (int)(rest % SecondsPerMinute);
        return (days, hours, minutes, seconds) switch
        {
            ( > 0, > 0, _, _) => Fill("TimeDH", days, hours),
            ( > 0, _, > 0, _) => Fill("TimeDM", days, minutes),
            ( > 0, _, _, > 0) => Fill("TimeDS", days, seconds),
            ( > 0, _, _, _) => Fill("TimeD", days),
            (_, > 0, > 0, _) => Fill("TimeHM", hours, minutes),
            (_, > 0, _, > 0) => Fill("TimeHS", hours, seconds),
            (_, > 0, _, _) => Fill("TimeH", hours),
            (_, _, > 0, > 0) => Fill("TimeMS", minutes, seconds),
            (_, _, > 0, _) => Fill("TimeM", minutes),
            _ => Fill("TimeS", seconds),
        };

        // The counts go in as texts, so that a row's own number format does not change them.
        string Fill(string id, params int[] counts) => TextUtils.Format(
            BaseEntity.LanguageCtrl.GetById(id, lang),
            Array.ConvertAll<int, object>(counts, count => count.ToString("0", CultureInfo.CurrentCulture)));
    }

    private static string LocalDate(double unixSeconds, string pattern) =>
        TimeUtils.FromLongTimeStamp_UTC(unixSeconds).ToLocalTime().ToString(pattern, CultureInfo.CurrentCulture);
}
