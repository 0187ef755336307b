/*
 * Runs purchases through DummyIAPWrapper and checks their effects and the order of them: loading
 * panel, saved counts, rewards, analytics and purchase events. Open starts a StoreHost, waits
 * until the store is ready and then calls Listen, whose handlers append to one list, so a single
 * comparison covers both content and order. Listen must be called again after a Restart for later
 * events to be heard. One test puts a ScriptedStore behind the module to hold it unready.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Monetization.Purchasing;

/// <summary>Purchases through the placeholder store: the loading panel, the grant, the counts on disk, the events, the refusals.</summary>
public sealed class PlaceholderPurchaseTests : IDisposable
{
    private readonly List<string> heard = new();
    private StoreHost? store;

    public void Dispose() => store?.Dispose();

    private StoreHost Open(Func<MonetizationSettings>? settings = null)
    {
        store = new StoreHost(settings);
        store.RunUntilReady();
        Listen();
        return store;
    }

    private void Listen()
    {
        // The forced-ad state is read at the moment the event fires, so "off" after buying NoAds
        // shows that the reward was granted before PurchaseCompleted was raised.
        IAPManager.PurchaseCompleted += key => heard.Add($"completed {key}, forced ads {(AdsManager.IsForcedAdEnabled() ? "on" : "off")}");
        IAPManager.PurchaseFailed += (key, reason) => heard.Add($"failed {key}: {reason}");
        // Other analytics events are filtered out, so they cannot upset the exact lists the tests
        // expect.
        AnalyticsController.EventFired += (type, _) => { if (type is AnalyticsEventType.IAPFirstPurchase or AnalyticsEventType.IAPPurchased) heard.Add(type.ToString()); };
    }

    [Fact]
    public void Buying_no_ads_shows_payment_in_progress_for_a_real_second_then_counts_it_on_disk_grants_it_and_says_so_after_the_rewards()
    {
        Open();
        // Game time stands still from here on, so the payment can only finish if it counts real
        // time.
        Time.TimeScale = 0f;

        IAPManager.BuyProduct(ProductKeyType.NoAds);
        // This stops 0.05 seconds short of the end, when nothing may be counted or heard yet. The
        // 0.1 seconds run further down carry it 0.05 past the end.
        store!.Host.RunSeconds(DummyIAPWrapper.PAYMENT_SECONDS - 0.05f);

        Assert.True(StoreHost.LoadingShown);
        Assert.Equal("Payment in progress..", StoreHost.LoadingText);
        Assert.Equal(0, StoreHost.TimesPurchased(ProductKeyType.NoAds));
        Assert.Empty(heard);
        store.Host.RunSeconds(0.1f);

        Assert.False(StoreHost.LoadingShown);
        // Hiding the panel leaves its last text in place, which is why it can still be read here.
        Assert.Equal("Payment complete!", StoreHost.LoadingText);
        Assert.Equal(["IAPFirstPurchase", "IAPPurchased", "completed NoAds, forced ads off"], heard);
        // Saving finishes in the background. Without this wait the counts below could be read
        // before they are written.
        SaveController.WaitForPendingWrites();
        var onDisk = SaveController.GetGlobalSave();
        Assert.Equal(1, onDisk.GetSaveObject<IAPItem.Save>("iap_NoAds")!.TimesPurchased);
        Assert.True(onDisk.GetSaveObject<IAPManager.Save>(IAPManager.Save.SAVE_KEY)!.FirstPurchase);
        Assert.Equal(AdsManager.FORCED_AD_DISABLED_FOREVER, onDisk.GetSaveObject<AdSave>(AdSave.SAVE_KEY)!.ForcedAdDisabledUntil);
    }

    [Fact]
    public void Only_the_first_purchase_ever_is_told_to_analytics_as_the_first_even_across_restarts()
    {
        Open();
        Assert.False(IAPManager.IsPayableUser());

        store!.Buy(ProductKeyType.GoldSmall);
        store.Buy(ProductKeyType.GoldSmall);
        // The service starts anew here, so only the save can tell it that a first purchase was
        // already made.
        store.Restart();
        store.RunUntilReady();
        // The expected list holds the last purchase's events just once, so the handlers attached
        // before the restart no longer add to it.
        Listen();
        store.Buy(ProductKeyType.GoldMedium);

        Assert.Equal(
            ["IAPFirstPurchase", "IAPPurchased", "completed GoldSmall, forced ads on", "IAPPurchased", "completed GoldSmall, forced ads on", "IAPPurchased", "completed GoldMedium, forced ads on"],
            heard);
        Assert.True(IAPManager.IsPayableUser());
        // Two small packs of 1000 coins and one medium pack of 3000 add 5000 to the starting
        // amount.
        Assert.Equal(StoreHost.COINS + 2 * 1000 + 3000, StoreHost.Coins);
        Assert.Equal((2, 1), (StoreHost.TimesPurchased(ProductKeyType.GoldSmall), StoreHost.TimesPurchased(ProductKeyType.GoldMedium)));
    }

    [Fact]
    public void A_second_purchase_while_one_is_being_paid_is_refused_so_the_player_pays_and_gets_once()
    {
        Open();

        IAPManager.BuyProduct(ProductKeyType.GoldSmall);
        // No frame runs between the two calls, so the first payment is still open. The refusal is
        // raised at once and therefore comes first in the list, ahead of the completed purchase.
        IAPManager.BuyProduct(ProductKeyType.GoldSmall);
        store!.Host.RunSeconds(2f);

        Assert.Equal(["failed GoldSmall: ExistingPurchasePending", "IAPFirstPurchase", "IAPPurchased", "completed GoldSmall, forced ads on"], heard);
        Assert.Equal(StoreHost.COINS + 1000, StoreHost.Coins);
        Assert.True(store.Logs.Contains("[IAP Manager]: GoldSmall is refused while another payment is in progress.", LogLevel.Warning));
    }

    [Fact]
    public void A_product_the_catalogue_lacks_cannot_be_bought_and_the_store_says_it_is_unavailable()
    {
        Open(StoreHost.Catalogue(() => StoreHost.Product(ProductKeyType.GoldSmall)));

        store!.Buy(ProductKeyType.PUPack);

        Assert.Equal(["failed PUPack: ProductUnavailable"], heard);
        Assert.False(StoreHost.LoadingShown);
        Assert.True(store.Logs.Contains("[IAP Manager]: PUPack is not in the product list, so there is nothing to buy.", LogLevel.Warning));
        // A ready service answers an unknown product with an empty price and a warning, not with a
        // zero price.
        Assert.Equal("", IAPManager.GetProductLocalPriceString(ProductKeyType.PUPack));
        Assert.True(store.Logs.Contains("[IAP Manager]: Product of type 'PUPack' was not found in Monetization Settings. Please ensure it is added to the products list.", LogLevel.Warning));
    }

    [Fact]
    public void With_monetization_switched_off_a_purchase_is_only_a_warning_no_panel_no_event()
    {
        var settings = StoreHost.Shipped();
        // The switch has to be off before Open, because the service takes its settings while the
        // host starts.
        settings.isModuleActive = false;
        Open(() => settings);

        store!.Buy(ProductKeyType.NoAds);

        Assert.True(store.Logs.Contains("[IAP Manager]: Mobile monetization is disabled!", LogLevel.Warning));
        Assert.Empty(heard);
        Assert.Equal(0, StoreHost.TimesPurchased(ProductKeyType.NoAds));
        // Forced ads still being on shows that the reward was not granted either.
        Assert.True(AdsManager.IsForcedAdEnabled());
        Assert.Equal(new ProductData().GetLocalPrice(), IAPManager.GetProductLocalPriceString(ProductKeyType.NoAds));
    }

    [Fact]
    public void The_placeholder_asked_to_sell_before_it_is_ready_tells_the_player_of_a_network_error()
    {
        // A store connection that never reports ready keeps the module unready.
        store = new StoreHost(wrapper: new ScriptedStore());
        // Calling a wrapper directly goes round IAPManager's own checks, so the message to the
        // player must come from the placeholder itself.
        var placeholder = new DummyIAPWrapper();

        placeholder.BuyProduct(ProductKeyType.NoAds);

        Assert.True(SystemMessage.Instance!.IsMessageShown);
        Assert.Equal("Network error. Please try again later", SystemMessage.Instance.messageText!.Value);
        Assert.False(StoreHost.LoadingShown);
    }

    [Fact]
    public void With_verbose_logging_the_placeholder_says_it_is_no_store_and_the_service_says_when_it_is_ready_and_what_was_bought()
    {
        var settings = StoreHost.Shipped();
        settings.verboseLogging = true;
        Open(() => settings);

        store!.Buy(ProductKeyType.GoldBig);

        string[] lines =
        [
            "[IAP Manager]: Dummy mode is activated. Configure the module before uploading the game to stores!",
            "[IAPManager]: Module is initialized!",
            "[IAPManager]: Purchasing - GoldBig is completed!",
        ];
        // The log is reduced to these three lines in the order they were written, so the
        // comparison fails if one is missing, repeated or out of turn.
        Assert.Equal(lines, store.Logs.Entries.Select(entry => entry.Message).Where(lines.Contains));
        Assert.True(store.Logs.Contains(lines[0], LogLevel.Warning));
    }

    [Fact]
    public void The_placeholder_prices_every_product_at_nothing_and_owns_and_subscribes_nothing()
    {
        Open();
        // Starting again with null must leave the running catalogue alone: the loop below still
        // finds every product.
        IAPManager.Init(null);

        foreach (var key in Enum.GetValues<ProductKeyType>())
        {
            var product = IAPManager.GetProductData(key)!;
            Assert.Equal(("USD 0.00", IAPManager.GetIAPItem(key)!.productType), (product.GetLocalPrice(), product.ProductType));
            Assert.False(IAPManager.IsSubscribed(key));
            Assert.False(IAPManager.IsPurchased(key));
        }
        store!.Buy(ProductKeyType.NoAds);
        // The placeholder owns nothing, so the service says "not purchased" even after a purchase,
        // while the item's save has counted it. Code that must recognise a placeholder purchase
        // has to look at the save.
        Assert.False(IAPManager.IsPurchased(ProductKeyType.NoAds));
        Assert.True(IAPManager.GetIAPItem(ProductKeyType.NoAds)!.save!.IsPurchased);
    }
}
