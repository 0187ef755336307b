/*
 * Measures when an interstitial may open, on the game clock. Three waits are involved: a longer
 * start delay on the first launch, a shorter one on later launches, and the showing delay after a
 * full-screen ad has closed. AskForInterstitial does the probing: it asks, runs a frame, checks
 * the result and closes the ad again, so a successful probe starts a new showing delay. Tests
 * therefore probe just before the expected instant and then just after it.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Monetization;

/// <summary>When an interstitial may show: the start delays, the strict pacing test, the showing delay after any full-screen ad.</summary>
public sealed class InterstitialPacingTests : IDisposable
{
    private readonly AdsHost ads = new();

    public void Dispose() => ads.Dispose();

    [Theory]
    [InlineData(1, 40.0)]
    [InlineData(2, 25.0)]
    [InlineData(3, 25.0)]
    public void Each_launch_keeps_interstitials_away_for_its_start_delay_on_the_game_clock(int launch, double freeSeconds)
    {
        // Inside the lambda, ads is the settings object and hides the host field. Only the delay
        // of later launches is changed, so the first launch keeps its default 40 s.
        var settings = AdsHost.Settings(ads => ads.interstitialStartDelay = 25f);
        // Starting the service once is enough to use up the first launch; the restart keeps the
        // preferences that remember it.
        for (var earlier = 1; earlier < launch; earlier++)
        {
            ads.Start(settings);
            ads.Restart();
        }
        ads.StartLoaded(settings);
        Assert.Equal(1, Prefs.GetInt(AdsManager.FIRST_LAUNCH_PREFS));

        // StartLoaded has already spent part of the delay, so the time elapsed is subtracted. For
        // the first launch the probes fall at about 39.8 s and 40.2 s.
        ads.RunGameSeconds(freeSeconds - 0.2 - Time.ScaledTime);
        Assert.False(AskForInterstitial());
        ads.RunGameSeconds(0.4);
        Assert.True(AskForInterstitial());
    }

    [Fact]
    public void An_interstitial_asked_for_exactly_at_the_allowed_instant_is_refused_and_one_a_frame_later_is_shown()
    {
        ads.StartLoaded();
        // Makes the current instant the allowed one. The comparison is strict, so the first probe
        // is refused, and the frame it runs is enough for the second to pass.
        AdsManager.SetInterstitialDelayTime(0f);

        Assert.False(AskForInterstitial());
        Assert.True(AskForInterstitial());
    }

    [Theory]
    [InlineData("Get Reward Button")]
    [InlineData("Close Button")]
    public void After_a_rewarded_video_the_next_interstitial_waits_the_showing_delay_from_its_closing(string button)
    {
        ads.StartLoaded();
        ads.RunGameSeconds(45);
        AdsManager.ShowRewardBasedVideo(ads.Recorder(), "Default", true);
        // The video stays open for 20 s. If the 30 s counted from its opening, the probe 29.5 s
        // after the closing would come 49.5 s later and be allowed.
        ads.RunGameSeconds(20);
        ads.Press(AdsHost.VIDEO + "/Card/" + button);

        ads.RunGameSeconds(29.5);
        Assert.False(AskForInterstitial());
        ads.RunGameSeconds(1);
        Assert.True(AskForInterstitial());
    }

    public static TheoryData<string, bool, bool> IgnoredRules => new()
    {
        // what stands in the way, ignoreConditions, shown
        { "pacing", false, false },
        { "pacing", true, true },
        { "extra condition", false, false },
        { "extra condition", true, true },
        { "no-ads switch", true, false },
    };

    [Theory]
    [MemberData(nameof(IgnoredRules))]
    public void Ignoring_conditions_skips_the_pacing_and_the_extra_conditions_but_never_the_no_ads_switch(string obstacle, bool ignoreConditions, bool shown)
    {
        ads.StartLoaded();
        // Ten seconds lie inside the 40 s start delay and 45 lie beyond it, so in the other rows
        // the named obstacle is the only thing in the way.
        ads.RunGameSeconds(obstacle == "pacing" ? 10 : 45);
        if (obstacle == "extra condition") AdsManager.InterstitialConditions += () => false;
        if (obstacle == "no-ads switch") AdsManager.DisableForcedAdForever();

        Assert.Equal(shown, AskForInterstitial(ignoreConditions));
    }

    [Fact]
    public void Extra_conditions_are_asked_in_subscription_order_until_one_says_no()
    {
        var asked = new List<string>();
        ads.StartLoaded();
        ads.RunGameSeconds(45);
        AdsManager.InterstitialConditions += () => { asked.Add("level"); return true; };
        AdsManager.InterstitialConditions += () => { asked.Add("tutorial"); return false; };
        // The last condition agrees on purpose. Invoking the whole delegate at once would return
        // this final true and hide the refusal before it, so the conditions have to be asked one
        // by one.
        AdsManager.InterstitialConditions += () => { asked.Add("never asked"); return true; };

        Assert.False(AskForInterstitial());
        Assert.Equal(["level", "tutorial"], asked);
    }

    [Fact]
    public void A_shown_interstitial_reports_true_and_its_placement_once_it_is_closed()
    {
        var placements = new List<string>();
        AnalyticsController.EventFired += (type, data) =>
        {
            if (type == AnalyticsEventType.InterstitialDisplayed) placements.Add(((AnalyticsIntData)data!).Source);
        };
        ads.StartLoaded();
        ads.RunGameSeconds(45);

        AdsManager.ShowInterstitial(ads.Recorder(), "Complete", false);
        // The ad stays open for two frames without a result, which shows that the true belongs to
        // the closing and not to the opening.
        ads.Host.RunFrames(2);
        Assert.True(ads.IsShown(AdsHost.INTERSTITIAL));
        Assert.Empty(ads.Results);
        ads.Press(AdsHost.INTERSTITIAL + "/Card/Close Button");
        ads.Host.RunFrames(1);

        Assert.False(ads.IsShown(AdsHost.INTERSTITIAL));
        Assert.Equal([true], ads.Results.Select(r => r.Result));
        Assert.Equal(["Complete"], placements);
    }

    /// <summary>Asks, runs a frame for the result and answers whether the interstitial opened (it is closed again at once).</summary>
    private bool AskForInterstitial(bool ignoreConditions = false)
    {
        // Results from an earlier probe are removed, so the checks below see just this request.
        ads.Results.Clear();
        AdsManager.ShowInterstitial(ads.Recorder(), "Complete", ignoreConditions);
        // A refusal arrives on this frame. The frame also moves the clock on, which the test of
        // the exact instant relies on.
        ads.Host.RunFrames(1);
        var shown = ads.IsShown(AdsHost.INTERSTITIAL);
        if (shown)
        {
            // An open ad must not have reported yet; its true is expected after the close button.
            Assert.Empty(ads.Results);
            ads.Press(AdsHost.INTERSTITIAL + "/Card/Close Button");
            ads.Host.RunFrames(1);
            Assert.Equal([true], ads.Results.Select(r => r.Result));
        }
        else Assert.Equal([false], ads.Results.Select(r => r.Result));
        return shown;
    }
}
