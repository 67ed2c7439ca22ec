using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>Calendar questions. At the ends of the calendar they log and fall back instead of throwing.</summary>
public static class DateTimeExtension
{
    private const DayOfWeek c_DefaultFirstDayOfWeek = DayOfWeek.Sunday;

    private static readonly DateTime c_MinSafeDateTime = new(1900, 1, 1);
    private static readonly DateTime c_MaxSafeDateTime = new(2100, 12, 31);

    /// <summary>Whether two date-times fall on the same local date.</summary>
    public static bool IsSameDay(this DateTime _time1, DateTime _time2) =>
        ConvertToLocalTimeSafe(_time1).Date == ConvertToLocalTimeSafe(_time2).Date;

    /// <summary>Whether two Unix times in seconds fall on the same local date.</summary>
    public static bool IsSameDay(this long timeStamp, long timeStamp2) =>
        TimeUtils.FromLongTimeStamp(timeStamp).IsSameDay(TimeUtils.FromLongTimeStamp(timeStamp2));

    /// <summary>Whether two date-times fall in the same local week.</summary>
    public static bool IsInSameWeek(
        this DateTime _dateX, DateTime _dateY, DayOfWeek _firstDayOfWeek = c_DefaultFirstDayOfWeek) =>
        GetWeekStart(ConvertToLocalTimeSafe(_dateX).Date, _firstDayOfWeek)
        == GetWeekStart(ConvertToLocalTimeSafe(_dateY).Date, _firstDayOfWeek);

    /// <summary>The midnight that begins the date's week, with no change of time zone.</summary>
    public static DateTime GetWeekStartDate(this DateTime _date, DayOfWeek _firstDayOfWeek = c_DefaultFirstDayOfWeek) =>
        Guarded(_date.Date, _firstDayOfWeek, GetWeekStart, "[DateTimeExtension] 无法计算周开始日期，时区转换失败: ");

    /// <summary>The midnight that begins the last day of the date's week, with no change of time zone.</summary>
    public static DateTime GetWeekEndDate(this DateTime _date, DayOfWeek _firstDayOfWeek = c_DefaultFirstDayOfWeek) =>
        Guarded(
            _date.Date,
            _firstDayOfWeek,
            static (date, firstDay) => GetWeekStart(date, firstDay).AddDays(6),
            "[DateTimeExtension] 无法计算周结束日期: ");

    // Only clock values are ever compared, so a date-time that is not converted need not be relabelled.
    private static DateTime ConvertToLocalTimeSafe(DateTime _dateTime) =>
        _dateTime.Kind != DateTimeKind.Utc || _dateTime < c_MinSafeDateTime || _dateTime > c_MaxSafeDateTime
            ? _dateTime
            : Guarded(_dateTime, TimeZoneInfo.Local, TimeZoneInfo.ConvertTime, "[DateTimeExtension] 无法转换为本地时间: ");

    private static DateTime GetWeekStart(DateTime _date, DayOfWeek _firstDayOfWeek)
    {
        if (_date == DateTime.MinValue)
            return _date;

        try
        {
            return _date.AddDays(-((_date.DayOfWeek - _firstDayOfWeek + 7) % 7));
        }
        catch (ArgumentOutOfRangeException)
        {
            Log.Warning($"[DateTimeExtension] 计算周开始日期超出范围，返回原始日期: {_date}");
            return _date;
        }
    }

    private static DateTime Guarded<T>(DateTime date, T argument, Func<DateTime, T, DateTime> step, string failure)
    {
        try
        {
            return step(date, argument);
        }
        catch (ArgumentException exception)
        {
            Log.Error(failure + exception.Message);
            return date;
        }
    }
}
