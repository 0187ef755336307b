/*
 * Plays complete offers on the shipped catalogue, each a card with an IAPRewardsHolder and a price
 * button bound to one product key. Open places the cards while the offers page is built and waits
 * until the store is ready. Tests then press a price, or buy through StoreHost directly, and let
 * time run until the payment is over. Afterwards they check the coins, the texts shown and whether
 * the card is still active, looking the card up afresh each time so that the check also works
 * after a Restart.
 */
using System.Numerics;
using Quorvane.Engine;
using Quorvane.Tests.Rewards;

namespace Quorvane.Tests.Monetization.Purchasing;

/// <summary>Offers sold for real money on the shipped catalogue: their price, their grant and when they hide.</summary>
public sealed class PurchaseOfferTests : IDisposable
{
    private static readonly Vector2 cardSize = new(900f, 300f);
    private StoreHost? store;

    public void Dispose() => store?.Dispose();

    private StoreHost Open(params ProductKeyType[] keys) => Open(StoreHost.Shipped, keys);

    private StoreHost Open(Func<MonetizationSettings> settings, params ProductKeyType[] keys)
    {
        store = new StoreHost(settings, offers: page =>
        {
            // Cards are 300 high and 360 apart, so they never overlap: the first sits at y 600,
            // the second at 240, leaving a gap of 60.
            for (var i = 0; i < keys.Length; i++) Offer(page, keys[i], new Vector2(0f, 600f - 360f * i));
        });
        store.RunUntilReady();
        return store;
    }

    private static IAPRewardsHolder Offer(Transform page, ProductKeyType key, Vector2 position)
    {
        var card = UIBuild.Card(key + " Offer", page, UIPalette.Card, position, cardSize);
        var holder = card.GameObject.AddComponent<IAPRewardsHolder>();
        holder.productKey = key;
        holder.purchaseButton = IAPButtonBuilder.Create(key + " Price", card.Transform, new Vector2(275f, -40f), new Vector2(250f, 120f), key);
        return holder;
    }

    /// <summary>
    /// Inactive objects are included because a hidden offer is an inactive one. Single throws if
    /// the key has no card or more than one, so a missing card cannot pass for a hidden one.
    /// </summary>
    private static IAPRewardsHolder OfferOf(ProductKeyType key) =>
        SceneManager.FindObjectsOfType<IAPRewardsHolder>(includeInactive: true).Single(offer => offer.productKey == key);

    private static bool Shown(ProductKeyType key) => OfferOf(key).GameObject.ActiveSelf;

    [Fact]
    public void Pressing_the_no_ads_price_pays_behind_the_panel_shows_what_was_received_and_hides_the_offer_for_good()
    {
        Open(ProductKeyType.NoAds, ProductKeyType.GoldSmall);
        Assert.Equal("USD 0.00", store!.Host.ReadText("NoAds Price"));

        store.Host.PressUI("NoAds Price");
        Assert.True(StoreHost.LoadingShown);
        // Slightly longer than the payment takes, so the purchase has been completed when the
        // checks run.
        store.Host.RunSeconds(DummyIAPWrapper.PAYMENT_SECONDS + 0.1f);

        Assert.True(StoreHost.ConfirmationShown);
        Assert.Contains(NoAdsReward.FOREVER_TEXT, ShownTexts());
        Assert.False(Shown(ProductKeyType.NoAds));
        Assert.True(Shown(ProductKeyType.GoldSmall));
        Assert.False(AdsManager.IsForcedAdEnabled());
        store.Restart();
        // Nothing is bought after the restart, so the offer can only be hidden because of what was
        // saved.
        Assert.False(Shown(ProductKeyType.NoAds));
    }

    [Fact]
    public void A_coin_pack_stays_on_sale_after_each_purchase_and_grants_each_time()
    {
        Open(ProductKeyType.GoldSmall);

        store!.Host.PressUI("GoldSmall Price");
        store.Host.RunSeconds(2f);
        // The confirmation of the first purchase is still up at this point. A tap near the corner
        // and a second of waiting come before the price is pressed again.
        store.Host.Tap(new Vector2(20f, 20f));
        store.Host.RunSeconds(1f);
        store.Host.PressUI("GoldSmall Price");
        store.Host.RunSeconds(2f);

        Assert.Equal(StoreHost.COINS + 2000, StoreHost.Coins);
        Assert.True(Shown(ProductKeyType.GoldSmall));
        Assert.Equal(2, StoreHost.TimesPurchased(ProductKeyType.GoldSmall));
    }

    [Fact]
    public void An_offer_shows_what_the_product_grants_whatever_set_it_was_given()
    {
        // The card is given a set of one coin on purpose. The holder must replace it with the
        // catalogue's set, and does so before the store is ready, as this test never waits for
        // that.
        store = new StoreHost(offers: page => Offer(page, ProductKeyType.GoldBig, Vector2.Zero).rewardSet = new RewardsSet(new CurrencyReward("", new CurrencyAmount(CurrencyType.Coins, 1))));

        Assert.Same(IAPManager.GetIAPItem(ProductKeyType.GoldBig)!.rewardsSet, OfferOf(ProductKeyType.GoldBig).rewardSet);
    }

    [Fact]
    public void The_starter_pack_bought_while_its_page_is_closed_is_not_on_sale_when_the_page_opens_again()
    {
        Open(ProductKeyType.StarterPack);
        // With the page hidden, the purchase goes through StoreHost instead of the price button.
        // The offer must therefore be found hidden once the page is shown again, although it was
        // not on screen when the purchase completed.
        UIController.HidePage<OffersScene.OffersPage>();
        store!.Host.RunFrames(2);

        store.Buy(ProductKeyType.StarterPack);
        UIController.ShowPage<OffersScene.OffersPage>();
        store.Host.RunFrames(2);

        Assert.False(Shown(ProductKeyType.StarterPack));
        Assert.Equal(StoreHost.COINS + 2500, StoreHost.Coins);
    }

    [Fact]
    public void A_product_whose_set_grants_nothing_is_not_offered()
    {
        Open(() =>
        {
            var settings = StoreHost.Shipped();
            // The set is emptied before the service receives the settings. PUPack stays in the
            // catalogue with nothing to grant, and its offer is hidden without ever having been
            // bought.
            Array.Find(settings.iapSettings!.storeItems, item => item?.productKeyType == ProductKeyType.PUPack)!.rewardsSet = new RewardsSet();
            return settings;
        }, ProductKeyType.PUPack, ProductKeyType.GoldMedium);

        Assert.False(Shown(ProductKeyType.PUPack));
        Assert.True(Shown(ProductKeyType.GoldMedium));
        Assert.True(store!.Logs.Contains("[Rewards]: PUPack grants nothing, so its offer PUPack Offer is hidden."));
    }

    /// <summary>
    /// A text can be active itself while a parent is hidden, so the whole hierarchy is checked to
    /// keep only texts that are really on show.
    /// </summary>
    private static List<string> ShownTexts() =>
        SceneManager.FindObjectsOfType<Text>().Where(text => text.GameObject.ActiveInHierarchy).Select(text => text.Value).ToList();
}
