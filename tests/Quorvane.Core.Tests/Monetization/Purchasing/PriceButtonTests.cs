/*
 * Checks what an IAPButton shows and does when the store behind it is a ScriptedStore, whose
 * prices and readiness the test controls. OpenWithButton has the button built on the offers page
 * while the StoreHost starts, then reports the store ready and runs one frame. Tests then call
 * Init with a product key and inspect the price text, loading mark and background, or press the
 * button through the UI. Prices are put into the connection before the host opens.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.Monetization.Purchasing;

/// <summary>The price button: what it shows for each answer of the store, and what a press does.</summary>
public sealed class PriceButtonTests : IDisposable
{
    private readonly ScriptedStore connection = new();
    private StoreHost? store;

    public void Dispose() => store?.Dispose();

    private IAPButton OpenWithButton(ProductKeyType key, Func<MonetizationSettings>? settings = null)
    {
        IAPButton? button = null;
        // The offers callback runs while the host is being built, and that is how the local
        // variable is filled before the method returns it.
        store = new StoreHost(settings, wrapper: connection, offers: page => button = IAPButtonBuilder.Create(key + " Price", page, new Vector2(0f, 300f), new Vector2(250f, 120f), key));
        ScriptedStore.ReportReadyFromWorker();
        // The store reports ready from a worker thread, so the main loop gets one frame to take
        // the news up.
        store.Host.RunFrames(1);
        return button!;
    }

    /// <summary>
    /// A store price of 0.01 counts as no real price, so NoAds shows its catalogue fallback of 2.99
    /// in USD. PUPack is not in this test's catalogue and has no fallback, so its 0.01 is shown as
    /// it is. A price of 0.00 is shown unchanged.
    /// </summary>
    public static TheoryData<string, ProductKeyType, decimal?, string?> StoreAnswers => new()
    {
        // what the store says, the product, its store price (null: unknown), the price shown (null: the loading mark)
        { "a price in the player's currency", ProductKeyType.GoldMedium, 4.49m, "EUR 4.49" },
        { "nothing", ProductKeyType.GoldMedium, 0.00m, "EUR 0.00" },
        { "no real price", ProductKeyType.NoAds, 0.01m, "USD 2.99" },
        { "no real price for a product of no catalogue", ProductKeyType.PUPack, 0.01m, "EUR 0.01" },
        { "no such product", ProductKeyType.GoldMedium, null, null },
    };

    [Theory]
    [MemberData(nameof(StoreAnswers))]
    public void The_button_shows_the_store_price_the_fallback_price_for_a_price_of_0_01_or_its_loading_mark(string what, ProductKeyType key, decimal? storePrice, string? shown)
    {
        // A null price leaves the key out of Prices, which makes the product unknown to the store.
        if (storePrice is { } price) connection.Prices[key] = price;
        var button = OpenWithButton(key, StoreHost.Catalogue(() => StoreHost.Product(ProductKeyType.GoldMedium), () => ShippedItem(ProductKeyType.NoAds)));
        // Lines logged while opening are dropped, so the warning checked at the end can only come
        // from Init.
        if (storePrice == null) store!.Logs.Clear();

        button.Init(key);

        // The price text and the loading mark exclude each other: exactly one of them is active
        // after Init.
        Assert.True(button.priceText!.GameObject.ActiveSelf == (shown != null), what);
        Assert.Equal(shown == null, button.loadingObject!.ActiveSelf);
        Assert.Equal(shown == null ? UIPalette.Caption : UIPalette.Accent, button.backImage!.Color);
        if (shown != null) Assert.Equal(shown, button.priceText.Value);
        else Assert.True(store!.Logs.Contains("[IAP Manager]: Product of type 'GoldMedium' was not found", LogLevel.Warning));
    }

    [Fact]
    public void Before_the_store_is_ready_the_button_shows_the_placeholder_price_not_its_loading_mark()
    {
        IAPButton? button = null;
        // The connection is never told to report ready here, so Init meets a service that has not
        // finished starting.
        store = new StoreHost(wrapper: connection, offers: page => button = IAPButtonBuilder.Create("Price", page, Vector2.Zero, new Vector2(250f, 120f), ProductKeyType.NoAds));

        button!.Init(ProductKeyType.NoAds);

        Assert.Equal("USD 0.00", button.priceText!.Value);
        Assert.False(button.loadingObject!.ActiveSelf);
    }

    [Fact]
    public void A_press_plays_the_button_sound_tells_analytics_and_asks_the_store_for_the_product()
    {
        var button = OpenWithButton(ProductKeyType.GoldBig);
        var clicked = new List<IAPItem?>();
        AnalyticsController.EventFired += (type, data) => { if (type == AnalyticsEventType.IAPClicked) clicked.Add(((AnalyticsIAPData)data!).Item); };
        button.Init(ProductKeyType.GoldBig);

        store!.Host.PressUI("GoldBig Price");

        Assert.Equal([ProductKeyType.GoldBig], connection.Asked);
        Assert.True(StoreHost.ButtonSoundPlays);
        // The analytics event carries the catalogue's own item, not merely the product key.
        Assert.Equal([IAPManager.GetIAPItem(ProductKeyType.GoldBig)], clicked);
    }

    [Fact]
    public void A_button_missing_a_part_of_its_look_says_which_product_and_changes_nothing()
    {
        var button = OpenWithButton(ProductKeyType.NoAds);
        button.priceText = null;

        button.UpdateState(new ProductData());

        Assert.True(store!.Logs.Contains("[IAPButton] UI references are not assigned. Skipping UpdateState. Key: NoAds", LogLevel.Warning));
        // Init was not called in this test, so the mark is still on from before. Its staying on
        // shows that the update stopped before touching the parts that remain.
        Assert.True(button.loadingObject!.ActiveSelf);
    }

    private static IAPItem ShippedItem(ProductKeyType key) => Array.Find(StoreHost.Shipped().iapSettings!.storeItems, item => item!.productKeyType == key)!;
}
