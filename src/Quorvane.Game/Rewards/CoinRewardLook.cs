namespace Quorvane;

/// <summary>
/// How coin rewards look on the confirmation's cards: the coin itself for small amounts, a pile
/// from 100 and a heap from 1,000, so a bigger reward shows a bigger pile.
/// </summary>
public static class CoinRewardLook
{
    public const int PILE_FROM = 100;
    public const int HEAP_FROM = 1000;

    /// <summary>Fresh settings for the coins record, put on it before the balances start.</summary>
    public static CurrencyRewardPreviewSettings Create() => new()
    {
        overrides =
        [
            // No picture of its own: the coin's icon.
            new CurrencyRewardPreviewSettings.PreviewOverride(PILE_FROM, null),
            new CurrencyRewardPreviewSettings.PreviewOverride(HEAP_FROM, RewardSprites.CoinPile),
            new CurrencyRewardPreviewSettings.PreviewOverride(int.MaxValue, RewardSprites.CoinHeap),
        ],
    };
}
