using System.Globalization;
using System.Text.Json.Serialization;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// One product of the catalogue: its store ids, the key the game names it by, how the store sells
/// it, the fallback USD price the remote configuration may replace, and the reward set a purchase
/// grants. Its purchase count lives in the save under "iap_{0}" with the key's name.
/// </summary>
[Serializable]
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed partial class IAPItem
{
    public const float DEFAULT_USD_PRICE = 0.99f;
    public const string SAVE_KEY_FORMAT = "iap_{0}";

    /// <summary>The highest price a store lets a product ask; a remote price above it is not one.</summary>
    public const float MAX_USD_PRICE = 999.99f;

    /// <summary>Store product id on Android; the item's <see cref="ID"/>.</summary>
    public string androidID = "";

    public string iOSID = "";

    public ProductKeyType productKeyType;

    public ProductType productType;

    public float defaultUSDPrice = DEFAULT_USD_PRICE;

    public RewardsSet? rewardsSet;

    /// <summary>The purchase record, fetched by <see cref="Init"/>; never read from the settings file.</summary>
    [JsonIgnore]
    public Save? save;

    [JsonIgnore]
    public string ID => androidID;

    [JsonIgnore]
    public ProductKeyType ProductKeyType
    {
        get => productKeyType;
        set => productKeyType = value;
    }

    [JsonIgnore]
    public ProductType ProductType
    {
        get => productType;
        set => productType = value;
    }

    [JsonIgnore]
    public float DefaultUSDPrice => defaultUSDPrice;

    [JsonIgnore]
    public RewardsSet? RewardsSet => rewardsSet;

    [JsonIgnore]
    public int TimesPurchased => save?.TimesPurchased ?? 0;

    /// <summary>Fetches the purchase record of this product's key.</summary>
    public void Init() => save = SaveController.GetSaveObject<Save>(string.Format(CultureInfo.InvariantCulture, SAVE_KEY_FORMAT, productKeyType));

    /// <summary>Counts the purchase, then grants the reward set.</summary>
    public void OnProductPurchased()
    {
        if (save != null && save.TimesPurchased < int.MaxValue) save.TimesPurchased = Math.Max(save.TimesPurchased, 0) + 1;
        rewardsSet?.ApplyReward();
    }

    /// <summary>
    /// Takes the remote price of this product when one is given. The remote text is outside input:
    /// a price that is no amount a store could ask (below 0, above <see cref="MAX_USD_PRICE"/>) is
    /// logged and the fallback stays.
    /// </summary>
    public void OverrideDefaultPrice(IAPRemoteConfigData.IAP? remoteConfigItem)
    {
        if (remoteConfigItem == null) return;
        var price = remoteConfigItem.price;
        if (price is >= 0f and <= MAX_USD_PRICE)
        {
            defaultUSDPrice = price;
            return;
        }
        Log.Error(string.Format(CultureInfo.InvariantCulture, "{0}The remote price {1} of {2} is not a price in USD; {3} stays.",
            IAPManager.LOG_PREFIX, price, productKeyType, defaultUSDPrice));
    }
}
