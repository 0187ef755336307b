/*
 * Builds the object templates the pool tests copy from: a template's callback makes a named object
 * under the parent it is given, so copies land where the pool asks.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Pools;

/// <summary>Templates for pool tests: a plain coin, and a spark that carries a component.</summary>
internal static class PoolFixture
{
    public sealed class Spark : Component
    {
    }

    public static ObjectTemplate Coin { get; } = Template("Coin");

    public static ObjectTemplate SparkTemplate { get; } = new("Spark", parent =>
    {
        var spark = Build("Spark", parent);
        spark.AddComponent<Spark>();
        return spark;
    });

    public static ObjectTemplate Template(string name) => new(name, parent => Build(name, parent));

    /// <summary>
    /// A null copy becomes "none", so a refused request keeps its position in the compared list.
    /// </summary>
    public static string[] Names(IEnumerable<GameObject?> copies) => copies.Select(copy => copy?.Name ?? "none").ToArray();

    private static GameObject Build(string name, Transform? parent)
    {
        var built = new GameObject(name);
        built.Transform.SetParent(parent, false);
        return built;
    }
}
