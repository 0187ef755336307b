/*
 * Checks the two helpers that size and place things drawn at a point on the screen. PixelsPerUnit
 * is held against a distance measured with the camera's own WorldToScreenPoint, and AnchorOffset
 * against fixed offsets for a 100 x 20 block.
 */
using System.Numerics;
using Quorvane.Engine;
using Quorvane.Engine.Raylib;

namespace Quorvane.Tests;

public class ScreenProjectionTests
{
    // A camera drawing into a texture sizes its texts and particles in the texture's pixels, not the screen's.
    [Theory]
    [InlineData(false, 6f, false)]
    [InlineData(false, 25f, false)]
    [InlineData(true, 6f, false)]
    [InlineData(true, 25f, false)]
    [InlineData(false, 6f, true)]
    [InlineData(true, 25f, true)]
    public void PixelsPerUnitMatchTheCamerasOwnProjection(bool orthographic, float depth, bool intoTexture)
    {
        using var host = new HeadlessHost(screenWidth: 540, screenHeight: 960);
        var camera = RaylibMatricesTests.MakeCamera(orthographic, new Vector3(40f, 10f, 0f));
        if (intoTexture) camera.TargetTexture = new RenderTexture("Picture", 1120, 800);
        var t = camera.Transform;
        var centre = t.Position + t.Forward * depth;

        // These points lie one unit apart along the camera's up, centred on its axis at the given
        // depth, so their distance in pixels is the scale there.
        var low = camera.WorldToScreenPoint(centre - t.Up * 0.5f);
        var high = camera.WorldToScreenPoint(centre + t.Up * 0.5f);

        // Screen y grows downwards, so the lower point has the larger y.
        Assert.Equal(low.Y - high.Y, ScreenProjection.PixelsPerUnit(camera, depth), 2);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.UpperRight, 100f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 50f, 10f)]
    [InlineData(TextAnchor.MiddleLeft, 0f, 10f)]
    [InlineData(TextAnchor.LowerCenter, 50f, 20f)]
    [InlineData(TextAnchor.LowerRight, 100f, 20f)]
    public void AnchorsPlaceTheBlockAroundThePoint(TextAnchor anchor, float left, float up)
    {
        // The offset runs from the block's top-left corner to the anchor: MiddleCenter gives half
        // the size, (50, 10).
        Assert.Equal(new Vector2(left, up), ScreenProjection.AnchorOffset(anchor, new Vector2(100f, 20f)));
    }
}
