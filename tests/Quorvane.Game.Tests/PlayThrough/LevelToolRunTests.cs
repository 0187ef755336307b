/*
 * Runs LevelToolCommands.Run with the arguments of a command line and checks its exit code and the
 * text it writes to a StringWriter. Each test gets its own temporary content folder, whose
 * levels/database.json names the level files and sets their order; the constructor fills it with a
 * plain and an iced level, and Dispose deletes it. Tests that need other levels overwrite the
 * database before they run a command. A failure in the levels or taps gives EXIT_FAILED, and a
 * wrongly formed command gives EXIT_USAGE.
 */
namespace Quorvane.Tests.PlayThrough;

/// <summary>The tool's command line as a level designer runs it; the tool makes its own headless host.</summary>
public sealed class LevelToolRunTests : IDisposable
{
    /// <summary>
    /// The new Guid keeps runs apart, since xUnit makes a new instance of the class for each test.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quorvane-tool-" + Guid.NewGuid().ToString("N"));

    public LevelToolRunTests()
    {
        Directory.CreateDirectory(Path.Combine(folder, "levels"));
        File.WriteAllText(Path.Combine(folder, "levels", "database.json"), """{ "levels": ["plain.json", "iced.json"] }""");
        // One column of two rows with a tile in each: two taps clear it, hence the par of 2, and
        // four moves leave two to spare.
        File.WriteAllText(Path.Combine(folder, "levels", "plain.json"), """
            { "size": [1, 2], "moves": 4, "par": 2, "levelElements": [ {"type": "Tile"}, {"type": "Tile"} ] }
            """);
        // Two tiles in a column, the front one frozen until the tile beside them has gone.
        File.WriteAllText(Path.Combine(folder, "levels", "iced.json"), """
            { "size": [2, 2], "moves": 5, "levelElements": [
                {"type": "Tile"}, {"type": "Tile", "direction": "DownRight"},
                {"type": "Tile", "tileEffects": [{"type": "Ice", "iceTurnsAmount": 1}]}, null ] }
            """);
    }

    /// <summary>
    /// Removes whatever the test wrote as well, so files made by a command must stay inside this
    /// folder to be cleaned up.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Solve_measures_every_level_on_the_rules_model_and_with_the_play_option_agrees_with_the_game()
    {
        var modelled = new StringWriter();
        var played = new StringWriter();

        var modelledExit = LevelToolCommands.Run(["solve", folder], modelled);
        var playedExit = LevelToolCommands.Run(["solve", folder, LevelToolCommands.PLAY_OPTION], played);

        Assert.Equal(LevelToolCommands.EXIT_OK, modelledExit);
        Assert.Equal(LevelToolCommands.EXIT_OK, playedExit);
        var lines = modelled.ToString().Split('\n');
        Assert.Contains("par   2", lines[0]);
        Assert.Contains("par   3", lines[1]);
        Assert.Contains("playing the game: 3 after", played.ToString());
        Assert.Contains("2 levels, 2 solved, 0 unsolved, 0 disagreements", played.ToString());
    }

    [Fact]
    public void The_play_option_belongs_to_solve_only()
    {
        var report = new StringWriter();

        // The option is known to the tool, yet validate answers with the usage text instead of
        // ignoring it.
        Assert.Equal(LevelToolCommands.EXIT_USAGE, LevelToolCommands.Run(["validate", folder, LevelToolCommands.PLAY_OPTION], report));
        Assert.StartsWith("usage:", report.ToString());
    }

    /// <summary>
    /// Entries are separated by semicolons and counted from 1. In the first row 0,0 is a good cell,
    /// but column 3 lies outside a board one column wide, so the message names tap 2.
    /// </summary>
    public static TheoryData<string, string, string> BadTaps => new()
    {
        // name, taps, the line that names the fault
        { "a tap off the board", "0,0;3,1", "error: plain.json: tap 2 (3, 1) is off the 1x2 board" },
        { "an entry that is not a cell", "0,0;0;0,1", "error: taps: entry 2 (\"0\") is not a cell written column,row" },
        { "words for numbers", "zero,one", "error: taps: entry 1 (\"zero,one\") is not a cell written column,row" },
        { "an empty list", "", "error: taps: the list is empty" },
    };

    [Theory]
    [MemberData(nameof(BadTaps))]
    public void Play_refuses_a_bad_tap_list_whole_and_names_the_fault(string name, string taps, string line)
    {
        var report = new StringWriter();

        // Level "1" is the first in the database, plain.json; play also takes a file name, as the
        // next test does.
        var exit = LevelToolCommands.Run(["play", "1", taps, folder], report);

        Assert.True(exit == LevelToolCommands.EXIT_FAILED, $"{name}: {report}");
        Assert.Contains(line, report.ToString());
        // The first two rows begin with a good tap, so its absence from the report shows that the
        // list is checked whole before anything is played.
        Assert.DoesNotContain("tap 1", report.ToString());
    }

