using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// The triangles of a mesh in the object's local space. Triangles are hit from either side, so open
/// meshes (a quad, a flat arrow) pick as well as closed ones; the reported normal faces the ray.
/// </summary>
public sealed class MeshCollider : Collider
{
    public Mesh? Mesh { get; set; }

    protected override bool RaycastLocal(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = float.PositiveInfinity;
        normal = default;
        var mesh = Mesh;
        if (mesh == null) return false;
        if (!mesh.Bounds.IntersectLine(origin, direction, out var enter, out var exit, out _) || exit < 0f || enter > maxDistance) return false;
        var positions = mesh.Positions;
        var indices = mesh.Indices;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var a = positions[indices[i]];
            var b = positions[indices[i + 1]];
            var c = positions[indices[i + 2]];
            if (!IntersectTriangle(origin, direction, a, b, c, out var t) || t > maxDistance || t >= distance) continue;
            distance = t;
            normal = Vector3.Cross(b - a, c - a);
        }
        if (float.IsPositiveInfinity(distance)) return false;
        if (Vector3.Dot(normal, direction) > 0f) normal = -normal;
        return true;
    }

    /// <summary>Möller–Trumbore, two-sided; t is in units of the (unnormalised) direction.</summary>
    private static bool IntersectTriangle(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c, out float t)
    {
        t = 0f;
        var edge1 = b - a;
        var edge2 = c - a;
        var p = Vector3.Cross(direction, edge2);
        var determinant = Vector3.Dot(edge1, p);
        if (MathF.Abs(determinant) < 1e-12f) return false;
        var inverse = 1f / determinant;
        var s = origin - a;
        var u = Vector3.Dot(s, p) * inverse;
        if (u < 0f || u > 1f) return false;
        var q = Vector3.Cross(s, edge1);
        var v = Vector3.Dot(direction, q) * inverse;
        if (v < 0f || u + v > 1f) return false;
        t = Vector3.Dot(edge2, q) * inverse;
        return t >= 0f;
    }
}
