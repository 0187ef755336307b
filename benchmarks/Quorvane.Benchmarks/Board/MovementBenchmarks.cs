using BenchmarkDotNet.Attributes;
using Quorvane.Engine;

namespace Quorvane.Benchmarks.Board;

/// <summary>
/// The movement test on a 30 × 30 board: a long walk across an empty column that leaves the
/// board, and a short one that is blocked by the next tile.
/// </summary>
[MemoryDiagnoser]
public class MovementBenchmarks
{
    private const int SIZE = 30;

    private readonly List<Vector2Int> path = new(LevelRepresentation.MAX_PATH_STEPS);
    private LevelRepresentation board = null!;
    private LevelTileBehavior crossing = null!;
    private LevelTileBehavior blocked = null!;

    [GlobalSetup]
    public void Setup()
    {
        var elements = new LevelElementData?[SIZE * SIZE];
        for (var i = 0; i < elements.Length; i++)
            elements[i] = new LevelElementData { type = ElementType.Tile, direction = Direction.Up };
        var level = new LevelData { size = new Vector2Int(SIZE, SIZE), levelElements = elements };
        var database = new LevelDatabase(new SeededUniformRandom(0)) { interactableObjects = BoardTemplates.CreateInteractableObjects() };
        board = new LevelRepresentation(level, new LevelBoardContext(database, BoardTemplates.CreateVisualsData()));
        board.SpawnLevel();
        // Empty the lane above the bottom tile of column 0: the tiles there step aside, the platforms stay.
        for (var y = 1; y < SIZE; y++) board.TilesGrid.Remove(0, y);
        crossing = board.TilesGrid.Get(0, 0)!;
        blocked = board.TilesGrid.Get(5, 5)!;
    }

    [Benchmark]
    public PathStatus LongWalkLeavesBoard() =>
        board.IsMovementAllowed(crossing, crossing.MatrixPosition, Direction.Up).status;

    [Benchmark]
    public PathStatus LongWalkIntoReusedList() =>
        board.IsMovementAllowed(crossing, crossing.MatrixPosition, Direction.Up, path, out _, out _);

    [Benchmark]
    public PathStatus BlockedAtOnce() =>
        board.IsMovementAllowed(blocked, blocked.MatrixPosition, Direction.Up).status;
}
