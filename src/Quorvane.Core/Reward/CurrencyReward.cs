using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Amounts of currencies, added to the balances when granted. A balance that would pass the
/// largest amount stops there (the currency service says so), and analytics hears what was
/// actually added, never more.
/// </summary>
[RegisterReward(typeof(CurrencyRewardView))]
public sealed class CurrencyReward : Reward
{
    public const int DEFAULT_SORING_ORDER = 10;
    public static readonly Color ICON_COLOR = UIPalette.Accent;

    public CurrencyAmount[] currencies = [];

    /// <summary>The source analytics hears of; nothing is reported when empty.</summary>
    public string analyticsSource = "";

    public CurrencyReward()
    {
    }

    public CurrencyReward(string analyticsSource, params CurrencyAmount[] currencies)
    {
        this.analyticsSource = analyticsSource;
        this.currencies = currencies;
    }

    public override void ApplyReward()
    {
        Dictionary<CurrencyType, int>? added = string.IsNullOrEmpty(analyticsSource) ? null : new();
        foreach (var amount in currencies)
        {
            if (amount == null) continue;
            var before = CurrencyController.Get(amount.currencyType);
            CurrencyController.Add(amount.currencyType, amount.amount, null);
            added?.TryAdd(amount.currencyType, CurrencyController.Get(amount.currencyType) - before);
        }
        if (added != null) AnalyticsController.OnCurrencySource(analyticsSource, added);
    }

    /// <summary>One card per amount, in order; a negative amount, which the balances refuse, shows none.</summary>
    public override List<IRewardPreview> GetRewardPreviews()
    {
        var previews = new List<IRewardPreview>();
        foreach (var amount in currencies)
        {
            if (amount == null || amount.amount < 0) continue;
            var currency = CurrencyController.GetCurrency(amount.currencyType);
            previews.Add(currency?.PreviewSettings?.GetPreview(amount)
                ?? new CurrencyRewardPreviewSettings.Preview(currency?.Icon, CurrencyHelper.Format(amount.amount)));
        }
        return previews;
    }

    /// <summary>The total of <paramref name="currencyType"/> the reward gives, 0 when it gives none.</summary>
    public int AmountOf(CurrencyType currencyType)
    {
        long total = 0;
        foreach (var amount in currencies)
            if (amount != null && amount.currencyType == currencyType) total += amount.amount;
        return (int)Math.Clamp(total, int.MinValue, int.MaxValue);
    }
}
