/*
 * Checks that a single coloured mesh reproduces the backdrop, a vertical gradient with a round
 * glow blended in. Update lays the mesh out for a colour and a screen size and reports whether it
 * had to. The tests then do in software what the graphics card does: TryInterpolate finds the
 * triangle under a point and mixes its corner colours. The results are held against values worked
 * by hand or against BackdropLook.ColorAt, which gives the wanted colour at a point directly.
 */
using System.Numerics;
using Quorvane.Engine;
using Quorvane.Engine.Raylib;

namespace Quorvane.Tests;

public class BackdropMeshTests
{
    private static readonly Color cameraColor = new(0.19f, 0.3f, 0.47f);

    // Worked by hand from the look: the top 45 % of the camera colour, the bottom 12 % of the way to white, the glow
    // 30 % of the way to white at 0.35 opacity in its centre (270, 460), fading out at 528 pixels.
    public static TheoryData<string, float, float, Color> PointsOn540By960 => new()
    {
        { "top-left corner, past the glow", 0f, 0f, new Color(0.0855f, 0.135f, 0.2115f) },
        { "top-right corner, past the glow", 540f, 0f, new Color(0.0855f, 0.135f, 0.2115f) },
        { "bottom-left corner, past the glow", 0f, 960f, new Color(0.2872f, 0.384f, 0.5336f) },
        { "bottom-right corner, past the glow", 540f, 960f, new Color(0.2872f, 0.384f, 0.5336f) },
        { "the glow's centre", 270f, 460f, new Color(0.26995f, 0.3438f, 0.45795f) },
        { "the left edge level with the glow's centre", 0f, 460f, new Color(0.22505f, 0.29804f, 0.41085f) },
    };

    [Theory]
    [MemberData(nameof(PointsOn540By960))]
    public void TheOneLayerShowsTheGradientWithTheGlowBlendedOverIt(string where, float x, float y, Color expected)
    {
        var mesh = new BackdropMesh();
        mesh.Update(cameraColor, 540, 960);
        AssertClose(expected, Interpolate(mesh, new Vector2(x, y)), where);
    }

    [Fact]
    public void BetweenTheVerticesItStaysWithinAByteOfTheLook()
    {
        var mesh = new BackdropMesh();
        mesh.Update(cameraColor, 1080, 1920);
        var look = BackdropLook.For(cameraColor, 1080, 1920);
        // Vertex colours are mixed in straight lines while the glow is round, so the error lies
        // between vertices. Steps of 37 and 29 pixels sample 52 rows of 38 points across the
        // screen.
        for (var y = 0f; y <= 1920f; y += 37f)
            for (var x = 0f; x <= 1080f; x += 29f)
                AssertClose(look.ColorAt(new Vector2(x, y)), Interpolate(mesh, new Vector2(x, y)), $"({x}, {y})");
    }

    public static TheoryData<int, int> ScreenSizes => new()
    {
        { 540, 960 },
        { 1080, 1920 },
        { 1920, 1080 },
        // Narrow enough that the glow reaches past the corners.
        { 270, 960 },
        { 1, 1 },
    };

    [Theory]
    [MemberData(nameof(ScreenSizes))]
    public void EveryPixelOfTheScreenIsCovered(int width, int height)
    {
        var mesh = new BackdropMesh();
        mesh.Update(cameraColor, width, height);
        for (var y = 0; y <= 16; y++)
            for (var x = 0; x <= 16; x++)
            {
                // Steps of a sixteenth include 0 and 16, so the screen's edges and corners are
                // tested and not just its inside.
                var point = new Vector2(width * x / 16f, height * y / 16f);
                Assert.True(TryInterpolate(mesh, point, out _), $"({point.X}, {point.Y}) of {width} x {height} is not covered");
            }
    }

    [Fact]
    public void ItIsLaidOutAgainOnlyWhenTheScreenOrTheColourChanges()
    {
        var mesh = new BackdropMesh();
        Assert.True(mesh.Update(cameraColor, 540, 960));
        // False means that nothing changed and the mesh was left as it was, so a caller need not
        // send it to the graphics card again.
        Assert.False(mesh.Update(cameraColor, 540, 960));

        // Turned to landscape: the glow's centre moves to the new middle and the new corners are covered.
        Assert.True(mesh.Update(cameraColor, 1920, 1080));
        AssertClose(BackdropLook.For(cameraColor, 1920, 1080).ColorAt(new Vector2(960f, 518f)), Interpolate(mesh, new Vector2(960f, 518f)), "the new centre");
        AssertClose(new Color(0.2872f, 0.384f, 0.5336f), Interpolate(mesh, new Vector2(1920f, 1080f)), "the new bottom-right corner");

        var red = new Color(0.8f, 0.1f, 0.1f);
        Assert.True(mesh.Update(red, 1920, 1080));
        // The size is unchanged here, so the colour alone must trigger the new layout; 0.8 * 0.45
        // = 0.36.
        AssertClose(new Color(0.36f, 0.045f, 0.045f), Interpolate(mesh, new Vector2(0f, 0f)), "the top-left corner in the new colour");
    }

    private static void AssertClose(Color expected, Color actual, string where)
    {
        // One and a half steps of an 8-bit channel, about 0.0059.
        const float tolerance = 1.5f / 255f;
        Assert.True(
            MathF.Abs(expected.R - actual.R) <= tolerance && MathF.Abs(expected.G - actual.G) <= tolerance && MathF.Abs(expected.B - actual.B) <= tolerance,
            $"{where}: expected {expected}, drawn {actual}");
        // The backdrop must be opaque, since whatever lay beneath it would otherwise show through.
        Assert.Equal(1f, actual.A, 3);
    }

    private static Color Interpolate(BackdropMesh mesh, Vector2 point)
    {
        Assert.True(TryInterpolate(mesh, point, out var color), $"({point.X}, {point.Y}) is not covered");
        return color;
    }

    // What the rasteriser does at a pixel: finds the triangle under it and mixes its corners' colours by weight.
    private static bool TryInterpolate(BackdropMesh mesh, Vector2 point, out Color color)
    {
        var indices = mesh.Indices;
        for (var t = 0; t < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            Vector2 pa = mesh.Positions[a], pb = mesh.Positions[b], pc = mesh.Positions[c];
            // Twice the signed area. The weights below are divided by it, so its sign cancels out
            // and triangles of either winding work.
            var area = Cross(pb - pa, pc - pa);
            // A triangle without area covers no pixel and would lead to a division by zero.
            if (MathF.Abs(area) < 1e-6f) continue;
            var wb = Cross(point - pa, pc - pa) / area;
            var wc = Cross(pb - pa, point - pa) / area;
            // The three weights add up to 1. For corners (0,0), (1,0), (0,1) and the point (0.25,
            // 0.25), wb and wc are 0.25 and wa is 0.5.
            var wa = 1f - wb - wc;
            // Slightly below zero, so that a point on an edge shared by two triangles is not lost
            // to both through rounding.
            const float slack = -1e-4f;
            if (wa < slack || wb < slack || wc < slack) continue;
            Color ca = mesh.Colors[a], cb = mesh.Colors[b], cc = mesh.Colors[c];
            color = new Color(
                ca.R * wa + cb.R * wb + cc.R * wc, ca.G * wa + cb.G * wb + cc.G * wc, ca.B * wa + cb.B * wb + cc.B * wc, ca.A * wa + cb.A * wb + cc.A * wc);
            return true;
        }
        color = default;
        return false;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
