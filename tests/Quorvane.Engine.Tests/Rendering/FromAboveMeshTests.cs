using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.Rendering;

/// <summary>The cheap forms of the board's shapes, against the full ones, as a camera above them sees both.</summary>
public class FromAboveMeshTests
{
    // Straight down, and the board camera's own slant (18 up, 11.2 back) from behind and from either side.
    private static readonly Vector3[] viewsFromAbove =
    [
        -Vector3.UnitY,
        Vector3.Normalize(new Vector3(0f, -18f, 11.2f)),
        Vector3.Normalize(new Vector3(9f, -18f, 11.2f)),
        Vector3.Normalize(new Vector3(-9f, -18f, 11.2f)),
    ];

    public static TheoryData<string> Pairs() => new() { "platform", "tile body", "steep bevel", "arrow", "outline" };

    private static (Mesh Full, Mesh Low, bool HasSides) Pair(string name) => name switch
    {
        "platform" => (MeshFactory.HexPrism(0.47f, 0.2f, 0.03f, 1), MeshFactory.HexPrismFromAbove(0.47f, 0.2f), true),
        "tile body" => (MeshFactory.HexPrism(0.42f, 0.26f, 0.06f, 1), MeshFactory.HexPrismFromAbove(0.42f, 0.26f), true),
        "steep bevel" => (MeshFactory.HexPrism(0.5f, 0.25f, 0.1f, 4), MeshFactory.HexPrismFromAbove(0.5f, 0.25f), true),
        "arrow" => (MeshFactory.Arrow(0.46f, 0.34f, 0.13f, 0.2f, 0.03f), MeshFactory.ArrowFromAbove(0.46f, 0.34f, 0.13f, 0.2f, 0.03f), false),
        _ => (MeshFactory.Arrow(0.55f, 0.42f, 0.19f, 0.275f, 0.02f), MeshFactory.ArrowFromAbove(0.55f, 0.42f, 0.19f, 0.275f, 0.02f), false),
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void The_cheap_form_has_the_full_outline_from_straight_above_and_at_most_half_the_vertices(string name)
    {
        var (full, low, _) = Pair(name);

        var (fullCover, lowCover) = (Coverage(full, -Vector3.UnitY), Coverage(low, -Vector3.UnitY));

        Assert.Equal(fullCover.Count(c => c), lowCover.Count(c => c));
        Assert.Equal(fullCover, lowCover);
        Assert.True(2 * low.Positions.Length <= full.Positions.Length, $"{name}: {low.Positions.Length} vertices against {full.Positions.Length}");
        Assert.Equal(full.Bounds.Max.Y, low.Bounds.Max.Y, 1e-6f);
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void A_slanted_camera_above_sees_no_hole_in_the_cheap_form(string name)
    {
        var (full, low, hasSides) = Pair(name);
        // An arrow's sides are as thin as the arrow; the cheap form leaves them out, so only bodies must cover their full form slanted.
        var views = hasSides ? viewsFromAbove : viewsFromAbove[..1];
        foreach (var view in views)
        {
            var fullCover = Coverage(full, view);
            var lowCover = Coverage(low, view);
            for (var i = 0; i < fullCover.Length; i++)
                Assert.False(fullCover[i] && !lowCover[i], $"{name}: seen along {view}, sample {i} shows the full form but not the cheap one");
        }
    }

    [Fact]
    public void The_cheap_hex_is_closed_but_for_its_open_bottom()
    {
        var low = MeshFactory.HexPrismFromAbove(0.42f, 0.26f);
        var bottom = low.Bounds.Min.Y;
        var edges = new HashSet<(Vector3, Vector3)>();
        var i = low.Indices;
        for (var t = 0; t < i.Length; t += 3)
            for (var k = 0; k < 3; k++)
                edges.Add((Weld(low.Positions[i[t + k]]), Weld(low.Positions[i[t + (k + 1) % 3]])));
        foreach (var (from, to) in edges)
        {
            if (edges.Contains((to, from))) continue;
            Assert.True(MathF.Abs(from.Y - bottom) < 1e-4f && MathF.Abs(to.Y - bottom) < 1e-4f, $"edge {from}->{to} is open above the bottom: a gap");
        }
        Assert.All(low.Normals.ToArray(), n => Assert.True(n.Y > -1e-6f, $"normal {n} faces down, which a camera above never sees"));
    }

    /// <summary>Which points of a fine grid across the view, looking along <paramref name="view"/>, some front face covers.</summary>
    private static bool[] Coverage(Mesh mesh, Vector3 view)
    {
        const int SAMPLES = 120;
        const float HALF_SPAN = 0.6f;
        var u = Vector3.Normalize(Vector3.Cross(view, MathF.Abs(view.Z) > 0.9f ? Vector3.UnitX : Vector3.UnitZ));
        var v = Vector3.Cross(u, view);
        var covered = new bool[SAMPLES * SAMPLES];
        var p = mesh.Positions;
        var idx = mesh.Indices;
        for (var t = 0; t < idx.Length; t += 3)
        {
            var (a, b, c) = (p[idx[t]], p[idx[t + 1]], p[idx[t + 2]]);
            if (Vector3.Dot(Vector3.Cross(b - a, c - a), view) >= 0f) continue;
            var (pa, pb, pc) = (Flat(a, u, v), Flat(b, u, v), Flat(c, u, v));
            for (var y = 0; y < SAMPLES; y++)
                for (var x = 0; x < SAMPLES; x++)
                {
                    // Off the even grid by an odd fraction so no sample lands on a shared edge.
                    var s = new Vector2((x + 0.37f) / SAMPLES * 2f - 1f, (y + 0.61f) / SAMPLES * 2f - 1f) * HALF_SPAN;
                    if (Inside(s, pa, pb, pc)) covered[y * SAMPLES + x] = true;
                }
        }
        return covered;
    }

    private static Vector2 Flat(Vector3 point, Vector3 u, Vector3 v) => new(Vector3.Dot(point, u), Vector3.Dot(point, v));

    private static bool Inside(Vector2 s, Vector2 a, Vector2 b, Vector2 c)
    {
        var d1 = Cross(b - a, s - a);
        var d2 = Cross(c - b, s - b);
        var d3 = Cross(a - c, s - c);
        return (d1 >= 0f && d2 >= 0f && d3 >= 0f) || (d1 <= 0f && d2 <= 0f && d3 <= 0f);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static Vector3 Weld(Vector3 p) => new(MathF.Round(p.X, 4), MathF.Round(p.Y, 4), MathF.Round(p.Z, 4));
}
