namespace Quorvane;

/// <summary>
/// A new maximum of lives, for good; the count itself is left as it is. Its card on an offer is the
/// lives card, which shows the new maximum.
/// </summary>
[RegisterReward(typeof(LivesRewardView))]
public sealed class LivesMaxLivesReward : Reward
{
    public int maxLivesAmount = 5;

    public LivesMaxLivesReward()
    {
    }

    public LivesMaxLivesReward(int maxLivesAmount) => this.maxLivesAmount = maxLivesAmount;

    public int MaxLivesAmount => maxLivesAmount;

    public override void ApplyReward() => LivesSystem.OverrideMaxLivesCount(maxLivesAmount, false);

    /// <summary>One card with the new maximum; none for a maximum below one, which the lives refuse.</summary>
    public override List<IRewardPreview> GetRewardPreviews() =>
        maxLivesAmount < 1 ? [] : [LivesRewardLook.Preview(maxLivesAmount.ToString(System.Globalization.CultureInfo.InvariantCulture), LivesSystem.Data?.RewardMaxLivesPreviewPrefab)];
}
