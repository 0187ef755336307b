using Quorvane.Engine;

namespace Quorvane.Tests.PlayThrough;

/// <summary>
/// The feature levels played to a win the way a player would: the rules model finds a winning tap
/// order, then the level is built from the drawn templates in a scene with the game's camera and
/// input, and each tap lands on the screen point of the cell's platform so the raycast picks it.
/// It plays on the tool's host rather than in a booted game: the answer comes from the tool's search,
/// which runs on a host of its own, and only one host runs at a time. Playing the model's line in
/// the real game is itself a check that the model and the game agree.
/// </summary>
public sealed class FeatureLevelPlayThroughTests : IDisposable
{
    // The level tool's own host: its searches play there, not in a booted game.
    private readonly HeadlessHost host = LevelToolCommands.CreatePlayHost();

    public void Dispose() => host.Dispose();

    public static TheoryData<string> FeatureLevels()
    {
        var levels = new TheoryData<string>();
        foreach (var file in Shipped().LevelFiles)
            if (LevelFeatures.Of(LevelOf(file)).Count > 0) levels.Add(file);
        return levels;
    }

    [Theory]
    [MemberData(nameof(FeatureLevels))]
    public void A_feature_level_is_won_by_tapping_the_solvers_cells_on_screen(string file)
    {
        var level = LevelOf(file);
        var solution = LevelAnalysis.Measure(host, level);
        Assert.True(solution.Par != null, $"{file}: no solution to play");

        host.FrameStep = HeadlessHost.DEFAULT_FRAME_STEP;
        var player = new LevelPlayer(host, level, PlayTemplates.Game());
        var input = new GameObject("Game");
        input.AddComponent<InputController>();
        input.AddComponent<RaycastController>();
        host.RunFrames(1);
        foreach (var cell in solution.Line)
        {
            Assert.False(player.IsOver, $"{file}: the level ended before the tap on {cell}");
            var platform = player.Board.PlatformsGrid.Get(cell.X, cell.Y)!;
            var moves = player.MovesLeft;

            host.TapWorldPoint(platform.Transform.Position with { Y = BoardLook.PLATFORM_TOP });
            player.Settle();

            Assert.True(player.MovesLeft == moves - 1, $"{file}: the tap on {cell} was not taken");
        }

        Assert.True(player.IsWon, $"{file}: {player.Board.Tiles.Count} tiles left after the solver's taps");
        Assert.Equal(level.moves - solution.Par, player.MovesLeft);
        player.Release();
    }

    private static LevelLoadResult Shipped() =>
        LevelFileLoader.Load(LevelToolCommands.FindContentFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("no Quorvane.slnx above the test folder"));

    private static LevelData LevelOf(string file)
    {
        var shipped = Shipped();
        return shipped.Levels[shipped.LevelFiles.IndexOf(file)];
    }
}
