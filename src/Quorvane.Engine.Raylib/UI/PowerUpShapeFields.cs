using System.Numerics;
using static Quorvane.Engine.Raylib.ShapeFields;

namespace Quorvane.Engine.Raylib;

/// <summary>The power-ups' icons, as signed distances in texture pixels (screen y grows down).</summary>
internal static class PowerUpShapeFields
{
    private static readonly Vector2[] sparkVertices = StarVertices(4, 15f, 5f);
    private static readonly Vector2[] drillBitVertices = { new(-15f, 4f), new(15f, 4f), new(0f, 60f) };

    // A hammer leaning 45 degrees: the handle from the lower left, the head across its top end.
    public static float Hammer(Vector2 p)
    {
        var along = Vector2.Normalize(new Vector2(1f, -1f));
        var across = new Vector2(-along.Y, along.X);
        var head = p - new Vector2(22f, -22f);
        var headShape = RoundedBox(new Vector2(Vector2.Dot(head, across), Vector2.Dot(head, along)), new Vector2(34f, 15f), 5f);
        var handle = Segment(p, new Vector2(-44f, 44f), new Vector2(16f, -16f), 9f);
        return Coverage(MathF.Min(headShape, handle));
    }

    // Three sticks bound by a band, a fuse rising from the middle one to a spark.
    public static float Tnt(Vector2 p)
    {
        var sticks = float.MaxValue;
        for (var i = -1; i <= 1; i++) sticks = MathF.Min(sticks, RoundedBox(p - new Vector2(i * 27f, 18f), new Vector2(12f, 38f), 6f));
        var band = RoundedBox(p - new Vector2(0f, 12f), new Vector2(44f, 7f), 3f);
        var fuse = Segment(p, new Vector2(0f, -20f), new Vector2(12f, -38f), 4f);
        var spark = Polygon(p - new Vector2(16f, -44f), sparkVertices);
        return Coverage(MathF.Min(MathF.Min(sticks, band), MathF.Min(fuse, spark)));
    }

    // A drill from the side: the body on top, the chuck, and a bit pointing down with its flutes cut in.
    public static float Drill(Vector2 p)
    {
        var body = RoundedBox(p - new Vector2(0f, -36f), new Vector2(30f, 22f), 9f);
        var chuck = RoundedBox(p - new Vector2(0f, -6f), new Vector2(13f, 8f), 2f);
        var grooves = MathF.Min(Segment(p, new Vector2(-18f, 20f), new Vector2(18f, 12f), 2.5f), Segment(p, new Vector2(-14f, 36f), new Vector2(14f, 29f), 2.5f));
        var bit = MathF.Max(Polygon(p, drillBitVertices), -grooves);
        return Coverage(MathF.Min(MathF.Min(body, chuck), bit));
    }
}
