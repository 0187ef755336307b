using System.Numerics;
using static Quorvane.Engine.Raylib.ShapeFields;

namespace Quorvane.Engine.Raylib;

/// <summary>The lives' marks, as signed distances in texture pixels (screen y grows down).</summary>
internal static class LivesShapeFields
{
    private const int INFINITY_STEPS = 64;
    private const float INFINITY_HALF_WIDTH = 52f;
    private const float INFINITY_HEIGHT_SCALE = 1.55f;
    private const float INFINITY_STROKE = 8f;

    private static readonly Vector2[] infinityPath = InfinityPath();

    /// <summary>The infinity mark: one thick stroke along a figure of eight lying on its side, crossing in the middle.</summary>
    public static float Infinity(Vector2 p)
    {
        var d = float.MaxValue;
        for (var i = 0; i < infinityPath.Length; i++)
            d = MathF.Min(d, Segment(p, infinityPath[i], infinityPath[(i + 1) % infinityPath.Length], INFINITY_STROKE));
        return Coverage(d);
    }

    /// <summary>A clock face: a ring with its hands at twelve and three, so it reads as "time" at any size.</summary>
    public static float Clock(Vector2 p)
    {
        var ring = MathF.Abs(Circle(p, 48f)) - 8f;
        var hands = MathF.Min(Segment(p, Vector2.Zero, new Vector2(0f, -30f), 6f), Segment(p, Vector2.Zero, new Vector2(22f, 0f), 6f));
        return Coverage(MathF.Min(ring, hands));
    }

    // Bernoulli's lemniscate, stretched upwards so its loops read as round at small sizes.
    private static Vector2[] InfinityPath()
    {
        var points = new Vector2[INFINITY_STEPS];
        for (var i = 0; i < points.Length; i++)
        {
            var t = MathF.Tau * i / points.Length;
            var sin = MathF.Sin(t);
            var cos = MathF.Cos(t);
            var scale = INFINITY_HALF_WIDTH / (1f + sin * sin);
            points[i] = new Vector2(scale * cos, scale * sin * cos * INFINITY_HEIGHT_SCALE);
        }
        return points;
    }
}
