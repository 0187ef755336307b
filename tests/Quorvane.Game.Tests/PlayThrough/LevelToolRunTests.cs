namespace Quorvane.Tests.PlayThrough;

/// <summary>The tool's command line as a level designer runs it; the tool makes its own headless host.</summary>
public sealed class LevelToolRunTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quorvane-tool-" + Guid.NewGuid().ToString("N"));

    public LevelToolRunTests()
    {
        Directory.CreateDirectory(Path.Combine(folder, "levels"));
        File.WriteAllText(Path.Combine(folder, "levels", "database.json"), """{ "levels": ["plain.json", "iced.json"] }""");
        File.WriteAllText(Path.Combine(folder, "levels", "plain.json"), """
            { "size": [1, 2], "moves": 4, "levelElements": [ {"type": "Tile"}, {"type": "Tile"} ] }
            """);
        // Two tiles in a column, the front one frozen until the tile beside them has gone.
        File.WriteAllText(Path.Combine(folder, "levels", "iced.json"), """
            { "size": [2, 2], "moves": 5, "levelElements": [
                {"type": "Tile"}, {"type": "Tile", "direction": "DownRight"},
                {"type": "Tile", "tileEffects": [{"type": "Ice", "iceTurnsAmount": 1}]}, null ] }
            """);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Solve_plays_the_levels_the_model_does_not_cover_and_all_of_them_with_the_play_option()
    {
        var mixed = new StringWriter();
        var played = new StringWriter();

        var mixedExit = LevelToolCommands.Run(["solve", folder], mixed);
        var playedExit = LevelToolCommands.Run(["solve", folder, LevelToolCommands.PLAY_OPTION], played);

        Assert.Equal(LevelToolCommands.EXIT_OK, mixedExit);
        Assert.Equal(LevelToolCommands.EXIT_OK, playedExit);
        var mixedLines = mixed.ToString().Split('\n');
        Assert.Contains("model  min taps   2", mixedLines[0]);
        Assert.Contains("play   min taps   3", mixedLines[1]);
        Assert.Contains("play   min taps   2", played.ToString().Split('\n')[0]);
        Assert.Contains("2 levels, 2 solved, 0 unsolved", played.ToString());
    }

    [Fact]
    public void The_play_option_belongs_to_solve_only()
    {
        var report = new StringWriter();

        Assert.Equal(LevelToolCommands.EXIT_USAGE, LevelToolCommands.Run(["validate", folder, LevelToolCommands.PLAY_OPTION], report));
        Assert.StartsWith("usage:", report.ToString());
    }
}
