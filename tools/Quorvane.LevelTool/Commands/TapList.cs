using System.Globalization;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>A list of taps written as the game's --taps flag takes them: "column,row" cells separated by semicolons.</summary>
internal static class TapList
{
    /// <summary>Longest list read: far more taps than any budget allows.</summary>
    public const int MAX_TAPS = 10_000;

    /// <summary>The cells, or null with one line per fault naming the entry.</summary>
    public static List<Vector2Int>? Parse(string text, List<string> faults)
    {
        var cells = new List<Vector2Int>();
        var entries = text.Split(';');
        if (entries.Length > MAX_TAPS)
        {
            faults.Add($"taps: {entries.Length} entries, more than the {MAX_TAPS} a list may hold");
            return null;
        }
        for (var i = 0; i < entries.Length; i++)
        {
            var entry = entries[i].Trim();
            if (entry.Length == 0 && entries.Length == 1)
            {
                faults.Add("taps: the list is empty");
                break;
            }
            var parts = entry.Split(',');
            if (parts.Length == 2 && TryNumber(parts[0], out var column) && TryNumber(parts[1], out var row)) cells.Add(new Vector2Int(column, row));
            else faults.Add($"taps: entry {i + 1} (\"{entry}\") is not a cell written column,row");
        }
        return faults.Count == 0 ? cells : null;
    }

    private static bool TryNumber(string text, out int value) =>
        int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
