/*
 * Runs the stand-alone level-play scene on a headless host and checks the board together with its
 * HUD: labels, banners, tap points and frame allocations. The constructor prepares static state,
 * host and content path, and Dispose puts them back. A test makes or loads a LevelDatabase, calls
 * Open to get the HUD, then acts through Tap or the host and reads results from the HUD and static
 * controllers. Tap needs an open scene, since it asks that scene where a cell is.
 */
using Quorvane.Engine;
using Quorvane.Tests.LevelSystem;

namespace Quorvane.Tests.Scenes;

/// <summary>The level-play scene driven end to end: taps go through the pointer, the camera ray and the platforms.</summary>
public sealed partial class LevelPlaySceneTests : IDisposable
{
    private readonly HeadlessHost host;
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the path from before the
    /// test changes it.
    /// </summary>
    private readonly string contentPath = Application.ContentPath;

    public LevelPlaySceneTests()
    {
        // Controllers and call counts are static and outlive a test, so they are unloaded before
        // the host is built and again after it is gone.
        StaticUnload.UnloadAll();
        host = new HeadlessHost(screenWidth: 540, screenHeight: 960);
        // Searches from the test's output folder, so the shipped levels are found wherever the
        // tests run.
        Application.ContentPath = LevelToolCommands.FindContentFolder(AppContext.BaseDirectory)!;
    }

    public void Dispose()
    {
        host.Dispose();
        StaticUnload.UnloadAll();
        Application.ContentPath = contentPath;
    }

    [Fact]
    public void Tapping_the_solution_of_level_one_wins_and_shows_the_win_banner()
    {
        var database = LevelPlayScene.LoadDatabase();
        // The solver works on the level's data alone, so it can run before the scene opens.
        var solution = new LevelSolver(database.levels[0]).Solve();
        var hud = Open(1, database);
        Assert.Equal("Level 1", hud.LevelLabel!.Value);
        Assert.False(hud.Banner!.ActiveSelf);

        foreach (var cell in solution.Taps)
        {
            Tap(cell);
            Assert.True(host.Logs.Contains($"[Level Play]: tap ({cell.X}, {cell.Y})"));
        }
        // The win comes only after the last tile's trip, so it is awaited with a limit.
        host.RunUntil(() => GameController.GameCompleteCalls > 0, 1200, "the level to be won");

        Assert.Equal(0, GameController.GameOverCalls);
        Assert.True(hud.Banner.ActiveSelf);
        Assert.Equal(LevelPlayHud.WON_TEXT, hud.BannerLabel!.Value);
        // The label must show the budget less one move per tap, in the HUD's own wording.
        Assert.Equal(LevelPlayHud.MovesText(database.levels[0].moves - solution.Taps.Count), hud.MovesLabel!.Value);
        Assert.False(RaycastController.IsActive);
    }

    [Fact]
    public void Spending_the_last_move_on_a_bounce_shows_the_lose_banner_after_the_delay()
    {
        // One tile under a wall: a tap bounces it back and spends the only move.
        var level = BoardFixture.Level("#", "w");
        level.moves = 1;
        // A database with just this level. The fixed seed keeps runs alike, and the object records
        // are supplied because the board holds a wall.
        var database = new LevelDatabase(new SeededUniformRandom(1)) { levels = [level], interactableObjects = InteractableObjectTemplates.CreateRecords() };
        var hud = Open(1, database);
        Assert.Equal(LevelPlayHud.MovesText(1), hud.MovesLabel!.Value);

        Tap(new Vector2Int(0, 0));
        host.RunUntil(() => GameController.GameOverCalls > 0, 1200, "the level to be lost");

        Assert.Equal(LevelPlayHud.MovesText(0), hud.MovesLabel.Value);
        // The loss is already counted, but the banner waits for its delay; the run below ends 0.1
        // seconds past it.
        Assert.False(hud.Banner!.ActiveSelf);
        host.RunSeconds(GameController.LastGameOverDelay + 0.1f);
        Assert.True(hud.Banner.ActiveSelf);
        Assert.Equal(LevelPlayHud.LOST_TEXT, hud.BannerLabel!.Value);
        Assert.Equal(0, GameController.GameCompleteCalls);
        // The bounced tile is still on the board, so the level was lost by moves and not emptied.
        Assert.Single(LevelController.LevelRepresentation!.Tiles);
    }

