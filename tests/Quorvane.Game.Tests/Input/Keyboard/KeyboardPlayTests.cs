/*
 * Plays the real scenes with key taps and checks the board cursor, the focus ring, the settings
 * page, the volumes and the power-up bar. Most tests open a level, press keys through TapKey and
 * wait for a page or the board to settle before the next assertion. Board play goes through
 * ShowCursorAt, which steers by pressing arrows and reading the cursor's cell back, and
 * WinLevelByKeys repeats that for each tap of a computed solution. Cursor and board state belong
 * to the loaded scene, so they are read again after each change.
 */
using System.Numerics;
using Quorvane.Engine;
using Quorvane.Tests.LevelSystem;
using Quorvane.Tests.Settings;

namespace Quorvane.Tests.Input.Keyboard;

/// <summary>Playing by the keys alone on the real scenes: the board's cursor, Tab and Enter on the pages, Esc, the power-up keys and the mute key.</summary>
public sealed class KeyboardPlayTests : SettingsTest
{
    /// <summary>
    /// Searched for on each read, so after a scene change it gives the cursor of the scene now
    /// loaded and not a stale one.
    /// </summary>
    private static KeyboardCursor Cursor => SceneManager.FindObjectOfType<KeyboardCursor>()!;

    [Fact]
    public void From_the_menu_level_one_is_started_won_and_left_for_level_two_and_the_settings_opened_and_closed_without_a_pointer_event()
    {
        Assert.Equal(GameConsts.SCENE_MENU, SceneManager.ActiveScene.Name);
        // Kept to compare at the end: together with the count of presses read, it proves that the
        // keys did all the work.
        var pointer = Host.Pointer.PointerPosition;

        PressByKeys(StaticMapPanelBuilder.PLAY_BUTTON_NAME);
        WaitForScene(GameConsts.SCENE_GAME, "UIGame");
        Assert.Equal(0, ActiveSession.Current.DisplayLevelIndex);
        WinLevelByKeys();
        // The next level loads a scene of the same name, so the wait needs the old scene object to
        // tell the two apart.
        var leaving = SceneManager.ActiveScene;
        PressByKeys(UICompleteBuilder.CLAIM_LABEL);
        WaitForScene(GameConsts.SCENE_GAME, "UIGame", leaving, 300);
        Assert.Equal(1, ActiveSession.Current.DisplayLevelIndex);

        TapKey(Key.Escape);
        WaitOpened();
        TapKey(Key.Escape);
        WaitClosed();

        Assert.Equal(["UIGame"], PagesOpen);
        Assert.Equal(0, Host.Pointer.PressesRead);
        Assert.Equal(pointer, Host.Pointer.PointerPosition);
    }

    [Fact]
    public void The_cursor_shows_with_the_first_arrow_hides_while_the_mouse_moves_and_comes_back_where_it_was()
    {
        OpenLevel(3);
        Assert.False(Cursor.IsShown);
        TapKey(Key.Right);
        Host.RunFrames(1);
        Assert.True(Cursor.IsShown);
        var start = Cursor.Cell;
        TapKey(Key.Left);
        var moved = Cursor.Cell;

        Host.Pointer.PointerPosition += new Vector2(5f, 5f);
        Host.RunFrames(2);
        Assert.False(Cursor.IsShown);
        // Hiding must not reset the cell, as the next arrow brings the cursor back to it.
        Assert.Equal(moved, Cursor.Cell);

        // The first arrow after the mouse only brings the cursor back.
        TapKey(Key.Up);
        Assert.True(Cursor.IsShown);
        Assert.Equal(moved, Cursor.Cell);
        // Guards the checks above: had Left not moved the cursor, a cursor reset to its start
        // would pass them too.
        Assert.NotEqual(start, moved);
    }

    [Fact]
    public void Enter_taps_the_cell_under_the_cursor_but_not_through_a_pop_up_and_not_while_a_button_has_the_focus()
    {
        OpenLevel(3);
        var moves = LevelController.MovesCount;
        // The cursor rests on a cell that accepts a tap, so a key leaking through the pop-up would
        // cost a move and show in the count.
        ShowCursorAt(TappableCell());
        OpenSettingsByEsc();
        TapKey(Key.Space);
        Assert.Equal(moves, LevelController.MovesCount);
        TapKey(Key.Escape);
        WaitClosed();

        // Tab puts the keys on the screen's buttons: Enter presses the gear, not the cell.
        TapKey(Key.Tab);
        Assert.False(Cursor.IsShown);
        Host.RunFrames(1);
        var focused = EventSystem.Current!.Focused;
        Assert.NotNull(focused);
        while (EventSystem.Current.Focused!.Name != SettingsPanelButtonBuilder.NAME) TapKey(Key.Tab);
        TapKey(Key.Enter);
        WaitOpened();
        TapKey(Key.Escape);
        WaitClosed();
        Assert.Equal(moves, LevelController.MovesCount);

        // An arrow takes the keys back to the board.
        TapKey(Key.Up);
        TapKey(Key.Down);
        ShowCursorAt(TappableCell());
        TapKey(Key.Enter);
        // Exactly one move is spent over the whole test, by the only Enter pressed while the board
        // had the keys.
        Assert.Equal(moves - 1, LevelController.MovesCount);
    }

