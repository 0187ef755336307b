/*
 * Exercises the reading of rewards inside a product of the monetization file, where the "kind"
 * member picks the reward type and the other members must fit that type. Load wraps a fragment of
 * reward JSON in an otherwise valid product, so a failure points to the fragment, and Write puts
 * the text on disk for MonetizationSettings.Load. The HeadlessHost is created with the test
 * instance, before anything is loaded, and its log shows whether the file was accepted. A bad file
 * is expected to give one error and an empty product list, not an exception.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Monetization.Purchasing;

/// <summary>The catalogue as authored in the monetization file: rewards named by kind, and what makes the file unreadable.</summary>
public sealed class CatalogueFileTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quorvane-catalogue-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost host = new();

    public CatalogueFileTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Rewards_are_read_by_their_kind_with_their_own_fields()
    {
        var settings = Load("""
            { "kind": "CurrencyReward", "currencies": [ { "currencyType": "Coins", "amount": 700 } ], "analyticsSource": "IAPTest" },
            { "kind": "NoAdsReward", "disableAdsForever": false, "disableSeconds": 3600, "disableOfferIfNoAdsPurchased": true }
            """);

        Assert.Empty(host.Logs.Entries);
        var rewards = settings.iapSettings!.storeItems[0]!.rewardsSet!.rewards;
        // IsType accepts the exact type only, so this fails if the reward was read as some other
        // kind or as a base type. The rewards keep their order in the file.
        var coins = Assert.IsType<CurrencyReward>(rewards[0]);
        Assert.Equal((700, "IAPTest"), (coins.AmountOf(CurrencyType.Coins), coins.analyticsSource));
        var noAds = Assert.IsType<NoAdsReward>(rewards[1]);
        Assert.Equal((false, 3600, true), (noAds.disableAdsForever, noAds.disableSeconds, noAds.disableOfferIfNoAdsPurchased));
    }

    [Theory]
    [InlineData("""{ "kind": "GoldReward", "amount": 5 }""", "\"GoldReward\" is no kind of reward; the kinds are ")]
    [InlineData("""{ "currencies": [] }""", "A reward names its kind in \"kind\": one of ")]
    [InlineData("""{ "kind": 3 }""", "A reward names its kind in \"kind\"")]
    [InlineData("""{ "kind": "CurrencyReward", "currencies": [ { "currencyType": "Coins", "amout": 5 } ] }""", "amout")]
    [InlineData("""{ "kind": "NoAdsReward", "disableAdsForever": "yes" }""", "is unreadable")]
    [InlineData("""[ "CurrencyReward" ]""", "A reward is an object")]
    public void A_reward_of_no_known_kind_or_with_a_field_it_lacks_makes_the_file_unreadable_and_sells_nothing(string reward, string problem)
    {
        // The fragment lands inside the brackets of the rewards array, so the row that is itself
        // an array becomes an array within an array, an element that is not an object.
        var settings = Load(reward);

        var error = Assert.Single(host.Logs.Entries);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains(problem, error.Message);
        // The product around the bad reward is dropped too, but iapSettings is still there with an
        // empty list.
        Assert.Empty(settings.iapSettings!.storeItems);
    }

    [Fact]
    public void A_misspelt_member_of_a_product_makes_the_file_unreadable()
    {
        // The product's price member is defaultUSDPrice, as in Load's template. An unknown name is
        // refused rather than ignored, and the error quotes it.
        var path = Write("""{ "iapSettings": { "storeItems": [ { "productKeyType": "NoAds", "price": 1.99 } ] } }""");

        var settings = MonetizationSettings.Load(path);

        Assert.Contains("price", Assert.Single(host.Logs.Entries).Message);
        Assert.Empty(settings.iapSettings!.storeItems);
    }

    /// <summary>
    /// Only the doubled braces interpolate. The brackets of the array belong to the template, so
    /// callers pass bare reward objects, separated by commas when there are several.
    /// </summary>
    private MonetizationSettings Load(string rewards) => MonetizationSettings.Load(Write($$"""
        { "iapSettings": { "storeItems": [ {
            "androidID": "test.pack", "productKeyType": "GoldSmall", "productType": "Consumable", "defaultUSDPrice": 1.99,
            "rewardsSet": { "notes": "", "rewards": [ {{rewards}} ] } } ] } }
        """));

    private string Write(string text)
    {
        var path = Path.Combine(folder, MonetizationSettings.FILE_NAME);
        File.WriteAllText(path, text);
        return path;
    }
}
