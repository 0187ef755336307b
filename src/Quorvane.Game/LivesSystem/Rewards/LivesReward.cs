namespace Quorvane;

/// <summary>Lives added to the count, past the maximum if need be.</summary>
[RegisterReward(typeof(LivesRewardView))]
public sealed class LivesReward : Reward
{
    public const string PREVIEW_TEXT_FORMAT = "+{0}";

    public int livesAmount = 1;

    public LivesReward()
    {
    }

    public LivesReward(int livesAmount) => this.livesAmount = livesAmount;

    public int LivesAmount => livesAmount;

    public override void ApplyReward() => LivesSystem.AddLife(livesAmount, true);

    /// <summary>One card; none for a negative amount, which the lives refuse.</summary>
    public override List<IRewardPreview> GetRewardPreviews() =>
        livesAmount < 0 ? [] : [LivesRewardLook.Preview(string.Format(PREVIEW_TEXT_FORMAT, livesAmount), LivesSystem.Data?.RewardPreviewPrefab)];
}
