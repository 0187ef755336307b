/*
 * Tests what a tap on a rotator does: it spends a move, lifts the tiles on its ring cells off the
 * grid, carries them round and sets them down on the next ring cell. The base class supplies the
 * host, the open board and the level controller, and time passes only when a test runs frames.
 * Tests therefore check some effects straight after the tap, such as the move count, and others
 * after a full turn. Further cases cover taps that must be refused, melting ice and the loss on
 * the last move.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.LevelSystem;

public sealed class RotatorTurnTests : BoardTest
{
    /// <summary>
    /// Two frames more than the turn itself, so that the tiles have been set down when a test
    /// looks.
    /// </summary>
    private const int TURN_FRAMES = FRAMES_PER_TURN + 2;

    /// <summary>
    /// A double rotator swaps two opposite neighbours; a triple one passes three tiles clockwise
    /// over every other neighbour. Diagonal neighbours depend on the column: for the even-column
    /// rotator at (2,2), UpRight is (3,2) and DownLeft is (1,1), whereas from the odd column at
    /// (1,1), DownRight is (2,1) and DownLeft is (0,1).
    /// </summary>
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
        OpenBoard(Surrounded(rotatorCell, type, direction));
        // The state before the tap, keyed by cell, for all six neighbours and not just the ring,
        // so that tiles outside the ring can be checked for staying put.
        var before = new Dictionary<Vector2Int, (LevelTileBehavior tile, Direction arrow, Quaternion rotation)>();
        foreach (var cell in DirectionHelper.GetNeighbors(rotatorCell))
        {
            var tile = Tile(cell.X, cell.Y)!;
            before[cell] = (tile, tile.Direction, tile.Transform.Rotation);
        }

        Click(rotatorCell.X, rotatorCell.Y);
        // The move is charged on the tap, before any frame of the turn.
        Assert.Equal(19, LevelController.MovesCount);
        Host.RunFrames(FRAMES_PER_TURN / 2);
        // Mid-turn the carried tiles are off the grid and orbit without turning.
        for (var i = 0; i < moves.Length; i += 4)
        {
            var (tile, _, rotation) = before[new Vector2Int(moves[i], moves[i + 1])];
            Assert.Null(Tile(moves[i], moves[i + 1]));
            // A quaternion and its negative describe the same rotation, so the absolute dot
            // product is compared; a value near 1 means no turn.
            Assert.True(MathF.Abs(Quaternion.Dot(rotation, tile.Transform.Rotation)) > 0.9999f, $"{name}: a carried tile turned");
        }
        // Runs the rest, so that the frames since the tap add up to TURN_FRAMES.
        Host.RunFrames(TURN_FRAMES - FRAMES_PER_TURN / 2);

        var moved = new HashSet<Vector2Int>();
        for (var i = 0; i < moves.Length; i += 4)
        {
            var from = new Vector2Int(moves[i], moves[i + 1]);
            var to = new Vector2Int(moves[i + 2], moves[i + 3]);
            // Ring tiles trade places among themselves, so the starting cells are also the landing
            // cells, and the cells not gathered here must still hold their first tile.
            moved.Add(from);
            var (tile, arrow, rotation) = before[from];
            Assert.True(ReferenceEquals(tile, Tile(to.X, to.Y)), $"{name}: the tile from {from} is not at {to}");
            Assert.Equal(to, tile.MatrixPosition);
            Assert.True(Vector3.Distance(CellPoint(to.X, to.Y), tile.Transform.Position) < 1e-4f, $"{name}: tile at {tile.Transform.Position}");
            Assert.Equal(arrow, tile.Direction);
            Assert.True(MathF.Abs(Quaternion.Dot(rotation, tile.Transform.Rotation)) > 0.9999f, $"{name}: the tile from {from} turned");
            Assert.Same(Board.LevelTransform, tile.Transform.Parent);
        }
        foreach (var (cell, (tile, _, _)) in before)
            if (!moved.Contains(cell)) Assert.Same(tile, Tile(cell.X, cell.Y));
        Assert.False(((RotatorInteractableObjectBehavior)Object(rotatorCell.X, rotatorCell.Y)!).IsBusy);
        Assert.Equal(6, Board.Tiles.Count);
    }

    [Fact]
    public void A_tap_during_the_turn_is_ignored_and_costs_nothing()
    {
        OpenBoard(ObjectBoards.Level(".", "D", "w"));
        var tile = Tile(0, 0)!;

        Click(0, 1);
        Host.RunFrames(10);
        // This tap falls within the turn. Had it counted, 18 moves would be left, and a second
        // swap would have brought the tile back to (0,0).
        Click(0, 1);
        Host.RunFrames(TURN_FRAMES);

        Assert.Equal(19, LevelController.MovesCount);
        Assert.Same(tile, Tile(0, 2));
        Assert.Null(Tile(0, 0));

        // Once the turn is over the rotator answers again.
        Click(0, 1);
        Host.RunFrames(TURN_FRAMES);
        Assert.Equal(18, LevelController.MovesCount);
        Assert.Same(tile, Tile(0, 0));
    }

    [Fact]
    public void A_tap_while_a_tile_travels_to_rest_on_a_ring_cell_waits_for_its_arrival()
    {
        // The runner at (0,0) slides Up two cells to the stopper at (0,2), the ring cell below the rotator at (0,3);
        // turning then would set the top tile down on the runner's cell before it arrives.
        OpenBoard(ObjectBoards.Level("w", "D", "o", "k", "w"));
        var runner = Tile(0, 0)!;
        var top = Tile(0, 4)!;

        Click(0, 0);
        // After one step the runner is still on its way from (0,0) to (0,2), so the tap on the
        // rotator is refused and only the runner's own move has been spent.
        Host.RunFrames(FRAMES_PER_STEP);
        Click(0, 3);
        RunUntilStill();

        Assert.Equal(19, LevelController.MovesCount);
        Assert.Same(runner, Tile(0, 2));

        Click(0, 3);
        Host.RunFrames(TURN_FRAMES);
        Assert.Equal(18, LevelController.MovesCount);
        // The stopper shares its cell with the runner, and the turn carries both to (0,4) while
        // the top tile comes down to (0,2).
        Assert.Same(runner, Tile(0, 4));
        Assert.IsType<StopperInteractableObjectBehavior>(Object(0, 4));
        Assert.Same(top, Tile(0, 2));
    }

    [Fact]
    public void A_use_melts_one_turn_of_every_ice_on_the_board()
    {
        var level = ObjectBoards.Level("w.", "D.", ".w");
        // The iced tile at (1,0) is not on the ring, which is (0,2) and (0,0), yet its count drops
        // from 3 to 2 within the tap.
        ObjectBoards.AddEffect(level, 1, 0, new TileEffectData { type = TileEffectType.Ice, iceTurnsAmount = 3 });
        OpenBoard(level);
        var ice = Tile(1, 0)!.GetEffect<IceEffectBehavior>(TileEffectType.Ice)!;

        Click(0, 1);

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
        var level = ObjectBoards.Level("w", "D", ".");
        level.moves = moves;
        OpenBoard(level);

        // With one move the count reaches 0 and the level is lost at once, before the turn has
        // run; with two, one move is left and play goes on.
        Click(0, 1);

        Assert.Equal(moves - 1, LevelController.MovesCount);
        Assert.Equal(lost ? 1 : 0, LevelEnds.Losses);
        if (lost) Assert.True(LevelEnds.LastLossAllowsRevive);
        Assert.Equal(0, LevelEnds.Wins);
        Host.RunFrames(TURN_FRAMES);
        // The turn is finished even when the level is lost: the tile from (0,2) has been set down
        // on (0,0).
        Assert.NotNull(Tile(0, 0));
    }

    // A 5 × 5 board with the rotator at the given cell and a tile on each of its six neighbours,
    // each neighbour's tile pointing its own way so a turned arrow shows.
    private static LevelData Surrounded(Vector2Int rotatorCell, InteractableObjectType type, Direction direction)
    {
        // The rotator must stand away from the edge so that its six neighbours are on the board.
        // Elements are stored at y * 5 + x, which puts cell (3,2) at index 13.
        var level = ObjectBoards.Level(".....", ".....", ".....", ".....", ".....");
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
