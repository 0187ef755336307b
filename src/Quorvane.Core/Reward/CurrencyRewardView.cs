using System.Globalization;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>An offer card's currency entries: each shows its currency's icon and the reward's amount of it.</summary>
public sealed class CurrencyRewardView : RewardView
{
    public const int DEFAULT_CLOUD_ELEMENTS = 10;

    public CurrencyData[] currencies = [];

    /// <summary>Once granted, fly icons of <see cref="currencyCloudType"/> from the spawn point to the target (a balance panel).</summary>
    public bool spawnCurrencyCloud;
    public CurrencyType currencyCloudType;
    public int cloudElementsAmount = DEFAULT_CLOUD_ELEMENTS;
    public RectTransform? currencyCloudSpawnPoint;
    public RectTransform? currencyCloudTargetPoint;

    public override void OnInitialized()
    {
        if (reward is not CurrencyReward currencyReward) return;
        foreach (var entry in currencies)
        {
            if (entry == null) continue;
            if (entry.currencyImage != null && CurrencyController.GetCurrency(entry.currencyType)?.Icon is { } icon) entry.currencyImage.Sprite = icon;
            if (entry.amountText != null) entry.amountText.Value = entry.Format(currencyReward.AmountOf(entry.currencyType));
        }
    }

    /// <summary>The coins are booked already; the cloud only shows them arriving.</summary>
    public override void OnPurchased()
    {
        if (!spawnCurrencyCloud || currencyCloudSpawnPoint == null || currencyCloudTargetPoint == null) return;
        FloatingCloud.SpawnCurrency(currencyCloudType.ToString(), currencyCloudSpawnPoint, currencyCloudTargetPoint, cloudElementsAmount, "", null);
    }

    /// <summary>One entry per amount of a currency reward, in its order.</summary>
    public override void Fill(Reward reward)
    {
        if (reward is not CurrencyReward currencyReward) return;
        currencies = [.. currencyReward.currencies.Where(amount => amount != null).Select(amount => new CurrencyData { currencyType = amount.currencyType })];
    }

    public sealed class CurrencyData
    {
        public CurrencyType currencyType;
        public Image? currencyImage;
        public Text? amountText;

        /// <summary>The amount is put in place of "{0}"; empty shows the bare amount.</summary>
        public string textFormating = "x{0}";

        /// <summary>Show the amount compact (1.5K) rather than in full.</summary>
        public bool formatTheNumber;

        public string Format(int amount)
        {
            var number = formatTheNumber ? CurrencyHelper.Format(amount) : amount.ToString(CultureInfo.CurrentCulture);
            // Replaced rather than formatted: an authored text with other braces must never throw.
            return string.IsNullOrEmpty(textFormating) ? number : textFormating.Replace("{0}", number, StringComparison.Ordinal);
        }
    }
}
