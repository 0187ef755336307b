using System.Diagnostics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Measures a level on the game's rules model: the real level controller builds it on a headless
/// host, the model reads the board, and one <see cref="WinSearch"/> answers every question, so a
/// position met twice is searched once: the fewest taps, then for every position along that line
/// which taps still win.
/// </summary>
internal static class LevelAnalysis
{
    public static LevelFigures Measure(HeadlessHost host, LevelData level, long expansionLimit = WinSearch.DEFAULT_EXPANSION_LIMIT)
    {
        var clock = Stopwatch.StartNew();
        var player = new LevelPlayer(host, level, PlayTemplates.Solver());
        try
        {
            var model = BoardModel.Read(player.Board, player.MovesLeft, ChainManager.RegisteredElements, out var problem);
            return model == null ? LevelFigures.Failed(problem!, clock.Elapsed) : Measure(new WinSearch(model, expansionLimit), clock);
        }
        finally
        {
            player.Release();
        }
    }

    private static LevelFigures Measure(WinSearch search, Stopwatch clock)
    {
        var model = search.Model;
        var line = new List<Vector2Int>();
        var par = search.FewestTaps(model.Start, line);
        if (par == null) return new LevelFigures(null, [], 0, 0, 0, 0, search.Expanded, clock.Elapsed, search.GaveUp);

        var taps = new List<Vector2Int>();
        int firstTaps = 0, firstWins = 0, traps = 0, trapPositions = 0;
        var position = model.Start;
        for (var step = 0; step < line.Count; step++)
        {
            var trapsBefore = traps;
            model.CollectTaps(position, taps);
            foreach (var tap in taps)
            {
                // A tap that changes nothing but the moves left is no choice, only a waste.
                var next = model.Apply(position, tap, out _);
                if (next == null || next.Equals(position)) continue;
                var wins = search.CanWin(next);
                if (wins == null) return new LevelFigures(par, line, firstTaps, firstWins, traps, trapPositions, search.Expanded, clock.Elapsed, true);
                if (step == 0)
                {
                    firstTaps++;
                    if (wins == true) firstWins++;
                }
                if (wins == false) traps++;
            }
            if (traps > trapsBefore) trapPositions++;
            position = model.Apply(position, line[step], out _)!;
        }
        return new LevelFigures(par, line, firstTaps, firstWins, traps, trapPositions, search.Expanded, clock.Elapsed, false);
    }
}
