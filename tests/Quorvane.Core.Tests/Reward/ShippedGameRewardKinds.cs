using System.Runtime.CompilerServices;

namespace Quorvane.Tests.Rewards;

/// <summary>
/// The shipped catalogue (content/settings/monetization.json) grants the game's power-up reward, a
/// kind only the game's assembly has. The framework's tests read that catalogue without the game, so
/// they know the kind by its name and members, as a stand-in that grants and shows nothing.
/// </summary>
[RegisterReward(typeof(PURewardStandInView))]
public sealed class PUReward : Reward
{
    public Entry[] powerUps = [];

    public override void ApplyReward()
    {
    }

    public sealed class Entry
    {
        public string powerUpType = "";
        public int amount;
    }

    [ModuleInitializer]
    internal static void Register() => RewardsMap.Register(typeof(PUReward));
}

public sealed class PURewardStandInView : RewardView
{
    public override void OnInitialized()
    {
    }
}
