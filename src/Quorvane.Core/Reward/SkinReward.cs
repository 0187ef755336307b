using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// A skin, unlocked and selected by a skins module. This build has none, so the reward is never
/// given, shows no card (a "NEW SKIN!" for nothing would mislead) and never hides its offer.
/// </summary>
[RegisterReward(typeof(SkinRewardView))]
public sealed class SkinReward : Reward
{
    public string skinID = "";
    public bool autoSelect = true;

    public override void ApplyReward() =>
        Log.Info($"{RewardsHolder.LOG_PREFIX}This build has no skins; the skin \"{skinID}\" is not unlocked.");
}
