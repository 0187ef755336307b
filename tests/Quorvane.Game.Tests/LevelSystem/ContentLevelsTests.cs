/*
 * Runs the level tool's checks on the shipped levels and on small boards written as text or JSON.
 * Two searches for the fewest taps, one over the rules model and one that plays the level, are
 * held to the same answers. Levels with faults go through Validate, which writes a content folder
 * with one level, runs the validate command on it and returns the exit code and report. xUnit
 * makes a new instance for each case, so each has its own host and disposes it.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.LevelSystem;

public sealed class ContentLevelsTests : IDisposable
{
    // The level tool's own host: its searches play there, not in a booted game.
    private readonly HeadlessHost host = LevelToolCommands.CreatePlayHost();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A content folder that cannot be found ends the test with an exception, so null is never
    /// passed on to the loader.
    /// </summary>
    private static string RepoContent() =>
        LevelToolCommands.FindContentFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("no Quorvane.slnx above the test folder");

    [Fact]
    public void Every_shipped_level_loads_is_solvable_and_holds_its_par_with_slack()
    {
        var report = new StringWriter();

        var exit = ValidateCommand.Run(RepoContent(), report, host);

        Assert.True(exit == LevelToolCommands.EXIT_OK, report.ToString());
        var loaded = LevelFileLoader.Load(RepoContent());
        // The floor of 120 levels keeps the test from passing on a folder where few or no levels
        // were found.
        Assert.True(loaded.Levels.Count >= 120, report.ToString());
        Assert.Empty(loaded.Errors);
    }

    /// <summary>
    /// With a stopper on top, the front tile takes one tap to reach it and one to leave, and the
    /// tile behind then does the same: four taps in all. That is why the same board has no solution
    /// on a budget of 3.
    /// </summary>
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
    public void The_rules_model_and_the_play_search_find_the_same_fewest_taps(string name, string[] rows, int budget, int? fewest)
    {
        var level = BoardFixture.Level(rows);
        // The fixture gives each level 20 moves, so the case's own budget has to replace that
        // before either search runs.
        level.moves = budget;

        var modelled = LevelAnalysis.Measure(host, level);
        var played = LevelToolCommands.SolveByPlaying(host, level);

        // Two nulls compare as equal here, so a board without a solution passes only when both
        // searches report none.
        Assert.True(fewest == modelled.Par, $"{name}, model: {modelled.Par}");
        Assert.True(fewest == played.MinimumTaps, $"{name}, play: {played.MinimumTaps}");
        // The taps returned must be as many as the minimum claimed for them.
        if (fewest != null) Assert.Equal(fewest, modelled.Line.Count);
        if (fewest != null) Assert.Equal(fewest, played.Taps.Count);
    }

    [Fact]
    public void Tool_fails_on_a_content_folder_with_a_broken_level()
    {
        var (exit, report) = Validate("""{ "size": [1, 1], "moves": -2, "levelElements": [ {"type": "Tile"} ] }""");

        Assert.Equal(LevelToolCommands.EXIT_FAILED, exit);
        Assert.Contains("level.json: $.moves: the move budget is negative (-2)", report);
    }

    /// <summary>
    /// Three taps are needed, so a budget of 2 cannot win, a recorded par of 4 is out of date and a
    /// budget of 3 leaves nothing spare. The case with budget 4 and par 5 has a wrong par as well;
    /// the test asks only that the budget error is in the report.
    /// </summary>
    public static TheoryData<string, int, int, string> ParFaults => new()
    {
        // name, budget, recorded par, the error validate reports; the board is a column of three
        // tiles pointing up, won in three taps
        { "no taps win within the budget", 2, 2, "level.json: $.moves: no taps win within the budget of 2" },
        { "a budget below the recorded par", 4, 5, "level.json: $.moves: the budget 4 is below the par 5" },
        { "a par that is no longer the fewest taps", 6, 4, "level.json: $.par: recorded 4, but the fewest taps that win are 3" },
        { "a budget with no slack", 3, 3, "level.json: $.moves: the budget 3 leaves no slack over the fewest taps 3" },
    };

    [Theory]
    [MemberData(nameof(ParFaults))]
    public void Validate_checks_each_level_against_a_fresh_solve(string name, int budget, int par, string error)
    {
        var (exit, report) = Validate($$"""{ "size": [1, 3], "moves": {{budget}}, "par": {{par}}, "levelElements": [ {"type": "Tile"}, {"type": "Tile"}, {"type": "Tile"} ] }""");

        Assert.True(exit == LevelToolCommands.EXIT_FAILED, $"{name}: {report}");
        Assert.Contains("error: " + error, report);
    }

    /// <summary>
    /// Elements are indexed from the bottom row up, so the middle cell of a column of three is
    /// element 1 and the hole below it is cell (0, 0). In the single row "wTw" the ring cell (1, 1)
    /// would lie one row above the board.
    /// </summary>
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
        var level = ObjectBoards.Level(rows);
        // Recording the measured par keeps a stale par from adding an error of its own to the
        // report. A board with no solution records 0.
        level.par = LevelAnalysis.Measure(host, level).Par ?? 0;
        var (exit, report) = Validate(LevelFileLoader.ToJson(level));

        Assert.True((error == null ? LevelToolCommands.EXIT_OK : LevelToolCommands.EXIT_FAILED) == exit, $"{name}: {report}");
        if (error != null) Assert.Contains("error: " + error, report);
        else Assert.DoesNotContain("error:", report);
    }

    /// <summary>
    /// Writes the level text into a temporary content folder whose database lists just that level,
    /// and runs the tool as its command line would. The new GUID in the name keeps runs from
    /// sharing a folder, and the finally block deletes it even when the run throws.
    /// </summary>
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
