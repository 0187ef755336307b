/*
 * Turns a hex direction into a grid offset and back. Directions holds one entry per direction, and
 * GetOffset picks its odd-column or even-column offset by the parity of the starting column. Step,
 * GetNeighbors and GetDirection all go through GetOffset, so they agree on which cells touch.
 */
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Neighbour arithmetic of the column-offset hex grid (odd columns sit half a cell higher).</summary>
public static class DirectionHelper
{
    private const int COUNT = 6;

    /// <summary>
    /// Indexed by the numeric Direction value, so the order must match the enum.
    /// </summary>
    public static readonly DirectionData[] Directions =
    {
        new(Direction.Up, 0f, new Vector2Int(0, 1), new Vector2Int(0, 1)),
        new(Direction.UpRight, 60f, new Vector2Int(1, 1), new Vector2Int(1, 0)),
        new(Direction.DownRight, 120f, new Vector2Int(1, 0), new Vector2Int(1, -1)),
        new(Direction.Down, 180f, new Vector2Int(0, -1), new Vector2Int(0, -1)),
        new(Direction.DownLeft, 240f, new Vector2Int(-1, 0), new Vector2Int(-1, -1)),
        new(Direction.UpLeft, -60f, new Vector2Int(-1, 1), new Vector2Int(-1, 0)),
    };

    public static DirectionData Get(Direction dir) => Directions[(int)dir];

    /// <summary>
    /// An index outside 0 to 5 is logged and yields a zero offset, so a step with it stays in
    /// place.
    /// </summary>
    public static DirectionData Get(int index)
    {
        if (index >= 0 && index < COUNT) return Directions[index];
        Log.Error($"Invalid direction index {index}");
        return new DirectionData(Direction.Up, 0f, Vector2Int.Zero, Vector2Int.Zero);
    }

    /// <summary>
    /// Half a turn is three steps of six: UpLeft gives (5 + 3) % 6 = 2, DownRight.
    /// </summary>
    public static Direction Opposite(Direction d) => (Direction)(((int)d + 3) % COUNT);

    /// <summary>The two directions on either side of the opposite one.</summary>
    public static (Direction, Direction) NeighborsOfOpposite(Direction d) =>
        ((Direction)(((int)d + 2) % COUNT), (Direction)(((int)d + 4) % COUNT));

    // Bit 0 decides parity so that negative columns alternate the same way as positive ones.
    public static bool IsOddColumn(int col) => (col & 1) != 0;

    /// <summary>
    /// UpRight from (2, 3) leads to (3, 3), but from (3, 3) to (4, 4).
    /// </summary>
    public static Vector2Int GetOffset(Direction dir, int col)
    {
        var data = Directions[(int)dir];
        return IsOddColumn(col) ? data.Offset : data.EvenOffset;
    }

    public static Vector2Int Step(Vector2Int from, Direction dir) => from + GetOffset(dir, from.X);

    /// <summary>
    /// Slots follow Direction values; cells beyond the board's edge are included.
    /// </summary>
    public static Vector2Int[] GetNeighbors(Vector2Int position)
    {
        var neighbors = new Vector2Int[COUNT];
        for (var d = 0; d < COUNT; d++) neighbors[d] = position + GetOffset((Direction)d, position.X);
        return neighbors;
    }

    /// <summary>
    /// Cells that are equal or not adjacent match no offset and give defaultDirection.
    /// </summary>
    public static Direction GetDirection(Vector2Int first, Vector2Int second, Direction defaultDirection)
    {
        if (first == second) return defaultDirection;
        var delta = second - first;
        for (var d = 0; d < COUNT; d++)
            if (GetOffset((Direction)d, first.X) == delta) return (Direction)d;
        return defaultDirection;
    }
}
