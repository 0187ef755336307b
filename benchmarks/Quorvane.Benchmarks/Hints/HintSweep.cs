using System.Diagnostics;
using System.Globalization;
using Quorvane.Engine;

namespace Quorvane.Benchmarks.Hints;

/// <summary>
/// The hint's time on every shipped level, as the in-game button spends it (the rules model reads
/// the board, a fresh search finds the line): from the fresh board, and from a board a few taps
/// in where the player has left the hinted line (each tap one that still wins but is not the
/// hinted one, when there is such a tap). Each case is timed a few rounds and its best kept, so a
/// stall of the machine is not taken for the search; the sweep prints the slowest cases and the
/// worst of all. Run with: dotnet run -c Release --project benchmarks/Quorvane.Benchmarks -- --hint-sweep
/// </summary>
public static class HintSweep
{
    public const string OPTION = "--hint-sweep";
    private const int TAPS_IN = 3;
    private const int ROUNDS = 3;
    private const int SHOWN = 8;

    public static void Run(TextWriter output)
    {
        var content = LevelToolCommands.FindContentFolder(Directory.GetCurrentDirectory()) ?? throw new DirectoryNotFoundException("no Quorvane.slnx above the current folder");
        var loaded = LevelFileLoader.Load(content);
        using var host = LevelToolCommands.CreatePlayHost();
        var cases = new List<(string Case, double Milliseconds, WinningLineOutcome Outcome)>();
        for (var i = 0; i < loaded.Levels.Count; i++)
        {
            var player = new LevelPlayer(host, loaded.Levels[i], PlayTemplates.Solver());
            try
            {
                var name = $"level {i + 1} ({loaded.LevelFiles[i]})";
                cases.Add(Time(player, name + ", fresh"));
                for (var tap = 0; tap < TAPS_IN && !player.IsOver; tap++) player.Tap(OffLineTap(player));
                if (!player.IsOver) cases.Add(Time(player, $"{name}, {TAPS_IN} taps in"));
            }
            finally
            {
                player.Release();
            }
        }
        cases.Sort((a, b) => b.Milliseconds.CompareTo(a.Milliseconds));
        foreach (var (name, milliseconds, outcome) in cases.Take(SHOWN))
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{milliseconds,8:0.0} ms  {outcome,-12} {name}"));
        var times = cases.Select(c => c.Milliseconds).OrderBy(t => t).ToList();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{cases.Count} hints on {loaded.Levels.Count} levels: median {times[times.Count / 2]:0.0} ms, worst {times[^1]:0.0} ms; {cases.Count(c => c.Outcome != WinningLineOutcome.Found)} without a winning tap"));
    }

    private static (string, double, WinningLineOutcome) Time(LevelPlayer player, string name)
    {
        var best = double.MaxValue;
        var outcome = WinningLineOutcome.GaveUp;
        for (var round = 0; round < ROUNDS; round++)
        {
            var clock = Stopwatch.StartNew();
            outcome = WinningLine.Find(player.Board, player.MovesLeft, ChainManager.RegisteredElements, LevelHint.EXPANSION_LIMIT).Outcome;
            best = Math.Min(best, clock.Elapsed.TotalMilliseconds);
        }
        return (name, best, outcome);
    }

    // A tap that still wins but leaves the hinted line, so the next hint cannot reuse the first one's path.
    private static Vector2Int OffLineTap(LevelPlayer player)
    {
        var line = WinningLine.Find(player.Board, player.MovesLeft, ChainManager.RegisteredElements, LevelHint.EXPANSION_LIMIT);
        var hinted = line.Taps.Count > 0 ? line.Taps[0] : new Vector2Int(-1, -1);
        var model = BoardModel.Read(player.Board, player.MovesLeft, ChainManager.RegisteredElements, out _);
        if (model == null) return hinted;
        var search = new WinSearch(model, LevelHint.EXPANSION_LIMIT);
        var taps = new List<Vector2Int>();
        model.CollectTaps(model.Start, taps);
        foreach (var tap in taps)
        {
            if (tap == hinted) continue;
            var next = model.Apply(model.Start, tap, out _);
            if (next != null && !next.Equals(model.Start) && search.CanWin(next) == true) return tap;
        }
        return hinted;
    }
}
