using System.Numerics;

namespace Quorvane.Engine;

/// <summary>Where a ray met a collider.</summary>
/// <param name="Collider">The collider hit.</param>
/// <param name="Distance">World distance from the ray's origin to <paramref name="Point"/>.</param>
/// <param name="Point">The hit point in world space.</param>
/// <param name="Normal">Unit surface normal at the hit in world space, facing the ray's side.</param>
public readonly record struct RaycastHit(Collider Collider, float Distance, Vector3 Point, Vector3 Normal)
{
    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;
}
