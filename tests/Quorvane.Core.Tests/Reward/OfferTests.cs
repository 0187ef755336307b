/*
 * Runs video and timer offers through a whole scene, since the behaviour tested lies in how an
 * offer, its reward set, the pop-up and the page act together. Open takes a delegate that builds
 * the offers before their first frame, and a restart runs the same delegate again on the saved
 * data. A purchase is made by calling OnRewardedVideoResult(true), so no video has to play. The
 * balance starts at 100 and the shared coin set adds 40, so 140 means exactly one grant.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.Rewards;

/// <summary>What every offer shares: its start, its grant reaction and when it hides; the video offer's purchase.</summary>
public sealed class OfferTests : IDisposable
{
    private readonly RewardsSet coins = new(new CurrencyReward("", new CurrencyAmount(CurrencyType.Coins, 40)));
    private RewardScene? scene;

    public void Dispose() => scene?.Dispose();

    private RewardScene Open(Action<Transform> offers, bool withConfirmation = true) => scene = new RewardScene(offers, withConfirmation);

    /// <summary>
    /// The name is also passed as the save id, so two offers in one test need different names to
    /// keep their purchases apart. The once-only flag is set before the offer's first frame.
    /// </summary>
    private static AdsRewardsHolder VideoOffer(Transform page, RewardsSet set, bool once = false, string name = "Video Coins")
    {
        var offer = RewardOfferBuilder.Video(page, name, "WATCH FOR COINS", set, name, "StoreVideo", new Vector2(0f, 400f));
        offer.disableAfterPurchase = once;
        return offer;
    }

    [Fact]
    public void Two_offers_sharing_a_set_both_play_their_grant_reaction_after_the_pop_up_whichever_was_bought()
    {
        var heard = new List<string>();
        var offers = new List<RewardsHolder>();
        Open(page =>
        {
            offers.Add(VideoOffer(page, coins, name: "Video Coins"));
            // Both offers hold the same RewardsSet instance, and that is what links their
            // reactions when only one is bought.
            offers.Add(RewardOfferBuilder.Timer(page, "Free Coins", "FREE COINS", coins, "free", 30, new Vector2(0f, -400f)));
        });
        foreach (var offer in offers) offer.RewardReceived += () => heard.Add(offer.Name);

        ((AdsRewardsHolder)offers[0]).OnRewardedVideoResult(true);

        // One grant for two reactions: 140 and not 180. The reactions are held back while the
        // pop-up is open.
        Assert.Equal(RewardScene.COINS + 40, RewardScene.Coins);
        Assert.True(RewardScene.ConfirmationShown);
        Assert.Empty(heard);
        scene!.CloseConfirmation();
        // Sorted before comparing, so the test demands one reaction from each offer but not a
        // particular order between them.
        Assert.Equal(["Free Coins", "Video Coins"], heard.Order());
    }

    [Fact]
    public void Without_the_pop_up_in_the_scene_the_grant_reaction_comes_at_once()
    {
        var heard = 0;
        Open(page => VideoOffer(page, coins).RewardReceived += () => heard++, withConfirmation: false);

        RewardScene.Offer<AdsRewardsHolder>().OnRewardedVideoResult(true);

        // No frame is run and nothing is closed before this check, so the reaction has to come
        // within the purchase call itself.
        Assert.Equal(1, heard);
    }

    [Fact]
    public void A_video_offer_bought_once_for_good_grants_remembers_and_hides_itself_also_after_a_restart()
    {
        Open(page => VideoOffer(page, coins, once: true));

        RewardScene.Offer<AdsRewardsHolder>().OnRewardedVideoResult(true);

        Assert.Equal(RewardScene.COINS + 40, RewardScene.Coins);
        // The purchase is kept as a flag under the prefix and the offer's save id. After the
        // restart the offer is built anew, so this flag is what hides it.
        Assert.True(SaveController.GetSaveObject<SimpleBoolSave>(ProductRewardsHolder.SAVE_PREFIX + "Video Coins")!.value);
        Assert.False(RewardScene.Offer<AdsRewardsHolder>().GameObject.ActiveSelf);

        scene!.Restart();
        Assert.False(RewardScene.Offer<AdsRewardsHolder>().GameObject.ActiveSelf);
        Assert.Equal(RewardScene.COINS + 40, RewardScene.Coins);
    }

    [Fact]
    public void An_offer_without_a_set_logs_it_binds_nothing_and_its_button_gives_nothing()
    {
        Open(page =>
        {
            var offer = RewardOfferBuilder.Timer(page, "Broken", "BROKEN", new RewardsSet(), "broken", 30, Vector2.Zero);
            // The builder gets an empty set, which is then removed before the first frame, so the
            // offer starts without one.
            offer.rewardSet = null;
        });
        var broken = RewardScene.Offer<TimerRewardsHolder>();

        broken.button!.Click();

        Assert.True(scene!.Logs.Contains("Rewards Set isn't linked!", LogLevel.Error));
        Assert.False(broken.IsInitialized);
        Assert.Equal(RewardScene.COINS, RewardScene.Coins);
    }

    [Fact]
    public void An_offer_whose_reward_can_no_longer_be_given_hides_as_soon_as_its_view_says_so_while_shown()
    {
        var noAds = new RewardsSet(new NoAdsReward { disableOfferIfNoAdsPurchased = true });
        Open(page =>
        {
            VideoOffer(page, noAds, name: "Video No Ads");
            // A second offer without the no-ads reward, there to show that only the affected one
            // is hidden.
            VideoOffer(page, coins, name: "Video Coins");
        });
        var offers = SceneManager.FindObjectsOfType<AdsRewardsHolder>(includeInactive: true);
        var offer = offers.Single(holder => holder.Name == "Video No Ads");
        Assert.True(offer.GameObject.ActiveSelf);
        // The offer line already shows the reward's text, so the view is bound and able to notice
        // the change.
        Assert.Equal("Disable Ads", offer.GameObject.Transform.Find("Reward Amount")!.GameObject.GetComponent<Text>()!.Value);

        // Switched off elsewhere (a purchase in another offer): the view marks the offer dirty.
        AdsManager.DisableForcedAdForever();
        // The mark is set at once, but the offer hides only when the next frame is run.
        Assert.True(offer.IsDirty);
        scene!.Host.RunFrames(1);

        Assert.False(offer.GameObject.ActiveSelf);
        Assert.True(offers.Single(holder => holder.Name == "Video Coins").GameObject.ActiveSelf);
    }

    [Fact]
    public void An_offer_on_a_hidden_page_is_checked_again_when_its_page_opens()
    {
        var noAds = new RewardsSet(new NoAdsReward { disableOfferIfNoAdsPurchased = true });
        Open(page => VideoOffer(page, noAds));
        UIController.HidePage<OffersScene.OffersPage>();
        AdsManager.DisableForcedAdForever();
        // A frame goes by while the page is hidden and the offer stays active, so the change made
        // meanwhile is still pending.
        scene!.Host.RunFrames(1);
        var offer = RewardScene.Offer<AdsRewardsHolder>();
        Assert.True(offer.GameObject.ActiveSelf);

        UIController.ShowPage<OffersScene.OffersPage>();

        // No frame is run after ShowPage, so the check has to happen as part of opening the page.
        Assert.False(offer.GameObject.ActiveSelf);
    }
}
