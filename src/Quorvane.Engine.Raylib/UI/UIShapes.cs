using System.Numerics;
using static Quorvane.Engine.Raylib.ShapeFields;

namespace Quorvane.Engine.Raylib;

/// <summary>
/// The procedural shapes the UI back end draws, by <see cref="Sprite.ShapeId"/>. Each is rasterised
/// once into a mipmapped texture at start, so every size draws with smooth edges.
/// </summary>
public static class UIShapes
{
    public const string PANEL = "panel";
    public const string PILL = "pill";
    public const string CIRCLE = "circle";
    public const string RING = "ring";
    public const string SHADOW = "shadow";
    public const string STAR = "star";
    public const string HEART = "heart";
    public const string COIN = "coin";
    public const string LOCK = "lock";
    public const string ARROW = "arrow";
    public const string CHECK = "check";
    public const string CROSS = "cross";
    public const string GEAR = "gear";
    public const string PLUS = "plus";
    public const string HAMMER = "hammer";
    public const string TNT = "tnt";
    public const string DRILL = "drill";

    private const int SIZE = 128;
    private const float SHADOW_BLUR = 40f;

    private static readonly Vector2[] starVertices = StarVertices(5, 62f, 26f);
    private static readonly Vector2[] arrowVertices =
    {
        new(-54f, -14f), new(6f, -14f), new(6f, -42f), new(58f, 0f), new(6f, 42f), new(6f, 14f), new(-54f, 14f),
    };
    private static readonly Vector2[] heartPoint = { new(-55f, -4f), new(55f, -4f), new(0f, 54f) };
    private static readonly Vector2[] sparkVertices = StarVertices(4, 15f, 5f);
    private static readonly Vector2[] drillBitVertices = { new(-15f, 4f), new(15f, 4f), new(0f, 60f) };

    private static readonly ShapeDefinition[] all =
    {
        new(PANEL, SIZE, SIZE, ShapeSlicing.Corners, 32f, p => Coverage(RoundedBox(p, new(62f), 30f))),
        new(PILL, 192, SIZE, ShapeSlicing.Ends, 64f, p => Coverage(RoundedBox(p, new(94f, 62f), 62f))),
        new(CIRCLE, SIZE, SIZE, ShapeSlicing.Stretch, 0f, p => Coverage(Circle(p, 62f))),
        new(RING, SIZE, SIZE, ShapeSlicing.Stretch, 0f, p => Coverage(MathF.Abs(Circle(p, 52f)) - 10f)),
        new(SHADOW, 160, 160, ShapeSlicing.Corners, SHADOW_BLUR + 24f, Shadow),
        new(STAR, SIZE, SIZE, ShapeSlicing.Stretch, 0f, p => Coverage(Polygon(p - new Vector2(0f, 4f), starVertices))),
        new(HEART, SIZE, SIZE, ShapeSlicing.Stretch, 0f, Heart),
        new(COIN, SIZE, SIZE, ShapeSlicing.Stretch, 0f, p => Coverage(MathF.Min(MathF.Abs(Circle(p, 55f)) - 7f, Circle(p, 40f)))),
        new(LOCK, SIZE, SIZE, ShapeSlicing.Stretch, 0f, Lock),
        new(ARROW, SIZE, SIZE, ShapeSlicing.Stretch, 0f, p => Coverage(Polygon(p, arrowVertices))),
        new(CHECK, SIZE, SIZE, ShapeSlicing.Stretch, 0f,
            p => Coverage(MathF.Min(Segment(p, new(-40f, 2f), new(-12f, 30f), 11f), Segment(p, new(-12f, 30f), new(42f, -32f), 11f)))),
        new(CROSS, SIZE, SIZE, ShapeSlicing.Stretch, 0f,
            p => Coverage(MathF.Min(Segment(p, new(-38f), new(38f), 11f), Segment(p, new(-38f, 38f), new(38f, -38f), 11f)))),
        new(GEAR, SIZE, SIZE, ShapeSlicing.Stretch, 0f, Gear),
        new(PLUS, SIZE, SIZE, ShapeSlicing.Stretch, 0f,
            p => Coverage(MathF.Min(RoundedBox(p, new(50f, 12f), 6f), RoundedBox(p, new(12f, 50f), 6f)))),
        new(HAMMER, SIZE, SIZE, ShapeSlicing.Stretch, 0f, Hammer),
        new(TNT, SIZE, SIZE, ShapeSlicing.Stretch, 0f, Tnt),
        new(DRILL, SIZE, SIZE, ShapeSlicing.Stretch, 0f, Drill),
    };

