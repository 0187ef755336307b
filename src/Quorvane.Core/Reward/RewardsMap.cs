using System.Reflection;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The table from reward kind to the view kind that shows it, built from the kinds'
/// <see cref="RegisterRewardAttribute"/> marks. The framework enters its own kinds; the game enters
/// the kinds of its assembly when that assembly loads, since the framework cannot name them. Filled
/// by code as assemblies load and the same for every host, so no host resets it.
/// </summary>
public static class RewardsMap
{
    private static readonly Dictionary<Type, Type> viewMap = new();
    private static readonly object gate = new();

    static RewardsMap() => RegisterMarkedKinds(typeof(RewardsMap).Assembly);

    /// <summary>Reward kind to view kind, as registered so far.</summary>
    public static IReadOnlyDictionary<Type, Type> ViewMap
    {
        get
        {
            lock (gate) return new Dictionary<Type, Type>(viewMap);
        }
    }

    /// <summary>Enters every marked reward kind of <paramref name="assembly"/>.</summary>
    public static void RegisterMarkedKinds(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
            if (type.GetCustomAttribute<RegisterRewardAttribute>() != null) Register(type);
    }

    /// <summary>
    /// Enters one marked reward kind; registering a kind again keeps the latest mark. A type that is
    /// no reward, has no mark or names something other than a view is refused with a log line.
    /// </summary>
    public static void Register(Type rewardType)
    {
        var viewType = rewardType.GetCustomAttribute<RegisterRewardAttribute>()?.ViewType;
        if (!typeof(Reward).IsAssignableFrom(rewardType) || viewType == null || !typeof(RewardView).IsAssignableFrom(viewType))
        {
            Log.Error($"{RewardsHolder.LOG_PREFIX}{rewardType.Name} is not a reward kind marked with its view; it is left out of the reward map.");
            return;
        }
        lock (gate) viewMap[rewardType] = viewType;
    }

    internal static Type? Find(Type rewardType)
    {
        lock (gate) return viewMap.GetValueOrDefault(rewardType);
    }
}
