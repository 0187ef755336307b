using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// How rewards of one currency are previewed: the picture follows the amount, so a bigger reward
/// can show a bigger pile of coins. Each override holds up to (not including) its
/// <see cref="PreviewOverride.maxAmount"/>; amounts past the last one take the last one's picture.
/// </summary>
public sealed class CurrencyRewardPreviewSettings
{
    public Sprite? previewSprite;

    /// <summary>By ascending <see cref="PreviewOverride.maxAmount"/>; put in that order at <see cref="Init"/> whatever order they come in.</summary>
    public PreviewOverride[] overrides = [];

    private Sprite? defaultPreviewSprite;

    /// <summary>The picture without overrides: <see cref="previewSprite"/>, else the currency's icon.</summary>
    public Sprite? DefaultPreviewSprite => defaultPreviewSprite;

    public void Init(Currency currency)
    {
        defaultPreviewSprite = previewSprite ?? currency.Icon;
        overrides = [.. (overrides ?? []).Where(entry => entry != null).OrderBy(entry => entry.maxAmount)];
    }

    public Preview GetPreview(CurrencyAmount currencyAmount) => new(SpriteFor(currencyAmount.amount), CurrencyHelper.Format(currencyAmount.amount));

    private Sprite? SpriteFor(int amount)
    {
        if (overrides.Length == 0) return defaultPreviewSprite;
        foreach (var entry in overrides)
            if (amount < entry.maxAmount) return entry.sprite ?? defaultPreviewSprite;
        return overrides[^1].sprite ?? defaultPreviewSprite;
    }

    public sealed class PreviewOverride
    {
        public int maxAmount;
        public Sprite? sprite;

        public PreviewOverride()
        {
        }

        public PreviewOverride(int maxAmount, Sprite? sprite)
        {
            this.maxAmount = maxAmount;
            this.sprite = sprite;
        }
    }

    /// <summary>A currency reward's card: gold like the coins, in the currency rewards' place among the cards.</summary>
    public sealed class Preview(Sprite? icon, string text)
        : RewardPreview(icon, text, CurrencyReward.DEFAULT_SORING_ORDER, null, CurrencyReward.ICON_COLOR);
}
