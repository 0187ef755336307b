namespace Quorvane;

/// <summary>
/// One thing the player can be given: coins, lives, power-ups, freedom from forced ads, a skin.
/// Rewards sit in a <see cref="RewardsSet"/>, which a holder grants as a whole; each kind names its
/// card view with <see cref="RegisterRewardAttribute"/>.
/// </summary>
public abstract class Reward
{
    /// <summary>Gives the reward.</summary>
    public abstract void ApplyReward();

    /// <summary>What the confirmation pop-up shows for this reward once given; none by default.</summary>
    public virtual List<IRewardPreview> GetRewardPreviews() => [];

    /// <summary>True when the reward can no longer be given, so the offer showing it must be hidden.</summary>
    public virtual bool CheckDisableState() => false;
}
