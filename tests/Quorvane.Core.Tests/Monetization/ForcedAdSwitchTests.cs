/*
 * Covers the stored instant until which the banner and interstitials are off, from the call that
 * sets it to its expiry and its life across restarts. The instant is Unix time in the save, where
 * zero means not switched off and a special constant means for good. Tests move the host's clock
 * by hand, read the record back through the save and count ForcedAdDisabled events. Rewarded
 * videos are outside this switch, which the last test confirms.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Monetization;

/// <summary>The saved switch that turns the banner and interstitials off, for a time or for good.</summary>
public sealed class ForcedAdSwitchTests : IDisposable
{
    private const double HOUR = 3600;

    private readonly AdsHost ads = new();
    private int switchOffs;

    /// <summary>
    /// Subscribed before the service starts; the counter begins at zero for every test because
    /// xUnit creates a new instance for each.
    /// </summary>
    public ForcedAdSwitchTests() => AdsManager.ForcedAdDisabled += () => switchOffs++;

    public void Dispose() => ads.Dispose();

    private static double Now => TimeUtils.GetCurrentUnixTimestamp();

    /// <summary>
    /// Looked up on each use, so that after a restart the tests see the record loaded again and not
    /// an old object.
    /// </summary>
    private static AdSave Record => SaveController.GetSaveObject<AdSave>(AdSave.SAVE_KEY)!;

    /// <summary>
    /// The later of the two ends wins. With ten minutes left and an hour asked, the end moves to an
    /// hour from now and the event is raised; with exactly an hour left nothing is gained, so it is
    /// not.
    /// </summary>
    public static TheoryData<string, double, int, double, bool> Requests => new()
    {
        // state before (stored instant; NaN = forever), seconds asked, stored after (from now; NaN = forever), raised
        { "never switched off", 0, 3600, HOUR, true },
        { "off for good", double.NaN, 3600, double.NaN, false },
        { "off for another two hours", 2 * HOUR, 3600, 2 * HOUR, false },
        { "ten minutes left", 600, 3600, HOUR, true },
        { "an hour left, asked for exactly an hour", HOUR, 3600, HOUR, false },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void A_timed_switch_off_only_ever_extends_and_never_undoes_one_for_good(string before, double storedFromNow, int seconds, double afterFromNow, bool raised)
    {
        ads.StartLoaded();
        // The rows hold offsets from now, so the two special states need a translation: NaN
        // becomes the constant for good, and zero stays a literal zero instead of becoming the
        // current time.
        Record.ForcedAdDisabledUntil = double.IsNaN(storedFromNow) ? AdsManager.FORCED_AD_DISABLED_FOREVER : storedFromNow == 0 ? 0 : Now + storedFromNow;
        var expected = double.IsNaN(afterFromNow) ? AdsManager.FORCED_AD_DISABLED_FOREVER : Now + afterFromNow;

        AdsManager.DisableForcedAd(seconds);

        Assert.True(Math.Abs(expected - Record.ForcedAdDisabledUntil) < 1e-3, before);
        Assert.Equal(raised ? 1 : 0, switchOffs);
        Assert.False(AdsManager.IsForcedAdEnabled());
    }

    [Fact]
    public void A_timed_switch_off_ends_on_the_wall_clock_and_the_next_start_forgets_it_and_says_so()
    {
        var expired = 0;
        AnalyticsController.EventFired += (type, _) => { if (type == AnalyticsEventType.AdFreePeriodExpired) expired++; };
        ads.StartLoaded();
        AdsManager.DisableForcedAd(1800);
        // The end is inclusive: after 1799 of the 1800 s ads are still off, and at exactly 1800
        // they are back.
        ads.Host.Clock.Advance(TimeSpan.FromSeconds(1799));
        Assert.False(AdsManager.IsForcedAdEnabled());
        ads.Host.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(AdsManager.IsForcedAdEnabled());
        // Running out raises no event by itself; the expiry is noticed and reported by the next
        // start.
        Assert.Equal(0, expired);

        ads.Restart();
        // A new host's clock starts where the first one did.
        ads.Host.Clock.Advance(TimeSpan.FromSeconds(1800));
        // The restart has dropped the first subscription. Had it survived, the single event would
        // be counted twice.
        AnalyticsController.EventFired += (type, _) => { if (type == AnalyticsEventType.AdFreePeriodExpired) expired++; };
        ads.Start();

        Assert.Equal(1, expired);
        Assert.Equal(0, Record.ForcedAdDisabledUntil);
    }

    [Fact]
    public void A_switch_off_for_good_is_on_disk_at_once_and_holds_after_a_restart()
    {
        ads.StartLoaded();
        AdsManager.DisableForcedAdForever();
        // The test asks for no save of its own, so the switch has to start one; waiting lets a
        // write that is still running reach the disk before the file is read.
        SaveController.WaitForPendingWrites();

        // Read back from the file, as a crash right now would leave it.
        Assert.Equal(AdsManager.FORCED_AD_DISABLED_FOREVER, SaveController.GetGlobalSave().GetSaveObject<AdSave>(AdSave.SAVE_KEY)!.ForcedAdDisabledUntil);
        Assert.Contains(ads.Logs.Entries, entry => entry.Message == "[AdsManager]: Banners and interstitials are disabled!");
        ads.Restart();
        ads.StartLoaded();
        // Ten years on the clock separate a switch for good from a merely long one.
        ads.Host.Clock.Advance(TimeSpan.FromDays(3650));

        Assert.False(AdsManager.IsForcedAdEnabled());
        AdsManager.EnableBanner();
        Assert.False(ads.IsShown(AdsHost.BANNER));
    }

    [Fact]
    public void Switching_off_for_no_time_stores_now_so_forced_ads_stay_on_but_the_banner_goes_and_listeners_hear()
    {
        ads.StartLoaded();
        Assert.True(ads.IsShown(AdsHost.BANNER));

        // The stored end equals now and has therefore already passed, so forced ads count as
        // enabled. The banner is hidden and the event raised all the same.
        AdsManager.DisableForcedAd(0);

        Assert.True(Math.Abs(Now - Record.ForcedAdDisabledUntil) < 1e-3);
        Assert.True(AdsManager.IsForcedAdEnabled());
        Assert.Equal(1, switchOffs);
        Assert.False(ads.IsShown(AdsHost.BANNER));
    }

    [Fact]
    public void A_negative_duration_is_refused_with_a_warning_and_changes_nothing()
    {
        ads.StartLoaded();

        // Compare with zero seconds above: a negative value is turned away before anything is
        // stored or announced.
        AdsManager.DisableForcedAd(-60);

        Assert.True(ads.Logs.Contains("[AdsManager]: Invalid duration for ad disable: -60", LogLevel.Warning));
        Assert.Equal(0, Record.ForcedAdDisabledUntil);
        Assert.Equal(0, switchOffs);
    }

    [Fact]
    public void Rewarded_videos_keep_working_while_forced_ads_are_off()
    {
        ads.StartLoaded();
        AdsManager.DisableForcedAdForever();

        AdsManager.ShowRewardBasedVideo(ads.Recorder(), "RestoreLife", true);
        ads.Press(AdsHost.VIDEO + "/Card/Get Reward Button");
        ads.Host.RunFrames(1);

        Assert.Equal([true], ads.Results.Select(r => r.Result));
    }
}
