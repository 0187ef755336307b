using Quorvane.Engine;
using Quorvane.Tests.LevelSystem;

namespace Quorvane.Tests.Hints;

/// <summary>
/// The hint on boards with traps, played in the real game (the level tool's player: the level
/// controller, trips, effects and objects on a headless host): the hinted tap never walks into a
/// trap, hints alone win, and once a trap has been sprung the hint says there is no winning tap.
/// </summary>
public sealed class HintSearchTests : IDisposable
{
    private readonly HeadlessHost host = LevelToolCommands.CreatePlayHost();

    public void Dispose() => host.Dispose();

    public static TheoryData<string, string[], int> TrapBoards => new()
    {
        // name, board (ObjectBoards symbols, top row first), moves over the fewest taps
        { "a bomb that clears a deadlock only once", ["wqxxz", "wzbxe", "eeeeq"], 1 },
        { "a stopper that parks a tile in another's way", ["czzx", "qzoz", "wccz"], 1 },
        { "a shredder beside a stopper", ["cexx", "wsoc", "eqeq"], 1 },
        { "frozen tiles around a stopper", ["ewxec", "zxoqw", "exzxx"], 1 },
        { "a triple rotator turning tiles into and out of the way", ["xqe", "xTx", "zqz"], 1 },
    };

    [Theory]
    [MemberData(nameof(TrapBoards))]
    public void Following_hints_alone_wins_a_board_with_traps(string name, string[] rows, int slack)
    {
        var level = TrapLevel(name, rows, slack);
        var player = new LevelPlayer(host, level, PlayTemplates.Solver());
        try
        {
            for (var taps = 0; !player.IsOver; taps++)
            {
                var hint = WinningLine.ForCurrentLevel();
                Assert.True(hint.Outcome == WinningLineOutcome.Found, $"{name}: after {taps} hinted taps the hint found {hint.Outcome}");
                Assert.True(taps < level.moves, $"{name}: the hints ran past the budget");
                player.Tap(hint.Taps[0]);
            }
            Assert.True(player.IsWon, $"{name}: the hinted taps lost the level");
        }
        finally
        {
            player.Release();
        }
    }

    [Theory]
    [MemberData(nameof(TrapBoards))]
    public void After_a_trap_tap_the_hint_finds_no_winning_tap(string name, string[] rows, int slack)
    {
        var level = TrapLevel(name, rows, slack);
        var player = new LevelPlayer(host, level, PlayTemplates.Solver());
        try
        {
            var trap = FirstTrap(player);
            Assert.True(trap != null, $"{name}: no tap on the fresh board and none along the hinted line loses");
            Assert.Equal(WinningLineOutcome.NoWinningTap, WinningLine.ForCurrentLevel().Outcome);
        }
        finally
        {
            player.Release();
        }
    }

    // The board with its budget at the fewest taps plus the slack; the table's boards must hold traps.
    private LevelData TrapLevel(string name, string[] rows, int slack)
    {
        var level = ObjectBoards.Level(rows);
        level.moves = 30;
        AddEffects(level, name);
        var par = LevelAnalysis.Measure(host, level).Par;
        Assert.True(par != null, $"{name}: not solvable");
        level.moves = par!.Value + slack;
        var figures = LevelAnalysis.Measure(host, level);
        Assert.True(figures.Traps > 0, $"{name}: no trap along the winning line with {slack} moves of slack");
        return level;
    }

    private static void AddEffects(LevelData level, string name)
    {
        if (!name.StartsWith("frozen", StringComparison.Ordinal)) return;
        ObjectBoards.AddEffect(level, 1, 2, new TileEffectData { type = TileEffectType.Ice, iceTurnsAmount = 1 });
        ObjectBoards.AddEffect(level, 1, 1, new TileEffectData { type = TileEffectType.Ice, iceTurnsAmount = 1 });
    }

    /// <summary>
    /// Walks the hinted line and, at each position, tries every other tap on a replay until one
    /// leaves no winning line; the player is left on that lost position. Null when none does.
    /// </summary>
    private static Vector2Int? FirstTrap(LevelPlayer player)
    {
        var line = new List<Vector2Int>();
        while (!player.IsOver)
        {
            var cells = new List<Vector2Int>();
            player.CollectTaps(cells);
            var hint = WinningLine.ForCurrentLevel();
            if (hint.Outcome != WinningLineOutcome.Found) return null;
            foreach (var cell in cells)
            {
                player.Tap(cell);
                if (!player.IsWon && WinningLine.ForCurrentLevel().Outcome == WinningLineOutcome.NoWinningTap) return cell;
                player.Restart();
                foreach (var done in line) player.Tap(done);
            }
            player.Tap(hint.Taps[0]);
            line.Add(hint.Taps[0]);
        }
        return null;
    }
}