    [Fact]
    public void Play_prints_the_board_and_moves_after_each_tap_until_the_level_ends()
    {
        var report = new StringWriter();

        // Four moves go to 3 and then 2 as the two tiles leave, which wins the level; the third
        // tap is reported but not played, and the exit code is still the good one.
        var exit = LevelToolCommands.Run(["play", "plain.json", "0,1;0,0;0,0", folder], report);

        Assert.Equal(LevelToolCommands.EXIT_OK, exit);
        var text = report.ToString();
        Assert.Contains("tap 1 (0, 1): taken, 1 tiles and 3 moves left", text);
        Assert.Contains("tap 2 (0, 0): taken, 0 tiles and 2 moves left: the level is won", text);
        Assert.Contains("tap 3 (0, 0): not played, the level is over", text);
    }

    [Fact]
    public void Report_names_a_broken_level_reports_the_rest_and_fails()
    {
        // The broken level stands between the two good ones, so the test shows that reading goes
        // on past it.
        File.WriteAllText(Path.Combine(folder, "levels", "database.json"), """{ "levels": ["plain.json", "broken.json", "iced.json"] }""");
        // "Sideways" is no direction, and the error gives the JSON path to the value, with
        // elements counted from 0.
        File.WriteAllText(Path.Combine(folder, "levels", "broken.json"), """{ "size": [1, 1], "moves": 3, "levelElements": [ {"type": "Tile", "direction": "Sideways"} ] }""");
        var report = new StringWriter();

        var exit = LevelToolCommands.Run(["report", folder], report);

        Assert.Equal(LevelToolCommands.EXIT_FAILED, exit);
        var text = report.ToString();
        Assert.Contains("error: broken.json: $.levelElements[0].direction", text);
        Assert.Contains("| 1 | plain.json", text);
        // Numbers follow the levels that loaded, so iced.json is 2 in the table although it is
        // third in the database.
        Assert.Contains("| 2 | iced.json", text);
        Assert.Contains("2 levels;", text);
    }

    [Fact]
    public void The_board_command_writes_a_full_board_that_the_loader_takes_and_taps_clear_row_after_row()
    {
        // The database names only board.json, which the command then writes into the same levels
        // folder, so the loader finds that single level.
        File.WriteAllText(Path.Combine(folder, "levels", "database.json"), """{ "levels": ["board.json"] }""");
        var report = new StringWriter();

        var exit = LevelToolCommands.Run(["board", "3", LevelToolCommands.OUT_OPTION, Path.Combine(folder, "levels", "board.json")], report);

        Assert.Equal(LevelToolCommands.EXIT_OK, exit);
        var level = Assert.Single(LevelFileLoader.Load(folder).Levels);
        Assert.Equal(new Engine.Vector2Int(3, 3), level.size);
        Assert.All(level.levelElements!, cell => Assert.Equal((ElementType.Tile, Direction.Down), (cell!.type, cell.direction)));
        // In board order, the bottom row first, every tap leaves the board: one move a tile is the whole budget.
        var played = new StringWriter();
        Assert.Equal(LevelToolCommands.EXIT_OK, LevelToolCommands.Run(["play", "board.json", "0,0;1,0;2,0;0,1;1,1;2,1;0,2;1,2;2,2", folder], played));
        Assert.Contains("tap 9 (2, 2): taken, 0 tiles and 0 moves left: the level is won", played.ToString());
    }

    /// <summary>
    /// The rows sit just outside each end of the range 1 to 24, with a word for the case where no
    /// number can be read.
    /// </summary>
    [Theory]
    [InlineData("25", "error: the board side must be a whole number from 1 to 24, not '25'")]
    [InlineData("0", "error: the board side must be a whole number from 1 to 24, not '0'")]
    [InlineData("six", "error: the board side must be a whole number from 1 to 24, not 'six'")]
    public void The_board_command_refuses_sides_the_loader_would_refuse(string side, string line)
    {
        var report = new StringWriter();

        Assert.Equal(LevelToolCommands.EXIT_USAGE, LevelToolCommands.Run(["board", side, LevelToolCommands.OUT_OPTION, Path.Combine(folder, "board.json")], report));
        // The whole trimmed output has to match, so a usage text printed after the error would
        // fail here.
        Assert.Equal(line, report.ToString().Trim());
        // A refused side must leave no file behind, not even an empty one.
        Assert.False(File.Exists(Path.Combine(folder, "board.json")));
        // Without a file to write it prints the usage.
        Assert.Equal(LevelToolCommands.EXIT_USAGE, LevelToolCommands.Run(["board", "3"], report));
    }
}
