using Quorvane.Engine;
using System.Diagnostics;

namespace Quorvane;

/// <summary>
/// Solves every level on the rules model and prints its figures: fewest taps, slack, first taps
/// that still win, traps along the winning line, positions searched, time and the line itself.
/// With the play option each level is also solved by playing the game, and the two must agree.
/// </summary>
internal static class SolveCommand
{
    public static int Run(string content, TextWriter output, HeadlessHost host, bool play)
    {
        var clock = Stopwatch.StartNew();
        var result = LevelFileLoader.Load(content);
        foreach (var error in result.Errors) output.WriteLine("error: " + error);
        int unsolved = 0, disagreements = 0;
        for (var i = 0; i < result.Levels.Count; i++)
        {
            var level = result.Levels[i];
            var head = $"{i + 1,3} {result.LevelFiles[i],-14} {level.size.X}x{level.size.Y,-3} budget {level.moves,3}";
            var figures = LevelAnalysis.Measure(host, level);
            if (figures.Par is { } par)
            {
                output.WriteLine($"{head}  par {par,3}  slack {level.moves - par,2}  first taps that win {figures.FirstTapsThatWin,2}/{figures.FirstTaps,-2}  traps {figures.Traps,3}  states {figures.StatesSearched,8}  {figures.Time.TotalMilliseconds,6:0} ms  taps {string.Join(" ", figures.Line)}");
            }
            else
            {
                unsolved++;
                output.WriteLine($"{head}  UNSOLVED: {figures.Problem ?? (figures.GaveUp ? $"search gave up after {figures.StatesSearched} positions" : "no taps win within the budget")}");
            }
            if (!play) continue;
            var played = LevelToolCommands.SolveByPlaying(host, level);
            var agrees = played.MinimumTaps == figures.Par && !played.GaveUp && !figures.GaveUp;
            if (!agrees) disagreements++;
            output.WriteLine($"    playing the game: {(played.MinimumTaps?.ToString() ?? (played.GaveUp ? "search gave up" : "no solution"))} after {played.TapsPlayed} taps played{(agrees ? "" : "  DISAGREES")}");
        }
        output.WriteLine($"{result.Levels.Count} levels, {result.Levels.Count - unsolved} solved, {unsolved} unsolved{(play ? $", {disagreements} disagreements" : "")}, {result.Errors.Count} load errors in {clock.ElapsedMilliseconds} ms");
        return result.HasErrors || unsolved > 0 || disagreements > 0 ? LevelToolCommands.EXIT_FAILED : LevelToolCommands.EXIT_OK;
    }
}
