using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.LevelSystem;

public sealed class RotatorTurnTests
{
    private const int TURN_FRAMES = ObjectScene.FRAMES_PER_TURN + 2;

    public static TheoryData<string, InteractableObjectType, Direction, int[], int[]> Rings => new()
    {
        // case, kind, direction, rotator cell, moves as (from x, from y, to x, to y)
        { "double Up, odd column", InteractableObjectType.RotatorDouble, Direction.Up, [1, 1], [1, 2, 1, 0, 1, 0, 1, 2] },
        { "double UpRight, even column", InteractableObjectType.RotatorDouble, Direction.UpRight, [2, 2], [3, 2, 1, 1, 1, 1, 3, 2] },
        { "triple Up, odd column", InteractableObjectType.RotatorTripple, Direction.Up, [1, 1], [1, 2, 2, 1, 2, 1, 0, 1, 0, 1, 1, 2] },
        { "triple UpRight, even column", InteractableObjectType.RotatorTripple, Direction.UpRight, [2, 2], [3, 2, 2, 1, 2, 1, 1, 2, 1, 2, 3, 2] },
    };

    [Theory]
    [MemberData(nameof(Rings))]
    public void A_tap_carries_each_ring_tile_to_the_next_cell_keeping_its_arrow(string name, InteractableObjectType type, Direction direction, int[] at, int[] moves)
    {
        var rotatorCell = new Vector2Int(at[0], at[1]);
        using var scene = new ObjectScene(Surrounded(rotatorCell, type, direction));
        var before = new Dictionary<Vector2Int, (LevelTileBehavior tile, Direction arrow, Quaternion rotation)>();
        foreach (var cell in DirectionHelper.GetNeighbors(rotatorCell))
        {
            var tile = scene.Tile(cell.X, cell.Y)!;
            before[cell] = (tile, tile.Direction, tile.Transform.Rotation);
        }

        scene.Tap(rotatorCell.X, rotatorCell.Y);
        Assert.Equal(19, LevelController.MovesCount);
        scene.Host.RunFrames(ObjectScene.FRAMES_PER_TURN / 2);
        // Mid-turn the carried tiles are off the grid and orbit without turning.
        for (var i = 0; i < moves.Length; i += 4)
        {
            var (tile, _, rotation) = before[new Vector2Int(moves[i], moves[i + 1])];
            Assert.Null(scene.Tile(moves[i], moves[i + 1]));
            Assert.True(MathF.Abs(Quaternion.Dot(rotation, tile.Transform.Rotation)) > 0.9999f, $"{name}: a carried tile turned");
        }
        scene.Host.RunFrames(TURN_FRAMES - ObjectScene.FRAMES_PER_TURN / 2);

        var moved = new HashSet<Vector2Int>();
        for (var i = 0; i < moves.Length; i += 4)
        {
            var from = new Vector2Int(moves[i], moves[i + 1]);
            var to = new Vector2Int(moves[i + 2], moves[i + 3]);
            moved.Add(from);
            var (tile, arrow, rotation) = before[from];
            Assert.True(ReferenceEquals(tile, scene.Tile(to.X, to.Y)), $"{name}: the tile from {from} is not at {to}");
            Assert.Equal(to, tile.MatrixPosition);
            Assert.True(Vector3.Distance(scene.CellPoint(to.X, to.Y), tile.Transform.Position) < 1e-4f, $"{name}: tile at {tile.Transform.Position}");
            Assert.Equal(arrow, tile.Direction);
            Assert.True(MathF.Abs(Quaternion.Dot(rotation, tile.Transform.Rotation)) > 0.9999f, $"{name}: the tile from {from} turned");
            Assert.Same(scene.Board.LevelTransform, tile.Transform.Parent);
        }
        foreach (var (cell, (tile, _, _)) in before)
            if (!moved.Contains(cell)) Assert.Same(tile, scene.Tile(cell.X, cell.Y));
        Assert.False(((RotatorInteractableObjectBehavior)scene.Object(rotatorCell.X, rotatorCell.Y)!).IsBusy);
        Assert.Equal(6, scene.Board.Tiles.Count);
    }

    [Fact]
    public void A_tap_during_the_turn_is_ignored_and_costs_nothing()
    {
        using var scene = new ObjectScene(".", "D", "w");
        var tile = scene.Tile(0, 0)!;

        scene.Tap(0, 1);
        scene.Host.RunFrames(10);
        scene.Tap(0, 1);
        scene.Host.RunFrames(TURN_FRAMES);

        Assert.Equal(19, LevelController.MovesCount);
        Assert.Same(tile, scene.Tile(0, 2));
        Assert.Null(scene.Tile(0, 0));

        // Once the turn is over the rotator answers again.
        scene.Tap(0, 1);
        scene.Host.RunFrames(TURN_FRAMES);
        Assert.Equal(18, LevelController.MovesCount);
        Assert.Same(tile, scene.Tile(0, 0));
    }

