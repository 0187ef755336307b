using System.Text.Json.Serialization;

namespace Quorvane.IAPStore;

/// <summary>
/// One authored row of the store, read from content/settings/store.json. Which members count
/// depends on <see cref="kind"/>: a purchase names its <see cref="product"/> (and sells the
/// catalogue's own rewards); a timer its <see cref="saveID"/>, <see cref="minutes"/> and
/// <see cref="rewardsSet"/>; a video its <see cref="rewardID"/>, <see cref="placement"/> and set;
/// packs their <see cref="packs"/>.
/// </summary>
public sealed class StoreRowData
{
    public StoreRowKind kind;
    public string title = "";
    public StoreIcon icon;

    /// <summary>A word on a ribbon over the card ("BEST DEAL"); none when empty.</summary>
    public string badge = "";

    /// <summary>A purchase drawn as the big card at the head of the store.</summary>
    public bool featured;

    public ProductKeyType product;
    public string saveID = "";
    public int minutes;
    public string rewardID = "";
    public string placement = "";

    [JsonConverter(typeof(RewardsSetConverter))]
    public RewardsSet? rewardsSet;

    public StorePackData[] packs = [];
}
