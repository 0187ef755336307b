using Quorvane.Engine;

namespace Quorvane.Tests.Input.Keyboard;

/// <summary>Where the arrows take the cursor on a small board with holes.</summary>
public sealed class BoardCursorMovesTests
{
    // Columns 0-4, rows 0-2; '.' is a hole, drawn top row first.
    private static readonly string[] board =
    [
        "#.#.#",
        "##..#",
        "#.###",
    ];

    [Theory]
    [InlineData(0, 1, Key.Right, 1, 1)]
    [InlineData(1, 1, Key.Right, 4, 1)] // over the holes to the next platform in the row
    [InlineData(4, 1, Key.Right, 4, 1)] // at the edge it stays
    [InlineData(2, 0, Key.Left, 0, 0)]
    [InlineData(2, 0, Key.Up, 2, 2)] // over a hole in the column
    [InlineData(4, 2, Key.Down, 4, 1)]
    [InlineData(1, 1, Key.Up, 1, 1)] // only a hole above: it stays
    [InlineData(3, 0, Key.Up, 3, 0)]
    [InlineData(0, 0, Key.Down, 0, 0)]
    public void An_arrow_leads_to_the_nearest_platform_that_way_or_nowhere(int x, int y, Key key, int toX, int toY)
    {
        Assert.Equal(new Vector2Int(toX, toY), BoardCursorMoves.Next(Grid(), new Vector2Int(x, y), key));
    }

    // Row 0 is the bottom line of the picture.
    private static SpatialGrid<PlatformBehavior> Grid()
    {
        var grid = new SpatialGrid<PlatformBehavior>(board[0].Length, board.Length);
        for (var row = 0; row < board.Length; row++)
            for (var col = 0; col < board[row].Length; col++)
                if (board[board.Length - 1 - row][col] == '#') grid.Set(col, row, new PlatformBehavior());
        return grid;
    }
}
