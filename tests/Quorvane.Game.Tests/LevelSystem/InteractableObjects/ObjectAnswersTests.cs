/*
 * Tests the object kinds without playing a trip. The first theory asks the board's movement test
 * what would happen to a tile heading for each kind and compares status and path; the second opens
 * a level holding each kind and checks the object that is spawned. Level data has to be changed
 * before OpenBoard, since the board is built from it.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.LevelSystem;

public sealed class ObjectAnswersTests : BoardTest
{
    /// <summary>
    /// A Stopped path ends on the object's cell, a Blocked path ends one cell short of it, and an
    /// Allowed path includes the first cell outside the board. The board is one column wide and
    /// three high, so the key case ends at (0, 3), and the rotate cell '1' (UpRight) sends the tile
    /// from (0, 2) to (1, 2).
    /// </summary>
    public static TheoryData<string, string, PathStatus, int[]> Answers => new()
    {
        // kind, object symbol two cells above a tile pointing Up, status, path (x,y pairs)
        { "stopper keeps the tile", "o", PathStatus.Stopped, [0, 1, 0, 2] },
        { "wall turns it back before its cell", "#", PathStatus.Blocked, [0, 1] },
        { "rotate cell lets it through in its own direction", "1", PathStatus.Allowed, [0, 1, 0, 2, 1, 2] },
        { "shredder keeps the tile", "s", PathStatus.Stopped, [0, 1, 0, 2] },
        { "bomb keeps the tile", "b", PathStatus.Stopped, [0, 1, 0, 2] },
        { "key lets it through unchanged", "k", PathStatus.Allowed, [0, 1, 0, 2, 0, 3] },
        { "double rotator blocks like a wall", "D", PathStatus.Blocked, [0, 1] },
        { "triple rotator blocks like a wall", "T", PathStatus.Blocked, [0, 1] },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Each_kind_answers_the_movement_test(string kind, string symbol, PathStatus status, int[] path)
    {
        // The cell between is a key: it passes tiles on without turning them, so only the kind under test decides.
        OpenBoard(ObjectBoards.Level(symbol, "k", "w"));
        var tile = Tile(0, 0)!;

        var result = Board.IsMovementAllowed(tile, tile.MatrixPosition, Direction.Up);
        // No kind looks at the tile: the walk without one ends the same way.
        var simple = Board.IsMovementAllowedSimple(new Vector2Int(0, 0), Direction.Up);

        Assert.True(status == result.status, $"{kind}: {result.status}");
        Assert.Equal(Cells(path), result.path);
        // Only the rotate cell changes the direction of travel, so only symbol '1' may report an
        // override.
        Assert.Equal(symbol == "1", result.overridden);
        Assert.Equal(status, simple.status);
    }

    /// <summary>
    /// Both rotator kinds map to one behaviour class; the test tells them apart by the rotator's
    /// own type field.
    /// </summary>
    public static TheoryData<InteractableObjectType, Type> Kinds => new()
    {
        { InteractableObjectType.Stopper, typeof(StopperInteractableObjectBehavior) },
        { InteractableObjectType.Rotate, typeof(RotateInteractableObjectBehavior) },
        { InteractableObjectType.Shredder, typeof(ShredderInteractableObjectBehavior) },
        { InteractableObjectType.Bomb, typeof(BombInteractableObjectBehavior) },
        { InteractableObjectType.Wall, typeof(WallInteractableObjectBehavior) },
        { InteractableObjectType.RotatorDouble, typeof(RotatorInteractableObjectBehavior) },
        { InteractableObjectType.RotatorTripple, typeof(RotatorInteractableObjectBehavior) },
        { InteractableObjectType.Key, typeof(KeyInteractableObjectBehavior) },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_level_cell_of_each_kind_spawns_its_object(InteractableObjectType type, Type behavior)
    {
        var level = ObjectBoards.Level("k", "w");
        // The key is only a carrier: its data is retyped before the board is built, so every kind
        // is spawned from the same cell.
        var data = ObjectBoards.At(level, 0, 1).interactableObjectData!;
        data.type = type;
        // DownLeft differs from the Up that the symbol gave.
        data.rotateDirection = Direction.DownLeft;
        OpenBoard(level);

        var spawned = Object(0, 1);

        Assert.NotNull(spawned);
        Assert.IsType(behavior, spawned);
        // The object has to hold the level's own data instance, not an equal copy.
        Assert.Same(data, spawned.Data);
        Assert.Equal(new Vector2Int(0, 1), spawned.Position);
        Assert.Equal(CellPoint(0, 1), spawned.Transform.Position);
        Assert.DoesNotContain(Host.Logs.Entries, entry => entry.Level == LogLevel.Error);
        if (spawned is RotatorInteractableObjectBehavior rotator)
            Assert.Equal(type == InteractableObjectType.RotatorDouble ? RotatorType.Double : RotatorType.Tripple, rotator.type);
    }

    /// <summary>
    /// Turns flat x,y pairs into cells: [0, 1, 0, 2] becomes (0, 1), (0, 2).
    /// </summary>
    private static Vector2Int[] Cells(int[] pairs)
    {
        var cells = new Vector2Int[pairs.Length / 2];
        for (var i = 0; i < cells.Length; i++) cells[i] = new Vector2Int(pairs[2 * i], pairs[2 * i + 1]);
        return cells;
    }
}
