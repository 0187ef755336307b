using System.Globalization;
using Quorvane.Engine;

namespace Quorvane.IAPStore;

/// <summary>
/// Keeps the authored rows the store can show: a timer or video row needs a reward set and an id
/// of its own (two rows with one id would share one record), a timer a wait between one minute
/// and a week, a row of packs one to three packs. Each row left out is one error line.
/// </summary>
public static class StoreRowChecks
{
    public const int MAX_ROWS = 12;
    public const int MAX_PACKS = 3;
    public const int MAX_MINUTES = 7 * 24 * 60;
    public const int MAX_ID_LENGTH = 64;

    public static StoreRowData[] Keep(StoreRowData?[]? rows)
    {
        var kept = new List<StoreRowData>();
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < (rows?.Length ?? 0); i++)
        {
            if (kept.Count == MAX_ROWS)
            {
                Log.Error(string.Create(CultureInfo.InvariantCulture, $"{StoreSettings.LOG_PREFIX}The store shows at most {MAX_ROWS} rows; the {rows!.Length - i} after them are left out."));
                break;
            }
            var row = rows![i];
            var problem = row == null ? "it is empty" : Problem(row, ids);
            if (problem == null) kept.Add(row!);
            else Log.Error(string.Create(CultureInfo.InvariantCulture, $"{StoreSettings.LOG_PREFIX}Row {i + 1} (\"{row?.title}\") is left out: {problem}."));
        }
        return [.. kept];
    }

    private static string? Problem(StoreRowData row, HashSet<string> ids) => row.kind switch
    {
        StoreRowKind.Timer => SetProblem(row)
            ?? (row.minutes is < 1 or > MAX_MINUTES ? $"its wait of {row.minutes} minutes is not between 1 and {MAX_MINUTES}" : null)
            ?? IdProblem(TimerRewardsHolder.SAVE_PREFIX, row.saveID, nameof(row.saveID), ids),
        StoreRowKind.Video => SetProblem(row) ?? IdProblem(ProductRewardsHolder.SAVE_PREFIX, row.rewardID, nameof(row.rewardID), ids),
        StoreRowKind.Packs => row.packs is not { Length: > 0 and <= MAX_PACKS } packs || Array.IndexOf(packs, null) >= 0
            ? $"a row of packs holds one to {MAX_PACKS} packs"
            : null,
        _ => null,
    };

    private static string? SetProblem(StoreRowData row) => row.rewardsSet is { rewards.Count: > 0 } ? null : $"a {row.kind} row names the rewards it gives";

    // The id names the row's saved record, so it must be there and its own.
    private static string? IdProblem(string prefix, string? id, string member, HashSet<string> ids)
    {
        if (string.IsNullOrEmpty(id) || id.Length > MAX_ID_LENGTH) return $"its {member} is empty or longer than {MAX_ID_LENGTH}";
        return ids.Add(prefix + id) ? null : $"its {member} \"{id}\" is another row's";
    }
}
