/*
 * Covers playing a level from a JSON file named on the command line, from refusal to a cleared
 * board. Refused files go through Program.Run and clashing flags through CommandLine.Parse, while
 * the last test follows the accepted path: parse, register the scenes, prepare the entry, load the
 * start-up scene, then step frames. Boards are written to a temporary folder, and the static
 * content path is put back after each test.
 */
using Quorvane.Desktop;
using Quorvane.Engine;

namespace Quorvane.Tests;

/// <summary>
/// <c>--level-file</c>: a level file read by the content loader and played as <c>--level</c> plays one, and
/// <c>--taps burst</c>, which sets a whole board moving within a few frames.
/// </summary>
public sealed class LevelFileTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quorvane-level-file-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Captured before a test changes it, because the path is static and would otherwise carry over
    /// into later tests.
    /// </summary>
    private readonly string contentPath = Application.ContentPath;

    public LevelFileTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        Application.ContentPath = contentPath;
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Used in place of a file's text to ask the test for a directory of that name.
    /// </summary>
    private const string A_FOLDER = "<a folder>";

    /// <summary>
    /// Several problems in one file are reported together, joined by "; ". In short.json a 2x2
    /// board needs 4 elements and has 1; that null counts as an element but not as a tile, so both
    /// complaints appear.
    /// </summary>
    public static TheoryData<string, string?, string> RefusedFiles => new()
    {
        // file name, its text (null: no such file), the reason given after "--level-file could not play 'PATH': "
        { "missing.json", null, "missing.json: file: not found." },
        { "levels.json", A_FOLDER, "levels.json: file: a folder, not a file." },
        { "broken.json", "{ \"size\": [2, 1], \"levelElements\": [ {\"type\": \"Tile\", \"direction\": \"Sideways\"}, null ] }",
            "broken.json: $.levelElements[0].direction (line 1): The JSON value could not be converted to Quorvane.Direction." },
        { "wide.json", "{ \"size\": [25, 1], \"levelElements\": [] }", "wide.json: $.size: a board has at most 24 columns and 24 rows, found 25x1; wide.json: $.levelElements: the level has no tile." },
        { "short.json", "{ \"size\": [2, 2], \"levelElements\": [ null ] }", "short.json: $.levelElements: 1 elements for a 2x2 board, expected 4; short.json: $.levelElements: the level has no tile." },
    };

    [Theory]
    [MemberData(nameof(RefusedFiles))]
    public void A_file_the_loader_refuses_ends_the_run_with_the_reason_like_a_bad_flag(string name, string? text, string reason)
    {
        var path = Path.Combine(folder, name);
        if (text == A_FOLDER) Directory.CreateDirectory(path);
        else if (text != null) File.WriteAllText(path, text);
        var errors = new StringWriter();

        var exitCode = Program.Run(["--level-file", path], TextWriter.Null, errors, _ => throw new InvalidOperationException("The game must not start."));

        Assert.Equal(Program.EXIT_USAGE, exitCode);
        // Only the beginning is compared, up to the line break after the reason; whatever follows
        // is left open.
        Assert.StartsWith($"--level-file could not play '{path}': {reason}\n", errors.ToString().ReplaceLineEndings("\n"));
    }

    /// <summary>
    /// The reason for the second case names --level although --level-file was given, as the two
    /// share that message.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--level", "3" }, "--level and --level-file each name the level to play; give one of them.")]
    [InlineData(new[] { "--empty-scene" }, "--level and --empty-scene open different scenes; give one of them.")]
    [InlineData(new[] { "--preview", "toast" }, "--preview shows a surface after the start-up, which --level and --empty-scene skip.")]
    public void A_level_file_opens_its_own_scene_so_the_flags_of_another_are_refused(string[] others, string reason)
    {
        // The board itself is valid, so the refusal can only come from the combination of flags.
        var path = WriteBoard(2, 2);

        var result = CommandLine.Parse(["--level-file", path, .. others]);

        Assert.Equal(reason, result.Error);
    }

    [Fact]
    public void A_burst_on_a_level_file_sets_every_tile_moving_a_row_a_frame_and_clears_the_board()
    {
        using var host = new HeadlessHost(screenWidth: 540, screenHeight: 960);
        Application.ContentPath = Path.Combine(AppContext.BaseDirectory, "content");
        var options = CommandLine.Parse(["--level-file", WriteBoard(4, 3), "--taps", "burst"]).Options!;
        GameScenes.Register(LevelEntry.StartupOptions);
        // Prepare hands over the level and the taps before the start-up scene loads, since that
        // scene's run is what opens the level.
        LevelEntry.Prepare(options.LevelFile!, options.Taps);
        SceneManager.LoadScene(StartupScene.NAME);
        host.RunUntil(() => LevelController.IsLevelLoaded, 300, "the level file to open");

        var authored = LevelFileLoader.LoadFromContent().Levels.Count;
        Assert.True(host.Logs.Contains($"[Level Entry]: The level file plays as level {authored + 1}."));
        // The index counts from zero and the log from one: with 10 levels in the content, the file
        // plays as level 11 at index 10.
        Assert.Equal(authored, ActiveSession.Current.DisplayLevelIndex);
        // Copied to an array so that the checks below keep all 12 tiles, whatever the board does
        // with its own collection as they leave.
        var tiles = LevelController.LevelRepresentation!.Tiles.ToArray();
        Assert.Equal(12, tiles.Length);

        host.RunFrames(ScriptedTaps.SETTLE_FRAMES + 2);
        // Two frames in, the bottom two rows are on their way and the top row is not yet tapped.
        Assert.Equal(8, tiles.Count(tile => tile.IsOnForwardTrip));
        // One more frame taps the third and last row, taking the count from 8 to 12.
        host.RunFrames(1);
        Assert.All(tiles, tile => Assert.True(tile.IsOnForwardTrip, $"{tile.MatrixPosition} is not moving"));
        // WriteBoard allows one move per tile, so 12 accepted taps use up all 12 moves.
        Assert.Equal(0, LevelController.MovesCount);
        host.RunUntil(() => host.Logs.Contains("[Game Controller]: Level complete."), 600, "the board to be cleared");
    }

    /// <summary>A board of tiles pointing down, as the level tool's board command writes it: bottom row first, each tap leaves.</summary>
    private string WriteBoard(int width, int height)
    {
        // Each tile points down and the bottom row is tapped first, so the way out is clear for
        // the row above. The elements must number width times height, or the loader refuses the
        // file.
        var cells = string.Join(", ", Enumerable.Repeat("{\"type\": \"Tile\", \"direction\": \"Down\"}", width * height));
        var path = Path.Combine(folder, $"board{width}x{height}.json");
        File.WriteAllText(path, $"{{ \"size\": [{width}, {height}], \"moves\": {width * height}, \"levelElements\": [ {cells} ] }}");
        return path;
    }
}
