using Quorvane.Engine;

namespace Quorvane;

/// <summary>An offer card's time of infinite lives, in <see cref="durationFormat"/>'s tokens.</summary>
public sealed class LivesInfiniteModeRewardView : RewardView
{
    public Text? durationText;
    public string durationFormat = "{hh}hrs";

    public override void OnInitialized()
    {
        if (reward is not LivesInfiniteModeReward infinite || durationText == null || infinite.Duration is not { } duration) return;
        durationText.Value = TimeUtils.GetFormatedTime(duration, durationFormat);
    }
}
