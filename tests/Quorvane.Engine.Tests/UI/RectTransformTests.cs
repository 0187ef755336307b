/*
 * Checks how anchors, pivots, offsets, parent scale and the canvas scaler combine into canvas and
 * screen rectangles, and how these follow later changes. Canvas y grows upwards from the bottom
 * while screen y grows downwards from the top, so expected screen values are flipped. Each test
 * owns its host and creates the canvas after it. AssertRect, the tolerant comparison used here,
 * also serves other UI test classes.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// The scale blends the ratios of screen size to 1080 × 1920: match 0 uses width, 1 uses
    /// height. At 540 wide it is 0.5, so position (20, -30) becomes (10, 15). At 2160 × 1920 with
    /// match 0.5 the ratios 2 and 1 give their geometric mean, 1.4142, so a height of 100 becomes
    /// 141.42 and y = 960 - 70.71 = 889.29.
    /// </summary>
    public static TheoryData<int, int, float, float[], float[]> Placements => new()
    {
        // screen w, h, match; anchorMin.xy, anchorMax.xy, pivot.xy, position.xy, sizeDelta.xy; expected screen x, y, w, h
        { 1080, 1920, 0f, [0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -100, -200], [50, 100, 980, 1720] },
        { 540, 960, 0f, [0, 1, 0, 1, 0, 1, 20, -30, 200, 100], [10, 15, 100, 50] },
        { 1440, 1920, 1f, [1, 0, 1, 0, 1, 0, -10, 10, 100, 100], [1330, 1810, 100, 100] },
        { 2160, 1920, 0.5f, [0, 0.5f, 1, 0.5f, 0.5f, 0.5f, 0, 0, 0, 100], [0, 889.29f, 2160, 141.42f] },
        { 540, 960, 0f, [0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 100, 50, 200, 100], [270, 430, 100, 50] },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_pivot_and_scaler_give_the_screen_rectangle(int width, int height, float match, float[] layout, float[] expected)
    {
        using var host = new HeadlessHost(screenWidth: width, screenHeight: height);
        var canvas = Engine.UI.CreateCanvas("Canvas");
        canvas.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = match;
        var rect = Engine.UI.CreateObject("Box", canvas.Transform).Rect();
        rect.AnchorMin = new(layout[0], layout[1]);
        rect.AnchorMax = new(layout[2], layout[3]);
        rect.Pivot = new(layout[4], layout[5]);
        rect.SetBoth(new(layout[6], layout[7]), new(layout[8], layout[9]));

        // No frame has run since the layout was set, so reading the rectangle must resolve it on
        // demand.
        AssertRect(new Rect(expected[0], expected[1], expected[2], expected[3]), rect.ScreenRect);
    }

    [Fact]
    public void Nested_stretch_and_scale_follow_the_parent_and_update_after_changes()
    {
        using var host = new HeadlessHost();
        var canvas = Engine.UI.CreateCanvas("Canvas");
        var parent = UIFixture.Box("Parent", canvas.Transform, 100, 200, 400, 300).Rect();
        var child = Engine.UI.CreateObject("Child", parent).Rect();
        child.AnchorMin = new(0.5f, 0f);
        child.AnchorMax = Vector2.One;
        child.OffsetMin = new(10, 20);
        child.OffsetMax = new(-10, -20);
        // The anchors span the parent's right half, canvas x 300 to 500; insets of 10 give x = 310
        // and width 180.
        AssertRect(new Rect(310, 220, 180, 260), child.CanvasRect);

        // Reading once cached the rectangle; a change above must reach the child.
        parent.SizeDelta = new(600, 300);
        // The right half now starts at 100 + 300 and is 300 wide.
        AssertRect(new Rect(410, 220, 280, 260), child.CanvasRect);

        // Scale about the parent's bottom-left pivot doubles the child's offsets and size.
        parent.LocalScale = new Vector3(2, 2, 1);
        AssertRect(new Rect(100 + 620, 200 + 40, 560, 520), child.CanvasRect);

        Span<Vector2> corners = stackalloc Vector2[4];
        child.GetWorldCorners(corners);
        // Corner 0 is the bottom-left and corner 2 the top-right: 720 + 560 = 1280, 240 + 520 =
        // 760.
        Assert.Equal(new Vector2(720, 240), corners[0]);
        Assert.Equal(new Vector2(1280, 760), corners[2]);
        Assert.Equal(new Vector2(100, 200), parent.CanvasPosition);
        // Canvas point (720, 240) lies (620, 40) from the parent's pivot: (310, 20) in its doubled local units.
        Assert.Equal(new Vector2(310, 20), parent.ScreenToLocal(new Vector2(720, 1920 - 240)));
    }

    [Fact]
    public void A_screen_resize_relayouts_the_canvas_without_touching_any_element()
    {
        using var host = new HeadlessHost(screenWidth: 1080, screenHeight: 1920);
        var canvas = Engine.UI.CreateCanvas("Canvas");
        var bar = Engine.UI.CreateObject("TopBar", canvas.Transform).Rect();
        bar.AnchorMin = new(0, 1);
        bar.AnchorMax = Vector2.One;
        bar.Pivot = new(0.5f, 1);
        bar.SizeDelta = new(0, 200);
        // This read comes before the resize, so a rectangle cached here must not survive it.
        AssertRect(new Rect(0, 0, 1080, 200), bar.ScreenRect);

        // Both dimensions halve, so the scale is 0.5 whichever way width and height are weighted.
        Screen.SetSize(540, 960);
        AssertRect(new Rect(0, 0, 540, 100), bar.ScreenRect);
        Assert.Equal(0.5f, canvas.ScaleFactor, 4);
    }

    [Fact]
    public void Safe_area_fitter_keeps_its_rectangle_out_of_the_notch_and_ignores_impossible_areas()
    {
        using var host = new HeadlessHost(screenWidth: 1080, screenHeight: 1920);
        var canvas = Engine.UI.CreateCanvas("Canvas");
        var safe = Engine.UI.CreateObject("Safe", canvas.Transform);
        Screen.SafeArea = new Rect(0, 100, 1080, 1760);
        // The area is set before the component is added, and the fit is checked without a frame;
        // later changes are checked after one.
        safe.AddComponent<SafeAreaFitter>();
        AssertRect(new Rect(0, 100, 1080, 1760), safe.Rect().ScreenRect);

        Screen.SafeArea = new Rect(0, 0, 1080, 1800);
        host.RunFrames(1);
        AssertRect(new Rect(0, 0, 1080, 1800), safe.Rect().ScreenRect);

        // This area runs from -50 to 1150, outside the 1080-wide screen, so the previous fit stays
        // and a message is logged.
        Screen.SafeArea = new Rect(-50, 0, 1200, 1920);
        host.RunFrames(1);
        AssertRect(new Rect(0, 0, 1080, 1800), safe.Rect().ScreenRect);
        Assert.Contains(host.Logs.Entries, e => e.Message.StartsWith("[UI]: safe area", StringComparison.Ordinal));
    }

    internal static void AssertRect(Rect expected, Rect actual)
    {
        Assert.True(Near(expected.X, actual.X) && Near(expected.Y, actual.Y) && Near(expected.Width, actual.Width) && Near(expected.Height, actual.Height),
            $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// The tolerance covers expected values rounded to two decimals, such as 889.29. A NaN compares
    /// false and so fails.
    /// </summary>
    private static bool Near(float a, float b) => MathF.Abs(a - b) < 0.02f;
}
