namespace Quorvane;

/// <summary>
/// Remote lives settings under "lives". The maximum applies only to a first run; the regeneration
/// time applies at every start; the refill price is read by the add-lives panel.
/// </summary>
public sealed class LivesRemoteConfigData : RemoteConfigData
{
    public const string KEY = "lives";
    public const int DEFAULT_PRICE = 900;

    public int maxCount = LivesData.DEFAULT_MAX_LIVES_COUNT;

    /// <summary>Seconds to regenerate one life.</summary>
    public int resetTime = LivesData.DEFAULT_ONE_LIFE_RESTORATION_DURATION;

    /// <summary>Name of the <see cref="CurrencyType"/> a full refill is priced in.</summary>
    public string currency = nameof(CurrencyType.Coins);

    /// <summary>Price of a full refill.</summary>
    public int price = DEFAULT_PRICE;

    public override string Key => KEY;
}