    [Fact]
    public void A_tap_while_a_tile_travels_to_rest_on_a_ring_cell_waits_for_its_arrival()
    {
        // The runner at (0,0) slides Up two cells to the stopper at (0,2), the ring cell below the rotator at (0,3);
        // turning then would set the top tile down on the runner's cell before it arrives.
        using var scene = new ObjectScene("w", "D", "o", "k", "w");
        var runner = scene.Tile(0, 0)!;
        var top = scene.Tile(0, 4)!;

        scene.Tap(0, 0);
        scene.Host.RunFrames(ObjectScene.FRAMES_PER_STEP);
        scene.Tap(0, 3);
        scene.RunUntilStill();

        Assert.Equal(19, LevelController.MovesCount);
        Assert.Same(runner, scene.Tile(0, 2));

        scene.Tap(0, 3);
        scene.Host.RunFrames(TURN_FRAMES);
        Assert.Equal(18, LevelController.MovesCount);
        Assert.Same(runner, scene.Tile(0, 4));
        Assert.IsType<StopperInteractableObjectBehavior>(scene.Object(0, 4));
        Assert.Same(top, scene.Tile(0, 2));
    }

    [Fact]
    public void Without_a_tween_scheduler_the_turn_happens_at_once()
    {
        using var scene = new ObjectScene(".", "D", "w");
        var tile = scene.Tile(0, 0)!;
        Quorvane.Tween.UnloadStatic();

        scene.Tap(0, 1);

        var rotator = (RotatorInteractableObjectBehavior)scene.Object(0, 1)!;
        Assert.False(rotator.IsBusy);
        Assert.Same(tile, scene.Tile(0, 2));
        Assert.Equal(19, LevelController.MovesCount);
    }

    [Fact]
    public void A_use_melts_one_turn_of_every_ice_on_the_board()
    {
        var level = ObjectScene.Level("w.", "D.", ".w");
        ObjectScene.AddEffect(level, 1, 0, new TileEffectData { type = TileEffectType.Ice, iceTurnsAmount = 3 });
        using var scene = new ObjectScene(level);
        var ice = scene.Tile(1, 0)!.GetEffect<IceEffectBehavior>(TileEffectType.Ice)!;

        scene.Tap(0, 1);

        Assert.Equal(2, ice.TurnsLeft);
    }

    public static TheoryData<int, bool> LastMoves => new()
    {
        { 1, true },
        { 2, false },
    };

    [Theory]
    [MemberData(nameof(LastMoves))]
    public void The_last_move_spent_on_a_rotator_loses_the_level(int moves, bool lost)
    {
        var level = ObjectScene.Level("w", "D", ".");
        level.moves = moves;
        using var scene = new ObjectScene(level);

        scene.Tap(0, 1);

        Assert.Equal(moves - 1, LevelController.MovesCount);
        Assert.Equal(lost ? 1 : 0, GameController.GameOverCalls);
        if (lost) Assert.True(GameController.LastGameOverAllowsRevive);
        Assert.Equal(0, GameController.GameCompleteCalls);
        scene.Host.RunFrames(TURN_FRAMES);
        Assert.NotNull(scene.Tile(0, 0));
    }

    // A 5 × 5 board with the rotator at the given cell and a tile on each of its six neighbours,
    // each neighbour's tile pointing its own way so a turned arrow shows.
    private static LevelData Surrounded(Vector2Int rotatorCell, InteractableObjectType type, Direction direction)
    {
        var level = ObjectScene.Level(".....", ".....", ".....", ".....", ".....");
        var neighbours = DirectionHelper.GetNeighbors(rotatorCell);
        for (var i = 0; i < neighbours.Length; i++)
            level.levelElements![neighbours[i].Y * 5 + neighbours[i].X] = new LevelElementData { type = ElementType.Tile, direction = (Direction)((i + 1) % 6), tileColor = (TileColor)i };
        level.levelElements![rotatorCell.Y * 5 + rotatorCell.X] = new LevelElementData
        {
            type = ElementType.InteractableObject,
            interactableObjectData = new InteractableObjectData { type = type, rotateDirection = direction },
        };
        return level;
    }
}
