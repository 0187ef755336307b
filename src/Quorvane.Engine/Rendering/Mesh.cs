using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// Immutable triangle geometry in local space, shared by every renderer and collider that uses it;
/// a back end uploads each mesh once and keys its copy by this object.
/// Triangles are wound so that cross(b − a, c − a) points out of the surface: clockwise seen from
/// outside in this left-handed space, counter-clockwise once the back end mirrors Z for GL.
/// </summary>
public sealed class Mesh
{
    private readonly Vector3[] positions;
    private readonly Vector3[] normals;
    private readonly Color[]? colors;
    private readonly Vector2[]? uvs;
    private readonly int[] indices;

    /// <exception cref="ArgumentException">Arrays of mismatched length, or an index outside the vertices.</exception>
    public Mesh(string name, Vector3[] positions, Vector3[] normals, int[] indices, Color[]? colors = null, Vector2[]? uvs = null)
    {
        if (normals.Length != positions.Length) throw new ArgumentException($"Mesh '{name}': {normals.Length} normals for {positions.Length} positions.", nameof(normals));
        if (colors != null && colors.Length != positions.Length) throw new ArgumentException($"Mesh '{name}': {colors.Length} colours for {positions.Length} positions.", nameof(colors));
        if (uvs != null && uvs.Length != positions.Length) throw new ArgumentException($"Mesh '{name}': {uvs.Length} uvs for {positions.Length} positions.", nameof(uvs));
        if (indices.Length % 3 != 0) throw new ArgumentException($"Mesh '{name}': {indices.Length} indices is not a whole number of triangles.", nameof(indices));
        foreach (var index in indices)
            if ((uint)index >= (uint)positions.Length) throw new ArgumentException($"Mesh '{name}': index {index} outside {positions.Length} vertices.", nameof(indices));
        Name = name;
        this.positions = positions;
        this.normals = normals;
        this.indices = indices;
        this.colors = colors;
        this.uvs = uvs;
        Bounds = Bounds.FromPoints(positions);
    }

    public string Name { get; }

    public ReadOnlySpan<Vector3> Positions => positions;

    public ReadOnlySpan<Vector3> Normals => normals;

    /// <summary>Per-vertex colours, empty when the mesh has none (the material colour alone applies).</summary>
    public ReadOnlySpan<Color> Colors => colors;

    public bool HasColors => colors != null;

    /// <summary>Texture coordinates, empty when the mesh has none.</summary>
    public ReadOnlySpan<Vector2> Uvs => uvs;

    public bool HasUvs => uvs != null;

    /// <summary>Three vertex indices per triangle.</summary>
    public ReadOnlySpan<int> Indices => indices;

    public int VertexCount => positions.Length;

    public int TriangleCount => indices.Length / 3;

    /// <summary>Local axis-aligned bounds of the positions.</summary>
    public Bounds Bounds { get; }

    public override string ToString() => $"Mesh '{Name}' ({VertexCount} vertices, {TriangleCount} triangles)";
}
