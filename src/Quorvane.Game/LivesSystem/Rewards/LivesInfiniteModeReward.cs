namespace Quorvane;

/// <summary>Infinite lives for a while, added to any time of infinite mode left.</summary>
[RegisterReward(typeof(LivesInfiniteModeRewardView))]
public sealed class LivesInfiniteModeReward : Reward
{
    public const string HOURS_FORMAT = "{hh} hr";
    public const string MINUTES_FORMAT = "{mm} min";

    public float durationInMinutes = 60f;

    public LivesInfiniteModeReward()
    {
    }

    public LivesInfiniteModeReward(float durationInMinutes) => this.durationInMinutes = durationInMinutes;

    public float DurationInMinutes => durationInMinutes;

    /// <summary>The duration as a span; none for one the lives would refuse (not above zero, not a number, past any calendar).</summary>
    public TimeSpan? Duration =>
        float.IsFinite(durationInMinutes) && durationInMinutes > 0f && durationInMinutes < TimeSpan.MaxValue.TotalMinutes
            ? TimeSpan.FromMinutes(durationInMinutes)
            : null;

    public override void ApplyReward() => LivesSystem.EnableInfiniteMode(durationInMinutes * 60.0);

    /// <summary>One card: whole hours ("2 hr") above an hour, whole minutes ("60 min") up to it; none for a duration the lives refuse.</summary>
    public override List<IRewardPreview> GetRewardPreviews() =>
        Duration is { } duration
            ? [LivesRewardLook.Preview(TimeUtils.GetFormatedTime(duration, durationInMinutes > 60f ? HOURS_FORMAT : MINUTES_FORMAT), LivesSystem.Data?.RewardInfiniteModePreviewPrefab)]
            : [];
}
