namespace Tazu.Framework.Tests.Utilities;

public class TimeFormatTests
{
    [Theory]
    [InlineData(3725.9, "01:02:05", "02:05")]
    [InlineData(360000, "100:00:00", "00:00")]
    public void A_clock_text_without_hours_drops_them(double seconds, string withHours, string without) => Assert.Equal(
        (withHours, without), (TimeFormatUtils.ToClockString(seconds), TimeFormatUtils.ToClockString(seconds, false)));

    [Theory]
    [InlineData(93784, TimeUnit.Second, "1D2H", "26H3M")]
    [InlineData(86584, TimeUnit.Second, "1D3M", "24H3M")]
    [InlineData(86404, TimeUnit.Second, "1D4S", "24H4S")]
    [InlineData(2, TimeUnit.Day, "2D", "48H")]
    [InlineData(2.5, TimeUnit.Hour, "2H30M", "2H30M")]
    [InlineData(2.5, TimeUnit.Minute, "2M30S", "2M30S")]
    [InlineData(59.5, TimeUnit.Second, "1M", "1M")]
    [InlineData(0.5, TimeUnit.Second, "0S", "0S")]
    [InlineData(59.5, (TimeUnit)9, "59S", "59S")]
    [InlineData(-65, TimeUnit.Second, "-5S", "-5S")]
    public void A_duration_shows_its_two_largest_units(double value, TimeUnit unit, string text, string upToHours)
    {
        using TestApp app = AppWithUnitRows();

        Assert.Equal(text, TimeFormatUtils.ToString(value, unit));
        Assert.Equal(upToHours, TimeFormatUtils.ToStringUpToHour(value, unit));
        Assert.Equal(text.ToLowerInvariant(), TimeFormatUtils.ToString(value, unit, Language.ChineseTraditional));
    }

    [Theory]
    [InlineData(86399, 3, "")]
    [InlineData(93784, 0, "1D")]
    [InlineData(93784, 3, "1D2H3M")]
    [InlineData(86404, 2, "1D4S")]
    public void A_long_duration_shows_up_to_a_count_of_units(long seconds, int units, string text)
    {
        using TestApp app = AppWithUnitRows();

        Assert.Equal(text, TimeFormatUtils.FormatNonZeroUnitsTime(seconds, units));
    }

    [Fact]
    public void A_single_unit_has_decimals()
    {
        using TestApp app = AppWithUnitRows();

        Assert.Equal("2.0S", TimeFormatUtils.ToSecondString(2.09));
        Assert.Equal("1.15M", TimeFormatUtils.ToMinuteString(69, digit: 2));
        Assert.Equal("3H", TimeFormatUtils.ToHourString(9000, isRound: true));
    }

    [Theory]
    [InlineData("Europe/London", 1_704_067_200, "2024-01-01 00:00", "01/01")]
    [InlineData("Europe/Berlin", 1_720_000_000, "2024-07-03 11:46", "07/03")]
    [InlineData("Asia/Singapore", 1_704_038_400, "2024-01-01 00:00", "01/01")]
    public void Dates_use_the_offset_of_their_own_moment(string zone, long stamp, string full, string day)
    {
        using var region = new Region(zone);

        Assert.Equal(full, TimeFormatUtils.ToStringFullDate((ulong)stamp));
        Assert.Equal(day, TimeFormatUtils.toStringMMdd((ulong)stamp));
        Assert.Equal(full[^5..], TimeFormatUtils.toStringHHmm(stamp));
        Assert.Throws<ArgumentOutOfRangeException>(() => TimeFormatUtils.ToStringFullDate(ulong.MaxValue));
    }

    [Theory]
    [InlineData(-5, "刚刚")]
    [InlineData(60, "刚刚")]
    [InlineData(61, "1分钟前")]
    [InlineData(3600, "60分钟前")]
    [InlineData(86400, "24小时前")]
    [InlineData(2592000, "30天前")]
    [InlineData(31536000, "12个月前")]
    [InlineData(31536001, "1年前")]
    [InlineData(1_700_000_000, "离线")]
    public void An_age_takes_the_next_unit_only_beyond_a_whole_one(long age, string text)
    {
        using var region = new Region("Asia/Singapore");
        using var app = new TestApp();
        TimeUtils.AdjustTimeValue(1_700_000_000_000);

        Assert.Equal(text, TimeFormatUtils.secondsToTips(1_700_000_000 - age));
    }

    // "TimeDH" reads "{0}D{1}H" in the current language, and the same in lower case in another.
    private static TestApp AppWithUnitRows()
    {
        TestApp app = new TestApp().WithFramework();
        foreach (string units in "S M H D MS HM HS DH DM DS".Split(' '))
        {
            string text = string.Concat(units.Select((unit, i) => $"{{{i}}}{unit}"));
            BaseEntity.LanguageCtrl.AddData(new LanguageData($"Time{units}", ["", text.ToLowerInvariant(), text]));
        }

        BaseEntity.LanguageCtrl.ChangeLanguage(Language.English);
        return app;
    }
}
