using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// The engine's built-in shapes. Each shape is built once per set of parameters and the same
/// <see cref="Mesh"/> is returned on later calls, so renderers share geometry and a back end can batch it.
/// </summary>
public static class MeshFactory
{
    private static readonly Dictionary<MeshKey, Mesh> cache = new();
    private static readonly object gate = new();

    /// <summary>
    /// The cell body: a flat-top hexagonal prism, corner radius <paramref name="radius"/> (corners at 0°, 60°, …
    /// from +X towards +Z), centred on the origin, with its top edge rounded by <paramref name="bevelRadius"/> in
    /// <paramref name="bevelSegments"/> steps. The bevel is clamped to the height and the edge distance.
    /// </summary>
    public static Mesh HexPrism(float radius = 0.5f, float height = 0.25f, float bevelRadius = 0.05f, int bevelSegments = 3)
    {
        RequirePositive(radius, nameof(radius));
        RequirePositive(height, nameof(height));
        return Get(new MeshKey("hex", radius, height, bevelRadius, bevelSegments, 0f), () => HexPrismMesh.Build(radius, height, bevelRadius, bevelSegments));
    }

    /// <summary>
    /// The cell body for a camera above it whose cells are a few pixels across: the walls of
    /// <see cref="HexPrism"/> up to its full height under a flat top, no rounded edge and no bottom cap.
    /// From above it has the same outline as the bevelled prism and closes over it; about half the vertices.
    /// </summary>
    public static Mesh HexPrismFromAbove(float radius = 0.5f, float height = 0.25f)
    {
        RequirePositive(radius, nameof(radius));
        RequirePositive(height, nameof(height));
        return Get(new MeshKey("hex from above", radius, height, 0f, 0f, 0f), () => HexPrismMesh.Build(radius, height, 0f, 0, bottomCap: false));
    }

    /// <summary>
    /// A flat arrow pointing along +Z, lying in the X–Z plane, <paramref name="thickness"/> thick along Y and
    /// centred on the origin: a shaft of <paramref name="shaftWidth"/> and a head <paramref name="headWidth"/>
    /// wide and <paramref name="headLength"/> long.
    /// </summary>
    public static Mesh Arrow(float length = 0.6f, float headWidth = 0.45f, float shaftWidth = 0.18f, float headLength = 0.26f, float thickness = 0.06f)
    {
        RequirePositive(length, nameof(length));
        RequirePositive(thickness, nameof(thickness));
        return Get(new MeshKey("arrow", length, headWidth, shaftWidth, headLength, thickness), () => ArrowMesh(length, headWidth, shaftWidth, headLength, thickness));
    }

    /// <summary>
    /// The top face of <see cref="Arrow"/> alone, at the same height: what a camera above sees of a thin
    /// arrow whose sides are under a pixel tall.
    /// </summary>
    public static Mesh ArrowFromAbove(float length = 0.6f, float headWidth = 0.45f, float shaftWidth = 0.18f, float headLength = 0.26f, float thickness = 0.06f)
    {
        RequirePositive(length, nameof(length));
        RequirePositive(thickness, nameof(thickness));
        return Get(new MeshKey("arrow from above", length, headWidth, shaftWidth, headLength, thickness), () => ArrowMesh(length, headWidth, shaftWidth, headLength, thickness, topOnly: true));
    }

    /// <summary>A <paramref name="width"/> × <paramref name="height"/> rectangle in the X–Y plane facing −Z (towards a camera looking along +Z), with uvs.</summary>
    public static Mesh Quad(float width = 1f, float height = 1f) =>
        Get(new MeshKey("quad", width, height, 0f, 0f, 0f), () =>
        {
            var builder = new MeshBuilder();
            var normal = -Vector3.UnitZ;
            var x = width * 0.5f;
            var y = height * 0.5f;
            var a = builder.AddVertex(new Vector3(-x, -y, 0f), normal, new Vector2(0f, 1f));
            var b = builder.AddVertex(new Vector3(x, -y, 0f), normal, new Vector2(1f, 1f));
            var c = builder.AddVertex(new Vector3(x, y, 0f), normal, new Vector2(1f, 0f));
            var d = builder.AddVertex(new Vector3(-x, y, 0f), normal, new Vector2(0f, 0f));
            builder.AddQuad(a, b, c, d, normal);
            return builder.Build("Quad", withUvs: true);
        });

