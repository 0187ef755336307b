/*
 * Drives a scroll view with a simulated pointer and checks offsets, velocity and clicks. The
 * constructor builds a 400 × 400 view over 1200-high content holding one button, whose clicks go
 * into a list. Drag presses, moves and optionally releases, running a frame after each step so
 * that input is processed in order. Positive content y means scrolled down, from 0 at the top to
 * 800 at the end.
 */
using System.Numerics;
using Quorvane.Engine;
using static Quorvane.Tests.UI.UIFixture;

namespace Quorvane.Tests.UI;

public sealed class ScrollRectTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly ScrollRect scroll;
    private readonly RectTransform content;
    private readonly List<string> clicks = new();

    public ScrollRectTests()
    {
        EventSystem.EnsureExists();
        var canvas = Engine.UI.CreateCanvas("Canvas");
        var view = Panel("Scroll", canvas.Transform, 100, 100, 400, 400).GameObject;
        scroll = view.AddComponent<ScrollRect>();
        content = Engine.UI.CreateObject("Content", view.Transform).Rect();
        // Anchors and pivot on the view's top edge make AnchoredPosition.Y the scroll offset; the
        // width follows the view.
        content.AnchorMin = new(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new(0.5f, 1);
        content.SizeDelta = new(0, 1200);
        scroll.Content = content;
        // The content's bottom starts at canvas y 500 - 1200 = -700, so the button covers y 300 to
        // 400, inside the view.
        Button("Item", content, 0, 1000, 400, 100, () => clicks.Add("Item"));
    }

    public void Dispose() => host.Dispose();

    /// <summary>Presses at the view's centre and moves the pointer up (positive) or down in steps, one frame each.</summary>
    private void Drag(float upPixels, int steps, bool release = true)
    {
        var start = Screen(300, 300);
        host.Pointer.Press(start);
        host.RunFrames(1);
        for (var i = 1; i <= steps; i++)
        {
            // Screen y grows downwards, so moving up subtracts. Drag(300, 10) moves 30 pixels per
            // frame.
            host.Pointer.PointerPosition = start - new Vector2(0, upPixels * i / steps);
            host.RunFrames(1);
        }
        if (!release) return;
        host.Pointer.Release();
        host.RunFrames(1);
    }

    /// <summary>
    /// The offset is (1 - clamped request) × 800, so 0.25 gives 600.
    /// </summary>
    public static TheoryData<float, float> Normalized => new()
    {
        // requested, expected content offset (range is 1200 - 400 = 800)
        { 1f, 0f },
        { 0f, 800f },
        { 0.25f, 600f },
        { 2f, 0f },
        { -1f, 800f },
    };

    [Theory]
    [MemberData(nameof(Normalized))]
    public void Normalized_position_maps_top_to_one_and_is_clamped(float requested, float expectedOffset)
    {
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 4);
        scroll.VerticalNormalizedPosition = requested;
        Assert.Equal(expectedOffset, content.AnchoredPosition.Y, 2);
        Assert.Equal(Math.Clamp(requested, 0f, 1f), scroll.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void Content_smaller_than_the_view_pins_to_the_top()
    {
        content.SizeDelta = new(0, 300);
        // The content is 50 above its place at the top, so the correction is -50; with nothing to
        // scroll, the position reads 1.
        content.AnchoredPosition = new(0, 50);
        Assert.Equal(new Vector2(0, -50), scroll.BoundsOffset());
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);
    }

    [Fact]
    public void Clamped_drag_follows_the_finger_then_coasts_and_stops_at_the_end()
    {
        scroll.MovementType = ScrollMovement.Clamped;
        Drag(300, 10, release: false);
        Assert.Equal(300f, content.AnchoredPosition.Y, 1);
        Assert.True(scroll.IsDragging);
        Assert.Equal(0f, content.AnchoredPosition.X);

        // Without a pause before the release, the drag's speed carries over as velocity.
        host.Pointer.Release();
        host.RunFrames(1);
        var released = content.AnchoredPosition.Y;
        Assert.True(scroll.Velocity.Y > 0f);
        host.RunSeconds(0.2f);
        Assert.True(content.AnchoredPosition.Y > released);

        // A hard fling cannot carry the content past its end.
        Drag(700, 5);
        host.RunSeconds(3f);
        Assert.Equal(800f, content.AnchoredPosition.Y, 2);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void Elastic_pull_past_the_top_resists_and_springs_back()
    {
        // The movement type is left at its default, and the pointer stays down so the stretch is
        // measured before the spring acts.
        Drag(-200, 10, release: false);
        // Rubber band: a 200 pull on a 400 view shows (1 - 1 / (200 * 0.55 / 400 + 1)) * 400 = 86.27.
        Assert.Equal(-86.27f, content.AnchoredPosition.Y, 1);
        host.Pointer.Release();
        host.RunSeconds(1f);
        Assert.Equal(0f, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void A_tap_or_a_click_inside_one_frame_on_an_item_clicks_but_a_drag_that_starts_on_it_only_scrolls()
    {
        scroll.Inertia = false;
        var item = Screen(300, 350);
        host.Tap(item);
        // Press and release both fall before the next frame and must still count as a click.
        host.Pointer.Click(item);
        host.RunFrames(1);
        Assert.Equal(["Item", "Item"], clicks);

        host.Pointer.Press(item);
        host.RunFrames(1);
        // The pointer leaves by 40 pixels and returns, so the release lands on the item again;
        // having dragged must be enough to cancel the click.
        host.Pointer.PointerPosition = item - new Vector2(0, 40);
        host.RunFrames(1);
        host.Pointer.PointerPosition = item;
        host.RunFrames(1);
        host.Pointer.Release();
        host.RunFrames(1);
        Assert.Equal(["Item", "Item"], clicks);
        Assert.False(host.FindUI("Item")!.GetComponent<Button>()!.IsPressed);
    }

    [Fact]
    public void Viewport_clips_hits_so_items_scrolled_out_of_view_cannot_be_tapped()
    {
        // Scrolling to the end lifts the content by 800, taking the button from y 300 to 1100.
        scroll.VerticalNormalizedPosition = 0f;
        // The item now sits at canvas y 1100..1200, far above the 100..500 view; a tap there hits nothing.
        host.Tap(Screen(300, 1150));
        Assert.Empty(clicks);
        Assert.False(EventSystem.IsPointerOverUI());
    }
}
