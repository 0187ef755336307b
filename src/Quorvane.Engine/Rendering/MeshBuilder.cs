using System.Numerics;

namespace Quorvane.Engine;

/// <summary>Collects vertices and triangles for the mesh factory; every face is oriented by an outward hint.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<int> indices = new();

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv = default)
    {
        positions.Add(position);
        normals.Add(Vector3.Normalize(normal));
        uvs.Add(uv);
        return positions.Count - 1;
    }

    /// <summary>Adds a triangle, swapping its winding if needed so its face normal agrees with <paramref name="outward"/>.</summary>
    public void AddTriangle(int a, int b, int c, Vector3 outward)
    {
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (Vector3.Dot(face, outward) < 0f) (b, c) = (c, b);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Two triangles over the quad a, b, c, d (in order around its edge).</summary>
    public void AddQuad(int a, int b, int c, int d, Vector3 outward)
    {
        AddTriangle(a, b, c, outward);
        AddTriangle(a, c, d, outward);
    }

    /// <summary>A flat convex polygon as a fan from its first point, all vertices with one normal.</summary>
    public void AddConvexCap(ReadOnlySpan<Vector3> outline, Vector3 normal)
    {
        Span<int> fan = stackalloc int[(outline.Length - 2) * 3];
        for (var i = 1; i + 1 < outline.Length; i++)
        {
            fan[(i - 1) * 3] = 0;
            fan[(i - 1) * 3 + 1] = i;
            fan[(i - 1) * 3 + 2] = i + 1;
        }
        AddCap(outline, normal, fan);
    }

    /// <summary>A flat polygon split into the given triangles (indices into <paramref name="outline"/>).</summary>
    public void AddCap(ReadOnlySpan<Vector3> outline, Vector3 normal, ReadOnlySpan<int> triangles)
    {
        var first = positions.Count;
        foreach (var p in outline) AddVertex(p, normal, new Vector2(p.X, p.Z));
        for (var i = 0; i + 2 < triangles.Length; i += 3)
            AddTriangle(first + triangles[i], first + triangles[i + 1], first + triangles[i + 2], normal);
    }

    /// <summary>
    /// Vertical walls from <paramref name="bottomY"/> to <paramref name="topY"/> along a closed outline (x–z points).
    /// Flat walls give each edge its own normal (sharp corners); smooth walls share radial normals around <paramref name="center"/>.
    /// </summary>
    public void AddWalls(ReadOnlySpan<Vector3> outline, float bottomY, float topY, bool smooth, Vector3 center)
    {
        var turn = Turn(outline);
        for (var i = 0; i < outline.Length; i++)
        {
            var p = outline[i];
            var q = outline[(i + 1) % outline.Length];
            var edgeNormal = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, q - p)) * turn;
            var np = smooth ? Flat(p - center) : edgeNormal;
            var nq = smooth ? Flat(q - center) : edgeNormal;
            var a = AddVertex(new Vector3(p.X, bottomY, p.Z), np);
            var b = AddVertex(new Vector3(q.X, bottomY, q.Z), nq);
            var c = AddVertex(new Vector3(q.X, topY, q.Z), nq);
            var d = AddVertex(new Vector3(p.X, topY, p.Z), np);
            AddQuad(a, b, c, d, edgeNormal);
        }
    }

    public Mesh Build(string name, bool withUvs = false) =>
        new(name, positions.ToArray(), normals.ToArray(), indices.ToArray(), uvs: withUvs ? uvs.ToArray() : null);

    /// <summary>+1 when the outline turns from +X towards +Z, −1 the other way (so edge normals can point out).</summary>
    private static float Turn(ReadOnlySpan<Vector3> outline)
    {
        var twiceArea = 0f;
        for (var i = 0; i < outline.Length; i++)
        {
            var p = outline[i];
            var q = outline[(i + 1) % outline.Length];
            twiceArea += p.X * q.Z - q.X * p.Z;
        }
        return twiceArea >= 0f ? 1f : -1f;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
