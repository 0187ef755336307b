/*
 * Turns the argument list into one command call and its exit code. Run takes the options out
 * first, checks the remaining words against the command's shape, finds the content folder, then
 * hands a fresh headless host to the command. Bad arguments or a missing content folder end in
 * EXIT_USAGE before a host is created. SolveByPlaying is a separate entry that solves one level on
 * a host the caller supplies.
 */
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Reads the command line and runs one of the tool's commands; each writes a report and returns the process exit code.</summary>
internal static class LevelToolCommands
{
    public const int EXIT_OK = 0;
    public const int EXIT_FAILED = 1;
    /// <summary>
    /// Returned for wrong arguments and also when the content folder can't be found.
    /// </summary>
    public const int EXIT_USAGE = 2;

    /// <summary>Frame step of the host levels are played on: long frames, same rules, since trips wait for their slides.</summary>
    public const float PLAY_FRAME_STEP = 0.6f;

    public const string PLAY_OPTION = "--play";
    public const string OUT_OPTION = "--out";

    public const string USAGE = """
        usage: Quorvane.LevelTool validate [content-dir]
               Quorvane.LevelTool solve [content-dir] [--play]
               Quorvane.LevelTool play LEVEL TAPS [content-dir]      (LEVEL: number or file; TAPS: "c,r;c,r;...")
               Quorvane.LevelTool report [content-dir] [--out FILE]
               Quorvane.LevelTool generate DESIGN --out DIR [content-dir]
               Quorvane.LevelTool board SIDE --out FILE      (a full SIDE x SIDE board of tiles for frame timing)
        """;

    public static int Run(string[] args, TextWriter output)
    {
        // Options are removed from a copy before words are counted, so they may stand anywhere on
        // the line and the caller's array stays as it was.
        var words = new List<string>(args);
        var play = words.Remove(PLAY_OPTION);
        var outputFile = TakeOption(words, OUT_OPTION, out var outMissing);
        var command = words.Count > 0 ? words[0] : string.Empty;
        // Counts the words a command needs, its own name included: play, LEVEL and TAPS make 3.
        var positional = command switch { "play" => 3, "generate" or "board" => 2, _ => 1 };
        // One further word, the content folder, is accepted except for board. So "play 4 TAPS dir"
        // fits with four words, while "board 8 dir" is refused. An option given to a command that
        // doesn't take it is refused too.
        var fits = command is "validate" or "solve" or "play" or "report" or "generate" or "board"
            && words.Count >= positional && words.Count <= positional + (command == "board" ? 0 : 1)
            && (!play || command == "solve") && (outputFile == null || command is "report" or "generate" or "board") && !outMissing
            && (outputFile != null || command is not ("generate" or "board"));
        if (!fits)
        {
            output.WriteLine(USAGE);
            return EXIT_USAGE;
        }
        // The board needs neither the content folder nor a host.
        if (command == "board") return BoardCommand.Run(words[1], outputFile!, output);
        var content = words.Count > positional ? words[positional] : FindContentFolder(Directory.GetCurrentDirectory());
        if (content == null || !Directory.Exists(content))
        {
            output.WriteLine($"content folder not found: {content ?? "(no Quorvane.slnx above the current folder)"}");
            return EXIT_USAGE;
        }
        using var host = CreatePlayHost();
        // The check above has let only known commands through, so the last arm stands for report.
        return command switch
        {
            "validate" => ValidateCommand.Run(content, output, host),
            "solve" => SolveCommand.Run(content, output, host, play),
            "play" => PlayCommand.Run(content, words[1], words[2], output, host),
            "generate" => GenerateCommand.Run(words[1], outputFile!, output, host, LevelFileLoader.Load(content).DirectionalColors),
            _ => ReportCommand.Run(content, outputFile, output, host),
        };
    }

    /// <summary>The headless host the tool plays levels on: no start-up, long frames.</summary>
    public static HeadlessHost CreatePlayHost() => new() { FrameStep = PLAY_FRAME_STEP };

    public static SolveResult SolveByPlaying(HeadlessHost host, LevelData level, long tapLimit = PlaySearch.DEFAULT_TAP_LIMIT)
    {
        // The player is released even when the search throws, so its board doesn't stay on the
        // host for the next level.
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
        // The folder is returned without a check that it exists; Run does that.
        for (var folder = new DirectoryInfo(start); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Quorvane.slnx"))) return Path.Combine(folder.FullName, "content");
        return null;
    }

    /// <summary>
    /// Removes the option's first occurrence and the word after it. Null with missingValue false
    /// means the option is absent; null with missingValue true means it was the last word. A
    /// repeated option stays in the list and counts as a plain word.
    /// </summary>
    private static string? TakeOption(List<string> words, string option, out bool missingValue)
    {
        missingValue = false;
        var at = words.IndexOf(option);
        if (at < 0) return null;
        missingValue = at + 1 >= words.Count;
        var value = missingValue ? null : words[at + 1];
        words.RemoveRange(at, missingValue ? 1 : 2);
        return value;
    }
}
