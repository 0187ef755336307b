using Quorvane.Engine;

namespace Quorvane.Tests.LevelSystem;

public sealed class StepActionTests
{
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
        using var scene = new ObjectScene(rows);
        var tile = scene.Tile(0, 0)!;

        scene.Tap(0, 0);
        scene.RunUntilStill();

        Assert.Equal(19, LevelController.MovesCount);
        Assert.True(arrow == tile.Direction, $"{name}: arrow {tile.Direction}");
        if (rest.Length == 0)
        {
            Assert.True(tile.IsCollected, name);
        }
        else
        {
            Assert.Same(tile, scene.Tile(rest[0], rest[1]));
            Assert.Equal(scene.CellPoint(rest[0], rest[1]), tile.Transform.Position);
        }
        for (var i = 0; i < objects.Length; i += 2) Assert.NotNull(scene.Object(objects[i], objects[i + 1]));
        foreach (var platform in scene.Board.Platforms) Assert.False(platform.IsBusy, $"{name}: platform {platform.Position} left busy");
    }

    [Fact]
    public void Shredder_destroys_each_tile_that_stops_on_it_and_stays()
    {
        using var scene = new ObjectScene("s", "w", "w");
        var first = scene.Tile(0, 1)!;
        var second = scene.Tile(0, 0)!;
        var collected = 0;
        first.Collected += () => collected++;
        second.Collected += () => collected++;

        scene.Tap(0, 1);
        scene.RunUntilStill();

        Assert.True(first.IsCollected);
        Assert.False(first.GameObject.ActiveSelf);
        Assert.DoesNotContain(first, scene.Board.Tiles);
        Assert.Null(scene.Tile(0, 2));
        Assert.False(scene.Board.PlatformsGrid.Get(0, 2)!.IsBusy);
        Assert.Equal(0, GameController.GameCompleteCalls);

        scene.Tap(0, 0);
        scene.RunUntilStill();

        Assert.Equal(2, collected);
        Assert.Empty(scene.Board.Tiles);
        Assert.IsType<ShredderInteractableObjectBehavior>(scene.Object(0, 2));
        Assert.Equal(1, GameController.GameCompleteCalls);
        Assert.Equal(0, GameController.GameOverCalls);
    }

    [Fact]
    public void Shredding_the_last_tile_with_the_last_move_wins_when_it_arrives_and_only_then()
    {
        var level = ObjectScene.Level("s", "w");
        level.moves = 1;
        using var scene = new ObjectScene(level);

        scene.Tap(0, 0);
        // No move left and a tile on the board, but the tile is still on its way to the shredder.
        Assert.Equal((0, 0), (GameController.GameCompleteCalls, GameController.GameOverCalls));
        scene.RunUntilStill();

        Assert.Empty(scene.Board.Tiles);
        Assert.Equal((1, 0), (GameController.GameCompleteCalls, GameController.GameOverCalls));
    }

    public static TheoryData<string, bool> KeyRuns => new()
    {
        { "a chain waits for two keys", true },
        { "no chain needs a key", false },
    };

    [Theory]
    [MemberData(nameof(KeyRuns))]
    public void A_tile_crossing_two_keys_sends_both_and_slides_on(string name, bool chained)
    {
        var level = ObjectScene.Level("k.", "k.", "ww");
        if (chained) ObjectScene.AddEffect(level, 1, 0, new TileEffectData { type = TileEffectType.Chain, keysAmount = 2 });
        using var scene = new ObjectScene(level);
        var runner = scene.Tile(0, 0)!;
        var locked = scene.Tile(1, 0)!;

        scene.Tap(0, 0);
        scene.Host.RunFrames(2 * ObjectScene.FRAMES_PER_STEP + 2);

        Assert.True(runner.IsMoving, $"{name}: the tile stopped at a key");
        Assert.Null(scene.Object(0, 1));
        Assert.Null(scene.Object(0, 2));
        Assert.Empty(scene.Board.Interactables);
        Assert.Equal(chained ? 2 : 0, SceneManager.FindObjectsOfType<KeyMovementBehavior>().Count);

        scene.RunUntilStill();
        scene.Host.RunSeconds(2f);

        Assert.True(runner.IsCollected);
        Assert.Empty(SceneManager.FindObjectsOfType<KeyMovementBehavior>());
        Assert.True(locked.CanBeClicked(), $"{name}: the chain is still closed");
        Assert.Empty(ChainManager.RegisteredElements);
    }
}
