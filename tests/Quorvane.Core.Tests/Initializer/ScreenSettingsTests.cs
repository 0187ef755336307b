/*
 * Checks the target frame rate that ScreenSettings applies when its component is created, from the
 * display's refresh rate given as a fraction.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Startup;

public sealed class ScreenSettingsTests
{
    /// <summary>
    /// With the automatic setting off, 144 Hz is ignored for the default 60. With it on, 60000/1001
    /// is about 59.94 and is cut to 59, not rounded to 60. A zero numerator or denominator means
    /// that the rate is unknown, so the default is used, with no division by zero.
    /// </summary>
    [Theory]
    [InlineData(false, ScreenSettings.AllowedFrameRates.Rate60, 144u, 1u, 60)]
    [InlineData(true, ScreenSettings.AllowedFrameRates.Rate60, 60000u, 1001u, 59)]
    [InlineData(true, ScreenSettings.AllowedFrameRates.Rate120, 144u, 1u, 144)]
    [InlineData(true, ScreenSettings.AllowedFrameRates.Rate90, 0u, 1u, 90)]
    [InlineData(true, ScreenSettings.AllowedFrameRates.Rate30, 60u, 0u, 30)]
    public void The_frame_rate_follows_the_display_only_when_asked_and_known(bool automatic, ScreenSettings.AllowedFrameRates defaultRate, uint numerator, uint denominator, int expected)
    {
        using var host = new HeadlessHost();
        ScreenSettings.DisplayRefreshRate = (numerator, denominator);

        new ScreenSettings { setFrameRateAutomatically = automatic, defaultFrameRate = defaultRate }.CreateComponent();

        Assert.Equal(expected, Application.TargetFrameRate);
    }
}
