using System.Globalization;
using Quorvane.Engine;

namespace Quorvane.Desktop;

/// <summary>
/// The cells <c>--taps</c> asks for: a list of (column, row) pairs, or every tile on the board, through the
/// pointer or, as a <see cref="Burst"/>, a board row's worth a frame.
/// </summary>
public sealed record TapScript(IReadOnlyList<Vector2Int> Cells, bool AllTiles, bool Burst = false)
{
    public const string ALL = "all";
    public const string BURST = "burst";

    /// <summary>Every cell that holds a tile when the taps start, in board order.</summary>
    public static TapScript EveryTile { get; } = new(Array.Empty<Vector2Int>(), true);

    /// <summary>Every tile, in board order, as many a frame as the board has columns: the whole board in motion at once.</summary>
    public static TapScript EveryTileAtOnce { get; } = new(Array.Empty<Vector2Int>(), true, true);

    /// <summary>Reads "c,r;c,r;..." (spaces allowed, a trailing ';' too), "all" or "burst"; null when the text is none of them.</summary>
    public static TapScript? Parse(string text)
    {
        if (text.Trim() == ALL) return EveryTile;
        if (text.Trim() == BURST) return EveryTileAtOnce;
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
