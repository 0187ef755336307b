namespace Quorvane;

public static class RewardsUtils
{
    /// <summary>The view kind registered for <paramref name="rewardType"/>; none when it has none.</summary>
    public static Type? GetViewTypeFor(Type rewardType) => RewardsMap.Find(rewardType);
}
