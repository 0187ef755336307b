using System.Numerics;
using static Quorvane.Engine.Raylib.ShapeFields;

namespace Quorvane.Engine.Raylib;

/// <summary>
/// The reward icons' shapes, as signed distances in texture pixels (screen y grows down). Piles are
/// drawn back to front: each coin in front cuts a thin gap around itself into the coins behind it,
/// so a single-colour pile still reads as separate coins.
/// </summary>
internal static class RewardShapeFields
{
    private const float GAP = 4f;

    private static readonly Vector3[] pile = { new(0f, -16f, 27f), new(-24f, 20f, 27f), new(24f, 20f, 27f) };
    private static readonly Vector3[] heap =
    {
        new(0f, -34f, 21f), new(-20f, -2f, 21f), new(20f, -2f, 21f), new(-40f, 30f, 21f), new(0f, 30f, 21f), new(40f, 30f, 21f),
    };
    private static readonly Vector2[] play = { new(-16f, -24f), new(26f, 0f), new(-16f, 24f) };
    private static readonly Vector2[] bigPlay = { new(-30f, -44f), new(50f, 0f), new(-30f, 44f) };

    public static float CoinPile(Vector2 p) => Coverage(Coins(p, pile));

    public static float CoinHeap(Vector2 p) => Coverage(Coins(p, heap));

    /// <summary>A video's play sign behind a prohibition ring and slash.</summary>
    public static float NoAds(Vector2 p)
    {
        var ring = MathF.Abs(Circle(p, 50f)) - 8f;
        var slash = Segment(p, new Vector2(-36f, -36f), new Vector2(36f, 36f), 8f);
        var sign = MathF.Max(Polygon(p, play), -(slash - GAP * 1.5f));
        return Coverage(MathF.Min(MathF.Min(ring, slash), sign));
    }

    /// <summary>A video's play sign with softened corners.</summary>
    public static float Play(Vector2 p) => Coverage(Polygon(p - new Vector2(-6f, 0f), bigPlay) - 6f);

    /// <summary>A wrapped box: lid and body split by the ribbon, a bow of two loops on top.</summary>
    public static float Gift(Vector2 p)
    {
        var body = RoundedBox(p - new Vector2(0f, 24f), new Vector2(40f, 28f), 6f);
        var lid = RoundedBox(p - new Vector2(0f, -12f), new Vector2(48f, 11f), 5f);
        var ribbon = MathF.Abs(p.X) - GAP;
        var box = MathF.Max(MathF.Min(body, lid), -ribbon);
        var bow = MathF.Min(MathF.Abs(Circle(p - new Vector2(-15f, -36f), 12f)) - 5f, MathF.Abs(Circle(p - new Vector2(15f, -36f), 12f)) - 5f);
        return Coverage(MathF.Min(box, bow));
    }

    // Coins listed back to front; each is a rim and a face with a groove between them.
    private static float Coins(Vector2 p, Vector3[] coins)
    {
        var shape = float.MaxValue;
        for (var i = 0; i < coins.Length; i++)
        {
            var d = Coin(p, coins[i]);
            for (var j = i + 1; j < coins.Length; j++) d = MathF.Max(d, -(Circle(p - Centre(coins[j]), coins[j].Z) - GAP));
            shape = MathF.Min(shape, d);
        }
        return shape;
    }

    private static float Coin(Vector2 p, Vector3 coin)
    {
        var q = p - Centre(coin);
        var r = coin.Z;
        return MathF.Min(MathF.Abs(Circle(q, r - 3.5f)) - 3.5f, Circle(q, r - 11f));
    }

    private static Vector2 Centre(Vector3 coin) => new(coin.X, coin.Y);
}
