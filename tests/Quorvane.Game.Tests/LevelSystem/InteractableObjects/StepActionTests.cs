/*
 * Tests whole trips: a tap starts the tile, the frames run until nothing moves, and the objects on
 * its way decide where it ends. The cases cover resting, returning home, leaving by a new
 * direction, being shredded, and picking up keys for a chain. They also check what a trip leaves
 * behind: the move counter, free platforms, remaining objects and the win or loss.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.LevelSystem;

public sealed class StepActionTests : BoardTest
{
    /// <summary>
    /// In "e3" the tile goes UpRight to (1, 0), where the cell turns it Down and off the board. In
    /// the ".#", "e0" board the cell at (1, 0) turns it Up into the wall at (1, 1), so it returns
    /// to (0, 0) and gets its UpRight arrow back.
    /// </summary>
    public static TheoryData<string, string[], int[], Direction, int[]> Trips => new()
    {
        // case, board (top row first; the tile tapped is at (0,0)), where the tile rests (empty: it left), its arrow, objects still on the board
        { "stopper keeps the tile on its cell", ["o", "w"], [0, 1], Direction.Up, [0, 1] },
        { "wall sends it home", ["#", "w"], [0, 0], Direction.Up, [0, 1] },
        { "rotate cell turns it down for good", ["e3"], [], Direction.Down, [1, 0] },
        { "redirected then blocked comes home with its old arrow", [".#", "e0"], [0, 0], Direction.UpRight, [1, 0, 1, 1] },
        { "rotator turns it back like a wall", ["D", "w"], [0, 0], Direction.Up, [0, 1] },
    };

    [Theory]
    [MemberData(nameof(Trips))]
    public void A_tap_plays_the_trip_the_object_dictates(string name, string[] rows, int[] rest, Direction arrow, int[] objects)
    {
        OpenBoard(ObjectBoards.Level(rows));
        var tile = Tile(0, 0)!;

        Click(0, 0);
        RunUntilStill();

        // Every one of these trips costs a move, including those that end back home.
        Assert.Equal(19, LevelController.MovesCount);
        Assert.True(arrow == tile.Direction, $"{name}: arrow {tile.Direction}");
        if (rest.Length == 0)
        {
            Assert.True(tile.IsCollected, name);
        }
        else
        {
            Assert.Same(tile, Tile(rest[0], rest[1]));
            Assert.Equal(CellPoint(rest[0], rest[1]), tile.Transform.Position);
        }
        for (var i = 0; i < objects.Length; i += 2) Assert.NotNull(Object(objects[i], objects[i + 1]));
        // A platform left reserved would make later taps towards it Busy.
        foreach (var platform in Board.Platforms) Assert.False(platform.IsBusy, $"{name}: platform {platform.Position} left busy");
    }

    [Fact]
    public void Shredder_destroys_each_tile_that_stops_on_it_and_stays()
    {
        OpenBoard(ObjectBoards.Level("s", "w", "w"));
        var first = Tile(0, 1)!;
        var second = Tile(0, 0)!;
        var collected = 0;
        first.Collected += () => collected++;
        second.Collected += () => collected++;

        // The upper tile has to go first, as it stands between the lower one and the shredder.
        Click(0, 1);
        RunUntilStill();

        Assert.True(first.IsCollected);
        Assert.False(first.GameObject.ActiveSelf);
        Assert.DoesNotContain(first, Board.Tiles);
        // The shredder's cell must hold no tile and its platform must be free again, or the second
        // tile could not get there.
        Assert.Null(Tile(0, 2));
        Assert.False(Board.PlatformsGrid.Get(0, 2)!.IsBusy);
        Assert.Equal(0, LevelEnds.Wins);

        Click(0, 0);
        RunUntilStill();

        Assert.Equal(2, collected);
        Assert.Empty(Board.Tiles);
        Assert.IsType<ShredderInteractableObjectBehavior>(Object(0, 2));
        Assert.Equal(1, LevelEnds.Wins);
        Assert.Equal(0, LevelEnds.Losses);
    }

    [Fact]
    public void Shredding_the_last_tile_with_the_last_move_wins_when_it_arrives_and_only_then()
    {
        var level = ObjectBoards.Level("s", "w");
        // With a single move, the tap uses up the counter while the tile is still travelling, so a
        // loss judged too early would show.
        level.moves = 1;
        OpenBoard(level);

        Click(0, 0);
        // No move left and a tile on the board, but the tile is still on its way to the shredder.
        Assert.Equal((0, 0), (LevelEnds.Wins, LevelEnds.Losses));
        RunUntilStill();

        Assert.Empty(Board.Tiles);
        Assert.Equal((1, 0), (LevelEnds.Wins, LevelEnds.Losses));
    }

    /// <summary>
    /// With a chain on the neighbour both keys fly to it; without one they are still taken off the
    /// board, but nothing flies.
    /// </summary>
    public static TheoryData<string, bool> KeyRuns => new()
    {
        { "a chain waits for two keys", true },
        { "no chain needs a key", false },
    };

    [Theory]
    [MemberData(nameof(KeyRuns))]
    public void A_tile_crossing_two_keys_sends_both_and_slides_on(string name, bool chained)
    {
        var level = ObjectBoards.Level("k.", "k.", "ww");
        if (chained) ObjectBoards.AddEffect(level, 1, 0, new TileEffectData { type = TileEffectType.Chain, keysAmount = 2 });
        OpenBoard(level);
        var runner = Tile(0, 0)!;
        var locked = Tile(1, 0)!;

        Click(0, 0);
        // Two steps carry the tile over the keys at (0, 1) and (0, 2); the extra frames take it
        // just past the second, while it is still on its way out.
        Host.RunFrames(2 * FRAMES_PER_STEP + 2);

        Assert.True(runner.IsMoving, $"{name}: the tile stopped at a key");
        Assert.Null(Object(0, 1));
        Assert.Null(Object(0, 2));
        Assert.Empty(Board.Interactables);
        Assert.Equal(chained ? 2 : 0, SceneManager.FindObjectsOfType<KeyMovementBehavior>().Count);

        RunUntilStill();
        // The flying keys are not tiles, so the wait above does not cover them; this gives them
        // time to reach the chain and open it.
        Host.RunSeconds(2f);

        Assert.True(runner.IsCollected);
        Assert.Empty(SceneManager.FindObjectsOfType<KeyMovementBehavior>());
        Assert.True(locked.CanBeClicked(), $"{name}: the chain is still closed");
        Assert.Empty(ChainManager.RegisteredElements);
    }
}