    /// <summary>A one-sided disc in the X–Z plane facing +Y.</summary>
    public static Mesh Disc(float radius = 0.5f, int segments = 32) =>
        Get(new MeshKey("disc", radius, 0f, 0f, segments, 0f), () =>
        {
            var builder = new MeshBuilder();
            builder.AddConvexCap(Circle(radius, segments, 0f), Vector3.UnitY);
            return builder.Build("Disc");
        });

    /// <summary>A closed cylinder along Y centred on the origin, smooth sides and flat caps.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 1f, int segments = 32) =>
        Get(new MeshKey("cylinder", radius, height, 0f, segments, 0f), () =>
        {
            var builder = new MeshBuilder();
            var half = height * 0.5f;
            builder.AddConvexCap(Circle(radius, segments, -half), -Vector3.UnitY);
            builder.AddWalls(Circle(radius, segments, 0f), -half, half, smooth: true, Vector3.Zero);
            builder.AddConvexCap(Circle(radius, segments, half), Vector3.UnitY);
            return builder.Build("Cylinder");
        });

    /// <summary>A cube of edge <paramref name="size"/> centred on the origin, one normal per face.</summary>
    public static Mesh Cube(float size = 1f) =>
        Get(new MeshKey("cube", size, 0f, 0f, 0f, 0f), () =>
        {
            var builder = new MeshBuilder();
            var half = size * 0.5f;
            var square = new[] { new Vector3(-half, 0f, -half), new Vector3(half, 0f, -half), new Vector3(half, 0f, half), new Vector3(-half, 0f, half) };
            builder.AddConvexCap(Lift(square, -half), -Vector3.UnitY);
            builder.AddWalls(square, -half, half, smooth: false, Vector3.Zero);
            builder.AddConvexCap(Lift(square, half), Vector3.UnitY);
            return builder.Build("Cube");
        });

    private readonly record struct MeshKey(string Kind, float A, float B, float C, float D, float E);

    private static Mesh Get(MeshKey key, Func<Mesh> build)
    {
        lock (gate)
        {
            if (!cache.TryGetValue(key, out var mesh)) cache[key] = mesh = build();
            return mesh;
        }
    }

    private static Mesh ArrowMesh(float length, float headWidth, float shaftWidth, float headLength, float thickness, bool topOnly = false)
    {
        var tail = -length * 0.5f;
        var tip = length * 0.5f;
        var headBase = tip - Math.Clamp(headLength, 0f, length);
        var shaft = shaftWidth * 0.5f;
        var head = MathF.Max(headWidth * 0.5f, shaft);
        var outline = new[]
        {
            new Vector3(-shaft, 0f, tail), new Vector3(shaft, 0f, tail), new Vector3(shaft, 0f, headBase),
            new Vector3(head, 0f, headBase), new Vector3(0f, 0f, tip), new Vector3(-head, 0f, headBase), new Vector3(-shaft, 0f, headBase),
        };
        // Shaft as two triangles, head as three around the shaft's end: no T-junctions on the caps.
        ReadOnlySpan<int> triangles = [0, 1, 2, 0, 2, 6, 6, 2, 4, 2, 3, 4, 6, 4, 5];
        var half = thickness * 0.5f;
        var builder = new MeshBuilder();
        if (!topOnly)
        {
            builder.AddCap(Lift(outline, -half), -Vector3.UnitY, triangles);
            builder.AddWalls(outline, -half, half, smooth: false, Vector3.Zero);
        }
        builder.AddCap(Lift(outline, half), Vector3.UnitY, triangles);
        return builder.Build(topOnly ? "Arrow top" : "Arrow");
    }

    private static Vector3[] Circle(float radius, int segments, float y)
    {
        var count = Math.Max(3, segments);
        var points = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            var angle = i * 2f * MathF.PI / count;
            points[i] = new Vector3(radius * MathF.Cos(angle), y, radius * MathF.Sin(angle));
        }
        return points;
    }

    private static Vector3[] Lift(Vector3[] outline, float y)
    {
        var lifted = new Vector3[outline.Length];
        for (var i = 0; i < outline.Length; i++) lifted[i] = outline[i] with { Y = y };
        return lifted;
    }

    private static void RequirePositive(float value, string name)
    {
        if (!(value > 0f)) throw new ArgumentOutOfRangeException(name, value, "Must be greater than zero.");
    }
}
