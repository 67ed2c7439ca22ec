using System.Globalization;
using Tazu.Engine;

/// <summary>A clock that a server can correct, and conversions between date-times and Unix times.</summary>
public static class TimeUtils
{
    /// <summary>The start of Unix time on a clock eight hours ahead of UTC.</summary>
    public static readonly DateTime dt1 = new(1970, 1, 1, 8, 0, 0);

    private static long timeAdjustValue;

    static TimeUtils() => Application.Ended += () => timeAdjustValue = 0;

    private static long DeviceMilliseconds => new DateTimeOffset(Time.LocalNow).ToUnixTimeMilliseconds();

    /// <summary>Sets the corrected clock to a server's Unix time. From then on it runs with the device's.</summary>
    public static void AdjustTimeValue(long serverMilliseconds) =>
        timeAdjustValue = serverMilliseconds - DeviceMilliseconds;

    /// <summary>The corrected Unix time in milliseconds.</summary>
    public static long getNowTicketMs() => DeviceMilliseconds + timeAdjustValue;

    /// <summary>The corrected Unix time in whole seconds.</summary>
    public static long getNowTicket() => getNowTicketMs() / 1000;

    /// <summary>The Unix time of a date-time in seconds. One of unspecified kind is read as local.</summary>
    public static double GetLongTimeStamp(DateTime dateTime) =>
        (dateTime.ToUniversalTime() - DateTime.UnixEpoch).TotalSeconds;

    /// <summary><see cref="GetLongTimeStamp"/> as a text in the current culture.</summary>
    public static string GetLongTimeStampStr(DateTime time) =>
        GetLongTimeStamp(time).ToString(CultureInfo.CurrentCulture);

    /// <summary>The local date-time of a Unix time in seconds. A negative one counts as 1.</summary>
    public static DateTime FromLongTimeStamp(double timeStamp) =>
        FromLongTimeStamp_UTC(timeStamp < 0 ? 1 : timeStamp).ToLocalTime();

    /// <summary>The universal date-time of a Unix time in seconds.</summary>
    public static DateTime FromLongTimeStamp_UTC(double utcSecond) => DateTime.UnixEpoch.AddSeconds(utcSecond);

    /// <summary>The whole days in a number of seconds.</summary>
    public static int SecondsToDay(long seconds) => (int)(seconds / TimeSpan.SecondsPerDay);
}
