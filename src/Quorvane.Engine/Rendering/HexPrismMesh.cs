using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// Builds the board's cell body: a flat-top hexagonal prism (corners at 0°, 60°, … measured from +X towards +Z,
/// so neighbouring cells share whole edges at 0.75 across and 0.866 up for radius 0.5) whose top edge is
/// rounded by a quarter-circle profile. Centred on the origin, height along Y.
/// </summary>
internal static class HexPrismMesh
{
    private const int SIDES = 6;
    private static readonly float cos30 = MathF.Cos(MathF.PI / 6f);

    /// <summary>The prism; without <paramref name="bottomCap"/> it is open underneath, for a camera that only ever looks down on it.</summary>
    public static Mesh Build(float radius, float height, float bevelRadius, int bevelSegments, bool bottomCap = true)
    {
        var apothem = radius * cos30;
        var bevel = Math.Clamp(bevelRadius, 0f, MathF.Min(height, apothem));
        var segments = bevel > 0f ? Math.Max(1, bevelSegments) : 0;
        var top = height * 0.5f;
        var bottom = -top;
        var builder = new MeshBuilder();

        Span<Vector3> ring = stackalloc Vector3[SIDES];
        Ring(ring, apothem, bottom);
        if (bottomCap) builder.AddConvexCap(ring, -Vector3.UnitY);
        builder.AddWalls(ring, bottom, top - bevel, smooth: false, Vector3.Zero);
        for (var side = 0; side < SIDES; side++)
            for (var step = 0; step < segments; step++)
                AddBevelQuad(builder, side, Profile(step, segments, apothem, bevel, top), Profile(step + 1, segments, apothem, bevel, top));
        Ring(ring, apothem - bevel, top);
        builder.AddConvexCap(ring, Vector3.UnitY);
        return builder.Build($"HexPrism r{radius} h{height} b{bevel}x{segments}{(bottomCap ? "" : " open")}");
    }

    /// <summary>Corner k of the hexagon whose edges lie <paramref name="apothem"/> from the centre.</summary>
    private static Vector3 Corner(int k, float apothem, float y)
    {
        var angle = k % SIDES * MathF.PI / 3f;
        var r = apothem / cos30;
        return new Vector3(r * MathF.Cos(angle), y, r * MathF.Sin(angle));
    }

    private static void Ring(Span<Vector3> ring, float apothem, float y)
    {
        for (var k = 0; k < SIDES; k++) ring[k] = Corner(k, apothem, y);
    }

    private readonly record struct ProfilePoint(float Apothem, float Y, float Cos, float Sin);

    /// <summary>Point <paramref name="step"/> of the rounded edge, from the wall (step 0) to the top face; the ends are exact so the seams close.</summary>
    private static ProfilePoint Profile(int step, int segments, float apothem, float bevel, float top)
    {
        if (step == 0) return new ProfilePoint(apothem, top - bevel, 1f, 0f);
        if (step == segments) return new ProfilePoint(apothem - bevel, top, 0f, 1f);
        var angle = step * (MathF.PI / 2f) / segments;
        var cos = MathF.Cos(angle);
        var sin = MathF.Sin(angle);
        return new ProfilePoint(apothem - bevel + bevel * cos, top - bevel + bevel * sin, cos, sin);
    }

    private static void AddBevelQuad(MeshBuilder builder, int side, ProfilePoint lower, ProfilePoint upper)
    {
        var mid = (side + 0.5f) * MathF.PI / 3f;
        var sideNormal = new Vector3(MathF.Cos(mid), 0f, MathF.Sin(mid));
        var lowerNormal = sideNormal * lower.Cos + Vector3.UnitY * lower.Sin;
        var upperNormal = sideNormal * upper.Cos + Vector3.UnitY * upper.Sin;
        var a = builder.AddVertex(Corner(side, lower.Apothem, lower.Y), lowerNormal);
        var b = builder.AddVertex(Corner(side + 1, lower.Apothem, lower.Y), lowerNormal);
        var c = builder.AddVertex(Corner(side + 1, upper.Apothem, upper.Y), upperNormal);
        var d = builder.AddVertex(Corner(side, upper.Apothem, upper.Y), upperNormal);
        builder.AddQuad(a, b, c, d, lowerNormal + upperNormal);
    }
}
