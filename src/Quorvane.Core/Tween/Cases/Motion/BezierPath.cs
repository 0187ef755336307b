using System.Numerics;

namespace Quorvane;

/// <summary>Bézier points by repeated linear interpolation, and the control point of the offsets form.</summary>
public static class BezierPath
{
    private const float MIN_LENGTH = 0.00001f;

    public static Vector3 Quadratic(Vector3 p0, Vector3 c, Vector3 p2, float t) =>
        Vector3.Lerp(Vector3.Lerp(p0, c, t), Vector3.Lerp(c, p2, t), t);

    public static Vector3 Cubic(Vector3 p0, Vector3 c1, Vector3 c2, Vector3 p3, float t) =>
        Vector3.Lerp(Quadratic(p0, c1, c2, t), Quadratic(c1, c2, p3, t), t);

    /// <summary>
    /// Halfway point of the chord, lifted by <paramref name="upOffset"/> on world up, pushed by
    /// <paramref name="rightOffset"/> along the chord's own right and by <paramref name="forwardOffset"/> along the chord.
    /// </summary>
    public static Vector3 OffsetControlPoint(Vector3 start, Vector3 end, float upOffset, float rightOffset, float forwardOffset)
    {
        var d = end - start;
        var chordTurn = FromToRotation(Vector3.UnitZ, d);
        var along = d.Length() > MIN_LENGTH ? Vector3.Normalize(d) : Vector3.Zero;
        return start + d * 0.5f + Vector3.UnitY * upOffset + Vector3.Transform(Vector3.UnitX, chordTurn) * rightOffset + along * forwardOffset;
    }

    /// <summary>The shortest rotation turning <paramref name="from"/> onto <paramref name="to"/>.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        if (from.LengthSquared() < MIN_LENGTH * MIN_LENGTH || to.LengthSquared() < MIN_LENGTH * MIN_LENGTH) return Quaternion.Identity;
        var a = Vector3.Normalize(from);
        var b = Vector3.Normalize(to);
        var dot = Vector3.Dot(a, b);
        if (dot < -0.999999f)
        {
            // Opposite directions: half a turn about any axis across them.
            var axis = Vector3.Cross(Vector3.UnitY, a);
            if (axis.LengthSquared() < 1e-6f) axis = Vector3.Cross(Vector3.UnitX, a);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        var cross = Vector3.Cross(a, b);
        return Quaternion.Normalize(new Quaternion(cross, 1f + dot));
    }

    internal static Vector3 UnitOrZero(Vector3 v) => v.Length() < MIN_LENGTH ? Vector3.Zero : Vector3.Normalize(v);
}
