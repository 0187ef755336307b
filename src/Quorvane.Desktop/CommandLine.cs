/*
 * Turns the argument list into a DesktopOptions record, or into one error message. Parse reads the
 * arguments once from left to right; switches are set in place, while a flag with a value passes
 * it to Apply, which checks it and replaces the options with an updated copy. The first error ends
 * the parse. Rules that involve several flags run after the loop, when the whole line has been
 * read.
 */
using System.Globalization;

namespace Quorvane.Desktop;

/// <summary>Parses the executable's flags.</summary>
public static class CommandLine
{
    /// <summary>
    /// Inclusive limit for width and height alike; TryParseSize enforces it and the --window error
    /// quotes it.
    /// </summary>
    public const int MAX_WINDOW_SIDE = 16384;

    /// <summary>The highest level number a session holds.</summary>
    public const int MAX_LEVEL = ActiveSession.MAX_DISPLAY_LEVEL_INDEX + 1;

    /// <summary>
    /// Nothing ties this text to the parser, so a new flag has to be added here by hand.
    /// DataFolderClaim prints it too, when a file is in the data folder's way.
    /// </summary>
    public const string USAGE =
        "Usage: Quorvane [options]\n" +
        "  --frames N          quit after N frames\n" +
        "  --screenshot PATH   write the last frame to PATH as a PNG\n" +
        "  --data-dir DIR      keep saves and screenshots in DIR\n" +
        "  --window WxH        window size in pixels (default 540x960)\n" +
        "  --frame-stats       run uncapped and print p50 and p99 frame times at exit\n" +
        "  --empty-scene       open a scene with only a camera instead of the game\n" +
        "  --level N           (developer) move the session to level N (from 1) and play it,\n" +
        "                      skipping the loading screen's wait and the menu\n" +
        "  --level-file PATH   (developer) play the level file at PATH as --level plays a level\n" +
        "  --taps CELLS        (developer) with --level or --level-file: tap cells \"c,r;c,r;...\" one every\n" +
        "                      45 frames, \"all\" to tap every tile on the board as fast as input allows,\n" +
        "                      or \"burst\" to tap every tile, a board row's worth a frame\n" +
        "  --preview SURFACE   (developer) after the start-up, show the sweep, toast or loading panel;\n" +
        "                      with --screenshot the run ends when it is worth the picture\n" +
        "  --timings           (developer) log when the loading screen is first drawn, when the menu\n" +
        "                      takes clicks and how long each scene change takes\n" +
        "  --help              show this help and exit";

