using System.Globalization;

namespace Quorvane;

/// <summary>Power-ups given as a reward: each entry adds its amount to its power-up's stock.</summary>
[RegisterReward(typeof(PURewardView))]
public sealed class PUReward : Reward
{
    public const int PREVIEW_SORTING_ORDER = 0;
    public const string PREVIEW_FORMAT = "+{0}";

    public PUData[] powerUps = [];

    public PUReward()
    {
    }

    public PUReward(params PUData[] powerUps) => this.powerUps = powerUps;

    /// <summary>Adds every entry, in order; the controller refuses a type it has not registered and a negative amount, each with its own line.</summary>
    public override void ApplyReward()
    {
        foreach (var entry in powerUps)
            if (entry != null) PUController.AddPowerUp(entry.powerUpType, entry.amount);
    }

    /// <summary>
    /// One card per entry of a registered power-up: its icon in its colour and "+amount". A negative
    /// amount, which the stock refuses, shows none.
    /// </summary>
    public override List<IRewardPreview> GetRewardPreviews()
    {
        var previews = new List<IRewardPreview>();
        foreach (var entry in powerUps)
        {
            if (entry == null || entry.amount < 0) continue;
            var settings = PUController.GetSettings(entry.powerUpType);
            if (settings == null) continue;
            var text = string.Format(CultureInfo.InvariantCulture, PREVIEW_FORMAT, entry.amount);
            previews.Add(new RewardPreview(settings.Icon, text, PREVIEW_SORTING_ORDER, null, settings.BackgroundColor));
        }
        return previews;
    }

    public sealed class PUData
    {
        public PUType powerUpType;
        public int amount;

        public PUData()
        {
        }

        public PUData(PUType powerUpType, int amount)
        {
            this.powerUpType = powerUpType;
            this.amount = amount;
        }
    }
}
