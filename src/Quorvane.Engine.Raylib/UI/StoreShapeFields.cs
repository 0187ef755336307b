using System.Numerics;
using static Quorvane.Engine.Raylib.ShapeFields;

namespace Quorvane.Engine.Raylib;

/// <summary>
/// The store's offer pictures, as signed distances in texture pixels (screen y grows down). Parts
/// that touch are kept apart by a thin cut, so a single-colour picture still reads as its pieces.
/// </summary>
internal static class StoreShapeFields
{
    private const float GAP = 4f;

    private static readonly Vector2[] noseVertices = { new(-17f, -20f), new(17f, -20f), new(0f, -54f) };
    private static readonly Vector2[] finVertices = { new(12f, 8f), new(36f, 40f), new(12f, 30f) };
    private static readonly Vector2[] flameVertices = { new(-9f, 42f), new(9f, 42f), new(0f, 60f) };
    private static readonly Vector2[] playVertices = { new(-12f, -21f), new(19f, -4f), new(-12f, 13f) };

    /// <summary>A rocket climbing to the upper right: nose, round window, two fins and a flame.</summary>
    public static float Rocket(Vector2 p)
    {
        var along = Vector2.Normalize(new Vector2(1f, -1f));
        var across = new Vector2(-along.Y, along.X);
        // The rocket's own frame: its nose points to -y.
        var q = new Vector2(Vector2.Dot(p, across), -Vector2.Dot(p, along));
        var body = MathF.Min(RoundedBox(q - new Vector2(0f, 6f), new Vector2(17f, 30f), 15f), Polygon(q, noseVertices) - 2f);
        var window = Circle(q - new Vector2(0f, -6f), 8f);
        var hull = MathF.Max(body, -window);
        var fins = MathF.Max(Polygon(new Vector2(MathF.Abs(q.X), q.Y), finVertices), -(body - GAP));
        var flame = Polygon(q, flameVertices) - 2f;
        return Coverage(MathF.Min(MathF.Min(hull, fins), flame));
    }

    /// <summary>A chest brimming with coins: the coins over the lid, the lid parted from the body, a lock plate on the front.</summary>
    public static float Chest(Vector2 p)
    {
        var body = RoundedBox(p - new Vector2(0f, 24f), new Vector2(52f, 26f), 8f);
        var lid = RoundedBox(p - new Vector2(0f, -14f), new Vector2(52f, 14f), 12f);
        var plate = RoundedBox(p - new Vector2(0f, 8f), new Vector2(11f, 14f), 4f);
        var keyhole = Circle(p - new Vector2(0f, 6f), 4f);
        var left = Circle(p - new Vector2(-25f, -40f), 12f);
        var right = Circle(p - new Vector2(25f, -40f), 12f);
        var middle = Circle(p - new Vector2(0f, -45f), 14f);

        var chest = MathF.Min(body, lid);
        chest = MathF.Max(chest, -(MathF.Abs(p.Y + 1f) - GAP / 2f));
        chest = MathF.Max(chest, -(MathF.Abs(plate) - GAP / 2f));
        chest = MathF.Max(chest, -keyhole);
        chest = MathF.Max(chest, -(MathF.Min(MathF.Min(left, right), middle) - GAP));
        // The middle coin sits in front of the two beside it.
        var coins = MathF.Min(MathF.Max(MathF.Min(left, right), -(middle - GAP)), middle);
        return Coverage(MathF.Min(chest, coins));
    }

    /// <summary>A screen on a stand with a play sign cut into it: a video to watch.</summary>
    public static float Video(Vector2 p)
    {
        var screen = MathF.Max(RoundedBox(p - new Vector2(0f, -6f), new Vector2(54f, 38f), 10f), -Polygon(p, playVertices));
        var neck = Segment(p, new Vector2(0f, 32f), new Vector2(0f, 44f), 5f);
        var foot = RoundedBox(p - new Vector2(0f, 48f), new Vector2(24f, 5f), 4f);
        return Coverage(MathF.Min(screen, MathF.Min(neck, foot)));
    }
}
