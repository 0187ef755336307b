/*
 * Checks how NineSlice.Compute cuts a texture by its source borders and lays the pieces on a
 * destination rectangle by a second set of borders. Patches go into the caller's span row by row
 * from the top left, and the return value says how many were written. Empty patches are left out,
 * so an index means a fixed place only when all nine are present.
 */
using System.Numerics;
using Quorvane.Engine;
using Quorvane.Engine.Raylib;

namespace Quorvane.Tests;

public class NineSliceTests
{
    /// <summary>
    /// Width and height differ, so mixing up the axes shows.
    /// </summary>
    private static readonly Vector2 texture = new(100f, 80f);
    // Uneven borders catch a swapped side: Left, Bottom, Right, Top.
    private static readonly SpriteBorder sourceBorder = new(10f, 20f, 30f, 5f);

    [Fact]
    public void CornersKeepTheirSizeAndTheCentreTakesTheRest()
    {
        Span<SlicePatch> patches = stackalloc SlicePatch[NineSlice.MAX_PATCHES];
        var destination = new Rect(100f, 200f, 400f, 300f);
        // The screen borders are 1.2 times the source's, which tells the two sets apart in the
        // results.
        var count = NineSlice.Compute(destination, texture, sourceBorder, new SpriteBorder(12f, 24f, 36f, 6f), patches);

        Assert.Equal(9, count);
        // Row 0 is the top: the top border on both sides.
        Assert.Equal(new SlicePatch(new Rect(0f, 0f, 10f, 5f), new Rect(100f, 200f, 12f, 6f)), patches[0]);
        // The right column starts at 100 + 400 - 36 = 464 on screen and at 100 - 30 = 70 in the
        // texture.
        Assert.Equal(new SlicePatch(new Rect(70f, 0f, 30f, 5f), new Rect(464f, 200f, 36f, 6f)), patches[2]);
        // The centre takes 100 - 10 - 30 by 80 - 5 - 20 of the texture and 400 - 12 - 36 by 300 -
        // 6 - 24 of the screen.
        Assert.Equal(new SlicePatch(new Rect(10f, 5f, 60f, 55f), new Rect(112f, 206f, 352f, 270f)), patches[4]);
        Assert.Equal(new SlicePatch(new Rect(0f, 60f, 10f, 20f), new Rect(100f, 476f, 12f, 24f)), patches[6]);
        Assert.Equal(new SlicePatch(new Rect(70f, 60f, 30f, 20f), new Rect(464f, 476f, 36f, 24f)), patches[8]);
    }

    [Fact]
    public void ARectangleSmallerThanItsBordersShrinksThemInProportionAndDropsTheEmptyMiddle()
    {
        Span<SlicePatch> patches = stackalloc SlicePatch[NineSlice.MAX_PATCHES];
        // 40 wide for borders of 10 + 30 leaves no middle column; 20 tall for 6 + 24 scales those to 4 + 16.
        var count = NineSlice.Compute(new Rect(0f, 0f, 40f, 20f), texture, sourceBorder, new SpriteBorder(10f, 24f, 30f, 6f), patches);

        // Each axis has its own factor: heights shrink by 20 / 30 while widths stay as they are.
        // With the middle row and column gone, only the four corners remain, so patch 1 is the top
        // right.
        Assert.Equal(4, count);
        Assert.Equal(new Rect(0f, 0f, 10f, 4f), patches[0].Destination);
        Assert.Equal(new Rect(10f, 0f, 30f, 4f), patches[1].Destination);
        Assert.Equal(new Rect(0f, 4f, 10f, 16f), patches[2].Destination);
        Assert.Equal(new Rect(10f, 4f, 30f, 16f), patches[3].Destination);
        // The source is cut by its own borders; only the screen side shrinks.
        Assert.Equal(new Rect(70f, 60f, 30f, 20f), patches[3].Source);
    }

    [Fact]
    public void ZeroBordersDrawTheWholeTextureOnce()
    {
        Span<SlicePatch> patches = stackalloc SlicePatch[NineSlice.MAX_PATCHES];
        var count = NineSlice.Compute(new Rect(5f, 5f, 50f, 50f), texture, default, default, patches);

        // Without borders only the centre patch has any area.
        Assert.Equal(1, count);
        Assert.Equal(new SlicePatch(new Rect(0f, 0f, 100f, 80f), new Rect(5f, 5f, 50f, 50f)), patches[0]);
    }
}