    [Fact]
    public void A_tap_beside_the_board_reaches_no_cell()
    {
        var database = LevelPlayScene.LoadDatabase();
        var hud = Open(1, database);

        Assert.False(LevelPlayScene.TryGetCellPoint(new Vector2Int(5, 5), out _));
        // Ten pixels from the left and bottom edges of the 540 by 960 screen, clear of the board.
        host.Tap(new System.Numerics.Vector2(10f, 950f));
        host.RunFrames(5);

        Assert.False(host.Logs.Contains("[Level Play]: tap"));
        Assert.Equal(database.levels[0].moves, LevelController.MovesCount);
        // The label is checked beside the count, so neither the rules nor the HUD took the tap for
        // a move.
        Assert.Equal(LevelPlayHud.MovesText(database.levels[0].moves), hud.MovesLabel!.Value);
    }

    [Theory]
    [InlineData(300, 960)]
    [InlineData(1600, 500)]
    public void A_resized_window_still_shows_the_whole_board(int width, int height)
    {
        Open(22, LevelPlayScene.LoadDatabase());

        // One size is much narrower than the board's usual screen and the other much wider, so
        // both width and height get to be the tight side.
        Screen.SetSize(width, height);
        host.RunFrames(1);

        foreach (var platform in LevelController.LevelRepresentation!.Platforms)
        {
            var screen = Camera.Main!.WorldToScreenPoint(platform.Transform.Position);
            Assert.InRange(screen.X, 0f, width);
            Assert.InRange(screen.Y, 0f, height);
        }
    }

    [Fact]
    public void The_largest_board_a_level_file_may_hold_shows_every_cell_and_takes_a_tap_in_each_corner()
    {
        var side = LevelFileLoader.MAX_BOARD_SIDE;
        var content = Path.Combine(Path.GetTempPath(), "quorvane-largest-" + Guid.NewGuid().ToString("N"));
        var folder = Directory.CreateDirectory(Path.Combine(content, LevelFileLoader.LEVELS_FOLDER)).FullName;
        LevelLoadResult loaded;
        // Deletes the temporary folder even on failure. The level is opened after that, so it must
        // be wholly in memory by then.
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
        // Loader problems come back as a list, so they are checked before the level is used.
        Assert.Empty(loaded.Errors);
        // Unlike the wall test, this board has only tiles, and no object records are given.
        Open(1, new LevelDatabase(new SeededUniformRandom(1)) { levels = [.. loaded.Levels] });

        var board = LevelController.LevelRepresentation!;
        Assert.Equal(side * side, board.Platforms.Count);
        foreach (var platform in board.Platforms)
        {
            var screen = Camera.Main!.WorldToScreenPoint(platform.Transform.Position);
            // The limits are the live screen size, here the one the host was built with.
            Assert.InRange(screen.X, 0f, Screen.Width);
            Assert.InRange(screen.Y, 0f, Screen.Height);
        }
        foreach (var corner in new[] { new Vector2Int(0, 0), new Vector2Int(side - 1, 0), new Vector2Int(0, side - 1), new Vector2Int(side - 1, side - 1) })
        {
            // Tapped one after another on the same board, so a corner must still answer after
            // earlier taps have set tiles moving.
            Tap(corner);
            Assert.True(host.Logs.Contains($"[Level Play]: tap ({corner.X}, {corner.Y})"), $"the tap on {corner} reached its cell");
        }
    }

    [Theory]
    [InlineData(22)]
    [InlineData(40)]
    public void A_level_at_rest_allocates_nothing_per_frame(int levelNumber)
    {
        // Level 40 mixes ice, a hidden arrow, a chain and its key, a rotate cell, a shredder, a wall and a double rotator.
        Open(levelNumber, LevelPlayScene.LoadDatabase());
        // Opening a level allocates, so these frames pass before the count starts.
        host.RunFrames(120);

        // Counts this thread's allocations, so the frames must run on the test's own thread, as
        // the host does here.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(300);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Registers the scene, loads it by name and returns its only HUD. Level numbers start at 1, so
    /// number 1 plays levels[0].
    /// </summary>
    private LevelPlayHud Open(int levelNumber, LevelDatabase database)
    {
        SceneManager.Register(LevelPlayScene.Create(levelNumber, database));
        SceneManager.LoadScene(LevelPlayScene.NAME);
        // The scene needs frames to load and start; before them there may be no level or HUD to
        // find.
        host.RunFrames(2);
        Assert.True(LevelController.IsLevelLoaded);
        return Assert.Single(SceneManager.FindObjectsOfType<LevelPlayHud>());
    }

    private void Tap(Vector2Int cell)
    {
        // Fails at once for a cell the board lacks, instead of tapping a meaningless point.
        Assert.True(LevelPlayScene.TryGetCellPoint(cell, out var world));
        host.TapWorldPoint(world);
    }
}
