/*
 * Checks direction arithmetic on a hex grid whose odd columns sit half a cell higher than the even
 * ones, so the row change of a sideways step depends on the column it starts from. The offset
 * cases pin that rule, and the tests for stepping, neighbours and direction lookup build on it.
 * The last test needs a headless host because it reads the log.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.LevelSystem;

public sealed class DirectionHelperTests
{
    /// <summary>
    /// UpRight keeps the row from even column 0, (1, 0), but climbs from odd column 1, (1, 1).
    /// Column -1 must count as odd too, although -1 % 2 is -1 in C#.
    /// </summary>
    public static TheoryData<Direction, int, int, int> Offsets => new()
    {
        { Direction.UpRight, 0, 1, 0 },
        { Direction.UpRight, 1, 1, 1 },
        { Direction.UpRight, -1, 1, 1 },
        { Direction.DownRight, 2, 1, -1 },
        { Direction.DownRight, 3, 1, 0 },
        { Direction.DownLeft, 0, -1, -1 },
        { Direction.DownLeft, 5, -1, 0 },
        { Direction.UpLeft, 4, -1, 0 },
        { Direction.UpLeft, 7, -1, 1 },
        { Direction.Up, 3, 0, 1 },
        { Direction.Down, 2, 0, -1 },
    };

    [Theory]
    [MemberData(nameof(Offsets))]
    public void Offset_depends_on_column_parity(Direction direction, int column, int dx, int dy) =>
        Assert.Equal(new Vector2Int(dx, dy), DirectionHelper.GetOffset(direction, column));

    [Fact]
    public void Stepping_there_and_back_returns_to_the_start_from_any_column()
    {
        for (var x = -3; x <= 3; x++)
            for (var d = 0; d < 6; d++)
            {
                var start = new Vector2Int(x, 2);
                // The way back uses the other column's parity: (0, 2) goes UpRight to (1, 2),
                // where DownLeft is (-1, 0) and leads home.
                var back = DirectionHelper.Step(DirectionHelper.Step(start, (Direction)d), DirectionHelper.Opposite((Direction)d));
                Assert.Equal(start, back);
            }
    }

    [Fact]
    public void Neighbours_are_listed_in_direction_order_and_may_lie_outside()
    {
        Assert.Equal(
            new Vector2Int[] { new(0, 1), new(1, 0), new(1, -1), new(0, -1), new(-1, -1), new(-1, 0) },
            DirectionHelper.GetNeighbors(new Vector2Int(0, 0)));
        Assert.Equal((Direction.DownRight, Direction.DownLeft), DirectionHelper.NeighborsOfOpposite(Direction.Up));
    }

    /// <summary>
    /// The same offset (1, 0) means UpRight from column 2 but DownRight from column 3. Equal cells
    /// and cells two columns apart give the fallback.
    /// </summary>
    public static TheoryData<int, int, int, int, Direction, Direction> Directions => new()
    {
        { 2, 3, 3, 3, Direction.Up, Direction.UpRight },
        { 3, 3, 4, 3, Direction.Up, Direction.DownRight },
        { 3, 3, 3, 3, Direction.Down, Direction.Down },
        { 0, 0, 2, 0, Direction.Down, Direction.Down },
        { 1, 1, 0, 2, Direction.Up, Direction.UpLeft },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void Direction_between_cells_or_the_default(int ax, int ay, int bx, int by, Direction fallback, Direction expected) =>
        Assert.Equal(expected, DirectionHelper.GetDirection(new Vector2Int(ax, ay), new Vector2Int(bx, by), fallback));

    [Fact]
    public void Table_holds_the_bearings_and_a_bad_index_is_logged()
    {
        Assert.Equal(-60f, DirectionHelper.Get(Direction.UpLeft).Angle);
        // Index 4 is 4 * 60 = 240, whereas UpLeft is held as -60, not 300.
        Assert.Equal(240f, DirectionHelper.Get(4).Angle);
        using var host = new HeadlessHost();

        var fallback = DirectionHelper.Get(6);

        Assert.True(host.Logs.Contains("Invalid direction index 6", LogLevel.Error));
        Assert.Equal((Direction.Up, 0f, Vector2Int.Zero), (fallback.Type, fallback.Angle, fallback.Offset));
    }
}
