/*
 * Checks how ScissorRect.FromClip turns a clip rectangle of floats into whole pixels within the
 * screen, and how Covers, Intersect and IsEmpty judge the results.
 */
using Quorvane.Engine;
using Quorvane.Engine.Raylib;

namespace Quorvane.Tests;

public class ScissorRectTests
{
    /// <summary>
    /// Edges are rounded, not sizes: 10.4 + 30.2 = 40.6 becomes 41, so the width is 41 - 10 = 31.
    /// Edges are also held to the screen, so a clip from 600 to 620 collapses to zero width at 540.
    /// </summary>
    public static TheoryData<Rect, ScissorRect> ClipCases => new()
    {
        { new Rect(10f, 20f, 30f, 40f), new ScissorRect(10, 20, 30, 40) },
        { new Rect(10.4f, 20.6f, 30.2f, 40.1f), new ScissorRect(10, 21, 31, 40) },
        { new Rect(-50f, -10f, 100f, 30f), new ScissorRect(0, 0, 50, 20) },
        { new Rect(500f, 900f, 200f, 200f), new ScissorRect(500, 900, 40, 60) },
        { new Rect(600f, 100f, 20f, 20f), new ScissorRect(540, 100, 0, 20) },
    };

    [Theory]
    [MemberData(nameof(ClipCases))]
    public void ClipRectanglesBecomeWholePixelsOnTheScreen(Rect clip, ScissorRect expected) =>
        Assert.Equal(expected, ScissorRect.FromClip(clip, 540, 960));

    [Theory]
    [InlineData(100.5f)]
    [InlineData(100.49f)]
    [InlineData(100.51f)]
    public void ClipsSharingAnEdgeNeitherOverlapNorLeaveAGap(float edge)
    {
        var above = ScissorRect.FromClip(new Rect(0f, 37.3f, 540f, edge - 37.3f), 540, 960);
        var below = ScissorRect.FromClip(new Rect(0f, edge, 540f, 300f), 540, 960);

        // Rounding sizes would break this: for 100.51, a top of 37 plus a height of 63 ends at
        // 100, while the lower clip starts at 101.
        Assert.Equal(above.Y + above.Height, below.Y);
    }

    [Fact]
    public void TheWholeScreenNeedsNoScissorAndDisjointBoxesMeetInNothing()
    {
        // The overhang is cut off first, which leaves exactly the screen.
        Assert.True(ScissorRect.FromClip(new Rect(-1f, -1f, 600f, 1000f), 540, 960).Covers(540, 960));
        Assert.False(new ScissorRect(0, 0, 540, 959).Covers(540, 960));
        Assert.True(new ScissorRect(0, 0, 10, 10).Intersect(new ScissorRect(20, 0, 10, 10)).IsEmpty);
        Assert.Equal(new ScissorRect(5, 5, 5, 5), new ScissorRect(0, 0, 10, 10).Intersect(new ScissorRect(5, 5, 10, 10)));
    }
}
