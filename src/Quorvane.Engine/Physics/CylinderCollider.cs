/*
 * Finds where a ray first enters the cylinder by trying the curved side and both caps against one
 * shared best distance and normal, so a later piece wins only when strictly nearer.
 */
using System.Numerics;

namespace Quorvane.Engine;

/// <summary>A solid cylinder standing along the local Y axis with flat end caps.</summary>
public sealed class CylinderCollider : UprightCollider
{
    public CylinderCollider()
        : base(height: 1f)
    {
    }

    protected override bool RaycastLocal(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        var radius = MathF.Abs(Radius);
        var halfHeight = MathF.Abs(Height) * 0.5f;
        distance = float.PositiveInfinity;
        normal = default;
        var local = origin - Center;
        // Without this, a ray going straight up from the centre of a height 1 cylinder would
        // report the top cap at 0.5 from within.
        if (MathF.Abs(local.Y) <= halfHeight && local.X * local.X + local.Z * local.Z <= radius * radius) return false;
        // Non-short-circuit: every piece must be tried so the nearest one wins.
        return HitVerticalWall(origin, direction, Center, radius, halfHeight, maxDistance, ref distance, ref normal)
            | HitCap(local, direction, halfHeight, radius, maxDistance, ref distance, ref normal)
            | HitCap(local, direction, -halfHeight, radius, maxDistance, ref distance, ref normal);
    }

    /// <summary>
    /// Expects the origin relative to the centre, whereas HitVerticalWall subtracts the centre
    /// itself.
    /// </summary>
    private static bool HitCap(Vector3 local, Vector3 direction, float capY, float radius, float maxDistance, ref float best, ref Vector3 normal)
    {
        // A line parallel to the caps never crosses their planes, and the division below needs a
        // nonzero slope.
        if (MathF.Abs(direction.Y) < 1e-12f) return false;
        var t = (capY - local.Y) / direction.Y;
        if (t < 0f || t > maxDistance || t >= best) return false;
        var x = local.X + direction.X * t;
        var z = local.Z + direction.Z * t;
        if (x * x + z * z > radius * radius) return false;
        best = t;
        // A positive capY gives an upward normal, a negative one downward.
        normal = new Vector3(0f, MathF.Sign(capY), 0f);
        return true;
    }
}
