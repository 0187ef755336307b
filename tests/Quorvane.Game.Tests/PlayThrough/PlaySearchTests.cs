/*
 * Pins down the search that solves a level by playing it on a headless host, and the LevelPlayer
 * it can be checked through. Puzzles drawn as text become levels through PlayBoards.Level, and
 * SolveByPlaying must return the known fewest taps, or null when no win fits the budget. The
 * remaining tests drive a LevelPlayer directly, tap by tap, and read its StateKey and the cells
 * CollectTaps offers. Cells are given as (x, y) with y counted from the bottom row.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.PlayThrough;

public sealed class PlaySearchTests : IDisposable
{
    // The level tool's own host: its searches play there, not in a booted game.
    private readonly HeadlessHost host = LevelToolCommands.CreatePlayHost();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Pairs of rows differ in one thing, so the expected counts explain each other. Four of the
    /// six tiles round a hidden arrow can leave at once: with mark 7 that is enough, but mark 6
    /// takes one more tap, a blocked one, hence 7 instead of 6. The triple rotator needs one turn
    /// and three exits, 4 taps, so a budget of 3 has no win. With two keys, the lower one lies
    /// beneath the tile that rises in its column and stays uncollected.
    /// </summary>
    public static TheoryData<string, string[], int, int?> FeaturePuzzles => new()
    {
        // name, board (top row first), budget, fewest taps (null: no win within the budget)
        { "a frozen tile thaws after two moves elsewhere", [". w .", "w wi2 w", ". w ."], 10, 5 },
        { "ice with nothing else to move never thaws", ["wi1 #"], 9, null },
        { "a hidden arrow shows once the counter reaches its mark", ["w wu7 w", "w w w"], 10, 6 },
        { "a blocked tap spends the move that shows the arrow", ["w wu6 w", "w w w"], 10, 7 },
        { "a rotate cell turns a tile into another's way", [". . w", ". R1 .", ". w ."], 7, 2 },
        { "a shredder takes a walled-in tile", ["# S #", "# w #", ". w ."], 6, 2 },
        { "a bomb clears six deadlocked tiles", ["w x w", "w B x", "w z w"], 7, 3 },
        { "a wall in the bomb's place leaves them stuck", ["w x w", "w # x", "w z w"], 7, null },
        { "a tile passing a key opens the chain", [". wk1 .", "K w .", "w . ."], 8, 3 },
        { "a key nobody passes opens nothing", [". wk1 .", "K w .", ". . ."], 8, null },
        { "a chain of two keys needs both", [". wk2 .", "K w .", "w . .", "K . ."], 8, null },
        { "a double rotator swaps two stuck tiles", ["# x #", ". D0 .", "# w #"], 7, 3 },
        { "a triple rotator turns three stuck tiles round", [". x .", "e T0 q"], 8, 4 },
        { "the turn is a move too", [". x .", "e T0 q"], 3, null },
    };

    [Theory]
    [MemberData(nameof(FeaturePuzzles))]
    public void Playing_the_game_finds_the_fewest_taps(string name, string[] rows, int budget, int? fewest)
    {
        var result = LevelToolCommands.SolveByPlaying(host, PlayBoards.Level(budget, rows));

        Assert.True(fewest == result.MinimumTaps, $"{name}: {result.MinimumTaps}");
        // A null answer counts as "no win" just when the search finished, so giving up must fail
        // the case.
        Assert.False(result.GaveUp, name);
        if (fewest != null) Assert.Equal(fewest, result.Taps.Count);
    }

    [Fact]
    public void A_search_past_its_tap_limit_gives_up_instead_of_answering()
    {
        // Five tiles need five taps, so a limit of 4 stops the search before a win can be played.
        var result = LevelToolCommands.SolveByPlaying(host, PlayBoards.Level(10, ". w .", "w wi2 w", ". w ."), tapLimit: 4);

        Assert.True(result.GaveUp);
        Assert.Null(result.MinimumTaps);
        Assert.Equal(4, result.TapsPlayed);
    }

    [Fact]
    public void The_state_key_ignores_which_tile_went_first_but_not_an_ice_turn()
    {
        // Column 0: stoppers above and below a double rotator; turning it swaps them and changes nothing but the ice.
        var player = new LevelPlayer(host, PlayBoards.Level(20, "o w w", "D0 . wi4", "o . ."), PlayTemplates.Solver());
        player.Tap(new Vector2Int(1, 2));
        player.Tap(new Vector2Int(2, 2));
        var oneOrder = player.StateKey;
        player.Restart();
        player.Tap(new Vector2Int(2, 2));
        player.Tap(new Vector2Int(1, 2));
        var otherOrder = player.StateKey;
        // Both free tiles are gone by now, and this turn is the third move: the ice goes from 4 to
        // 1, the sole difference between the two keys.
        player.Tap(new Vector2Int(0, 1));
        var turned = player.StateKey;

        Assert.Equal(oneOrder, otherOrder);
        Assert.NotEqual(otherOrder, turned);
        Assert.Equal(1, player.Board.Tiles[0].GetEffect<IceEffectBehavior>(TileEffectType.Ice)!.TurnsLeft);
        player.Release();
    }

    [Fact]
    public void Only_tiles_that_take_a_tap_and_objects_that_act_on_one_are_offered()
    {
        // Ice, a chain, a wall, a key and stoppers are all on the board, yet just the free tile
        // and the rotator may be offered.
        var player = new LevelPlayer(host, PlayBoards.Level(20, "w wi1 o", "D0 # wk1", "o K ."), PlayTemplates.Solver());
        var cells = new List<Vector2Int>();

        player.CollectTaps(cells);

        Assert.Equal([new Vector2Int(0, 2), new Vector2Int(0, 1)], cells);
        player.Release();
    }

    [Fact]
    public void A_tile_a_turn_set_down_in_a_hole_is_not_offered_since_no_tap_reaches_it()
    {
        // The rotator carries the tile above it into the hole below, a cell without a platform.
        var player = new LevelPlayer(host, PlayBoards.Level(20, "w", "D0", "."), PlayTemplates.Solver());
        player.Tap(new Vector2Int(0, 1));
        var cells = new List<Vector2Int>();

        player.CollectTaps(cells);

        Assert.Same(player.Board.Tiles[0], player.Board.TilesGrid.Get(0, 0));
        Assert.Equal([new Vector2Int(0, 1)], cells);
        player.Release();
    }
}
