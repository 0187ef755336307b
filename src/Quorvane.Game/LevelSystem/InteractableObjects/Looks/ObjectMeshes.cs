using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>The round shapes the objects need beyond the engine's built-in ones, built once and shared.</summary>
internal static class ObjectMeshes
{
    private const int SEGMENTS = 20;

    private static readonly Lazy<Mesh> sphere = new(() => Surface("Sphere", SEGMENTS, SEGMENTS / 2, SpherePoint));
    private static readonly Lazy<Mesh> ring = new(() => Surface("Ring", SEGMENTS, 8, (u, v) => TorusPoint(u, v, 0.22f)));

    /// <summary>A sphere of radius 0.5 centred on the origin.</summary>
    public static Mesh Sphere => sphere.Value;

    /// <summary>A ring lying in the X–Z plane: centre line radius 0.5, tube radius 0.11.</summary>
    public static Mesh Ring => ring.Value;

    private static (Vector3 position, Vector3 normal) SpherePoint(float u, float v)
    {
        var around = u * 2f * MathF.PI;
        var down = v * MathF.PI;
        var normal = new Vector3(MathF.Sin(down) * MathF.Cos(around), MathF.Cos(down), MathF.Sin(down) * MathF.Sin(around));
        return (normal * 0.5f, normal);
    }

    // Tube radius is given relative to the centre line radius of 0.5.
    private static (Vector3 position, Vector3 normal) TorusPoint(float u, float v, float tube)
    {
        var around = u * 2f * MathF.PI;
        var across = v * 2f * MathF.PI;
        var radial = new Vector3(MathF.Cos(around), 0f, MathF.Sin(around));
        var normal = radial * MathF.Cos(across) + Vector3.UnitY * MathF.Sin(across);
        return (radial * 0.5f + normal * (tube * 0.5f), normal);
    }

    /// <summary>A closed grid surface; each triangle is wound so its face points along the surface normal.</summary>
    internal static Mesh Surface(string name, int uSteps, int vSteps, Func<float, float, (Vector3 position, Vector3 normal)> point)
    {
        var columns = uSteps + 1;
        var positions = new Vector3[columns * (vSteps + 1)];
        var normals = new Vector3[positions.Length];
        for (var j = 0; j <= vSteps; j++)
            for (var i = 0; i <= uSteps; i++)
                (positions[j * columns + i], normals[j * columns + i]) = point((float)i / uSteps, (float)j / vSteps);

        var indices = new List<int>(uSteps * vSteps * 6);
        for (var j = 0; j < vSteps; j++)
        {
            for (var i = 0; i < uSteps; i++)
            {
                var a = j * columns + i;
                var b = a + 1;
                var c = a + columns + 1;
                var d = a + columns;
                AddOriented(indices, positions, normals, a, b, c);
                AddOriented(indices, positions, normals, a, c, d);
            }
        }
        return new Mesh(name, positions, normals, indices.ToArray());
    }

    private static void AddOriented(List<int> indices, Vector3[] positions, Vector3[] normals, int a, int b, int c)
    {
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        // Triangles squeezed to nothing at the poles carry no surface.
        if (face.LengthSquared() < 1e-12f) return;
        var outward = normals[a] + normals[b] + normals[c];
        if (Vector3.Dot(face, outward) < 0f) (b, c) = (c, b);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }
}