    [Fact]
    public void The_focus_ring_goes_round_the_button_Tab_reached_over_the_settings_page_too_and_steps_aside_for_the_mouse()
    {
        OpenLevel(1);
        var ring = SceneManager.FindObjectOfType<KeyboardFocusRing>()!;
        TapKey(Key.Tab);
        Assert.Same(EventSystem.Current!.Focused, ring.Target);
        AssertRingRound(ring, ring.Target!);

        OpenSettingsByEsc();
        TapKey(Key.Tab);
        // Only the page's controls are in reach now, the gear under the dimmer is not.
        Assert.Contains(ring.Target!.GameObject, Page.GameObject.GetComponentsInChildren<Button>().Select(button => button.GameObject));
        AssertRingRound(ring, ring.Target!);

        Host.Pointer.PointerPosition += new Vector2(3f, 0f);
        Host.RunFrames(1);
        Assert.Null(ring.Target);
        Assert.False(ring.view!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("the cursor on the board")]
    [InlineData("the ring on the settings page")]
    public void Frames_with_a_keyboard_mark_shown_allocate_nothing(string mark)
    {
        OpenLevel(3);
        TapKey(Key.Right);
        if (mark == "the ring on the settings page")
        {
            OpenSettingsByEsc();
            TapKey(Key.Tab);
        }
        // Warm-up frames let one-time allocations happen before the count starts.
        Host.RunFrames(120);
        // Without a visible mark the zero below would only describe idle frames.
        Assert.True(mark == "the cursor on the board" ? Cursor.IsShown : SceneManager.FindObjectOfType<KeyboardFocusRing>()!.Target != null);

        // The counter covers this thread alone, so the frames have to run on it, as RunFrames is
        // called here directly.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.RunFrames(120);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Esc_pressed_again_and_again_while_the_page_slides_opens_it_once_closes_it_once_and_reports_once()
    {
        OpenLevel(1);
        // Collecting starts before the first key, so the list holds what this one visit to the
        // page reports.
        var events = SettingsEventsFromNow();
        var opened = 0;
        UIController.PageOpened += (page, _) => { if (page is UISettings) opened++; };

        TapKey(Key.Escape);
        // Three changes of the mute state during one visit must still end in a single event.
        TapKey(Key.M);
        TapKey(Key.M);
        TapKey(Key.M);
        WaitOpened();
        // Four presses are an even number: if each one toggled the page, it would close, open,
        // close and open again, giving three openings and an open page. One opening and a closed
        // page show that presses during the slide are ignored.
        for (var i = 0; i < 4; i++) TapKey(Key.Escape);
        WaitClosed();

        Assert.Equal(1, opened);
        Assert.Single(events);
        Assert.Equal(["UIGame"], PagesOpen);
    }

    [Fact]
    public void The_mute_key_silences_music_and_sound_together_the_silence_is_kept_across_a_restart_and_M_brings_both_back()
    {
        // Music starts silent while sound is left alone, so flipping each volume separately would
        // turn music on. M has to treat the pair as one.
        AudioController.SetVolume(AudioType.Music, 0f);
        TapKey(Key.M);
        Assert.Equal((0f, 0f), (AudioController.GetVolume(AudioType.Music), AudioController.GetVolume(AudioType.Sound)));

        Restart();
        Assert.Equal((0f, 0f), (AudioController.GetVolume(AudioType.Music), AudioController.GetVolume(AudioType.Sound)));
        TapKey(Key.M);
        // Music returns at full volume too, although it was already at zero before the first M.
        Assert.Equal((1f, 1f), (AudioController.GetVolume(AudioType.Music), AudioController.GetVolume(AudioType.Sound)));
    }

    [Fact]
    public void The_keys_one_to_three_press_the_power_up_buttons_from_the_left_and_Enter_puts_the_selected_one_on_the_cell()
    {
        OpenLevel(16);
        // The buttons grow as they appear, so the test waits for full scale before it measures and
        // uses them.
        RunUntil(() => PUController.PowerUpsUIController!.UIBehaviors.All(item => item.Transform.LocalScale.X >= 1f), 60, "the bar's buttons to pop in");
        // Sorted by centre on screen, because the keys follow what the player sees and the list's
        // own order need not match.
        var fromLeft = PUController.PowerUpsUIController!.UIBehaviors.OrderBy(item => item.GameObject.Rect().ScreenRect.Center.X).Select(item => item.Behavior).ToArray();

        Key[] keys = [Key.Digit1, Key.Digit2, Key.Digit3];
        for (var i = 0; i < keys.Length; i++)
        {
            TapKey(keys[i]);
            // Each key replaces the selection made by the one before, with no cancelling in
            // between.
            Assert.Same(fromLeft[i], PUController.SelectedPU);
        }
        // The loop ended on the third power-up, so the first is selected again before its stock is
        // read.
        TapKey(Key.Digit1);
        var first = PUController.SelectedPU!;
        var stock = PUController.GetPUAmount(first.Settings.Type);
        var tiles = Board.Tiles.Count;
        ShowCursorAt(TappableCell());
        TapKey(Key.Enter);
        RunUntilStill();

        Assert.Null(PUController.SelectedPU);
        Assert.Equal(stock - 1, PUController.GetPUAmount(first.Settings.Type));
        // The power-up removes the one tile under the cursor and costs one from the stock.
        Assert.Equal(tiles - 1, Board.Tiles.Count);
    }

    private static void AssertRingRound(KeyboardFocusRing ring, Selectable target)
    {
        Assert.True(ring.view!.GameObject.ActiveInHierarchy);
        var around = ring.view.ScreenRect;
        var inside = ((RectTransform)target.Transform).ScreenRect;
        Assert.True(around.Contains(inside.Min) && around.Contains(inside.Max), $"the ring {around} goes round {inside}");
        // Containment alone would accept a ring as large as the screen. With this limit a button
        // 100 wide needs a ring under 140.
        Assert.True(around.Width < inside.Width + 40f, $"the ring {around} hugs {inside}");
    }

    private void OpenSettingsByEsc()
    {
        TapKey(Key.Escape);
        WaitOpened();
    }

    /// <summary>
    /// Waits first, since a tile may refuse clicks while the board is busy, then takes the first
    /// clickable tile in the board's order.
    /// </summary>
    private Vector2Int TappableCell()
    {
        RunUntil(BoardTakesTaps, 600, "the board to take a tap");
        return Board.Tiles.First(tile => tile.CanBeClicked()).MatrixPosition;
    }

    // The arrows that take the cursor to a cell: along the row first, then the column, or the other way round when a gap blocks.
    private void ShowCursorAt(Vector2Int target)
    {
        // An arrow pressed while the cursor is hidden only shows it, so this press is spent before
        // the steps are counted.
        if (!Cursor.IsShown) TapKey(Key.Right);
        Host.RunFrames(1);
        // The cap turns an unreachable target into a failed assertion instead of an endless loop.
        for (var step = 0; step < 40 && Cursor.Cell != target; step++)
        {
            var here = Cursor.Cell;
            // From (0,0) to (2,1) on a full board this presses Right, Right, Up. If Right leaves
            // the cursor in place, the column is tried in the same step.
            TapKey(Toward(here, target, rowFirst: true));
            if (Cursor.Cell == here) TapKey(Toward(here, target, rowFirst: false));
        }
        Assert.Equal(target, Cursor.Cell);
        Assert.True(Cursor.IsShown);
    }

    /// <summary>
    /// Larger Y is up. From (3,1) to (1,2) it gives Left with rowFirst and Up without; once one
    /// coordinate matches, both settings give the arrow for the other. Callers pass two different
    /// cells, as equal ones would still yield Up.
    /// </summary>
    private static Key Toward(Vector2Int from, Vector2Int to, bool rowFirst)
    {
        var alongRow = to.X < from.X ? Key.Left : Key.Right;
        var alongColumn = to.Y < from.Y ? Key.Down : Key.Up;
        if (to.X == from.X) return alongColumn;
        if (to.Y == from.Y) return alongRow;
        return rowFirst ? alongRow : alongColumn;
    }

    /// <summary>
    /// The solution is computed once from the fresh board, so its taps must be played in order with
    /// nothing else tapped in between. Each waits until the board accepts input, or the Enter could
    /// be lost.
    /// </summary>
    private void WinLevelByKeys()
    {
        var solution = WinningLine.ForCurrentLevel();
        foreach (var cell in solution.Taps)
        {
            RunUntil(BoardTakesTaps, 600, "the board to take a tap");
            ShowCursorAt(cell);
            TapKey(Key.Enter);
        }
        RunUntil(() => PagesOpen.Contains("UIComplete"), 1200, "the complete screen");
    }
}
