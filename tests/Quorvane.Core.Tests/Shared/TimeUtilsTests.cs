/*
 * Checks the time format tokens and the Unix clock. Doubled letters stand for the whole span in
 * that unit, single letters for what is left over after the larger units.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Shared;

public sealed class TimeUtilsTests
{
    /// <summary>
    /// 90061.5 seconds are one day, one hour, one minute and 1.5 seconds: 25 hours, 1501 minutes or
    /// 90061 seconds in total, but 1:1:1 as components.
    /// </summary>
    [Theory]
    // totals, truncated toward zero
    [InlineData(3600.0, "{mm}mins", "60mins")]
    [InlineData(3660.0, "{hh}hrs", "1hrs")]
    [InlineData(59.9, "{ss}", "59")]
    [InlineData(-59.9, "{ss}", "-59")]
    [InlineData(-90.0, "{mm}", "-1")]
    [InlineData(-3599.0, "{hh}", "0")]
    [InlineData(90061.5, "{hh}:{mm}:{ss}", "25:1501:90061")]
    // components
    [InlineData(90061.5, "{h}:{m}:{s}", "1:1:1")]
    [InlineData(-90.0, "{m}m {s}s", "-1m -30s")]
    // mixed, repeated and unknown tokens
    [InlineData(3725.0, "{hh}h {m}m {s}s", "1h 2m 5s")]
    [InlineData(125.0, "{mm}:{s} ({mm})", "2:5 (2)")]
    [InlineData(125.0, "{d} {MM} {x}", "{d} {MM} {x}")]
    [InlineData(125.0, "no tokens", "no tokens")]
    [InlineData(125.0, "", "")]
    public void FormatExpandsTotalsThenComponents(double seconds, string format, string expected)
    {
        Assert.Equal(expected, TimeUtils.GetFormatedTime(TimeSpan.FromSeconds(seconds), format));
    }

    [Fact]
    public void UnixTimestampFollowsTheHostWallClock()
    {
        using var host = new HeadlessHost();
        host.Clock.Set(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        var start = TimeUtils.GetCurrentUnixTimestamp();

        host.Clock.Advance(TimeSpan.FromMilliseconds(1500));

        Assert.Equal(1767225600.0, start);
        // Doubles of this size are about 0.00000024 apart, so the difference is compared to six
        // decimals.
        Assert.Equal(1.5, TimeUtils.GetCurrentUnixTimestamp() - start, 6);
    }
}
