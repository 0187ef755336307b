using Quorvane.Engine;

namespace Quorvane;

/// <summary>An offer card's lives line: "x2" for lives added; for a raised maximum, the new maximum.</summary>
public sealed class LivesRewardView : RewardView
{
    public const string AMOUNT_FORMAT = "x{0}";

    public Text? amountText;

    public override void OnInitialized()
    {
        int? amount = reward switch
        {
            LivesReward lives => lives.LivesAmount,
            LivesMaxLivesReward maximum => maximum.MaxLivesAmount,
            _ => null,
        };
        if (amountText != null && amount is { } value) amountText.Value = string.Format(AMOUNT_FORMAT, value);
    }
}
