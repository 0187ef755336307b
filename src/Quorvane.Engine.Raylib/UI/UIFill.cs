using System.Numerics;

namespace Quorvane.Engine.Raylib;

/// <summary>
/// The visible part of a filled image, in screen pixels (y down). Straight fills are a sub-rectangle;
/// a radial fill is a fan from the centre out to the rectangle's edge, corners included, so the
/// texture mapped over it is cut exactly along the sweep.
/// </summary>
public static class UIFill
{
    /// <summary>Most points <see cref="Radial"/> writes: the centre, both sweep ends and four corners.</summary>
    public const int MAX_RADIAL_POINTS = 7;

    /// <summary>The part of <paramref name="rect"/> a horizontal or vertical fill of <paramref name="amount"/> shows.</summary>
    public static Rect Linear(Rect rect, FillMethod method, int origin, float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (method == FillMethod.Vertical)
        {
            var height = rect.Height * amount;
            // Origin 0 is the bottom edge, which is the larger screen y.
            return origin == 1 ? rect with { Height = height } : new Rect(rect.X, rect.YMax - height, rect.Width, height);
        }
        var width = rect.Width * amount;
        return origin == 1 ? new Rect(rect.XMax - width, rect.Y, width, rect.Height) : rect with { Width = width };
    }

    /// <summary>
    /// Writes the fan polygon of a radial fill, centre first, and returns the point count (0 when
    /// nothing shows). Origin 0..3 starts at the bottom, right, top or left; clockwise is as seen on screen.
    /// </summary>
    public static int Radial(Rect rect, int origin, bool clockwise, float amount, Span<Vector2> points)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f || rect.Width <= 0f || rect.Height <= 0f) return 0;
        var start = StartAngle(origin);
        var direction = clockwise ? 1f : -1f;
        var sweep = amount * MathF.Tau;
        var centre = rect.Center;
        var half = rect.Size * 0.5f;
        var corner = MathF.Atan2(half.Y, half.X);

        // Offsets along the sweep of the four corners, in sweep order.
        Span<float> offsets = stackalloc float[4];
        var count = 0;
        AddCorner(offsets, ref count, corner, start, direction, sweep);
        AddCorner(offsets, ref count, MathF.PI - corner, start, direction, sweep);
        AddCorner(offsets, ref count, MathF.PI + corner, start, direction, sweep);
        AddCorner(offsets, ref count, -corner, start, direction, sweep);

        var written = 0;
        points[written++] = centre;
        points[written++] = EdgePoint(centre, half, start);
        for (var i = 0; i < count; i++) points[written++] = EdgePoint(centre, half, start + direction * offsets[i]);
        points[written++] = EdgePoint(centre, half, start + direction * sweep);
        return written;
    }

    // Screen y grows down, so a growing angle turns clockwise as seen.
    private static float StartAngle(int origin) => origin switch
    {
        1 => 0f,
        2 => -MathF.PI / 2f,
        3 => MathF.PI,
        _ => MathF.PI / 2f,
    };

    private static void AddCorner(Span<float> offsets, ref int count, float angle, float start, float direction, float sweep)
    {
        var offset = (angle - start) * direction % MathF.Tau;
        if (offset < 0f) offset += MathF.Tau;
        if (offset <= 1e-5f || offset >= sweep - 1e-5f) return;
        var i = count++;
        while (i > 0 && offsets[i - 1] > offset)
        {
            offsets[i] = offsets[i - 1];
            i--;
        }
        offsets[i] = offset;
    }

    private static Vector2 EdgePoint(Vector2 centre, Vector2 half, float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var sx = MathF.Abs(d.X) > 1e-6f ? half.X / MathF.Abs(d.X) : float.PositiveInfinity;
        var sy = MathF.Abs(d.Y) > 1e-6f ? half.Y / MathF.Abs(d.Y) : float.PositiveInfinity;
        return centre + d * MathF.Min(sx, sy);
    }
}
