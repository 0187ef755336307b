/*
 * Checks the geometry of partly filled images. UIFill.Linear trims a rectangle towards one edge;
 * UIFill.Radial writes a triangle fan into the caller's span and returns its number of points,
 * zero when nothing shows. The fan starts at the centre and then follows the rectangle's outline.
 * Quarter sweeps are compared point by point, other amounts by the area that FanArea adds up.
 */
using System.Numerics;
using Quorvane.Engine;
using Quorvane.Engine.Raylib;

namespace Quorvane.Tests;

public class UIFillTests
{
    private static readonly Rect bar = new(10f, 20f, 200f, 40f);

    /// <summary>
    /// Columns are method, origin, amount and the part kept. From origin 1 the kept 50 px end at
    /// the right edge, so x is 10 + 200 - 50 = 160. Amounts are held to 0 to 1: 1.5 gives the whole
    /// bar, and -1 an empty strip at x 210.
    /// </summary>
    public static TheoryData<FillMethod, int, float, Rect> LinearCases => new()
    {
        { FillMethod.Horizontal, 0, 0.25f, new Rect(10f, 20f, 50f, 40f) },
        { FillMethod.Horizontal, 1, 0.25f, new Rect(160f, 20f, 50f, 40f) },
        // Origin 0 is the bottom edge, which on screen is the larger y.
        { FillMethod.Vertical, 0, 0.25f, new Rect(10f, 50f, 200f, 10f) },
        { FillMethod.Vertical, 1, 0.25f, new Rect(10f, 20f, 200f, 10f) },
        { FillMethod.Horizontal, 0, 1.5f, new Rect(10f, 20f, 200f, 40f) },
        { FillMethod.Horizontal, 1, -1f, new Rect(210f, 20f, 0f, 40f) },
    };

    [Theory]
    [MemberData(nameof(LinearCases))]
    public void StraightFillsKeepThePartNextToTheirOrigin(FillMethod method, int origin, float amount, Rect expected) =>
        Assert.Equal(expected, UIFill.Linear(bar, method, origin, amount));

    /// <summary>
    /// The second point shows where each origin starts: 0 bottom, 1 right, 2 top, 3 left. The
    /// corner needs a point of its own, or the fan would cut straight across it and lose half the
    /// quarter.
    /// </summary>
    public static TheoryData<int, bool, Vector2[]> QuarterCases => new()
    {
        // A quarter of a 100 px square from each start, both ways: centre, start edge, the corner passed, end edge.
        { 2, true, new Vector2[] { new(50f, 50f), new(50f, 0f), new(100f, 0f), new(100f, 50f) } },
        { 2, false, new Vector2[] { new(50f, 50f), new(50f, 0f), new(0f, 0f), new(0f, 50f) } },
        { 0, true, new Vector2[] { new(50f, 50f), new(50f, 100f), new(0f, 100f), new(0f, 50f) } },
        { 1, true, new Vector2[] { new(50f, 50f), new(100f, 50f), new(100f, 100f), new(50f, 100f) } },
        { 3, false, new Vector2[] { new(50f, 50f), new(0f, 50f), new(0f, 100f), new(50f, 100f) } },
    };

    [Theory]
    [MemberData(nameof(QuarterCases))]
    public void RadialQuarterSweepsFromItsOriginInItsDirection(int origin, bool clockwise, Vector2[] expected)
    {
        Span<Vector2> points = stackalloc Vector2[UIFill.MAX_RADIAL_POINTS];
        var count = UIFill.Radial(new Rect(0f, 0f, 100f, 100f), origin, clockwise, 0.25f, points);

        Assert.Equal(expected.Length, count);
        for (var i = 0; i < count; i++)
            Assert.True(Vector2.Distance(expected[i], points[i]) < 1e-3f, $"point {i} is {points[i]}, expected {expected[i]}");
    }

    /// <summary>
    /// The amount is a share of the angle, not of the area. An eighth is 45 degrees, which covers
    /// 1250 of the 20000 square pixels here, not 2500.
    /// </summary>
    [Theory]
    [InlineData(1f, 20000f)]
    [InlineData(0.5f, 10000f)]
    // On 200 x 100 an eighth from the top ends on the top edge 50 px right of centre, not at a corner.
    [InlineData(0.125f, 50f * 50f / 2f)]
    // Three quarters: everything but the top-left quarter, between the left edge and the top.
    [InlineData(0.75f, 15000f)]
    public void RadialFanCoversTheSweptAreaOfAWideRectangle(float amount, float expectedArea)
    {
        Span<Vector2> points = stackalloc Vector2[UIFill.MAX_RADIAL_POINTS];
        var count = UIFill.Radial(new Rect(0f, 0f, 200f, 100f), 2, true, amount, points);

        // Slicing to count keeps the unused slots of the span out of the sum.
        Assert.Equal(expectedArea, FanArea(points[..count]), 1);
    }

    [Fact]
    public void NothingShowsForAnEmptyFillOrAnEmptyRectangle()
    {
        Span<Vector2> points = stackalloc Vector2[UIFill.MAX_RADIAL_POINTS];
        Assert.Equal(0, UIFill.Radial(new Rect(0f, 0f, 100f, 100f), 0, true, 0f, points));
        // A rectangle without width gives no points even at a fill of one half.
        Assert.Equal(0, UIFill.Radial(new Rect(0f, 0f, 0f, 100f), 0, true, 0.5f, points));
    }

    /// <summary>
    /// Adds up the triangles made by point 0 and each pair of neighbours, taking half the cross
    /// product of the two edges from point 0. The absolute value makes the result the same for both
    /// directions of sweep. Fewer than three points give 0.
    /// </summary>
    private static float FanArea(ReadOnlySpan<Vector2> fan)
    {
        var area = 0f;
        // Each triangle also reads point i + 1, so the loop stops one short: n points make n - 2
        // triangles.
        for (var i = 1; i < fan.Length - 1; i++)
        {
            var a = fan[i] - fan[0];
            var b = fan[i + 1] - fan[0];
            area += MathF.Abs(a.X * b.Y - a.Y * b.X) * 0.5f;
        }
        return area;
    }
}
