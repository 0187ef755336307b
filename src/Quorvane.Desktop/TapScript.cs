using System.Globalization;
using Quorvane.Engine;

namespace Quorvane.Desktop;

/// <summary>The cells <c>--taps</c> asks for: a list of (column, row) pairs, or every tile on the board.</summary>
public sealed record TapScript(IReadOnlyList<Vector2Int> Cells, bool AllTiles)
{
    public const string ALL = "all";

    /// <summary>Every cell that holds a tile when the taps start, in board order.</summary>
    public static TapScript EveryTile { get; } = new(Array.Empty<Vector2Int>(), true);

    /// <summary>Reads "c,r;c,r;..." (spaces allowed, a trailing ';' too) or "all"; null when the text is neither.</summary>
    public static TapScript? Parse(string text)
    {
        if (text.Trim() == ALL) return EveryTile;
        var cells = new List<Vector2Int>();
        foreach (var pair in text.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = pair.Split(',', StringSplitOptions.TrimEntries);
            if (parts.Length != 2
                || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var column)
                || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var row))
                return null;
            cells.Add(new Vector2Int(column, row));
        }
        return cells.Count == 0 ? null : new TapScript(cells, false);
    }
}
