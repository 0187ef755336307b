/*
 * Tests the walk that decides whether a tile may move: from a start cell the board steps in a
 * direction, follows redirections and ends as Allowed, Blocked, Stopped or Busy. Boards are drawn
 * as strings with the top row first, so the last string is row 0 and the tile under test stands at
 * (0,0). The path is checked along with the status, because which cells it holds depends on how
 * the walk ended. The simple variant and the overload that fills a caller's list are held against
 * the same rules.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.LevelSystem;

public sealed class MovementRuleTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// In these boards 'w' is a tile pointing Up, '#' a wall, 'o' a stopper and '.' a hole; '0',
    /// '2' and '3' redirect to Up, DownRight and Down. A blocking or busy cell stays out of the
    /// path, while a stopper's cell and the exit cell are part of it. A '0' met while already going
    /// Up does not count as a changed direction.
    /// </summary>
    public static TheoryData<string, string[], int[], PathStatus, int[], bool> Walks => new()
    {
        // name, board (top row first), busy platforms (x,y pairs), status, path (x,y pairs), direction changed
        { "top row leaves", ["w"], [], PathStatus.Allowed, [0, 1], false },
        { "hole is an exit even with a wall beyond", ["#", ".", "w"], [], PathStatus.Allowed, [0, 1], false },
        { "tile right in front", ["w", "w"], [], PathStatus.Blocked, [], false },
        { "wall two ahead", ["#", "0", "w"], [], PathStatus.Blocked, [0, 1], false },
        { "stopper ends on its cell", ["o", "0", "w"], [], PathStatus.Stopped, [0, 1, 0, 2], false },
        { "redirect sends the tile off sideways", ["2.", "w."], [], PathStatus.Allowed, [0, 1, 1, 0], true },
        { "path back over the start cell", ["3", "w"], [], PathStatus.Allowed, [0, 1, 0, 0, 0, -1], true },
        { "busy platform refuses whatever lies beyond", ["o", "0", "w"], [0, 2], PathStatus.Busy, [0, 1], false },
        { "busy is checked before a tile", ["w", "w"], [0, 1], PathStatus.Busy, [], false },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void Movement_test_ends_as_the_board_dictates(string name, string[] rows, int[] busy, PathStatus status, int[] path, bool changed)
    {
        var board = BoardFixture.Spawn(rows);
        // Takes the list two numbers at a time; a pair must name a cell that has a platform, as a
        // hole has none to mark.
        for (var i = 0; i < busy.Length; i += 2) board.PlatformsGrid.Get(busy[i], busy[i + 1])!.MarkAsBusy();
        var tile = board.TilesGrid.Get(0, 0)!;

        // The moving tile is passed in so that its own cell does not block it: with "3" above "w"
        // the path turns back through (0,0) and leaves at (0,-1).
        var result = board.IsMovementAllowed(tile, tile.MatrixPosition, tile.Direction);

        Assert.True(status == result.status, $"{name}: {result.status}");
        Assert.Equal(Cells(path), result.path);
        Assert.Equal(changed, result.overridden);
    }

    [Fact]
    public void Loop_of_redirections_is_cut_after_one_hundred_cells()
    {
        // The '0' at (0,1) sends the walk Up and the '3' at (0,2) sends it Down, so it swings
        // between the two for ever. Even places in the path hold (0,1) and odd ones (0,2), hence
        // (0,2) at place 99.
        var board = BoardFixture.Spawn("3", "0", "w");

        var (status, path, overridden) = board.IsMovementAllowed(board.TilesGrid.Get(0, 0), new Vector2Int(0, 0), Direction.Up);

        Assert.Equal(PathStatus.Blocked, status);
        Assert.Equal(100, path.Count);
        Assert.True(overridden);
        Assert.Equal(new Vector2Int(0, 2), path[99]);
    }

    [Fact]
    public void Tile_resting_on_a_stopper_blocks_the_way_before_the_stopper_is_asked()
    {
        // The upper tile has come to rest on the stopper, as its stop trip leaves it: in the tile grid at the stopper's cell.
        var board = BoardFixture.Spawn("o", "0", "w", "w");
        var resting = board.TilesGrid.Get(0, 1)!;
        // Grid and tile each hold the position, so both are updated. The stopper stays in its own
        // grid, and (0,3) now has a tile and an object.
        board.TilesGrid.Remove(0, 1);
        board.TilesGrid.Set(0, 3, resting);
        resting.OverridePosition(new Vector2Int(0, 3));
        var tile = board.TilesGrid.Get(0, 0)!;

        var (status, path, _) = board.IsMovementAllowed(tile, tile.MatrixPosition, tile.Direction);

        // Had the stopper been asked first, the walk would end as Stopped with (0,3) in its path.
        Assert.Equal(PathStatus.Blocked, status);
        Assert.Equal([new Vector2Int(0, 1), new Vector2Int(0, 2)], path);
    }

    [Fact]
    public void Diagonal_steps_follow_the_column_parity()
    {
        // From even column 0, UpRight stays in row 0; from odd column 1 it climbs to row 1.
        var board = BoardFixture.Spawn("...", "e.#");

        var (status, path, _) = board.IsMovementAllowed(board.TilesGrid.Get(0, 0), new Vector2Int(0, 0), Direction.UpRight);

        Assert.Equal(PathStatus.Allowed, status);
        Assert.Equal(new[] { new Vector2Int(1, 0) }, path);
    }

    /// <summary>
    /// Compare with the rows of Walks. Leaving gives an empty path instead of (0,1); coming back to
    /// (0,0) is blocked, since no moving tile is passed that could be left out of account; and the
    /// busy platform at (0,2) is ignored, so the stopper there ends the walk.
    /// </summary>
    public static TheoryData<string, string[], int[], PathStatus, int[]> SimpleWalks => new()
    {
        { "leaving path omits the outside cell", ["w"], [], PathStatus.Allowed, [] },
        { "tile in the start cell blocks", ["3", "w"], [], PathStatus.Blocked, [0, 1] },
        { "busy platforms are not tested", ["o", "0", "w"], [0, 2], PathStatus.Stopped, [0, 1, 0, 2] },
    };

    [Theory]
    [MemberData(nameof(SimpleWalks))]
    public void Simple_test_differs_only_where_it_should(string name, string[] rows, int[] busy, PathStatus status, int[] path)
    {
        var board = BoardFixture.Spawn(rows);
        for (var i = 0; i < busy.Length; i += 2) board.PlatformsGrid.Get(busy[i], busy[i + 1])!.MarkAsBusy();

        var result = board.IsMovementAllowedSimple(new Vector2Int(0, 0), Direction.Up);

        Assert.True(status == result.status, $"{name}: {result.status}");
        Assert.Equal(Cells(path), result.path);
    }

    [Fact]
    public void Reused_path_list_is_cleared_and_final_direction_reported()
    {
        var board = BoardFixture.Spawn("2.", "w.");
        // The stray (9,9) would still head the path if the list were added to without being
        // cleared.
        var path = new List<Vector2Int> { new(9, 9) };

        var status = board.IsMovementAllowed(board.TilesGrid.Get(0, 0), new Vector2Int(0, 0), Direction.Up, path, out var changed, out var final);

        Assert.Equal(PathStatus.Allowed, status);
        Assert.Equal(new[] { new Vector2Int(0, 1), new Vector2Int(1, 0) }, path);
        Assert.True(changed);
        Assert.Equal(Direction.DownRight, final);
    }

    /// <summary>
    /// Reads x,y pairs: [0, 1, 1, 0] becomes (0,1) and (1,0), and an empty list gives no cells.
    /// </summary>
    private static Vector2Int[] Cells(int[] pairs)
    {
        var cells = new Vector2Int[pairs.Length / 2];
        for (var i = 0; i < cells.Length; i++) cells[i] = new Vector2Int(pairs[2 * i], pairs[2 * i + 1]);
        return cells;
    }
}
