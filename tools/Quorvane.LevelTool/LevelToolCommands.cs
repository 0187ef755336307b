using System.Diagnostics;

namespace Quorvane;

/// <summary>The tool's two commands; each writes a report and returns the process exit code.</summary>
internal static class LevelToolCommands
{
    public const int EXIT_OK = 0;
    public const int EXIT_FAILED = 1;
    public const int EXIT_USAGE = 2;

    public static int Run(string[] args, TextWriter output)
    {
        if (args.Length < 1 || args.Length > 2 || (args[0] != "validate" && args[0] != "solve"))
        {
            output.WriteLine("usage: Quorvane.LevelTool validate|solve [content-dir]");
            return EXIT_USAGE;
        }
        var content = args.Length == 2 ? args[1] : FindContentFolder(Directory.GetCurrentDirectory());
        if (content == null || !Directory.Exists(content))
        {
            output.WriteLine($"content folder not found: {content ?? "(no Quorvane.slnx above the current folder)"}");
            return EXIT_USAGE;
        }
        return args[0] == "validate" ? Validate(content, output) : Solve(content, output);
    }

    public static int Validate(string content, TextWriter output)
    {
        var result = LevelFileLoader.Load(content);
        foreach (var error in result.Errors) output.WriteLine("error: " + error);
        output.WriteLine($"{result.Levels.Count} levels loaded, {result.Errors.Count} errors");
        return result.HasErrors ? EXIT_FAILED : EXIT_OK;
    }

    public static int Solve(string content, TextWriter output)
    {
        var clock = Stopwatch.StartNew();
        var result = LevelFileLoader.Load(content);
        foreach (var error in result.Errors) output.WriteLine("error: " + error);
        var unsolved = 0;
        for (var i = 0; i < result.Levels.Count; i++)
        {
            var level = result.Levels[i];
            var head = $"{i + 1,3} {result.LevelFiles[i],-14} {level.size.X}x{level.size.Y,-3} budget {level.moves,3}";
            var unsupported = SolverSupport.FindUnsupported(level);
            if (unsupported != null)
            {
                unsolved++;
                output.WriteLine($"{head}  UNSOLVED (the solver cannot model {unsupported} yet)");
                continue;
            }
            var solver = new LevelSolver(level);
            var solution = solver.Solve();
            solver.Release();
            if (solution.MinimumTaps is { } taps)
            {
                output.WriteLine($"{head}  min taps {taps,3}  slack {level.moves - taps,2}  states {solution.StatesVisited,8}  taps {string.Join(" ", solution.Taps)}");
            }
            else
            {
                unsolved++;
                var why = solution.GaveUp ? "search gave up" : "no solution within the budget";
                output.WriteLine($"{head}  UNSOLVED ({why}, {solution.StatesVisited} states)");
            }
        }
        output.WriteLine($"{result.Levels.Count} levels, {result.Levels.Count - unsolved} solved, {unsolved} unsolved, {result.Errors.Count} load errors in {clock.ElapsedMilliseconds} ms");
        return result.HasErrors || unsolved > 0 ? EXIT_FAILED : EXIT_OK;
    }

    /// <summary>The content folder beside the nearest Quorvane.slnx at or above <paramref name="start"/>.</summary>
    public static string? FindContentFolder(string start)
    {
        for (var folder = new DirectoryInfo(start); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Quorvane.slnx"))) return Path.Combine(folder.FullName, "content");
        return null;
    }
}
