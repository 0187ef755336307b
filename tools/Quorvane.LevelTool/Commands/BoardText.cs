using System.Text;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// A board drawn as text under its column numbers, top row first, each odd column half a line higher as on screen. A tile
/// is its arrow, followed by *n for ice with n turns, ? for a hidden arrow and &amp;n for a chain
/// needing n keys; objects are letters (see <see cref="LEGEND"/>); a hole is blank.
/// </summary>
internal static class BoardText
{
    public const string LEGEND = "tiles ↑ ↗ ↘ ↓ ↙ ↖ (*n ice, ? hidden arrow, &n chain), o stopper, # wall, r rotate cell, S shredder, B bomb, k key, D double rotator, T triple rotator, . empty platform";

    private const int CELL_WIDTH = 5;
    private static readonly string[] arrows = ["↑", "↗", "↘", "↓", "↙", "↖"];

    /// <summary>The board a level starts with, built by the game on <paramref name="host"/>.</summary>
    public static string Render(HeadlessHost host, LevelData level)
    {
        var player = new LevelPlayer(host, level, PlayTemplates.Solver());
        try
        {
            return Render(player.Board);
        }
        finally
        {
            player.Release();
        }
    }

    public static string Render(LevelRepresentation board)
    {
        var width = board.Size.X;
        var height = board.Size.Y;
        var lines = new char[2 * height + 1][];
        for (var i = 0; i < lines.Length; i++) lines[i] = new string(' ', width * CELL_WIDTH).ToCharArray();
        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < width; column++)
            {
                // Odd columns sit half a cell higher: one text line up.
                var line = 2 * (height - 1 - row) + (DirectionHelper.IsOddColumn(column) ? 0 : 1);
                var text = Cell(board, new Vector2Int(column, row));
                text.CopyTo(0, lines[line], column * CELL_WIDTH, Math.Min(text.Length, CELL_WIDTH - 1));
            }
        }
        var result = new StringBuilder("    ");
        for (var column = 0; column < width; column++) result.Append(column.ToString(System.Globalization.CultureInfo.InvariantCulture).PadRight(CELL_WIDTH));
        result.AppendLine();
        foreach (var line in lines)
        {
            var text = new string(line).TrimEnd();
            if (text.Length > 0) result.AppendLine("    " + text);
        }
        return result.ToString();
    }

    private static string Cell(LevelRepresentation board, Vector2Int cell)
    {
        var tile = board.TilesGrid.Get(cell.X, cell.Y);
        var item = board.InteractablesGrid.Get(cell.X, cell.Y);
        var text = new StringBuilder();
        if (tile != null) text.Append(arrows[(int)tile.Direction]).Append(Effects(tile));
        if (item != null) text.Append(Object(item));
        if (text.Length == 0 && board.PlatformsGrid.Has(cell.X, cell.Y)) text.Append('.');
        return text.ToString();
    }

    private static string Effects(LevelTileBehavior tile)
    {
        var text = new StringBuilder();
        foreach (var effect in tile.Effects)
        {
            if (!effect.IsActive) continue;
            if (effect is IceEffectBehavior ice) text.Append('*').Append(ice.TurnsLeft);
            else if (effect is UnknownEffectBehavior) text.Append('?');
            else if (effect is ChainEffectBehavior chain) text.Append('&').Append(chain.KeysLeft);
        }
        return text.ToString();
    }

    private static string Object(InteractableObjectBehavior item) => item.Type switch
    {
        InteractableObjectType.Stopper => "o",
        InteractableObjectType.Wall => "#",
        InteractableObjectType.Rotate => "r" + arrows[(int)(item.Data?.rotateDirection ?? Direction.Up)],
        InteractableObjectType.Shredder => "S",
        InteractableObjectType.Bomb => "B",
        InteractableObjectType.Key => "k",
        InteractableObjectType.RotatorDouble => "D",
        InteractableObjectType.RotatorTripple => "T",
        _ => "?",
    };
}
