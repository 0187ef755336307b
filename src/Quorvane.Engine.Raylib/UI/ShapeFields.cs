using System.Numerics;

namespace Quorvane.Engine.Raylib;

/// <summary>
/// Signed distances in texture pixels (negative inside) for building shape textures, and the
/// one-pixel coverage ramp that turns a distance into smooth edges.
/// </summary>
internal static class ShapeFields
{
    /// <summary>Opacity of a pixel whose centre lies <paramref name="distance"/> pixels from the edge.</summary>
    public static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);

    public static float Circle(Vector2 p, float radius) => p.Length() - radius;

    public static float RoundedBox(Vector2 p, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>A stroke of half-width <paramref name="thickness"/> from <paramref name="a"/> to <paramref name="b"/> with round caps.</summary>
    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float thickness)
    {
        var pa = p - a;
        var ba = b - a;
        var h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length() - thickness;
    }

    /// <summary>Any simple polygon, convex or not; the sign comes from a crossing count.</summary>
    public static float Polygon(Vector2 p, ReadOnlySpan<Vector2> vertices)
    {
        var d = Vector2.DistanceSquared(p, vertices[0]);
        var sign = 1f;
        for (int i = 0, j = vertices.Length - 1; i < vertices.Length; j = i, i++)
        {
            var e = vertices[j] - vertices[i];
            var w = p - vertices[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = MathF.Min(d, b.LengthSquared());
            var above = p.Y >= vertices[i].Y;
            var below = p.Y < vertices[j].Y;
            var left = e.X * w.Y > e.Y * w.X;
            if ((above && below && left) || (!above && !below && !left)) sign = -sign;
        }
        return sign * MathF.Sqrt(d);
    }

    /// <summary>Folds <paramref name="p"/> into the first of <paramref name="count"/> equal sectors around the centre.</summary>
    public static Vector2 Repeat(Vector2 p, int count)
    {
        var sector = MathF.Tau / count;
        var angle = MathF.Atan2(p.Y, p.X);
        var folded = angle - sector * MathF.Round(angle / sector);
        var length = p.Length();
        return new Vector2(MathF.Cos(folded), MathF.Sin(folded)) * length;
    }

    /// <summary>Regular star with <paramref name="points"/> tips, first tip straight up (screen y grows down).</summary>
    public static Vector2[] StarVertices(int points, float outer, float inner)
    {
        var vertices = new Vector2[points * 2];
        for (var i = 0; i < vertices.Length; i++)
        {
            var angle = -MathF.PI / 2f + MathF.PI * i / points;
            var radius = i % 2 == 0 ? outer : inner;
            vertices[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        return vertices;
    }
}
