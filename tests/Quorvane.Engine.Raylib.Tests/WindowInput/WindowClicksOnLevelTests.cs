/*
 * Runs level one with RaylibInputSource reading a FakeDisplay, and checks what a click does to a
 * board tile and to a UI button. Each test calls Open first, which installs the source, opens the
 * level and fills in the two screen points. Click then changes the fake's state and runs host
 * frames, so the game reads the input as it would in play. Results are read from the host's log,
 * the move counter and buttonEvents, which all add up over a test.
 */
using System.Numerics;
using Quorvane.Engine;
using Quorvane.Engine.Raylib;
using Quorvane.Testing;

namespace Quorvane.Tests.WindowInput;

/// <summary>
/// The window's input source, with the display faked, driving the booted game on level one and a UI
/// button beside the board: a click over before the frame starts must reach both, as a held one does.
/// </summary>
public sealed class WindowClicksOnLevelTests : GameTest
{
    private static readonly Vector2Int tile = new(0, 0);
    private readonly FakeDisplay display = new();
    private readonly List<string> buttonEvents = new();
    private Vector2 tilePoint;
    private Vector2 buttonPoint;

    [Theory]
    [InlineData("a click inside one frame")]
    [InlineData("a press held for 30 frames")]
    public void A_click_taps_the_tile_once_and_clicks_the_button_once(string shape)
    {
        Open(withFeed: true);
        // The case's text is also its switch: one that starts with "a click" is over before a
        // frame runs, the other is held.
        var quick = shape.StartsWith("a click", StringComparison.Ordinal);
        // Read before the clicks, so the check below measures the one move the tap costs; the
        // button click must cost none.
        var moves = LevelController.MovesCount;

        Click(tilePoint, quick);
        Click(buttonPoint, quick);

        Assert.Equal(1, Host.Logs.Entries.Count(e => e.Message == $"[Level Play]: tap ({tile.X}, {tile.Y})"));
        Assert.Equal(moves - 1, LevelController.MovesCount);
        Assert.Equal(["down", "up", "click"], buttonEvents);
    }

    [Fact]
    public void Without_the_display_feed_a_held_press_still_taps_and_a_click_inside_a_frame_is_missed_as_before()
    {
        Open(withFeed: false);

        // FakeDisplay.Click leaves IsLeftButtonDown false, so without a feed nothing shows that a
        // press happened.
        Click(tilePoint, quick: true);
        Click(buttonPoint, quick: true);
        // These checks must come before the held clicks, because the log and buttonEvents are not
        // cleared in between.
        Assert.False(Host.Logs.Contains("[Level Play]: tap"));
        Assert.Empty(buttonEvents);

        Click(tilePoint, quick: false);
        Click(buttonPoint, quick: false);
        Assert.True(Host.Logs.Contains($"[Level Play]: tap ({tile.X}, {tile.Y})"));
        Assert.Equal(["down", "up", "click"], buttonEvents);
    }

    [Fact]
    public void Clicks_while_the_pointer_is_off_our_focused_window_reach_nothing()
    {
        Open(withFeed: true);
        display.IsPointerOverFocusedWindow = false;

        Click(tilePoint, quick: true);
        Click(buttonPoint, quick: true);

        Assert.False(Host.Logs.Contains("[Level Play]: tap"));
        Assert.Empty(buttonEvents);
    }

    [Fact]
    public void Frames_read_through_the_window_source_allocate_nothing_clicks_included()
    {
        Open(withFeed: true);
        var besideTheBoard = new Vector2(530f, 10f);
        // Both kinds of click run once before measuring, so that one-time allocations fall outside
        // the measured part.
        Click(besideTheBoard, quick: true);
        Click(besideTheBoard, quick: false);

        // The counter covers this thread only. The measured part is 46 frames: 10 idle, 3 for the
        // quick click and 33 for the held one.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.RunFrames(10);
        Click(besideTheBoard, quick: true);
        Click(besideTheBoard, quick: false);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.False(Host.Logs.Contains("[Level Play]: tap"));
    }

    private void Open(bool withFeed)
    {
        Input.Source = new RaylibInputSource(display, withFeed ? display : null);
        OpenLevel(1);
        // A cell has a point to tap only once the level is open, so this follows OpenLevel.
        Assert.True(BoardTapPoints.TryGetCellPoint(tile, out var world));
        tilePoint = Host.ScreenPointOf(world);
        buttonPoint = AddButtonInTheCorner();
    }

    /// <summary>A button at the top-left corner, away from the board and the bottom banner; returns its screen centre.</summary>
    private Vector2 AddButtonInTheCorner()
    {
        EventSystem.EnsureExists();
        var canvas = UI.CreateCanvas("Test Canvas");
        var rect = UI.CreateObject("Test Button", canvas.Transform).Rect();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 1f);
        rect.SetBoth(Vector2.Zero, new Vector2(160f, 120f));
        rect.GameObject.AddComponent<Image>();
        var button = rect.GameObject.AddComponent<Button>();
        button.PointerDown += () => buttonEvents.Add("down");
        button.PointerUp += () => buttonEvents.Add("up");
        button.OnClick += () => buttonEvents.Add("click");
        // The button gets one frame on the canvas before its screen rectangle is read.
        Host.RunFrames(1);
        return rect.ScreenRect.Center;
    }

    /// <summary>A click between two frames, or a press held for 30 frames; then frames for the tap to land.</summary>
    private void Click(Vector2 point, bool quick)
    {
        if (quick) display.Click(point);
        else
        {
            display.Press(point);
            Host.RunFrames(30);
            display.Release();
        }
        // These frames run after the release in both cases, and keep one click apart from the
        // next.
        Host.RunFrames(3);
    }
}
