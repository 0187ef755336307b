using Quorvane.Engine;

namespace Quorvane.Tests.LevelSystem;

public sealed class ContentLevelsTests : IDisposable
{
    // The level tool's own host: its searches play there, not in a booted game.
    private readonly HeadlessHost host = LevelToolCommands.CreatePlayHost();

    public void Dispose() => host.Dispose();

    private static string RepoContent() =>
        LevelToolCommands.FindContentFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("no Quorvane.slnx above the test folder");

    [Fact]
    public void Every_shipped_level_loads_and_is_solvable_within_its_budget()
    {
        var report = new StringWriter();

        var exit = LevelToolCommands.Solve(RepoContent(), report, host);

        Assert.True(exit == LevelToolCommands.EXIT_OK, report.ToString());
        var loaded = LevelFileLoader.Load(RepoContent());
        Assert.True(loaded.Levels.Count >= 20, report.ToString());
        Assert.Empty(loaded.Errors);
    }

    [Fact]
    public void Every_shipped_level_leaves_at_least_two_moves_over_its_fewest_taps()
    {
        const int MIN_SLACK = 2;
        var loaded = LevelFileLoader.Load(RepoContent());
        var tight = new List<string>();
        for (var i = 0; i < loaded.Levels.Count; i++)
        {
            var level = loaded.Levels[i];
            var solution = SolverSupport.FindUnsupported(level) == null ? LevelToolCommands.SolveOnModel(level) : LevelToolCommands.SolveByPlaying(host, level);
            if (solution.MinimumTaps is not { } fewest || level.moves - fewest < MIN_SLACK) tight.Add($"{loaded.LevelFiles[i]}: budget {level.moves}, fewest {solution.MinimumTaps}");
        }

        Assert.Empty(tight);
    }

    public static TheoryData<string, string[], int, int?> Puzzles => new()
    {
        // name, board, budget, fewest taps (null: no solution)
        { "two tiles just leave", ["ww"], 2, 2 },
        { "the front tile must go first", ["w", "w", "w"], 5, 3 },
        { "each stop costs a tap", ["o", "w", "w"], 9, 4 },
        { "facing tiles never leave", ["x", "w"], 20, null },
        { "a tile aimed at a wall never leaves", ["#", "w"], 20, null },
        { "budget below the minimum", ["o", "w", "w"], 3, null },
    };

    [Theory]
    [MemberData(nameof(Puzzles))]
    public void Both_searches_find_the_fewest_taps(string name, string[] rows, int budget, int? fewest)
    {
        var level = BoardFixture.Level(rows);
        level.moves = budget;

        var modelled = LevelToolCommands.SolveOnModel(level);
        var played = LevelToolCommands.SolveByPlaying(host, level);

        Assert.True(fewest == modelled.MinimumTaps, $"{name}, model: {modelled.MinimumTaps}");
        Assert.True(fewest == played.MinimumTaps, $"{name}, play: {played.MinimumTaps}");
        if (fewest != null) Assert.Equal(fewest, modelled.Taps.Count);
        if (fewest != null) Assert.Equal(fewest, played.Taps.Count);
    }

    [Fact]
    public void Playing_the_game_agrees_with_the_board_model_on_the_first_shipped_levels()
    {
        var loaded = LevelFileLoader.Load(RepoContent());
        for (var i = 0; i < 12; i++)
        {
            var level = loaded.Levels[i];
            Assert.Null(SolverSupport.FindUnsupported(level));

            var modelled = LevelToolCommands.SolveOnModel(level);
            var played = LevelToolCommands.SolveByPlaying(host, level);

            Assert.True(modelled.MinimumTaps != null && modelled.MinimumTaps == played.MinimumTaps, $"{loaded.LevelFiles[i]}: model {modelled.MinimumTaps}, play {played.MinimumTaps}");
        }
    }

    [Fact]
    public void Features_the_board_model_does_not_cover_are_named_so_those_levels_are_played()
    {
        var iced = BoardFixture.Level("ww");
        iced.levelElements![0]!.tileEffects = [new TileEffectData { type = TileEffectType.Ice }];
        var turning = BoardFixture.Level("w0");

        Assert.Equal("tile effect Ice", SolverSupport.FindUnsupported(iced));
        Assert.Equal("object Rotate", SolverSupport.FindUnsupported(turning));
        Assert.Null(SolverSupport.FindUnsupported(BoardFixture.Level("wo#")));
    }

    [Fact]
    public void Tool_fails_on_a_content_folder_with_a_broken_level()
    {
        var (exit, report) = Validate("""{ "size": [1, 1], "moves": -2, "levelElements": [ {"type": "Tile"} ] }""");

        Assert.Equal(LevelToolCommands.EXIT_FAILED, exit);
        Assert.Contains("level.json: $.moves: the move budget is negative (-2)", report);
    }

    public static TheoryData<string, string[], string?> RotatorRings => new()
    {
        // name, board (object scene symbols, top row first), the error validate reports (null: none)
        { "a double rotator between two tiles", ["w", "D", "w"], null },
        { "a triple rotator with its three cells on the board", [".w.", "wTw"], null },
        { "a double rotator over a hole", ["w", "D", "."], "level.json: $.levelElements[1].interactableObjectData: the rotator's ring cell (0, 0) is a hole" },
        { "a triple rotator at the top edge", ["wTw"], "level.json: $.levelElements[1].interactableObjectData: the rotator's ring cell (1, 1) is off the board" },
    };

    /// <summary>A turn would set a tile down where no tap reaches it, or off the grid: the level could never be cleared.</summary>
    [Theory]
    [MemberData(nameof(RotatorRings))]
    public void Validate_refuses_a_rotator_whose_ring_leaves_the_board(string name, string[] rows, string? error)
    {
        var (exit, report) = Validate(LevelFileLoader.ToJson(ObjectBoards.Level(rows)));

        Assert.True((error == null ? LevelToolCommands.EXIT_OK : LevelToolCommands.EXIT_FAILED) == exit, $"{name}: {report}");
        if (error != null) Assert.Contains("error: " + error, report);
        else Assert.DoesNotContain("error:", report);
    }

    private static (int Exit, string Report) Validate(string levelText)
    {
        var folder = Path.Combine(Path.GetTempPath(), "quorvane-tool-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "levels"));
        try
        {
            File.WriteAllText(Path.Combine(folder, "levels", "database.json"), """{ "levels": ["level.json"] }""");
            File.WriteAllText(Path.Combine(folder, "levels", "level.json"), levelText);
            var report = new StringWriter();
            var exit = LevelToolCommands.Run(["validate", folder], report);
            return (exit, report.ToString());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
