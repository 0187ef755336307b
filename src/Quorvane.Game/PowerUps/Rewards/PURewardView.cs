using Quorvane.Engine;

namespace Quorvane;

/// <summary>An offer card's power-up entries: each shows its power-up's icon and the amount the reward gives of it.</summary>
public sealed class PURewardView : RewardView
{
    public PUData[] powerUpViews = [];

    public override void OnInitialized()
    {
        if (reward is not PUReward powerUpReward) return;
        foreach (var entry in powerUpReward.powerUps)
        {
            if (entry == null) continue;
            var view = GetView(entry.powerUpType);
            if (view == null) continue;
            if (view.iconImage != null && PUController.GetSettings(entry.powerUpType) is { } settings)
            {
                view.iconImage.Sprite = settings.Icon;
                view.iconImage.Color = settings.BackgroundColor;
            }
            if (view.amountText != null) view.amountText.Value = PURewardUIBehavior.Format(view.textFormating, entry.amount);
        }
    }

    /// <summary>One entry per entry of a power-up reward, in its order.</summary>
    public override void Fill(Reward reward)
    {
        if (reward is not PUReward powerUpReward) return;
        powerUpViews = [.. powerUpReward.powerUps.Where(entry => entry != null).Select(entry => new PUData { powerUpType = entry.powerUpType })];
    }

    /// <summary>The first entry showing <paramref name="type"/>, or null.</summary>
    public PUData? GetView(PUType type)
    {
        foreach (var view in powerUpViews)
            if (view != null && view.powerUpType == type) return view;
        return null;
    }

    public sealed class PUData
    {
        public PUType powerUpType;
        public Image? iconImage;
        public Text? amountText;

        /// <summary>The amount goes in place of "{0}"; empty shows the bare amount.</summary>
        public string textFormating = PURewardUIBehavior.DEFAULT_FORMAT;
    }
}
