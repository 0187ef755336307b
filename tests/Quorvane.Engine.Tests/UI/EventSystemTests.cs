/*
 * Checks how EventSystem turns pointer and key input into focus and button events. Each test lays
 * out canvases and buttons, drives host.Pointer or the host's tap helpers, and compares the names
 * that the click handlers appended to a list. Points passed to Screen use the same layout units as
 * the button rectangles. Input set on host.Pointer takes effect when a frame runs, so a test must
 * run frames between an action and its check. The order of the tests goes from hit order and
 * blocking, through press and release, to keyboard focus.
 */
using Quorvane.Engine;
using static Quorvane.Tests.UI.UIFixture;

namespace Quorvane.Tests.UI;

public sealed class EventSystemTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the host and the click list
    /// start fresh and Dispose ends the host after each one.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly List<string> clicks = new();

    /// <summary>
    /// Field initialisers run before the constructor body, so the host already exists when the
    /// event system is created.
    /// </summary>
    public EventSystemTests() => EventSystem.EnsureExists();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The handler appends to one shared list, so the list shows both who was clicked and in which
    /// order.
    /// </summary>
    private Action Record(string name) => () => clicks.Add(name);

    [Fact]
    public void The_topmost_target_wins_by_canvas_order_then_sibling_order()
    {
        // The higher-order canvas is created first so scene order alone would pick the wrong one.
        var top = Engine.UI.CreateCanvas("Top", sortingOrder: 5);
        var bottom = Engine.UI.CreateCanvas("Bottom", sortingOrder: 1);
        Button("Under", bottom.Transform, 0, 0, 400, 400, Record("Under"));
        Button("Over", top.Transform, 100, 100, 100, 100, Record("Over"));
        Button("First", bottom.Transform, 500, 0, 200, 200, Record("First"));
        Button("Second", bottom.Transform, 550, 0, 200, 200, Record("Second"));

        // (150, 150) lies in Over and Under, where the canvas order decides; (50, 50) lies in
        // Under only; (600, 100) lies in First and Second, where the later sibling of the same
        // canvas wins.
        host.Tap(Screen(150, 150));
        host.Tap(Screen(50, 50));
        host.Tap(Screen(600, 100));
        Assert.Equal(["Over", "Under", "Second"], clicks);

        // Only the sibling order changes, so the same tap must now reach First.
        host.FindUI("First")!.Transform.SetAsLastSibling();
        host.Tap(Screen(600, 100));
        Assert.Equal("First", clicks[^1]);
    }

    [Fact]
    public void Nested_canvas_with_override_sorting_draws_and_hits_by_its_own_order()
    {
        var low = Engine.UI.CreateCanvas("Low", sortingOrder: 0);
        var high = Engine.UI.CreateCanvas("High", sortingOrder: 10);
        Button("HighButton", high.Transform, 0, 0, 300, 300, Record("High"));
        // Until it overrides sorting, the nested canvas draws with Low at order 0 and loses to
        // High at 10. With its own order of 20 it wins.
        var nested = Engine.UI.CreateObject("Popup", low.Transform).AddComponent<Canvas>();
        nested.RectTransform.Stretch();
        Button("PopupButton", nested.Transform, 0, 0, 300, 300, Record("Popup"));

        host.Tap(Screen(100, 100));
        nested.OverrideSorting = true;
        nested.SortingOrder = 20;
        host.Tap(Screen(100, 100));
        Assert.Equal(["High", "Popup"], clicks);

        // Switching a canvas off hides it with the canvases nested in it.
        low.Enabled = false;
        host.Tap(Screen(100, 100));
        // Low's popup was on top a moment ago, so High can only get this tap because the popup
        // went away with its parent.
        Assert.Equal("High", clicks[^1]);
        high.Enabled = false;
        host.Tap(Screen(100, 100));
        // Three clicks were recorded before both canvases were off, and this last tap must add
        // none.
        Assert.Equal(3, clicks.Count);
        Assert.False(EventSystem.IsPointerOverUI());
    }

    /// <summary>
    /// A null expectation means that nobody is clicked: the overlay still takes the hit, so the tap
    /// does not fall through to Back.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, string?> Groups => new()
    {
        // overlay group: blocks raycasts, interactable, overlay is a button; expected click
        { "blocking overlay takes the tap", true, true, true, "Overlay" },
        { "group that does not block lets the tap through", false, true, true, "Back" },
        { "non-interactable group blocks but does not click", true, false, true, null },
        { "plain blocking panel swallows the tap", true, true, false, null },
    };

    [Theory]
    [MemberData(nameof(Groups))]
    public void Alpha_groups_decide_whether_taps_reach_what_lies_beneath(string because, bool blocks, bool interactable, bool overlayIsButton, string? expected)
    {
        var canvas = Engine.UI.CreateCanvas("Canvas");
        // Back is created first and therefore lies beneath the group and its overlay.
        Button("Back", canvas.Transform, 0, 0, 500, 500, Record("Back"));
        var overlay = overlayIsButton
            ? Button("Overlay", canvas.Transform, 0, 0, 500, 500, Record("Overlay")).GameObject
            : Panel("Overlay", canvas.Transform, 0, 0, 500, 500).GameObject;
        var group = Box("Group", canvas.Transform, 0, 0, 500, 500);
        // The group has the same rectangle as the overlay, so moving the overlay under it keeps
        // Back fully covered while putting the overlay under the group's rules.
        overlay.Transform.SetParent(group.Transform, worldPositionStays: false);
        var canvasGroup = group.AddComponent<CanvasGroup>();
        canvasGroup.BlocksRaycasts = blocks;
        canvasGroup.Interactable = interactable;

        host.Tap(Screen(250, 250));
        // SequenceEqual demands exactly one click, so a tap that reached both Back and Overlay
        // would fail as well.
        Assert.True(expected == null ? clicks.Count == 0 : clicks.SequenceEqual([expected]), because);
    }

    [Fact]
    public void Inactive_objects_and_non_targets_are_not_hit()
    {
        var canvas = Engine.UI.CreateCanvas("Canvas");
        Button("Back", canvas.Transform, 0, 0, 500, 500, Record("Back"));
        var hidden = Button("Hidden", canvas.Transform, 0, 0, 500, 500, Record("Hidden"));
        // Two objects cover Back, one inactive and one that is no raycast target; if either were
        // hit, Back would get no click.
        hidden.GameObject.SetActive(false);
        var decoration = Panel("Decoration", canvas.Transform, 0, 0, 500, 500);
        decoration.RaycastTarget = false;

        host.Tap(Screen(250, 250));
        Assert.Equal(["Back"], clicks);
    }

    [Fact]
    public void A_click_needs_press_and_release_on_the_same_button()
    {
        var canvas = Engine.UI.CreateCanvas("Canvas");
        var a = Button("A", canvas.Transform, 0, 0, 200, 200, Record("A"));
        Button("B", canvas.Transform, 300, 0, 200, 200, Record("B"));
        var events = new List<string>();
        a.PointerDown += () => events.Add("down");
        a.PointerUp += () => events.Add("up");
        // The press starts on A, and the pointer then moves to x = 400, inside B, before the
        // release. Neither button may click.
        host.Pointer.Press(Screen(100, 100));
        host.RunFrames(1);
        Assert.True(a.IsPressed);
        host.Pointer.PointerPosition = Screen(400, 100);
        host.RunFrames(1);
        host.Pointer.Release();
        host.RunFrames(1);

        Assert.Empty(clicks);
        // A took the press, so it is told of the release even though the pointer has left it;
        // otherwise it would stay pressed.
        Assert.Equal(["down", "up"], events);
        Assert.False(a.IsPressed);

        // A full press on A does click, which shows that the empty list above came from the move
        // and not from a dead button.
        host.PressUI("A");
        Assert.Equal(["A"], clicks);
    }

    // Before each frame what the pointer did ("press A" and hold, "click A" pressed and released
    // before the frame, "release"); then what each frame told the buttons.
    public static TheoryData<string, string[], string[]> PressShapes => new()
    {
        { "a click inside one frame is down, up and click at once", ["click A"], ["A down, A up, A click"] },
        { "a press held over frames", ["press A", "", "release"], ["A down", "", "A up, A click"] },
        { "let go of A and clicked B inside one frame", ["press A", "click B"], ["A down", "A up, B down, B up, B click"] },
        { "let go of A and clicked it again inside one frame", ["press A", "click A"], ["A down", "A up, A click, A down, A up, A click"] },
    };

    /// <summary>
    /// Runs one frame for each action and compares what the buttons were told in that frame, so
    /// events that arrive a frame late or out of order fail even when their total is right.
    /// </summary>
    [Theory]
    [MemberData(nameof(PressShapes))]
    public void Every_press_gets_its_down_up_and_click_however_short(string because, string[] actions, string[] expected)
    {
        var canvas = Engine.UI.CreateCanvas("Canvas");
        var events = new List<string>();
        // Each button is 200 wide, and they start at x = 0 and 300, so their centres are at 100
        // and 400.
        var centres = new Dictionary<string, System.Numerics.Vector2> { ["A"] = Screen(100, 100), ["B"] = Screen(400, 100) };
        foreach (var (name, x) in new[] { ("A", 0), ("B", 300) })
        {
            var button = Button(name, canvas.Transform, x, 0, 200, 200, () => events.Add($"{name} click"));
            button.PointerDown += () => events.Add($"{name} down");
            button.PointerUp += () => events.Add($"{name} up");
        }

        var told = new List<string>();
        foreach (var action in actions)
        {
            // Splitting an empty action gives one empty word, which matches no branch: the pointer
            // keeps its state and the frame runs without new input.
            var words = action.Split(' ');
            if (words[0] == "press") host.Pointer.Press(centres[words[1]]);
            else if (words[0] == "click") host.Pointer.Click(centres[words[1]]);
            else if (words[0] == "release") host.Pointer.Release();
            host.RunFrames(1);
            // The list is joined and cleared after each frame, so a frame without events leaves an
            // empty string that must be expected too.
            told.Add(string.Join(", ", events));
            events.Clear();
        }

        Assert.True(expected.SequenceEqual(told), $"{because}: told {string.Join(" | ", told)}");
    }

    [Fact]
    public void Disabled_buttons_ignore_taps_and_keys_but_still_count_as_ui()
    {
        var canvas = Engine.UI.CreateCanvas("Canvas");
        var button = Button("Play", canvas.Transform, 0, 0, 200, 200, Record("Play"));
        button.Interactable = false;

        // The button is tried by pointer and by a direct call to Click, and both must be ignored
        // while it is not interactable.
        host.PressUI("Play");
        button.Click();
        Assert.Empty(clicks);
        Assert.Equal(button.DisabledTint, button.TargetGraphic!.StateTint);

        host.Pointer.PointerPosition = Screen(100, 100);
        host.RunFrames(1);
        // A disabled button still covers what is behind it, so the pointer counts as over the UI
        // there and no longer does at (900, 900), outside the button.
        Assert.True(EventSystem.IsPointerOverUI());
        host.Pointer.PointerPosition = Screen(900, 900);
        host.RunFrames(1);
        Assert.False(EventSystem.IsPointerOverUI());
    }

    [Fact]
    public void Tab_moves_focus_in_reading_order_skipping_disabled_Shift_Tab_goes_back_and_Enter_clicks()
    {
        var canvas = Engine.UI.CreateCanvas("Canvas");
        // Drawn first but lowest on the screen: it reads last.
        var below = Button("Below", canvas.Transform, 0, 0, 100, 100, Record("Below"));
        var first = Button("First", canvas.Transform, 0, 400, 100, 100, Record("First"));
        var off = Button("Off", canvas.Transform, 200, 400, 100, 100, Record("Off"));
        off.Interactable = false;
        // Third sits 3 units higher than First yet reads after it: such a small difference still
        // counts as the same row, read from left to right.
        var third = Button("Third", canvas.Transform, 400, 403, 100, 100, Record("Third"));

        // The tab order is First, Third, Below and then First again; Off is skipped because it is
        // disabled.
        PressKey(Key.Tab);
        Assert.True(first.IsFocused);
        PressKey(Key.Tab);
        Assert.Same(third, EventSystem.Current!.Focused);
        PressKey(Key.Enter);
        PressKey(Key.Tab);
        Assert.True(below.IsFocused);
        PressKey(Key.Tab);
        Assert.True(first.IsFocused);
        PressKey(Key.Space);
        Assert.Equal(["Third", "First"], clicks);

        // Back with Shift held, or with a Shift the same frame took and let go already.
        host.Pointer.HoldKey(Key.Shift);
        // Going back from First wraps round to the last control, Below.
        PressKey(Key.Tab);
        host.Pointer.ReleaseKey(Key.Shift);
        Assert.True(below.IsFocused);
        host.Pointer.TapKey(Key.Shift);
        // Shift was pressed and released before this frame ran, and it must still turn the Tab
        // around: from Below back to Third.
        PressKey(Key.Tab);
        Assert.True(third.IsFocused);

        // Tapping a button focuses it; a focused button that gets disabled loses focus.
        host.PressUI("First");
        // The tap also clicks, which accounts for the second First in the final list.
        Assert.True(first.IsFocused);
        first.Interactable = false;
        // Enter arrives after the focused button was disabled, so it must add no click, and the
        // focus is gone after the frame.
        PressKey(Key.Enter);
        Assert.Null(EventSystem.Current.Focused);
        Assert.Equal(["Third", "First", "First"], clicks);
    }

    [Fact]
    public void Keys_reach_only_controls_a_click_would_reach_so_nothing_under_a_cover_or_off_screen_takes_them()
    {
        var canvas = Engine.UI.CreateCanvas("Canvas");
        var under = Button("Under", canvas.Transform, 0, 0, 200, 200, Record("Under"));
        // It starts at x = 1200, past the right edge of the 1080 wide layout, so no pointer could
        // reach it.
        Button("Off Screen", canvas.Transform, 1200, 0, 200, 200, Record("Off Screen"));
        var popup = Engine.UI.CreateCanvas("Popup", sortingOrder: 10);
        // The panel has no button, but it covers the whole layout on a higher canvas and so blocks
        // what is beneath it.
        Panel("Dimmer", popup.Transform, 0, 0, 1080, 1920);
        var close = Button("Close", popup.Transform, 500, 500, 100, 100, Record("Close"));

        PressKey(Key.Tab);
        Assert.True(close.IsFocused);
        // Close is the only control within reach, so Tab comes round to it again instead of going
        // to Under.
        PressKey(Key.Tab);
        Assert.True(close.IsFocused);

        // The control under the cover keeps a focus given by hand but takes no key until the cover goes.
        EventSystem.Current!.Focused = under;
        PressKey(Key.Enter);
        Assert.Empty(clicks);
        Assert.False(EventSystem.Current.IsReachable(under));
        // Switching off the popup takes the cover away; Under still holds its focus, so the next
        // Enter clicks it.
        popup.Enabled = false;
        PressKey(Key.Enter);
        Assert.Equal(["Under"], clicks);
        // These ask about a given point and not about the pointer: (100, 100) lies in Under, while
        // nothing is left at (700, 700) once the popup is off.
        Assert.True(EventSystem.IsScreenPointOverUI(Screen(100, 100)));
        Assert.False(EventSystem.IsScreenPointOverUI(Screen(700, 700)));
    }

    /// <summary>
    /// One frame sees the key down and another sees it up, so that calling this twice with the same
    /// key counts as two presses.
    /// </summary>
    private void PressKey(Key key)
    {
        host.Pointer.HoldKey(key);
        host.RunFrames(1);
        host.Pointer.ReleaseKey(key);
        host.RunFrames(1);
    }
}
