using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// A capsule standing along the local Y axis: a cylinder of <see cref="UprightCollider.Radius"/> closed by two half
/// spheres, <see cref="UprightCollider.Height"/> tall from end to end (never less than one diameter).
/// </summary>
public sealed class CapsuleCollider : UprightCollider
{
    public CapsuleCollider()
        : base(height: 2f)
    {
    }

    protected override bool RaycastLocal(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        var radius = MathF.Abs(Radius);
        var halfSegment = MathF.Max(0f, Height * 0.5f - radius);
        var top = Center + new Vector3(0f, halfSegment, 0f);
        var bottom = Center - new Vector3(0f, halfSegment, 0f);
        distance = float.PositiveInfinity;
        normal = default;
        if (DistanceToSegmentSquared(origin, bottom, top) <= radius * radius) return false;
        // Outside the union, its first entry is the earliest entry into any of its three convex pieces.
        // Non-short-circuit: every piece must be tried so the nearest one wins.
        return HitVerticalWall(origin, direction, Center, radius, halfSegment, maxDistance, ref distance, ref normal)
            | HitSphere(origin, direction, top, radius, maxDistance, ref distance, ref normal)
            | HitSphere(origin, direction, bottom, radius, maxDistance, ref distance, ref normal);
    }

    private static float DistanceToSegmentSquared(Vector3 point, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        var t = lengthSquared > 0f ? Math.Clamp(Vector3.Dot(point - a, ab) / lengthSquared, 0f, 1f) : 0f;
        return Vector3.DistanceSquared(point, a + ab * t);
    }
}
