/*
 * Covers how UnitUtils turns numbers into text, with a fixed number of decimals or shortened by a
 * suffix for each group of three digits. The formatting tests enter a Region first, since
 * separators depend on the culture. The last test changes the suffix table inside a TestApp and
 * restarts it to get the defaults back.
 */
namespace Tazu.Framework.Tests.Utilities;

public class NumberFormatTests
{
    /// <summary>
    /// Results follow the decimal digits as written, not the binary value: 0.29 times 100 is
    /// slightly below 29 in a double, yet cutting must keep 0.29. A result of zero loses its minus
    /// sign.
    /// </summary>
    [Theory]
    [InlineData(0.29, 2, "0.29", "0.29")]
    [InlineData(1.005, 2, "1.00", "1.01")]
    [InlineData(0.9999999999999999, 3, "0.999", "1.000")]
    [InlineData(-1.25, 1, "-1.2", "-1.3")]
    [InlineData(2.5, 0, "2", "3")]
    [InlineData(-0.4, 0, "0", "0")]
    [InlineData(-1e-300, 2, "0.00", "0.00")]
    [InlineData(1234567.8, 7, "1,234,567", "1,234,568")]
    [InlineData(1e30, 1, "1000000000000000000000000000000.0", "1000000000000000000000000000000.0")]
    [InlineData(double.NaN, 2, "NaN", "NaN")]
    [InlineData(double.NegativeInfinity, 2, "Infinity", "Infinity")]
    public void Decimal_digits_are_cut_or_rounded_away_from_zero(double value, int digits, string cut, string rounded)
    {
        using var region = new Region();

        Assert.Equal(cut, UnitUtils.ConvertToString(value, digits));
        Assert.Equal(rounded, UnitUtils.ConvertToString(value, digits, isRound: true));
    }

    /// <summary>
    /// 1150 shows the three styles: up to two decimals, always four digits, and four digits at most
    /// without trailing zeros. Values are cut, so 1999999 stays below 2M. From 1e183 on, past the
    /// last suffix, zz stands in.
    /// </summary>
    [Theory]
    [InlineData(999.99, "999", "999", "999")]
    [InlineData(-5000, "-5,000", "-5,000", "-5,000")]
    [InlineData(1000, "1k", "1.000k", "1k")]
    [InlineData(1150, "1.15k", "1.150k", "1.15k")]
    [InlineData(12345, "12.34k", "12.34k", "12.34k")]
    [InlineData(123456, "123.45k", "123.4k", "123.4k")]
    [InlineData(1999999, "1.99M", "1.999M", "1.99M")]
    [InlineData(999999999999999.9, "999.99T", "999.9T", "999.9T")]
    [InlineData(2.9e23, "290s", "290.0s", "290s")]
    [InlineData(1.15e78, "1.15av", "1.150av", "1.15av")]
    [InlineData(1e180, "1cd", "1.000cd", "1cd")]
    [InlineData(1e183, "1zz", "1.000zz", "1zz")]
    [InlineData(double.PositiveInfinity, "Infinity", "Infinity", "Infinity")]
    public void Large_numbers_get_a_suffix(double value, string plain, string constantLength, string dynamic)
    {
        using var region = new Region();

        Assert.Equal(plain, UnitUtils.ConvertCurrencyFormat(value));
        Assert.Equal(constantLength, UnitUtils.ConvertCurrencyFormatConstantLength(value));
        Assert.Equal(dynamic, UnitUtils.ConvertCurrencyFormatDynamic(value));
    }

    [Fact]
    public void Changed_suffixes_keep_their_place_and_last_for_the_run()
    {
        using var app = new TestApp();

        // Index -1 appends, which is why milli follows cd, the suffix of group 60.
        UnitUtils.SetUnit(-1, "milli");
        UnitUtils.SetUnit(1, "M");
        Assert.Equal("2M", UnitUtils.ConvertCurrencyFormat(1999, isRound: true));
        // Groups 1 and 2 now both carry M, and the lookup answers the lower one. It respects case
        // and gives 0 for an unknown suffix.
        Assert.Equal((1, 0), (UnitUtils.GetDigitGroupCountByUnit("M"), UnitUtils.GetDigitGroupCountByUnit("m")));
        Assert.Equal(["cd", "milli"], UnitUtils.GetAllUnits()[60..]);

        app.Restart();
        Assert.Equal(61, UnitUtils.GetAllUnits().Distinct().Count());
    }
}
