using Quorvane.Engine;
using System.Globalization;
using System.Text;

namespace Quorvane;

/// <summary>
/// One Markdown table of every level (size, tiles, features, budget, par, slack, first taps that
/// win, traps, hard flag) and a closing note with the totals. A level that fails to load is named
/// with its place and left out; a level that does not hold its par is marked in the table. Either
/// makes the exit code non-zero, and the rest are still reported.
/// </summary>
internal static class ReportCommand
{
    public static int Run(string content, string? outputFile, TextWriter output, HeadlessHost host)
    {
        var result = LevelFileLoader.Load(content);
        var faults = result.Errors.Count;
        foreach (var error in result.Errors) output.WriteLine("error: " + error);

        var table = new StringBuilder();
        table.AppendLine("| # | level | size | tiles | features | budget | par | slack | first taps that win | traps | hard |");
        table.AppendLine("|--:|---|---|--:|---|--:|--:|--:|--:|--:|---|");
        var totals = new Totals();
        for (var i = 0; i < result.Levels.Count; i++)
        {
            var level = result.Levels[i];
            var file = result.LevelFiles[i];
            var figures = LevelAnalysis.Measure(host, level);
            var levelFaults = ParCheck.Faults(file, level, figures);
            foreach (var fault in levelFaults) output.WriteLine("error: " + fault);
            faults += levelFaults.Count;
            totals.Add(i + 1, file, figures);
            table.AppendLine(Row(i + 1, file, level, figures, levelFaults.Count > 0));
        }
        table.AppendLine();
        table.AppendLine(totals.Note(result.Levels.Count));

        if (outputFile == null) output.Write(table);
        else File.WriteAllText(outputFile, table.ToString());
        return faults > 0 ? LevelToolCommands.EXIT_FAILED : LevelToolCommands.EXIT_OK;
    }

    private static string Row(int number, string file, LevelData level, LevelFigures figures, bool faulty)
    {
        var features = LevelFeatures.Of(level);
        var par = figures.Par?.ToString(CultureInfo.InvariantCulture) ?? "none";
        var slack = figures.Par is { } fewest ? (level.moves - fewest).ToString(CultureInfo.InvariantCulture) : "—";
        var flag = faulty ? " ⚠" : string.Empty;
        return $"| {number} | {file}{flag} | {level.size.X} × {level.size.Y} | {LevelFeatures.TileCount(level)} | {(features.Count == 0 ? "—" : string.Join(", ", features))} | {level.moves} | {par} | {slack} | {figures.FirstTapsThatWin} of {figures.FirstTaps} | {figures.Traps} | {(level.type == LevelType.Hard ? "hard" : string.Empty)} |";
    }

    /// <summary>The closing note's figures: traps, how many levels have any, the total solve time and the slowest level.</summary>
    private sealed class Totals
    {
        private long traps;
        private int trapped;
        private TimeSpan time;
        private TimeSpan slowest;
        private string slowestName = "—";

        public void Add(int number, string file, LevelFigures figures)
        {
            traps += figures.Traps;
            if (figures.Traps > 0) trapped++;
            time += figures.Time;
            if (figures.Time <= slowest) return;
            slowest = figures.Time;
            slowestName = $"level {number} ({file})";
        }

        public string Note(int levels) => string.Create(CultureInfo.InvariantCulture,
            $"{levels} levels; {trapped} of them with traps on the winning line, {(levels == 0 ? 0 : (double)traps / levels):0.0} traps per level on average; solved in {time.TotalSeconds:0.0} s in total, the slowest {slowestName} in {slowest.TotalSeconds:0.00} s.");
    }
}
