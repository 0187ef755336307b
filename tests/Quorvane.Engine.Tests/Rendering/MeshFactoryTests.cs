/*
 * Checks the geometry that MeshFactory builds by measuring it, not by comparing it with stored
 * vertex lists. Named shapes go through one theory that tests winding, normals and closedness,
 * while the facts below it check the dimensions, bevel, caching and orientation of single shapes.
 * Weld and Distinct first merge vertices that share a place, and Volume turns a triangle list into
 * a signed number whose sign shows which way the faces look. The last test covers the argument
 * checks in Mesh itself.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.Rendering;

public class MeshFactoryTests
{
    /// <summary>
    /// The cosine of 30° is the ratio of a hexagon's centre-to-side distance to its
    /// centre-to-corner distance, so a corner radius of 0.5 puts the sides 0.433 away.
    /// </summary>
    private const float COS30 = 0.8660254f;

    /// <summary>
    /// The flat quad is not listed because its border edges run in one direction only and would
    /// fail the test as open.
    /// </summary>
    public static TheoryData<string> ClosedShapes() => new() { "hex", "hex-sharp", "hex-one-step", "cylinder", "cube", "arrow" };

    /// <summary>
    /// A name without its own arm falls through to the arrow, so a shape added to ClosedShapes
    /// needs an arm here or the arrow is tested twice.
    /// </summary>
    private static Mesh Shape(string name) => name switch
    {
        "hex" => MeshFactory.HexPrism(0.5f, 0.25f, 0.06f, 4),
        "hex-sharp" => MeshFactory.HexPrism(0.5f, 0.25f, 0f, 0),
        "hex-one-step" => MeshFactory.HexPrism(0.5f, 0.3f, 0.1f, 1),
        "cylinder" => MeshFactory.Cylinder(0.4f, 1.2f, 12),
        "cube" => MeshFactory.Cube(2f),
        _ => MeshFactory.Arrow(),
    };

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void ShapesAreClosedWithOutwardFacesAndNormals(string name)
    {
        var mesh = Shape(name);
        var positions = mesh.Positions;
        var indices = mesh.Indices;
        // Edges are keyed by rounded position and not by index, so vertices that share a place but
        // carry different normals still count as one corner.
        var directedEdges = new Dictionary<(Vector3, Vector3), int>();
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (positions[indices[i]], positions[indices[i + 1]], positions[indices[i + 2]]);
            // The cross product is twice the triangle's area long, so the limit below refuses
            // areas under about 5e-8.
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(face.LengthSquared() > 1e-14f, $"{name}: degenerate triangle at {i / 3}");
            for (var k = 0; k < 3; k++)
            {
                var vertexNormal = mesh.Normals[indices[i + k]];
                Assert.True(Vector3.Dot(vertexNormal, face) > 0f, $"{name}: normal {vertexNormal} of triangle {i / 3} opposes its winding");
            }
            foreach (var edge in new[] { (a, b), (b, c), (c, a) })
            {
                var key = (Weld(edge.Item1), Weld(edge.Item2));
                directedEdges[key] = directedEdges.GetValueOrDefault(key) + 1;
            }
        }
        // In a closed surface with consistent winding, two triangles meet at an edge and run along
        // it in opposite directions: one use each way.
        foreach (var ((from, to), count) in directedEdges)
        {
            Assert.True(count == 1, $"{name}: edge {from}->{to} used {count} times in one direction");
            Assert.True(directedEdges.ContainsKey((to, from)), $"{name}: edge {from}->{to} has no opposite, so the surface is open");
        }
        // A mesh turned wholly inside out, normals included, passes the checks above; only the
        // sign of the volume gives it away.
        Assert.True(Volume(mesh) > 0f, $"{name}: negative volume means the faces point inward");
    }

    [Fact]
    public void HexPrismHasFlatTopCornersThatTileTheGrid()
    {
        var sharp = MeshFactory.HexPrism(0.5f, 0.25f, 0f, 0);
        // The prism is centred on the origin, so a height of 0.25 puts the top at 0.125 and the
        // bottom at -0.125.
        var topCorners = Distinct(sharp.Positions, p => p.Y > 0.1f);
        Assert.Equal(6, topCorners.Count);
        for (var k = 0; k < 6; k++)
        {
            var angle = k * MathF.PI / 3f;
            var expected = new Vector3(0.5f * MathF.Cos(angle), 0.125f, 0.5f * MathF.Sin(angle));
            Assert.Contains(topCorners, p => Vector3.Distance(p, expected) < 1e-4f);
        }
        Assert.Equal(0.5f, sharp.Bounds.Extents.X, 1e-5f);
        Assert.Equal(0.5f * COS30, sharp.Bounds.Extents.Z, 1e-5f);
        // A hexagon's area is 3√3/2 times the squared radius; here that is 0.5² = 0.25, and the
        // second 0.25 is the height, giving about 0.162.
        Assert.Equal(3f * MathF.Sqrt(3f) / 2f * 0.25f * 0.25f, Volume(sharp), 1e-4f);

        // The odd column beside sits 0.75 right and half a cell (0.433) up: the two cells share one whole edge.
        var neighbour = new Vector3(0.75f, 0f, 0.8660254f * 0.5f);
        // The neighbour's corners at 180° and 240° land on (0.25, 0.433) and (0.5, 0), which are
        // this cell's corners at 60° and 0°.
        var shared = topCorners.Count(p => topCorners.Any(q => Vector3.Distance(p, q + neighbour) < 1e-4f));
        Assert.Equal(2, shared);
    }

    [Fact]
    public void BevelRoundsOnlyTheTopEdge()
    {
        const float bevel = 0.08f;
        var mesh = MeshFactory.HexPrism(0.5f, 0.25f, bevel, 3);
        var top = Distinct(mesh.Positions, p => MathF.Abs(p.Y - 0.125f) < 1e-6f);
        // The bevel moves the sides inward, not the corners: 0.433 - 0.08 = 0.353, and dividing by
        // COS30 turns that back into a corner radius of about 0.408.
        var topRadius = (0.5f * COS30 - bevel) / COS30;
        Assert.All(top, p => Assert.Equal(topRadius, new Vector2(p.X, p.Z).Length(), 1e-4f));
        var bottom = Distinct(mesh.Positions, p => MathF.Abs(p.Y + 0.125f) < 1e-6f);
        Assert.All(bottom, p => Assert.Equal(0.5f, new Vector2(p.X, p.Z).Length(), 1e-4f));
        Assert.Equal(6, bottom.Count);
        Assert.All(Distinct(mesh.Positions, p => p.Y > -0.1f), p => Assert.True(p.Y <= 0.125f + 1e-6f));

        var sharpVolume = Volume(MeshFactory.HexPrism(0.5f, 0.25f, 0f, 0));
        var volume = Volume(mesh);
        Assert.InRange(volume, sharpVolume * 0.85f, sharpVolume - 1e-4f);
    }

    [Fact]
    public void ShapesAreBuiltOnceAndShared()
    {
        // Assert.Same compares references, so equal arguments must return the very same mesh,
        // while a different height must not.
        Assert.Same(MeshFactory.HexPrism(0.5f, 0.25f, 0.05f, 3), MeshFactory.HexPrism(0.5f, 0.25f, 0.05f, 3));
        Assert.NotSame(MeshFactory.HexPrism(0.5f, 0.25f, 0.05f, 3), MeshFactory.HexPrism(0.5f, 0.3f, 0.05f, 3));
        Assert.Same(MeshFactory.Arrow(), MeshFactory.Arrow());
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshFactory.HexPrism(0f));
    }

    [Fact]
    public void ArrowPointsAlongPlusZAndQuadFacesTheCamera()
    {
        var arrow = MeshFactory.Arrow(length: 0.6f, headWidth: 0.4f, thickness: 0.05f);
        var tipZ = arrow.Bounds.Max.Z;
        Assert.Equal(0.3f, tipZ, 1e-5f);
        // With X at 0 for the foremost vertices, the head ends in a point on the axis and not in a
        // blunt edge.
        Assert.All(Distinct(arrow.Positions, p => MathF.Abs(p.Z - tipZ) < 1e-5f), p => Assert.Equal(0f, p.X, 1e-5f));
        Assert.Equal(0.2f, arrow.Bounds.Extents.X, 1e-5f);
        Assert.Equal(0.025f, arrow.Bounds.Extents.Y, 1e-5f);

        var quad = MeshFactory.Quad(2f, 1f);
        Assert.True(quad.HasUvs);
        var i = quad.Indices;
        var face = Vector3.Cross(quad.Positions[i[1]] - quad.Positions[i[0]], quad.Positions[i[2]] - quad.Positions[i[0]]);
        Assert.True(face.Z < 0f, "the quad's front looks along −Z, towards a camera that looks along +Z");
    }

    [Fact]
    public void MeshRejectsInconsistentArrays()
    {
        var three = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY };
        // In turn: one normal for three positions, an index one past the last vertex, and two
        // indices that make no whole triangle.
        Assert.Throws<ArgumentException>(() => new Mesh("bad", three, new[] { Vector3.UnitZ }, new[] { 0, 1, 2 }));
        Assert.Throws<ArgumentException>(() => new Mesh("bad", three, three, new[] { 0, 1, 3 }));
        Assert.Throws<ArgumentException>(() => new Mesh("bad", three, three, new[] { 0, 1 }));
    }

    private static Vector3 Weld(Vector3 p) => new(MathF.Round(p.X, 4), MathF.Round(p.Y, 4), MathF.Round(p.Z, 4));

    /// <summary>
    /// The filter sees the exact position but the result holds rounded ones, so callers compare
    /// with a tolerance such as 1e-4.
    /// </summary>
    private static List<Vector3> Distinct(ReadOnlySpan<Vector3> positions, Func<Vector3, bool> keep)
    {
        var result = new List<Vector3>();
        foreach (var p in positions)
            if (keep(p) && !result.Contains(Weld(p))) result.Add(Weld(p));
        return result;
    }

    /// <summary>
    /// Adds the signed volumes of the tetrahedra between the origin and each triangle. The sum is
    /// the enclosed volume only for a closed mesh, and is negative when the faces wind inward.
    /// </summary>
    private static float Volume(Mesh mesh)
    {
        var volume = 0f;
        var i = mesh.Indices;
        for (var t = 0; t < i.Length; t += 3)
            volume += Vector3.Dot(mesh.Positions[i[t]], Vector3.Cross(mesh.Positions[i[t + 1]], mesh.Positions[i[t + 2]])) / 6f;
        return volume;
    }
}
