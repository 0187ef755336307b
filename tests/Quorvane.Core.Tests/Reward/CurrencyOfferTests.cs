/*
 * Tests the offer that is paid for with in-game coins: payment, grant, greying, hiding and the
 * flying coin cloud. Open builds a scene with one such offer and has to come first, because the
 * scene field is null until then. Buy goes through a screen tap and one frame, while the tests of
 * refused purchases click the button component directly. Results are read from the balance, the
 * forced-ad state and the offer object.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.Rewards;

public sealed class CurrencyOfferTests : IDisposable
{
    private const int PRICE = 60;

    private readonly RewardsSet noAdsPack = new(new NoAdsReward());
    private RewardScene? scene;

    public void Dispose() => scene?.Dispose();

    /// <summary>
    /// Looked up afresh on each use, because a restart builds the page and its offers anew.
    /// </summary>
    private static CurrencyRewardsHolder Offer => RewardScene.Offer<CurrencyRewardsHolder>();

    private void Open(int price, bool once = false, Action<CurrencyRewardsHolder>? change = null) =>
        scene = new RewardScene(page =>
        {
            var offer = RewardOfferBuilder.Price(page, "No Ads Pack", "NO ADS", noAdsPack, "noAdsPack", new CurrencyAmount(CurrencyType.Coins, price), Vector2.Zero);
            offer.disableAfterPurchase = once;
            // Runs while the page is being built and before its first frame, so the offer starts
            // up with the changed fields already in place.
            change?.Invoke(offer);
        });

    private void Buy()
    {
        scene!.Host.Tap(Offer.currencyButton!.GameObject.Rect().ScreenRect.Center);
        scene.Host.RunFrames(1);
    }

    [Fact]
    public void Buying_takes_the_price_then_grants_shows_the_confirmation_and_a_once_only_offer_stays_gone_after_a_restart()
    {
        Open(PRICE, once: true);
        Assert.Equal(CurrencyHelper.Format(PRICE), Offer.currencyButton!.buttonText!.Value);

        Buy();

        // 100 - 60 leaves 40. The same figure after the restart shows that the saved balance is
        // loaded and the price is not taken twice.
        Assert.Equal(RewardScene.COINS - PRICE, RewardScene.Coins);
        Assert.False(AdsManager.IsForcedAdEnabled());
        Assert.Equal(["Ads Disabled"], RewardScene.CardTexts);
        Assert.False(Offer.GameObject.ActiveSelf);
        scene!.Restart();
        Assert.False(Offer.GameObject.ActiveSelf);
        Assert.Equal(RewardScene.COINS - PRICE, RewardScene.Coins);
    }

    [Fact]
    public void Short_of_the_price_the_button_is_greyed_and_a_click_gives_nothing()
    {
        // One coin more than the balance of 100, the smallest shortfall there is.
        Open(RewardScene.COINS + 1);

        Offer.currencyButton!.button!.Click();

        Assert.False(Offer.currencyButton.button.Interactable);
        Assert.Equal(UICurrencyButton.DISABLED_ALPHA, Offer.currencyButton.textAndIconCanvasGroup!.Alpha);
        Assert.Equal(RewardScene.COINS, RewardScene.Coins);
        Assert.True(AdsManager.IsForcedAdEnabled());
        Assert.False(Offer.IsBought);
    }

    [Fact]
    public void A_negative_price_would_pay_for_buying_so_the_offer_is_logged_and_hidden_and_gives_nothing()
    {
        Open(-50);

        // Taking a price of -50 would raise the balance from 100 to 150, so an unchanged 100 shows
        // that the click bought nothing.
        Offer.currencyButton!.button!.Click();

        Assert.True(scene!.Logs.Contains("is priced at -50 Coins", LogLevel.Error));
        Assert.False(Offer.GameObject.ActiveSelf);
        Assert.Equal(RewardScene.COINS, RewardScene.Coins);
        Assert.True(AdsManager.IsForcedAdEnabled());
    }

    [Fact]
    public void A_coin_view_asked_to_fly_its_coins_does_so_into_the_panel_once_the_pop_up_has_closed()
    {
        // A price of zero leaves the reward's 30 coins as the only change to the balance.
        Open(0, change: offer =>
        {
            offer.rewardSet = new RewardsSet(new CurrencyReward("", new CurrencyAmount(CurrencyType.Coins, 30)));
            var view = new CurrencyRewardView
            {
                spawnCurrencyCloud = true,
                currencyCloudType = CurrencyType.Coins,
                currencyCloudSpawnPoint = offer.GameObject.Rect(),
                currencyCloudTargetPoint = UI.CreateObject("Coins Panel", offer.Transform.Parent).Rect(),
            };
            offer.rewardsView.Add(view);
        });

        Buy();
        // The purchase is done but the pop-up still covers the page, so the cloud has to wait.
        // Closing the pop-up releases exactly one.
        Assert.Equal(0, FloatingCloud.ActiveCloudsCount);
        scene!.CloseConfirmation();

        Assert.Equal(1, FloatingCloud.ActiveCloudsCount);
        Assert.Equal(RewardScene.COINS + 30, RewardScene.Coins);
    }
}
