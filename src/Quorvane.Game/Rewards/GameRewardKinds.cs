using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Quorvane;

/// <summary>
/// Enters the game's reward kinds in the framework's reward map when the assembly loads: every
/// reward class of the game marked with <see cref="RegisterRewardAttribute"/> (the lives and
/// power-up rewards), so an offer showing one binds its card view. The framework cannot name them.
/// </summary>
internal static class GameRewardKinds
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "Offers bind their views from the map as soon as any scene starts; the kinds must be in it before.")]
    internal static void Register() => RewardsMap.RegisterMarkedKinds(typeof(GameRewardKinds).Assembly);
}
