/*
 * Plays shipped and purpose-built levels in the full game scene and checks what a player would
 * get: moves spent, the page that opens, the cells a tap reaches and where the board sits on
 * screen. A test opens its level first, because the solution, the move count and the tap points
 * come from the level that is loaded. Taps then go in through the pointer, and results are read
 * from the log, the static controllers and the LevelEnds counts. Trips take time, so endings are
 * waited for with a limit before they are judged.
 */
using Quorvane.Engine;
using Quorvane.Testing;
using Quorvane.Tests.LevelSystem;

namespace Quorvane.Tests.Scenes;

/// <summary>The game scene of the booted game driven end to end: taps go through the pointer, the camera ray and the platforms.</summary>
public sealed partial class GameSceneTests : GameTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Tapping_the_solution_of_level_one_wins_and_opens_the_complete_screen(bool clicksInsideOneFrame)
    {
        OpenLevel(1);
        var level = LevelController.LevelDatabase!.levels[0];
        // Asked for after the level is open, since it solves whichever level is current.
        var solution = WinningLine.ForCurrentLevel();
        Assert.Equal(["UIGame"], PagesOpen);

        foreach (var cell in solution.Taps)
        {
            // The two ways differ in timing: ClickCell puts press and release into a single frame,
            // which input code that samples the button once per frame could miss.
            if (clicksInsideOneFrame) ClickCell(cell);
            else TapCell(cell.X, cell.Y);
            Assert.True(Host.Logs.Contains($"[Level Play]: tap ({cell.X}, {cell.Y})"));
        }
        // The last tap only starts a trip; the win is counted later, so it is awaited.
        RunUntil(() => LevelEnds.Wins > 0, 1200, "the level to be won");

        Assert.Equal(0, LevelEnds.Losses);
        Assert.Contains("UIComplete", PagesOpen);
        // One move per tap and no more: with a budget of 10 and 4 taps, 6 must be left.
        Assert.Equal(level.moves - solution.Taps.Count, LevelController.MovesCount);
        Assert.False(RaycastController.IsActive);
    }

    [Fact]
    public void Spending_the_last_move_on_a_bounce_opens_the_game_over_screen_after_the_delay()
    {
        // On level 3 the tile at (0, 1) is hemmed in by its neighbours: every tap bounces it back and spends a move.
        OpenLevel(3);
        var board = LevelController.LevelRepresentation!;
        var hemmed = board.TilesGrid.Get(0, 1)!;
        // Guards the premise: if level 3 changed and this tile could leave, the test would stop
        // here instead of failing somewhere confusing.
        Assert.Equal(PathStatus.Blocked, board.IsMovementAllowedSimple(hemmed.MatrixPosition, hemmed.Direction).status);
        // Kept before the loop because MovesCount falls with each tap and could not serve as its
        // bound.
        var budget = LevelController.MovesCount;
        var tiles = board.Tiles.Count;

        for (var tap = 0; tap < budget; tap++)
        {
            // Taps may be off while the last one plays out; one sent then would spend no move and
            // leave the budget unfinished.
            RunUntil(() => RaycastController.IsActive, 600, "the board to take a tap again");
            TapCell(0, 1);
        }
        RunUntil(() => LevelEnds.Losses > 0, 1200, "the level to be lost");

        Assert.Equal(0, LevelController.MovesCount);
        Assert.DoesNotContain("UIGameOver", PagesOpen);
        // The two waits bracket the delay: the screen must be shut 0.05 seconds before it is over
        // and open 0.05 seconds after.
        Host.RunSeconds(LevelEnds.LastLossDelay - 0.05f);
        Assert.DoesNotContain("UIGameOver", PagesOpen);
        Host.RunSeconds(0.1f);
        Assert.Contains("UIGameOver", PagesOpen);
        Assert.Equal(0, LevelEnds.Wins);
        // Bounces give the tile back to the board, so the loss comes from the moves alone.
        Assert.Equal(tiles, board.Tiles.Count);
    }

    [Fact]
    public void The_in_game_screen_is_the_open_page_under_the_scenes_controller_and_taps_reach_the_board()
    {
        OpenLevel(1);

        Assert.Equal(["UIGame"], PagesOpen);
        var page = UIController.GetPage<UIGame>()!;
        Assert.Same(UIController.Controller!.Transform, page.Transform.Parent);
        // The game screen must sort on the plain page layer, with no popup counted as open, for
        // the tap below to be a fair check.
        Assert.Equal(UISortingOrders.PAGE, page.Canvas!.SortingOrder);
        Assert.False(UIController.IsPopupOpened);

        TapCell(0, 0);

        Assert.True(Host.Logs.Contains("[Level Play]: tap (0, 0)"));
    }

    [Fact]
    public void A_tap_beside_the_board_reaches_no_cell()
    {
        OpenLevel(1);
        var moves = LevelController.LevelDatabase!.levels[0].moves;

        // Confirms that (5, 5) is not a cell of this board before a bare spot is tapped.
        Assert.False(BoardTapPoints.TryGetCellPoint(new Vector2Int(5, 5), out _));
        Host.Tap(new System.Numerics.Vector2(10f, 950f));
        Host.RunFrames(5);

        // The text stops before the coordinates, so a tap on whatever cell would be found.
        Assert.False(Host.Logs.Contains("[Level Play]: tap"));
        Assert.Equal(moves, LevelController.MovesCount);
    }

    [Theory]
    [InlineData(300, 960)]
    [InlineData(1600, 500)]
    public void A_resized_window_still_shows_the_whole_board(int width, int height)
    {
        OpenLevel(22);

        Screen.SetSize(width, height);
        // The camera refits as a frame runs, so the points are projected after one.
        Host.RunFrames(1);

        foreach (var platform in LevelController.LevelRepresentation!.Platforms)
        {
            var screen = Camera.Main!.WorldToScreenPoint(platform.Transform.Position);
            Assert.InRange(screen.X, 0f, width);
            Assert.InRange(screen.Y, 0f, height);
        }
    }

    [Theory]
    [InlineData(120, 540, 960)]
    [InlineData(120, 300, 960)]
    [InlineData(120, 1000, 700)]
    [InlineData(57, 540, 960)]
    [InlineData(1, 540, 960)]
    public void The_board_shows_between_the_top_row_and_the_power_up_bar_whatever_its_shape(int level, int width, int height)
    {
        OpenLevel(level);

        Screen.SetSize(width, height);
        Host.RunFrames(2);

        var page = UIController.GetPage<UIGame>()!;
        // Screen Y grows downwards, so YMax is a lower edge. The level card and the hint price
        // both hang from the top, and the one reaching further down sets the limit.
        var top = MathF.Max(page.levelCard!.ScreenRect.YMax, page.hintButton!.priceText!.RectTransform.ScreenRect.YMax);
        // Y is the upper edge of the bar, the lowest a platform's centre may sit.
        var bottom = page.powerUpsUIController!.containerTransform!.ScreenRect.Y;
        foreach (var platform in LevelController.LevelRepresentation!.Platforms)
        {
            var screen = Camera.Main!.WorldToScreenPoint(platform.Transform.Position);
            Assert.InRange(screen.X, 0f, width);
            Assert.InRange(screen.Y, top, bottom);
        }
    }

    [Fact]
    public void The_largest_board_a_level_file_may_hold_shows_every_cell_and_takes_a_tap_in_each_corner()
    {
        var side = LevelFileLoader.MAX_BOARD_SIDE;
        // The random suffix keeps runs at the same time out of each other's folder.
        var content = Path.Combine(Path.GetTempPath(), "quorvane-largest-" + Guid.NewGuid().ToString("N"));
        var folder = Directory.CreateDirectory(Path.Combine(content, LevelFileLoader.LEVELS_FOLDER)).FullName;
        LevelLoadResult loaded;
        // The board goes through a real file, so the loader's own size limit is tested along with
        // the view. The folder is deleted even when writing or loading throws.
        try
        {
            File.WriteAllText(Path.Combine(folder, "largest.json"), LevelFileLoader.ToJson(BoardFixture.Level(Enumerable.Repeat(new string('w', side), side).ToArray())));
            File.WriteAllText(Path.Combine(folder, LevelFileLoader.DATABASE_FILE), """{ "levels": ["largest.json"] }""");
            loaded = LevelFileLoader.Load(content);
        }
        finally
        {
            Directory.Delete(content, recursive: true);
        }
        Assert.Empty(loaded.Errors);
        OpenBoard(Assert.Single(loaded.Levels));

        var board = LevelController.LevelRepresentation!;
        // No cell was dropped on the way: the file, the loader and the board agree on side times
        // side.
        Assert.Equal(side * side, board.Platforms.Count);
        foreach (var platform in board.Platforms)
        {
            var screen = Camera.Main!.WorldToScreenPoint(platform.Transform.Position);
            Assert.InRange(screen.X, 0f, Screen.Width);
            Assert.InRange(screen.Y, 0f, Screen.Height);
        }
        // The corners are the cells furthest from the centre, where an error in the tap projection
        // would show most.
        foreach (var corner in new[] { new Vector2Int(0, 0), new Vector2Int(side - 1, 0), new Vector2Int(0, side - 1), new Vector2Int(side - 1, side - 1) })
        {
            TapCell(corner.X, corner.Y);
            Assert.True(Host.Logs.Contains($"[Level Play]: tap ({corner.X}, {corner.Y})"), $"the tap on {corner} reached its cell");
        }
    }

    [Theory]
    [InlineData(22)]
    [InlineData(40)]
    public void A_level_at_rest_allocates_nothing_per_frame(int levelNumber)
    {
        // Level 40 mixes ice, a hidden arrow, a chain and its key, a rotate cell, a shredder, a wall and a double rotator.
        OpenLevel(levelNumber);
        // Lets the opening work and first-time allocations pass, so the measured frames are those
        // of a still board.
        Host.RunFrames(120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.RunFrames(300);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Exactly zero over 300 frames, so even one small object per frame fails.
        Assert.Equal(0, allocated);
    }

    /// <summary>A press and release on the cell that both arrive before the next frame, as a fast click or a touchpad tap.</summary>
    private void ClickCell(Vector2Int cell)
    {
        // A cell without a platform has no tap point, so a wrong cell fails here and not as a
        // missing log line.
        Assert.True(BoardTapPoints.TryGetCellPoint(cell, out var world));
        Host.Pointer.Click(Host.ScreenPointOf(world));
        // Both pointer events are already queued, and this single step has to handle them
        // together.
        Host.Step(Host.FrameStep);
    }
}