    /// <summary>Every shape, in a fixed order.</summary>
    public static IReadOnlyList<ShapeDefinition> All => all;

    /// <summary>The shape called <paramref name="id"/>, or null.</summary>
    public static ShapeDefinition? Find(string? id)
    {
        var index = IndexOf(id);
        return index < 0 ? null : all[index];
    }

    /// <summary>Position of the shape called <paramref name="id"/> in <see cref="All"/>, or -1.</summary>
    public static int IndexOf(string? id)
    {
        if (id == null) return -1;
        for (var i = 0; i < all.Length; i++)
            if (string.Equals(all[i].Id, id, StringComparison.Ordinal)) return i;
        return -1;
    }

    // A rounded square whose edge fades out over the blur width, the falloff eased so it reads as soft light.
    private static float Shadow(Vector2 p)
    {
        var d = RoundedBox(p, new Vector2(80f - SHADOW_BLUR), 24f);
        var t = Math.Clamp((d + SHADOW_BLUR * 0.25f) / (SHADOW_BLUR * 1.25f), 0f, 1f);
        var fade = 1f - t;
        return fade * fade * (3f - 2f * fade);
    }

    private static float Heart(Vector2 p)
    {
        var lobes = MathF.Min(Circle(p - new Vector2(-27f, -18f), 30f), Circle(p - new Vector2(27f, -18f), 30f));
        return Coverage(MathF.Min(lobes, Polygon(p, heartPoint)));
    }

    private static float Lock(Vector2 p)
    {
        var body = RoundedBox(p - new Vector2(0f, 20f), new Vector2(46f, 36f), 10f);
        var shackle = MathF.Abs(RoundedBox(p - new Vector2(0f, -16f), new Vector2(28f, 36f), 28f)) - 8f;
        var hole = MathF.Min(Circle(p - new Vector2(0f, 12f), 10f), RoundedBox(p - new Vector2(0f, 26f), new Vector2(4f, 14f), 2f));
        return Coverage(MathF.Max(MathF.Min(body, shackle), -hole));
    }

    private static float Gear(Vector2 p)
    {
        var tooth = RoundedBox(Repeat(p, 8) - new Vector2(48f, 0f), new Vector2(14f, 11f), 3f);
        var wheel = MathF.Min(Circle(p, 44f), tooth);
        return Coverage(MathF.Max(wheel, -Circle(p, 17f)));
    }

    // A hammer leaning 45 degrees: the handle from the lower left, the head across its top end.
    private static float Hammer(Vector2 p)
    {
        var along = Vector2.Normalize(new Vector2(1f, -1f));
        var across = new Vector2(-along.Y, along.X);
        var head = p - new Vector2(22f, -22f);
        var headShape = RoundedBox(new Vector2(Vector2.Dot(head, across), Vector2.Dot(head, along)), new Vector2(34f, 15f), 5f);
        var handle = Segment(p, new Vector2(-44f, 44f), new Vector2(16f, -16f), 9f);
        return Coverage(MathF.Min(headShape, handle));
    }

    // Three sticks bound by a band, a fuse rising from the middle one to a spark.
    private static float Tnt(Vector2 p)
    {
        var sticks = float.MaxValue;
        for (var i = -1; i <= 1; i++) sticks = MathF.Min(sticks, RoundedBox(p - new Vector2(i * 27f, 18f), new Vector2(12f, 38f), 6f));
        var band = RoundedBox(p - new Vector2(0f, 12f), new Vector2(44f, 7f), 3f);
        var fuse = Segment(p, new Vector2(0f, -20f), new Vector2(12f, -38f), 4f);
        var spark = Polygon(p - new Vector2(16f, -44f), sparkVertices);
        return Coverage(MathF.Min(MathF.Min(sticks, band), MathF.Min(fuse, spark)));
    }

    // A drill from the side: the body on top, the chuck, and a bit pointing down with its flutes cut in.
    private static float Drill(Vector2 p)
    {
        var body = RoundedBox(p - new Vector2(0f, -36f), new Vector2(30f, 22f), 9f);
        var chuck = RoundedBox(p - new Vector2(0f, -6f), new Vector2(13f, 8f), 2f);
        var grooves = MathF.Min(Segment(p, new Vector2(-18f, 20f), new Vector2(18f, 12f), 2.5f), Segment(p, new Vector2(-14f, 36f), new Vector2(14f, 29f), 2.5f));
        var bit = MathF.Max(Polygon(p, drillBitVertices), -grooves);
        return Coverage(MathF.Min(MathF.Min(body, chuck), bit));
    }
}
