using Quorvane.Engine;

namespace Quorvane.Tests.LevelSystem.Rules;

/// <summary>
/// The rules model must predict what the game does: each board is played tap by tap in the real
/// game (the level tool's player: the level controller, trips, effects and objects on a headless
/// host) and in the model, and after every tap the board the game came to rest in, read afresh,
/// must be the position the model predicted.
/// </summary>
public sealed class RulesModelConformanceTests : IDisposable
{
    private readonly HeadlessHost host = LevelToolCommands.CreatePlayHost();

    public void Dispose() => host.Dispose();

    public static TheoryData<string, string[], int> Boards => new()
    {
        // name, board (ObjectBoards symbols, top row first), moves
        { "stoppers and a tile parked in the way", ["xo.", "wwc", "o.q"], 12 },
        { "a wall at the end of a line and a tile bouncing off it", ["#w", "wx", "e."], 6 },
        { "rotate cells redirecting onto a stopper", ["3.o", "e1w", "wwx"], 10 },
        { "a shredder fed from two sides", ["cs.", "w.z", "ew."], 8 },
        { "a bomb with tiles around it", ["wxw", "cbz", "www"], 6 },
        { "two keys crossed by one slide", ["w.", "k.", "kw", "wx"], 8 },
        { "a double rotator carrying a stopper", ["xw", "Dq", "oe"], 10 },
        { "a triple rotator", [".w.", "wTc", ".z."], 10 },
        { "the last move spent on a blocked tap", ["x", "w"], 1 },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void Model_predicts_every_tap_on_small_boards(string name, string[] rows, int moves)
    {
        var level = ObjectBoards.Level(rows);
        level.moves = moves;
        AddEffects(level, name);

        for (var seed = 0; seed < 6; seed++) PlayRandomTaps(level, seed, 30, name);
    }

    [Fact]
    public void Model_predicts_every_tap_on_the_shipped_levels()
    {
        var loaded = LevelFileLoader.Load(LevelToolCommands.FindContentFolder(AppContext.BaseDirectory)!);
        for (var i = 0; i < loaded.Levels.Count; i++) PlayRandomTaps(loaded.Levels[i], i, 12, loaded.LevelFiles[i]);
    }

    // Effects ride on the boards above: ice and chains where keys lie, a hidden arrow, and ice under a rotator's ring.
    private static void AddEffects(LevelData level, string name)
    {
        if (name.StartsWith("two keys", StringComparison.Ordinal))
        {
            ObjectBoards.AddEffect(level, 0, 3, new TileEffectData { type = TileEffectType.Chain, keysAmount = 1 });
            ObjectBoards.AddEffect(level, 1, 1, new TileEffectData { type = TileEffectType.Chain, keysAmount = 1 });
        }
        if (name.StartsWith("rotate cells", StringComparison.Ordinal))
            ObjectBoards.AddEffect(level, 2, 0, new TileEffectData { type = TileEffectType.Unknown, targetMovesCount = 7 });
        if (name.StartsWith("a triple", StringComparison.Ordinal))
            ObjectBoards.AddEffect(level, 0, 1, new TileEffectData { type = TileEffectType.Ice, iceTurnsAmount = 2 });
        if (name.StartsWith("a bomb", StringComparison.Ordinal))
            ObjectBoards.AddEffect(level, 1, 2, new TileEffectData { type = TileEffectType.Ice, iceTurnsAmount = 3 });
    }

    private void PlayRandomTaps(LevelData level, int seed, int taps, string name)
    {
        var random = new Random(seed);
        var player = new LevelPlayer(host, level, PlayTemplates.Solver());
        try
        {
            var model = Read(player, name);
            var position = model.Start;
            var cells = new List<Vector2Int>();
            var played = new List<Vector2Int>();
            for (var t = 0; t < taps && !player.IsOver; t++)
            {
                // Mostly taps that do something, now and then any cell of the board.
                model.CollectTaps(position, cells);
                var cell = cells.Count > 0 && random.Next(5) > 0
                    ? cells[random.Next(cells.Count)]
                    : new Vector2Int(random.Next(level.size.X), random.Next(level.size.Y));
                played.Add(cell);
                var predicted = model.Apply(position, cell, out _) ?? position;
                player.Tap(cell);

                var actual = Read(player, name);
                var what = $"{name}, seed {seed}, after {string.Join(" ", played)}";
                Assert.True(model.Describe(predicted) == actual.Describe(actual.Start), $"{what}\nmodel: {model.Describe(predicted)}\ngame:  {actual.Describe(actual.Start)}");
                Assert.True(predicted.IsWon == player.IsWon, $"{what}: won {player.IsWon} in the game");
                Assert.True(predicted.IsLost == (player.IsOver && !player.IsWon), $"{what}: lost {player.IsOver && !player.IsWon} in the game");
                position = predicted;
            }
        }
        finally
        {
            player.Release();
        }
    }

    private static BoardModel Read(LevelPlayer player, string name) =>
        BoardModel.Read(player.Board, player.MovesLeft, ChainManager.RegisteredElements, out var problem) ?? throw new InvalidOperationException($"{name}: {problem}");
}
