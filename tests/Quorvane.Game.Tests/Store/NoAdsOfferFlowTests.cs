/*
 * Plays the no-ads offer in the booted game through button presses and run frames, and judges the
 * outcome by what is on screen and by AdsManager's answers. One test buys no ads from the menu's
 * pop-up, one buys coins in a store laid over the open offer, and one follows the banner in a
 * level. Waits stand between the steps because slides, fades and the placeholder payment take
 * frames to finish, so an assertion moved before its wait checks another state. Store, purchase
 * and confirmation steps are inherited from StoreTest.
 */
using Quorvane.Engine;
using Quorvane.IAPStore;

namespace Quorvane.Tests.Store;

/// <summary>
/// No ads bought through the pop-up the menu's no-ads button opens: the store's no-ads row sells the
/// same catalogue set, so both offers hear the purchase; the menu's button goes at once, and neither
/// a banner nor an interstitial is seen again, before or after a restart.
/// </summary>
public sealed class NoAdsOfferFlowTests : StoreTest
{
    [Fact]
    public void Buying_no_ads_through_the_offers_button_rewards_both_offers_of_its_set_takes_the_menu_button_away_and_ends_forced_ads_for_good()
    {
        // The store is opened only to get hold of its no-ads row, then closed so that the menu's
        // own button can be pressed.
        OpenStoreFromMenu();
        var storeRow = OfferOf(ProductKeyType.NoAds);
        Press(UIStoreBuilder.CLOSE_BUTTON_NAME);
        RunUntil(() => !Store.IsPageDisplayed, 60, "the store to close");

        RunUntil(() => !Menu.noAdsButton.IsSliding, 120, "the no-ads button to come in");
        Press(UIMainMenuBuilder.NO_ADS_BUTTON_NAME);
        var offer = UIController.GetPage<UINoAdsOffer>()!;
        var popUpRow = offer.GameObject.GetComponentInChildren<IAPRewardsHolder>()!;
        Assert.Same(storeRow.rewardSet, popUpRow.rewardSet);
        var reactions = new List<string>();
        storeRow.RewardReceived += () => reactions.Add("store");
        popUpRow.RewardReceived += () => reactions.Add("pop-up");

        // Once the screen has dimmed and the panel has popped in.
        Host.RunSeconds(UIIAPOffer.FADE_DURATION + UIIAPOffer.PANEL_SHOW_DURATION + 0.1f);
        Press(ProductKeyType.NoAds + RewardOfferBuilder.PRICE_BUTTON_SUFFIX);
        Assert.True(Shows(DummyIAPWrapper.PAYMENT_IN_PROGRESS_MESSAGE));
        // Stops a tenth of a second short of the payment's end: the button must still be in place,
        // which ties its leaving to the completed payment and not to the press. The 12 frames
        // below cover the rest.
        Host.RunSeconds(DummyIAPWrapper.PAYMENT_SECONDS - 0.1f);
        Assert.Equal(Menu.noAdsButton.SavedRectPosX, NoAdsButtonX);
        RunUntil(() => !AdsManager.IsForcedAdEnabled(), 12, "the payment to complete");

        // No frame runs between the end of the payment and this check, so a button that slid away
        // gradually would fail it.
        Assert.Equal(UIMainMenu.BUTTONS_RIGHT_OFFSET_X, NoAdsButtonX);
        RunUntil(() => !offer.IsOpened, 60, "the offer to close");
        // The offers hear nothing until the confirmation is closed. The reactions are then sorted,
        // as which offer hears first does not matter.
        Assert.Empty(reactions);
        CloseConfirmation();
        Assert.Equal(["pop-up", "store"], reactions.Order());
        Assert.False(AskForInterstitial());

        Restart();
        // Looks before each step, so a button that came in for a single frame after the restart is
        // caught.
        for (var frame = 0; frame < 60; frame++)
        {
            Assert.Equal(UIMainMenu.BUTTONS_RIGHT_OFFSET_X, NoAdsButtonX);
            Host.Step(Host.FrameStep);
        }
        OpenStoreFromMenu();
        Assert.False(OfferOf(ProductKeyType.NoAds).GameObject.ActiveSelf);
        Assert.True(OfferOf(ProductKeyType.StarterPack).GameObject.ActiveSelf);
        OpenLevel(1);
        Host.RunSeconds(1f);
        Assert.False(Shows("TEST BANNER"));
        Assert.False(AskForInterstitial());
    }

    [Fact]
    public void A_coin_pack_bought_in_the_store_opened_over_the_no_ads_offer_closes_the_offer_too()
    {
        RunUntil(() => IAPManager.IsInitialized && !Menu.noAdsButton.IsSliding, 120, "the no-ads button to come in and the store to be ready");
        Press(UIMainMenuBuilder.NO_ADS_BUTTON_NAME);
        var offer = UIController.GetPage<UINoAdsOffer>()!;
        RunUntil(() => offer.IsOpened, 60, "the offer to open");
        UIStore.OpenAsOverlay();
        Host.RunSeconds(1f);

        Buy(ProductKeyType.GoldSmall);

        RunUntil(() => !offer.IsOpened, 60, "the offer to close");
        Assert.True(Store.IsPageDisplayed);
        // Coins leave forced ads on, so the offer closed on a purchase that was not its own.
        Assert.True(AdsManager.IsForcedAdEnabled());
    }

    [Fact]
    public void In_a_level_an_offer_puts_the_banner_aside_while_open_and_brings_it_back_only_while_forced_ads_are_on()
    {
        OpenLevel(1);
        var cached = UIController.Controller!.cachedPages!;
        // Put in before OpenAndCloseOffer asks for the page by its type.
        cached.pages = [StorePages.NoAdsOffer(), .. cached.pages];
        RunUntil(() => IAPManager.IsInitialized, 60, "the placeholder store to be ready");
        Assert.True(Shows("TEST BANNER"));

        OpenAndCloseOffer();
        Assert.True(Shows("TEST BANNER"));

        // No ads bought while no offer is open.
        IAPManager.BuyProduct(ProductKeyType.NoAds);
        Host.RunSeconds(DummyIAPWrapper.PAYMENT_SECONDS + 0.1f);
        CloseConfirmation();
        OpenAndCloseOffer();
        Assert.False(Shows("TEST BANNER"));
    }

    /// <summary>
    /// Checks that the banner is away while the offer is open; whether it is back afterwards is
    /// left to the caller, as that depends on forced ads.
    /// </summary>
    private void OpenAndCloseOffer()
    {
        UIController.ShowPage<UINoAdsOffer>();
        Host.RunSeconds(0.6f);
        Assert.False(Shows("TEST BANNER"));
        Press(UIIAPOfferBuilder.CLOSE_BUTTON_NAME);
        Host.RunSeconds(0.6f);
    }

    private float NoAdsButtonX => Menu.noAdsButton.rect!.AnchoredPosition.X;

    // As leaving a level asks, its conditions waived: whether the placeholder came up.
    private bool AskForInterstitial()
    {
        // Stays null until the callback answers. Only an answer of false with no placeholder on
        // screen counts as refused; null after the one frame counts as an interstitial on its way.
        bool? shown = null;
        AdsManager.ShowInterstitial(result => shown = result, "Complete", ignoreConditions: true);
        Host.RunFrames(1);
        return shown != false || Shows("TEST INTERSTITIAL");
    }
}
