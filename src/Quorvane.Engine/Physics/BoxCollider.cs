using System.Numerics;

namespace Quorvane.Engine;

/// <summary>A box in the object's local space, given by its centre and full size.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    protected override bool RaycastLocal(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var box = new Bounds(Center, Vector3.Abs(Size) * 0.5f);
        if (!box.IntersectLine(origin, direction, out var enter, out _, out var axis)) return false;
        // A negative entry means the origin is inside (or the box lies behind): no hit either way.
        if (enter < 0f || enter > maxDistance || axis < 0) return false;
        distance = enter;
        var n = Vector3.Zero;
        n[axis] = direction[axis] > 0f ? -1f : 1f;
        normal = n;
        return true;
    }
}
