/*
 * Tests the reward that switches forced ads off, for good or for a time, and the skin reward in a
 * scene without a skins module. Rewards are created and applied directly, without an offer or a
 * purchase. The effect is read from AdsManager, the log and the preview list, and timed cases move
 * the scene's wall clock by hand.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Rewards;

public sealed class NoAdsAndSkinRewardTests : IDisposable
{
    private readonly RewardScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The unit changes at 3660 and not at 3600: 3600 and 3659 both hold 60 whole minutes, and 3660
    /// is the first to be divided into hours, 3660 / 3600 = 1. The plural ending stays even for one
    /// hour.
    /// </summary>
    [Theory]
    [InlineData(1800, "30mins")]
    [InlineData(3600, "60mins")]
    [InlineData(3659, "60mins")]
    [InlineData(3660, "1hrs")]
    [InlineData(7200, "2hrs")]
    public void A_timed_switch_off_reads_in_whole_minutes_below_3660_seconds_and_in_whole_hours_from_there(int seconds, string text)
    {
        var reward = new NoAdsReward { disableAdsForever = false, disableSeconds = seconds };

        Assert.Equal(text, Assert.Single(reward.GetRewardPreviews()).Text);
        Assert.Equal(text, NoAdsReward.DurationText(seconds));
    }

    [Fact]
    public void For_good_the_card_reads_ads_disabled_and_the_offer_line_disable_ads()
    {
        // A reward made with no settings is the permanent kind. The view is wired by hand and
        // given no offer, which its Init accepts.
        var reward = new NoAdsReward();
        var view = new NoAdsRewardView { durationText = new GameObject("Duration").AddComponent<Text>() };
        view.Init(reward, null);

        var preview = Assert.Single(reward.GetRewardPreviews());
        Assert.Equal(("Ads Disabled", NoAdsReward.PREVIEW_SORTING_ORDER), (preview.Text, preview.SortingOrder));
        Assert.Equal("Disable Ads", view.durationText.Value);
    }

    /// <summary>
    /// Both conditions are needed: the first row lacks the switch-off, the last lacks the request,
    /// and only the middle row has both.
    /// </summary>
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    public void Only_an_offer_that_asks_is_disabled_and_only_once_forced_ads_are_off(bool disableOffer, bool adsOff, bool disabled)
    {
        var reward = new NoAdsReward { disableOfferIfNoAdsPurchased = disableOffer };
        if (adsOff) reward.ApplyReward();

        Assert.Equal(!adsOff, AdsManager.IsForcedAdEnabled());
        Assert.Equal(disabled, reward.CheckDisableState());
    }

    [Fact]
    public void A_timed_switch_off_lasts_its_seconds_on_the_wall_clock()
    {
        new NoAdsReward { disableAdsForever = false, disableSeconds = 600 }.ApplyReward();
        Assert.False(AdsManager.IsForcedAdEnabled());

        // One second past the 600. No frame is run before the check, so the answer has to come
        // from the clock at the moment of asking.
        scene.Clock.Advance(TimeSpan.FromSeconds(601));
        Assert.True(AdsManager.IsForcedAdEnabled());
    }

    [Fact]
    public void A_negative_duration_is_refused_and_shows_no_card()
    {
        // A negative span must neither switch ads off nor promise anything: the warning is logged
        // and the preview list stays empty.
        var reward = new NoAdsReward { disableAdsForever = false, disableSeconds = -5 };

        reward.ApplyReward();

        Assert.True(AdsManager.IsForcedAdEnabled());
        Assert.True(scene.Logs.Contains("Invalid duration for ad disable: -5", LogLevel.Warning));
        Assert.Empty(reward.GetRewardPreviews());
    }

    [Fact]
    public void Without_a_skins_module_a_skin_is_never_given_never_shown_and_never_disables_its_offer()
    {
        var reward = new SkinReward { skinID = "gold" };

        reward.ApplyReward();

        // Logged as information and not as an error: a game without skins is an accepted set-up.
        Assert.True(scene.Logs.Contains("the skin \"gold\" is not unlocked", LogLevel.Info));
        Assert.Empty(reward.GetRewardPreviews());
        Assert.False(reward.CheckDisableState());
    }
}
