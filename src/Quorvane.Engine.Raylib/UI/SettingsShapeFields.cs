using System.Numerics;
using static Quorvane.Engine.Raylib.ShapeFields;

namespace Quorvane.Engine.Raylib;

/// <summary>
/// The settings page's icons as signed distances in texture pixels (screen y grows down), and the
/// struck-through form each switch shows when it is off.
/// </summary>
internal static class SettingsShapeFields
{
    // The restore circle faces the lower left, so its opening is at the upper right.
    private const float RESTORE_RADIUS = 34f;
    private const float RESTORE_HALF_ANGLE = 2.5f;
    private const float RESTORE_FACING = 0.75f * MathF.PI;

    private static readonly Vector2[] noteBeam = { new(-16f, -40f), new(46f, -54f), new(46f, -38f), new(-16f, -24f) };
    private static readonly Vector2[] speakerCone = { new(-26f, -14f), new(2f, -38f), new(2f, 38f), new(-26f, 14f) };
    private static readonly Vector2[] shieldOutline = { new(0f, -52f), new(42f, -38f), new(38f, 10f), new(0f, 52f), new(-38f, 10f), new(-42f, -38f) };
    private static readonly Vector2[] documentFlap = { new(10f, -44f), new(10f, -22f), new(32f, -22f) };
    private static readonly Vector2[] exitHead = { new(24f, -18f), new(52f, 0f), new(24f, 18f) };
    private static readonly Vector2[] homeOutline = { new(0f, -50f), new(52f, -4f), new(38f, -4f), new(38f, 44f), new(-38f, 44f), new(-38f, -4f), new(-52f, -4f) };
    private static readonly Vector2[] restoreHead = RestoreHead();

    // Two notes joined by a beam.
    public static float Music(Vector2 p)
    {
        var heads = MathF.Min(Circle(p - new Vector2(-28f, 32f), 15f), Circle(p - new Vector2(32f, 20f), 15f));
        var stems = MathF.Min(Segment(p, new Vector2(-15f, 30f), new Vector2(-15f, -32f), 5f), Segment(p, new Vector2(45f, 18f), new Vector2(45f, -46f), 5f));
        return MathF.Min(MathF.Min(heads, stems), Polygon(p, noteBeam));
    }

    // A loudspeaker with two waves going out to the right.
    public static float Sound(Vector2 p)
    {
        var body = MathF.Min(RoundedBox(p - new Vector2(-34f, 0f), new Vector2(12f, 14f), 3f), Polygon(p, speakerCone));
        var waves = MathF.Min(Arc(p, new Vector2(4f, 0f), 22f, 5f, 0.9f), Arc(p, new Vector2(4f, 0f), 42f, 5f, 0.9f));
        return MathF.Min(body, waves);
    }

    // A phone shaking: its outline with a button, and short strokes beside it.
    public static float Vibrate(Vector2 p)
    {
        var phone = MathF.Min(MathF.Abs(RoundedBox(p, new Vector2(20f, 36f), 8f)) - 5f, Circle(p - new Vector2(0f, 24f), 4f));
        var near = MathF.Min(Segment(p, new Vector2(-34f, -16f), new Vector2(-34f, 16f), 4f), Segment(p, new Vector2(34f, -16f), new Vector2(34f, 16f), 4f));
        var far = MathF.Min(Segment(p, new Vector2(-48f, -8f), new Vector2(-48f, 8f), 4f), Segment(p, new Vector2(48f, -8f), new Vector2(48f, 8f), 4f));
        return MathF.Min(phone, MathF.Min(near, far));
    }

    // A shield with a tick cut into it.
    public static float Shield(Vector2 p)
    {
        var tick = MathF.Min(Segment(p, new Vector2(-16f, 2f), new Vector2(-4f, 16f), 6f), Segment(p, new Vector2(-4f, 16f), new Vector2(18f, -14f), 6f));
        return MathF.Max(Polygon(p, shieldOutline) - 2f, -tick);
    }

    // A page with its top right corner folded over and three lines of text cut in.
    public static float Document(Vector2 p)
    {
        var flap = Polygon(p, documentFlap);
        var page = MathF.Max(RoundedBox(p, new Vector2(34f, 46f), 6f), (p.X - p.Y - 58f) * 0.70710677f);
        var lines = float.MaxValue;
        for (var i = 0; i < 3; i++) lines = MathF.Min(lines, Segment(p, new Vector2(-18f, -2f + i * 16f), new Vector2(18f, -2f + i * 16f), 3.5f));
        return MathF.Min(MathF.Max(MathF.Max(page, -lines), -(flap - 5f)), flap - 1.5f);
    }

    // A circle of arrow turning clockwise, open at the top right where its head points.
    public static float Restore(Vector2 p)
    {
        var ring = Arc(p, Vector2.Zero, RESTORE_RADIUS, 7f, RESTORE_HALF_ANGLE, RESTORE_FACING);
        return MathF.Min(ring, Polygon(p, restoreHead));
    }

    // A door frame with an arrow leaving through its open side.
    public static float Exit(Vector2 p)
    {
        var frame = MathF.Max(MathF.Abs(RoundedBox(p - new Vector2(-14f, 0f), new Vector2(26f, 44f), 6f)) - 5f, -RoundedBox(p - new Vector2(12f, 0f), new Vector2(8f, 22f), 2f));
        var arrow = MathF.Min(Segment(p, new Vector2(-8f, 0f), new Vector2(34f, 0f), 6f), Polygon(p, exitHead));
        return MathF.Min(frame, arrow);
    }

    // A house with its door cut out: the way back to the map.
    public static float Home(Vector2 p) => MathF.Max(Polygon(p, homeOutline) - 2f, -RoundedBox(p - new Vector2(0f, 28f), new Vector2(10f, 16f), 3f));

    /// <summary>
    /// <paramref name="shape"/> struck through from top left to bottom right, with a gap cut around
    /// the stroke so it reads on the shape as well as off it.
    /// </summary>
    public static float Struck(Vector2 p, Func<Vector2, float> shape)
    {
        var from = new Vector2(-46f, -46f);
        var to = new Vector2(46f, 46f);
        return MathF.Min(MathF.Max(shape(p), -Segment(p, from, to, 12f)), Segment(p, from, to, 6f));
    }

    /// <summary>
    /// A stroke of half-width <paramref name="thickness"/> along the circle of <paramref name="radius"/>
    /// round <paramref name="center"/>, covering <paramref name="halfAngle"/> radians either side of
    /// <paramref name="facing"/> (0 is to the right).
    /// </summary>
    private static float Arc(Vector2 p, Vector2 center, float radius, float thickness, float halfAngle, float facing = 0f)
    {
        var q = p - center;
        var ring = MathF.Abs(q.Length() - radius) - thickness;
        var angle = MathF.Atan2(q.Y, q.X) - facing;
        angle = MathF.Atan2(MathF.Sin(angle), MathF.Cos(angle));
        return MathF.Max(ring, (MathF.Abs(angle) - halfAngle) * radius);
    }

    // The arrow head at the clockwise end of the restore circle, pointing on round the circle.
    private static Vector2[] RestoreHead()
    {
        var end = RESTORE_FACING + RESTORE_HALF_ANGLE;
        var at = new Vector2(MathF.Cos(end), MathF.Sin(end)) * RESTORE_RADIUS;
        var along = new Vector2(-MathF.Sin(end), MathF.Cos(end));
        var outward = new Vector2(MathF.Cos(end), MathF.Sin(end));
        return [at + outward * 17f, at + along * 20f, at - outward * 17f];
    }
}
