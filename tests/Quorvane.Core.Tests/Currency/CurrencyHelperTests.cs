/*
 * Pins down the short text form of amounts. The culture is set inside each test because the
 * decimal separator depends on it, and Dispose puts the earlier one back.
 */
using System.Globalization;

namespace Quorvane.Tests.Currency;

public sealed class CurrencyHelperTests : IDisposable
{
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;

    public void Dispose() => CultureInfo.CurrentCulture = culture;

    /// <summary>
    /// Negative amounts are written out in full. Below ten units two decimals are rounded, so 9999
    /// becomes 10K and 2147483647 becomes 2.15B, but 999999 is cut to 999K rather than shown as
    /// 1000K.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(-5, "-5")]
    [InlineData(-5000, "-5000")]
    [InlineData(999, "999")]
    [InlineData(1000, "1K")]
    [InlineData(1001, "1K")]
    [InlineData(1050, "1.05K")]
    [InlineData(1100, "1.1K")]
    [InlineData(1500, "1.5K")]
    [InlineData(9999, "10K")]
    [InlineData(10000, "10K")]
    [InlineData(12345, "12.3K")]
    [InlineData(123456, "123K")]
    [InlineData(999999, "999K")]
    [InlineData(1000000, "1M")]
    [InlineData(1234567, "1.23M")]
    [InlineData(int.MaxValue, "2.15B")]
    public void Amounts_are_shown_with_at_most_three_digits_and_a_suffix(int value, string expected)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

        Assert.Equal(expected, CurrencyHelper.Format(value));
    }

    /// <summary>
    /// Whole results carry no separator, so 10K and 1K read the same in German.
    /// </summary>
    [Theory]
    [InlineData(1500, "1,5K")]
    [InlineData(10000, "10K")]
    [InlineData(1000, "1K")]
    public void The_decimals_use_the_separator_of_the_culture_in_force(int value, string expected)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");

        Assert.Equal(expected, CurrencyHelper.Format(value));
    }
}
