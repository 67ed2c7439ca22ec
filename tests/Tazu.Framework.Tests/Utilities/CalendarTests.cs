/*
 * Checks the TimeUtils clock and its Unix time conversions, and the DateTime extensions that
 * compare days and find weeks. A Region fixes the local time zone for the length of a test, so the
 * results do not depend on the machine.
 */
namespace Tazu.Framework.Tests.Utilities;

public class CalendarTests
{
    private static readonly DateTime Wednesday = new(2024, 7, 3, 15, 30, 0);

    [Fact]
    public void The_corrected_clock_runs_on_from_the_server_time_until_the_run_ends()
    {
        using var region = new Region();
        using var app = new TestApp();
        app.Devices.Clock.LocalNow = Wednesday;

        TimeUtils.AdjustTimeValue(1_700_000_000_999);
        app.Step(seconds: 2);
        // Two seconds are added to the corrected time. Whole seconds are cut off, not rounded:
        // 1,700,000,002,999 ms gives 1,700,000,002.
        Assert.Equal((1_700_000_002_999, 1_700_000_002), (TimeUtils.getNowTicketMs(), TimeUtils.getNowTicket()));

        app.Restart();
        // The restart drops the correction, so the device clock counts again. The value is
        // 13:30:02 UTC, which is 15:30:02 in the default region, two hours ahead.
        Assert.Equal(1_720_013_402, TimeUtils.getNowTicket());
    }

    /// <summary>
    /// The stamp falls in July, so London and New York are on summer time: 09:46:40 UTC becomes
    /// 10:46:40 and 05:46:40.
    /// </summary>
    [Theory]
    [InlineData("Europe/London", 1)]
    [InlineData("Asia/Singapore", 8)]
    [InlineData("America/New_York", -4)]
    public void Unix_times_convert_with_the_offset_of_their_own_moment(string zone, int offset)
    {
        using var region = new Region(zone);
        const long Stamp = 1_720_000_000;
        var utc = new DateTime(2024, 7, 3, 9, 46, 40, DateTimeKind.Utc);

        Assert.Equal(utc, TimeUtils.FromLongTimeStamp_UTC(Stamp));
        Assert.Equal(utc.AddHours(offset), TimeUtils.FromLongTimeStamp(Stamp));
        // Building the time from ticks drops its kind, so this also shows that an unspecified time
        // is read as local.
        Assert.Equal(Stamp, TimeUtils.GetLongTimeStamp(new DateTime(utc.AddHours(offset).Ticks)));
        Assert.Equal("1720000000.5", TimeUtils.GetLongTimeStampStr(utc.AddSeconds(0.5)));
        // A negative stamp is raised to 1 and does not lead to a time before 1970.
        Assert.Equal(TimeUtils.FromLongTimeStamp(1), TimeUtils.FromLongTimeStamp(-5));
    }

    [Theory]
    [InlineData(2024, DateTimeKind.Utc, true)]
    [InlineData(2024, DateTimeKind.Unspecified, false)]
    [InlineData(1850, DateTimeKind.Utc, false)]
    [InlineData(2101, DateTimeKind.Utc, false)]
    public void Days_are_compared_in_local_time_within_the_safe_years(int year, DateTimeKind kind, bool same)
    {
        using var region = new Region();
        // Forty minutes later it is 00:10 on the next day. As UTC in a zone ahead of it, both
        // times fall on 11 January locally; as unspecified times they stay on the 10th and the
        // 11th.
        var evening = new DateTime(year, 1, 10, 23, 30, 0, kind);

        Assert.Equal(same, evening.IsSameDay(evening.AddMinutes(40)));
    }

    [Theory]
    [InlineData(DayOfWeek.Sunday, 3)]
    [InlineData(DayOfWeek.Monday, 2)]
    [InlineData(DayOfWeek.Wednesday, 0)]
    [InlineData(DayOfWeek.Thursday, 6)]
    public void A_week_runs_from_its_first_day(DayOfWeek first, int daysBack)
    {
        using var region = new Region();
        // Counted back from Wednesday 3 July: a week from Sunday starts on 30 June, one from
        // Thursday on 27 June, and one from Wednesday on the day itself.
        DateTime start = Wednesday.Date.AddDays(-daysBack);

        Assert.Equal(start, Wednesday.GetWeekStartDate(first));
        Assert.Equal(start.AddDays(6), Wednesday.GetWeekEndDate(first));
        Assert.True(Wednesday.IsInSameWeek(start.AddDays(7).AddMinutes(-1), first));
        Assert.False(Wednesday.IsInSameWeek(start.AddMinutes(-1), first));
        // In a zone ahead of UTC, the start of the week in UTC still lies on the day before. It
        // belongs to the week only if it is converted to local time first.
        Assert.True(Wednesday.IsInSameWeek(start.ToUniversalTime(), first));
    }

    [Fact]
    public void The_ends_of_the_calendar_log_and_fall_back()
    {
        using var log = new LogCapture();
        DateTime secondDay = DateTime.MinValue.AddDays(1);

        Assert.Equal(DateTime.MinValue, DateTime.MinValue.GetWeekStartDate());
        Assert.Equal(secondDay, secondDay.GetWeekStartDate());
        // The fallback is the given date at midnight, without the time of day that MaxValue
        // carries.
        Assert.Equal(DateTime.MaxValue.Date, DateTime.MaxValue.GetWeekEndDate());
        Assert.StartsWith("[DateTimeExtension] 计算周开始日期超出范围，返回原始日期: ", Assert.Single(log.Warnings));
        Assert.StartsWith("[DateTimeExtension] 无法计算周结束日期: ", Assert.Single(log.Errors));
    }
}
