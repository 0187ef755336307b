using System.Globalization;

namespace Quorvane;

/// <summary>
/// Writes a full SIDE x SIDE board for measuring frames: every cell a tile pointing down, colours in diagonal
/// stripes, a budget of one move a tile. Tapped in board order (the bottom row first, as <c>--taps all</c> and
/// <c>--taps burst</c> do) every tap leaves the board: each tile slides down its column behind the one below,
/// so with <c>--taps burst</c> the whole board is moving a few frames after the first tap.
/// </summary>
internal static class BoardCommand
{
    private static readonly TileColor[] stripes =
        [TileColor.Red, TileColor.Orange, TileColor.Yellow, TileColor.LightGreen, TileColor.LightBlue, TileColor.Purple];

    public static int Run(string sideText, string outputFile, TextWriter output)
    {
        if (!int.TryParse(sideText, NumberStyles.None, CultureInfo.InvariantCulture, out var side) || side < 1 || side > LevelFileLoader.MAX_BOARD_SIDE)
        {
            output.WriteLine($"error: the board side must be a whole number from 1 to {LevelFileLoader.MAX_BOARD_SIDE}, not '{sideText}'");
            return LevelToolCommands.EXIT_USAGE;
        }
        try
        {
            File.WriteAllText(outputFile, LevelWriter.Write(Build(side)));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            output.WriteLine($"error: {outputFile}: {exception.Message}");
            return LevelToolCommands.EXIT_FAILED;
        }
        output.WriteLine($"wrote {outputFile}: {side} x {side}, {side * side} tiles");
        return LevelToolCommands.EXIT_OK;
    }

    public static LevelData Build(int side)
    {
        var cells = new LevelElementData?[side * side];
        for (var row = 0; row < side; row++)
            for (var column = 0; column < side; column++)
                cells[row * side + column] = new LevelElementData
                {
                    type = ElementType.Tile,
                    direction = Direction.Down,
                    tileColor = stripes[(row + column) % stripes.Length],
                };
        return new LevelData { size = new(side, side), moves = side * side, par = side * side, levelElements = cells };
    }
}
