/*
 * Checks which delays apply once a remote "ads" record has been laid over the authored settings.
 * The record text goes in through StartLoaded, which hands it to the remote configuration before
 * AdsManager.Init reads it. The delay in force cannot be seen directly, so it is measured:
 * IsShownNow asks for an interstitial half a second before and half a second after the expected
 * instant. Invalid values are also checked through their log lines.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Monetization;

/// <summary>The remote "ads" record over the authored delays, and what hostile values in it get.</summary>
public sealed class AdsRemoteConfigTests : IDisposable
{
    private readonly AdsHost ads = new();

    public void Dispose() => ads.Dispose();

    /// <summary>Authored delays far from every default, so a test can tell which one applies.</summary>
    private static MonetizationSettings Authored() => AdsHost.Settings(settings =>
    {
        // The default first-start delay is 40 s and the default showing delay 30 s, so 70 and 55
        // cannot be mistaken for them.
        settings.interstitialFirstStartDelay = 70f;
        settings.interstitialStartDelay = 65f;
        settings.interstitialShowingDelay = 55f;
    });

    [Fact]
    public void A_record_with_only_the_showing_delay_takes_the_default_start_delays_not_the_authored_ones()
    {
        ads.StartLoaded(Authored(), """{ "ads": { "intDelay": 10 } }""");

        // The start delay counts from the launch, and StartLoaded has used up a little over a
        // second of it, hence the subtraction. The ad is refused at 39.5 s and shown at 40.5 s:
        // the default 40, not the authored 70. After that the record's 10 s apply, refused at 9.5
        // and shown at 10.5.
        ads.RunGameSeconds(39.5 - Time.ScaledTime);
        Assert.False(IsShownNow());
        ads.RunGameSeconds(1);
        Assert.True(IsShownNow());
        ads.RunGameSeconds(9.5);
        Assert.False(IsShownNow());
        ads.RunGameSeconds(1);
        Assert.True(IsShownNow());
    }

    [Fact]
    public void Without_a_record_the_authored_delays_stay()
    {
        // The remote text is valid but has a record for another key, so the authored 70 s hold:
        // refused at 69.5 s, shown at 70.5 s.
        ads.StartLoaded(Authored(), """{ "lives": { "maxCount": 5 } }""");

        ads.RunGameSeconds(69.5 - Time.ScaledTime);
        Assert.False(IsShownNow());
        ads.RunGameSeconds(1);
        Assert.True(IsShownNow());
    }

    [Fact]
    public void A_record_that_switches_the_banner_off_keeps_it_off_for_the_run_and_keeps_no_room_for_it()
    {
        ads.StartLoaded(remoteConfig: """{ "ads": { "useBanner": false } }""");
        AdsManager.EnableBanner();

        Assert.Null(ads.Host.FindUI(AdsHost.BANNER));
        // The record works by changing the banner's provider in the settings, which is why a later
        // EnableBanner finds nothing to show.
        Assert.Equal(AdProvider.Disable, AdsManager.Settings!.bannerType);
        Assert.False(NotchSaveArea.BannerCheck!());
    }

    /// <summary>
    /// A negative delay falls back to its default and one above the range is cut to the maximum. A
    /// record that cannot be parsed is dropped whole, which leaves the authored 55 s between
    /// interstitials. NaN marks the row whose wait of a day is not played through.
    /// </summary>
    public static TheoryData<string, string, double> HostileRecords => new()
    {
        // record, the log line's text, seconds until the second interstitial may show
        { """{ "ads": { "intDelay": -5 } }""", "Remote \"ads\" intDelay = -5 s is out of range (0 to 86400 s); using 30 s.", 30 },
        { """{ "ads": { "intDelay": 999999999 } }""", "Remote \"ads\" intDelay = 999999999 s is out of range (0 to 86400 s); using 86400 s.", double.NaN },
        { """{ "ads": { "intFSDelay": -2147483648 } }""", "Remote \"ads\" intFSDelay = -2147483648 s is out of range (0 to 86400 s); using 40 s.", 30 },
        { """{ "ads": { "intDelay": "soon" } }""", "[Remote Config] Failed to parse config for key 'ads'.", 55 },
        { """{ "ads": { "intDelay": 1e40 } }""", "[Remote Config] Failed to parse config for key 'ads'.", 55 },
    };

    [Theory]
    [MemberData(nameof(HostileRecords))]
    public void A_record_with_absurd_delays_is_said_in_one_line_and_sane_delays_are_used(string record, string line, double secondAfter)
    {
        ads.StartLoaded(Authored(), record);

        Assert.Single(ads.Logs.Entries, entry => entry.Level == LogLevel.Error && entry.Message.Contains(line, StringComparison.Ordinal));
        if (double.IsNaN(secondAfter)) return;
        // Lifts the start delay so that the first interstitial can open. The frame is needed
        // because an ad is refused at the exact instant it becomes allowed.
        AdsManager.SetInterstitialDelayTime(0f);
        ads.Host.RunFrames(1);
        Assert.True(IsShownNow());
        ads.RunGameSeconds(secondAfter - 0.5);
        Assert.False(IsShownNow());
        ads.RunGameSeconds(1);
        Assert.True(IsShownNow());
    }

    [Fact]
    public void An_authored_loading_panel_too_long_to_sit_behind_is_cut_to_ten_seconds()
    {
        ads.StartLoaded(AdsHost.Settings(settings => settings.loadingAdDuration = 3600f));

        Assert.True(ads.Logs.Contains("[AdsManager]: Settings loadingAdDuration = 3600 s is out of range (0 to 10 s); using 10 s.", LogLevel.Error));
        Assert.Equal(AdDelays.MAX_LOADING_SECONDS, AdsManager.Settings!.loadingAdDuration);
    }

    /// <summary>Asks for an interstitial; when it opens, closes it again at once (which starts the showing delay).</summary>
    private bool IsShownNow()
    {
        // Asking has a side effect: an ad that opens is closed and starts a new showing delay,
        // while a refusal leaves the running delay as it was.
        AdsManager.ShowInterstitial(null, "Complete", false);
        var shown = ads.IsShown(AdsHost.INTERSTITIAL);
        if (shown) ads.Press(AdsHost.INTERSTITIAL + "/Card/Close Button");
        ads.Host.RunFrames(1);
        return shown;
    }
}
