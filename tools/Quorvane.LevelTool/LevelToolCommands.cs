using System.Diagnostics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>The tool's commands; each writes a report and returns the process exit code.</summary>
internal static class LevelToolCommands
{
    public const int EXIT_OK = 0;
    public const int EXIT_FAILED = 1;
    public const int EXIT_USAGE = 2;

    /// <summary>Frame step of the host levels are played on: long frames, same rules, since trips wait for their slides.</summary>
    public const float PLAY_FRAME_STEP = 0.6f;

    public const string PLAY_OPTION = "--play";

    public static int Run(string[] args, TextWriter output)
    {
        var playAll = args.Contains(PLAY_OPTION);
        var rest = args.Where(a => a != PLAY_OPTION).ToArray();
        if (rest.Length < 1 || rest.Length > 2 || (rest[0] != "validate" && rest[0] != "solve") || (playAll && rest[0] != "solve"))
        {
            output.WriteLine($"usage: Quorvane.LevelTool validate [content-dir] | solve [content-dir] [{PLAY_OPTION}]");
            return EXIT_USAGE;
        }
        var content = rest.Length == 2 ? rest[1] : FindContentFolder(Directory.GetCurrentDirectory());
        if (content == null || !Directory.Exists(content))
        {
            output.WriteLine($"content folder not found: {content ?? "(no Quorvane.slnx above the current folder)"}");
            return EXIT_USAGE;
        }
        using var host = CreatePlayHost();
        if (rest[0] == "validate") return Validate(content, output);
        return Solve(content, output, host, playAll);
    }

    /// <summary>The headless host the tool plays levels on: no start-up, long frames.</summary>
    public static HeadlessHost CreatePlayHost() => new() { FrameStep = PLAY_FRAME_STEP };

    public static int Validate(string content, TextWriter output)
    {
        var result = LevelFileLoader.Load(content);
        foreach (var error in result.Errors) output.WriteLine("error: " + error);
        output.WriteLine($"{result.Levels.Count} levels loaded, {result.Errors.Count} errors");
        return result.HasErrors ? EXIT_FAILED : EXIT_OK;
    }

    public static int Solve(string content, TextWriter output, HeadlessHost host, bool playAll = false)
    {
        var clock = Stopwatch.StartNew();
        var result = LevelFileLoader.Load(content);
        foreach (var error in result.Errors) output.WriteLine("error: " + error);
        var unsolved = 0;
        for (var i = 0; i < result.Levels.Count; i++)
        {
            var level = result.Levels[i];
            var head = $"{i + 1,3} {result.LevelFiles[i],-14} {level.size.X}x{level.size.Y,-3} budget {level.moves,3}";
            var figures = LevelAnalysis.Measure(host, level);
            if (figures.Par is { } par)
            {
                output.WriteLine($"{head}  par {par,3}  slack {level.moves - par,2}  first {figures.FirstTapsThatWin,2}/{figures.FirstTaps,-2}  traps {figures.Traps,3}  states {figures.StatesSearched,8}  {figures.Time.TotalMilliseconds,7:0} ms  taps {string.Join(" ", figures.Line)}");
                if (playAll)
                {
                    var played = SolveByPlaying(host, level);
                    output.WriteLine($"    play: {played.MinimumTaps?.ToString() ?? "none"}");
                }
            }
            else
            {
                unsolved++;
                output.WriteLine($"{head}  UNSOLVED {figures.Problem ?? (figures.GaveUp ? "search gave up" : "no solution within the budget")}");
            }
        }
        output.WriteLine($"{result.Levels.Count} levels, {result.Levels.Count - unsolved} solved, {unsolved} unsolved, {result.Errors.Count} load errors in {clock.ElapsedMilliseconds} ms");
        return result.HasErrors || unsolved > 0 ? EXIT_FAILED : EXIT_OK;
    }

    public static SolveResult SolveByPlaying(HeadlessHost host, LevelData level, long tapLimit = PlaySearch.DEFAULT_TAP_LIMIT)
    {
        var player = new LevelPlayer(host, level, PlayTemplates.Solver());
        try
        {
            return new PlaySearch(player, tapLimit).Solve();
        }
        finally
        {
            player.Release();
        }
    }

    /// <summary>The content folder beside the nearest Quorvane.slnx at or above <paramref name="start"/>.</summary>
    public static string? FindContentFolder(string start)
    {
        for (var folder = new DirectoryInfo(start); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Quorvane.slnx"))) return Path.Combine(folder.FullName, "content");
        return null;
    }
}
