/*
 * Checks the catalogue IAPManager builds from the monetization settings when a StoreHost starts:
 * lookup by key and by store id, the refusal of clashing products, and remote prices that replace
 * the fallback ones. A test opens a host, with its own settings or remote JSON where it needs
 * them, then queries the static IAPManager and reads the host's log. The host must be open before
 * the first query. Products can be looked up as soon as Open returns, so only the test about
 * starting twice waits for the store to be ready.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Monetization.Purchasing;

/// <summary>The catalogue as the purchase service builds it: the shipped products, duplicates, remote prices, what is refused.</summary>
public sealed class CatalogueTests : IDisposable
{
    private StoreHost? store;

    public void Dispose() => store?.Dispose();

    /// <summary>
    /// The host is kept in the field so that Dispose closes it even when an assertion fails
    /// halfway.
    /// </summary>
    private StoreHost Open(Func<MonetizationSettings>? settings = null, string? remoteConfig = null) => store = new StoreHost(settings, remoteConfig);

    [Fact]
    public void The_shipped_catalogue_sells_every_product_once_with_coin_packs_that_pay_more_per_dollar_as_they_grow()
    {
        Open();

        Assert.DoesNotContain(store!.Logs.Entries, entry => entry.Level != LogLevel.Info);
        // Walking the enum instead of the product list makes a key without a product fail here
        // too.
        foreach (var key in Enum.GetValues<ProductKeyType>()) Assert.Equal(key, IAPManager.GetIAPItem(key)!.productKeyType);
        var noAds = Assert.IsType<NoAdsReward>(Assert.Single(IAPManager.GetIAPItem(ProductKeyType.NoAds)!.rewardsSet!.rewards));
        Assert.True(noAds.disableAdsForever);
        Assert.Equal(ProductType.NonConsumable, IAPManager.GetIAPItem(ProductKeyType.StarterPack)!.productType);
        // Coins divided by the fallback price. The small pack gives 1000 coins for 1.99, about 503
        // per dollar, and the medium one 3000 for 4.99, about 601.
        var coinsPerDollar = new[] { ProductKeyType.GoldSmall, ProductKeyType.GoldMedium, ProductKeyType.GoldBig }
            .Select(key => IAPManager.GetIAPItem(key)!)
            .Select(item => ((CurrencyReward)item.rewardsSet!.rewards[0]!).AmountOf(CurrencyType.Coins) / item.defaultUSDPrice)
            .ToList();
        Assert.Equal(coinsPerDollar.Order(), coinsPerDollar);
        // Comparing with the sorted list would let two equal rates pass, so the distinct count
        // rules out ties. Together the two checks demand a strictly rising rate.
        Assert.Equal(coinsPerDollar.Count, coinsPerDollar.Distinct().Count());
    }

    [Fact]
    public void Two_products_with_one_key_log_one_error_naming_it_and_the_first_stands()
    {
        var first = StoreHost.Product(ProductKeyType.GoldSmall, coins: 10);
        var second = StoreHost.Product(ProductKeyType.GoldSmall, coins: 20);
        // With a different store id the two products clash by key alone, and the lookup by id
        // below can show that the second one was dropped entirely.
        second.androidID = "test.other";
        Open(StoreHost.Catalogue(() => first, () => second));

        Assert.Equal(["[IAP Manager]: Product with the type GoldSmall has duplicates in the list!"], store!.Logs.Entries.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message));
        Assert.Same(first, IAPManager.GetIAPItem(ProductKeyType.GoldSmall));
        Assert.Same(first, IAPManager.GetIAPItem("test.GoldSmall"));
        Assert.Null(IAPManager.GetIAPItem("test.other"));
    }

    [Fact]
    public void Products_a_store_could_not_tell_apart_and_empty_entries_are_left_out_with_a_line_each()
    {
        var noAds = StoreHost.Product(ProductKeyType.NoAds);
        var twin = StoreHost.Product(ProductKeyType.GoldBig);
        // Here the keys differ and the ids are equal, the reverse of the test above. The earlier
        // entry keeps the id and the later product is left out, so its key finds nothing.
        twin.androidID = noAds.androidID;
        Open(StoreHost.Catalogue(() => noAds, () => null, () => twin));

        Assert.Equal(
            ["[IAP Manager]: An empty entry of the product list is skipped.", "[IAP Manager]: GoldBig has the id 'test.NoAds' of NoAds; it is left out of the list."],
            store!.Logs.Entries.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message));
        Assert.Null(IAPManager.GetIAPItem(ProductKeyType.GoldBig));
        Assert.Same(noAds, IAPManager.GetIAPItem("test.NoAds"));
        Assert.Null(IAPManager.GetIAPItem(""));
    }

    /// <summary>
    /// Ids match by exact case, and the first entry for an id wins. A number outside the accepted
    /// range is refused alone: beside -5, the small pack still gets 0.99. A price in words makes
    /// the whole record unparseable, so there the small pack's 0.99 is lost too and 1.99 stays.
    /// </summary>
    public static TheoryData<string, string, float, float, string?> RemotePrices => new()
    {
        // what the remote record says, how, the no-ads price and the small pack's price after, the error logged
        { "the no-ads id at 1.49", """{"price":[{"com.quorvane.noads":1.49}]}""", 1.49f, 1.99f, null },
        { "the first of two entries for one id", """{"price":[{"com.quorvane.noads":1.49},{"com.quorvane.noads":0.49}]}""", 1.49f, 1.99f, null },
        { "an id in other letter case", """{"price":[{"COM.QUORVANE.NOADS":1.49}]}""", 2.99f, 1.99f, null },
        { "no price member", """{"prices":[{"com.quorvane.noads":1.49}]}""", 2.99f, 1.99f, null },
        { "a free product", """{"price":[{"com.quorvane.noads":0}]}""", 0f, 1.99f, null },
        { "a negative price", """{"price":[{"com.quorvane.noads":-5},{"com.quorvane.coins.small":0.99}]}""", 2.99f, 0.99f, "[IAP Manager]: The remote price -5 of NoAds is not a price in USD; 2.99 stays." },
        { "a price no store asks", """{"price":[{"com.quorvane.noads":25000}]}""", 2.99f, 1.99f, "[IAP Manager]: The remote price 25000 of NoAds is not a price in USD; 2.99 stays." },
        { "a price in words", """{"price":[{"com.quorvane.coins.small":0.99},{"com.quorvane.noads":"cheap"}]}""", 2.99f, 1.99f, "[Remote Config] Failed to parse config for key 'iaps'." },
    };

    [Theory]
    [MemberData(nameof(RemotePrices))]
    public void A_remote_price_replaces_the_fallback_price_of_the_product_with_that_id_only_when_it_is_a_price(string what, string record, float noAds, float small, string? error)
    {
        // The row's record becomes the value of the "iaps" key in the remote configuration. Plain
        // concatenation avoids doubling the braces.
        Open(remoteConfig: """{"iaps":""" + record + "}");

        // Assert.True is used because it takes a message, so a failing row is named by its
        // description.
        Assert.True((noAds, small) == (IAPManager.GetIAPItem(ProductKeyType.NoAds)!.defaultUSDPrice, IAPManager.GetIAPItem(ProductKeyType.GoldSmall)!.defaultUSDPrice), what);
        // No row mentions the medium pack, so its fallback price must survive even when the others
        // change.
        Assert.Equal(4.99f, IAPManager.GetIAPItem(ProductKeyType.GoldMedium)!.defaultUSDPrice);
        var errors = store!.Logs.Entries.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message).ToList();
        // Only the start of the message is compared, which leaves room for parser details after
        // it, while Single still demands exactly one error.
        if (error == null) Assert.Empty(errors);
        else Assert.StartsWith(error, Assert.Single(errors));
    }

    [Fact]
    public void The_remote_record_reads_and_writes_its_own_form_and_a_new_one_holds_the_example_entry()
    {
        var example = new IAPRemoteConfigData();
        var written = System.Text.Json.JsonSerializer.Serialize(example);

        Assert.Equal("""{"price":[{"com.product.test.id":1.99}]}""", written);
        Assert.True(example.PrettyPrint);
        // Each object in the array stays a dictionary of its own, and the unknown member "other"
        // is skipped without an error.
        var read = System.Text.Json.JsonSerializer.Deserialize<IAPRemoteConfigData>("""{"price":[{"a":1.5},{"b":2}],"other":{"a":9}}""")!;
        Assert.Equal([new Dictionary<string, float> { ["a"] = 1.5f }, new Dictionary<string, float> { ["b"] = 2f }], read.SerializedList);
        // Reading replaces the example entry a new record starts with, so its id has no override
        // here.
        Assert.Null(read.GetOverride("com.product.test.id"));
    }

    [Fact]
    public void Without_purchase_settings_the_service_says_so_and_stays_unstarted_whatever_is_asked()
    {
        Open(() => new MonetizationSettings { iapSettings = null });
        // The extra frames give a delayed start the chance to happen before IsInitialized is
        // checked.
        store!.Host.RunFrames(5);

        Assert.Contains(store.Logs.Entries, entry => entry is { Level: LogLevel.Error, Message: "[IAP Manager]: IAPSettings is null!" });
        Assert.False(IAPManager.IsInitialized);
        IAPManager.BuyProduct(ProductKeyType.NoAds);
        Assert.True(store.Logs.Contains("[IAP Manager]: The module is not initialized!", LogLevel.Warning));
        // Queries on the unstarted service still answer, with a zero price and a null item,
        // instead of throwing.
        Assert.Equal("USD 0.00", IAPManager.GetProductLocalPriceString(ProductKeyType.NoAds));
        Assert.Null(IAPManager.GetIAPItem(ProductKeyType.NoAds));
    }

    [Fact]
    public void Starting_twice_is_an_error_and_keeps_the_first_catalogue()
    {
        Open();
        store!.RunUntilReady();
        var noAds = IAPManager.GetIAPItem(ProductKeyType.NoAds);

        // StoreHost.Catalogue returns a factory, hence the second pair of parentheses. The new
        // catalogue holds a different NoAds object, so the identity check below tells which
        // catalogue is in use.
        IAPManager.Init(StoreHost.Catalogue(() => StoreHost.Product(ProductKeyType.NoAds))());

        Assert.True(store.Logs.Contains("[IAP Manager]: Module is already initialized!", LogLevel.Error));
        Assert.Same(noAds, IAPManager.GetIAPItem(ProductKeyType.NoAds));
    }
}
