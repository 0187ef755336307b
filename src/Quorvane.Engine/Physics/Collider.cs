using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// A shape that rays can hit. The shape is described in the object's local space and follows its
/// transform (position, rotation and any scale, even non-uniform). Only active, enabled colliders are hit.
/// A ray that starts inside a solid shape does not hit it: picking rays start at the camera, outside the board.
/// </summary>
public abstract class Collider : Component
{
    internal static LiveList<Collider> Live { get; } = new();

    /// <summary>
    /// Casts a world ray against this collider alone, ignoring layers. The distance limit is in world units.
    /// </summary>
    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        if (ray.Direction == Vector3.Zero || !Matrix4x4.Invert(Transform.LocalToWorldMatrix, out var toLocal)) return false;
        // The local direction keeps its length, so the local line parameter is the world distance.
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        if (!RaycastLocal(origin, direction, maxDistance, out var distance, out var localNormal)) return false;
        var normal = Vector3.TransformNormal(localNormal, Matrix4x4.Transpose(toLocal));
        hit = new RaycastHit(this, distance, ray.GetPoint(distance), Vector3.Normalize(normal));
        return true;
    }

    /// <summary>
    /// Intersects the local line origin + t·direction for t in [0, maxDistance]; returns the first t and
    /// the local (unnormalised is fine) surface normal there.
    /// </summary>
    protected abstract bool RaycastLocal(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal);

    protected sealed override void OnEnable() => Live.Add(this);

    protected sealed override void OnDisable() => Live.Remove(this);

    /// <summary>The smaller root of a·t² + b·t + c = 0 when it is real and within [0, maxDistance].</summary>
    private protected static bool EnteringRoot(float a, float b, float c, float maxDistance, out float t)
    {
        t = 0f;
        if (a < 1e-12f) return false;
        var discriminant = b * b - 4f * a * c;
        if (discriminant < 0f) return false;
        t = (-b - MathF.Sqrt(discriminant)) / (2f * a);
        return t >= 0f && t <= maxDistance;
    }

    /// <summary>Entry of the line into a sphere; the normal points from the centre to the hit.</summary>
    private protected static bool HitSphere(Vector3 origin, Vector3 direction, Vector3 center, float radius, float maxDistance, ref float best, ref Vector3 normal)
    {
        var offset = origin - center;
        if (!EnteringRoot(direction.LengthSquared(), 2f * Vector3.Dot(offset, direction), offset.LengthSquared() - radius * radius, maxDistance, out var t) || t >= best)
            return false;
        best = t;
        normal = offset + direction * t;
        return true;
    }

    /// <summary>Entry of the line through the side of a vertical cylinder around <paramref name="center"/>, limited to |y − centre.y| ≤ halfHeight.</summary>
    private protected static bool HitVerticalWall(Vector3 origin, Vector3 direction, Vector3 center, float radius, float halfHeight, float maxDistance, ref float best, ref Vector3 normal)
    {
        var ox = origin.X - center.X;
        var oz = origin.Z - center.Z;
        var a = direction.X * direction.X + direction.Z * direction.Z;
        if (!EnteringRoot(a, 2f * (ox * direction.X + oz * direction.Z), ox * ox + oz * oz - radius * radius, maxDistance, out var t) || t >= best)
            return false;
        var y = origin.Y + direction.Y * t - center.Y;
        if (MathF.Abs(y) > halfHeight) return false;
        best = t;
        normal = new Vector3(ox + direction.X * t, 0f, oz + direction.Z * t);
        return true;
    }
}