    /// <summary>
    /// An empty list succeeds with the defaults of DesktopOptions.
    /// </summary>
    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            // Returns at once, so later arguments and the combination rules are not looked at. An
            // earlier error still wins: "--frames 0 --help" fails, "--help --frames 0" shows the
            // help.
            if (flag == "--help") return CommandLineResult.Success(options with { ShowHelp = true });
            var isSwitch = flag is "--frame-stats" or "--empty-scene" or "--timings";
            if (!isSwitch && !IsValueFlag(flag)) return CommandLineResult.Failure($"Unknown option '{flag}'.");
            if (!seen.Add(flag)) return CommandLineResult.Failure($"{flag} is given more than once.");
            if (isSwitch)
            {
                // The last arm stands for --empty-scene. A switch added to isSwitch without an arm
                // of its own would turn on EmptyScene.
                options = flag switch
                {
                    "--frame-stats" => options with { FrameStats = true },
                    "--timings" => options with { Timings = true },
                    _ => options with { EmptyScene = true },
                };
                continue;
            }
            // Refusing a value that starts with "--" keeps a forgotten value from swallowing the
            // next flag: "--screenshot --timings" reports that --screenshot needs a value.
            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                return CommandLineResult.Failure($"{flag} needs a value.");
            // Advancing i here keeps the loop from reading the value as the next flag.
            var value = args[++i];
            var error = Apply(ref options, flag, value);
            if (error != null) return CommandLineResult.Failure(error);
        }
        // Checked after the loop because flags may come in any order: "--taps all --level 3" is
        // valid although --taps is read first.
        var playsLevel = options.Level != null || options.LevelFile != null;
        if (options.Taps != null && !playsLevel) return CommandLineResult.Failure("--taps needs --level or --level-file: taps go to a level's cells.");
        if (options.Level != null && options.LevelFile != null) return CommandLineResult.Failure("--level and --level-file each name the level to play; give one of them.");
        if (playsLevel && options.EmptyScene) return CommandLineResult.Failure("--level and --empty-scene open different scenes; give one of them.");
        if (options.Preview != null && (playsLevel || options.EmptyScene)) return CommandLineResult.Failure("--preview shows a surface after the start-up, which --level and --empty-scene skip.");
        return CommandLineResult.Success(options);
    }

    /// <summary>
    /// Keep in step with the cases in Apply: a flag listed here without a case there would be
    /// stored as the data folder.
    /// </summary>
    private static bool IsValueFlag(string flag) =>
        flag is "--frames" or "--screenshot" or "--data-dir" or "--window" or "--level" or "--level-file" or "--taps" or "--preview";

    /// <summary>
    /// Returns null on success or the error text, and replaces options only once the value has
    /// passed its check.
    /// </summary>
    private static string? Apply(ref DesktopOptions options, string flag, string value)
    {
        switch (flag)
        {
            case "--frames":
                // NumberStyles.None admits digits only, so "-5", "+5", " 5" and "1,000" fail, as
                // does a number too large for an int.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames <= 0)
                    return $"--frames needs a positive whole number, not '{value}'.";
                options = options with { Frames = frames };
                return null;
            case "--window":
                if (!TryParseSize(value, out var width, out var height))
                    return $"--window needs WIDTHxHEIGHT in pixels from 1 to {MAX_WINDOW_SIDE}, such as 540x960, not '{value}'.";
                options = options with { WindowWidth = width, WindowHeight = height };
                return null;
            case "--level":
                // Levels count from 1 here, while the session's limit is an index from 0, hence
                // the + 1 in MAX_LEVEL.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var level) || level <= 0 || level > MAX_LEVEL)
                    return $"--level needs a level number from 1 to {MAX_LEVEL}, not '{value}'.";
                options = options with { Level = level };
                return null;
            case "--level-file":
                var errors = new List<LevelLoadError>();
                // The file is read during parsing, so a level that cannot be loaded is refused
                // with its collected errors joined in one line.
                var file = LevelFileLoader.ReadLevelFile(value, errors);
                if (file == null) return $"--level-file could not play '{value}': {string.Join("; ", errors)}.";
                options = options with { LevelFile = file };
                return null;
            case "--taps":
                var taps = TapScript.Parse(value);
                if (taps == null)
                    return $"--taps needs cells as \"column,row;column,row\" in whole numbers, \"{TapScript.ALL}\" or \"{TapScript.BURST}\", not '{value}'.";
                options = options with { Taps = taps };
                return null;
            case "--preview":
                if (!SurfacePreview.IsSurface(value)) return $"--preview needs {SurfacePreview.SWEEP}, {SurfacePreview.TOAST} or {SurfacePreview.LOADING}, not '{value}'.";
                options = options with { Preview = value };
                return null;
            case "--screenshot":
                // Only the ending is checked, in either case, so "shot.PNG" passes.
                if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                    return $"--screenshot needs a path ending in .png, not '{value}'.";
                options = options with { ScreenshotPath = value };
                return null;
            default:
                // Reached by --data-dir, the one value flag without a case. The path is taken as
                // it stands; DataFolderClaim later checks that it can be a folder.
                options = options with { DataDir = value };
                return null;
        }
    }

    private static bool TryParseSize(string text, out int width, out int height)
    {
        // Both outputs need a value before the && chain, which can stop before either parse runs.
        // After a false result they may hold a partial size: "540x" leaves width at 540.
        width = height = 0;
        var separator = text.IndexOfAny(['x', 'X']);
        // Above 0 rather than at least 0, so "x960" fails along with text that has no separator.
        // The split is at the first x, so "540x960x2" fails on "960x2".
        return separator > 0
            && int.TryParse(text.AsSpan(0, separator), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(text.AsSpan(separator + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 1 and <= MAX_WINDOW_SIDE
            && height is >= 1 and <= MAX_WINDOW_SIDE;
    }
}
