namespace Quorvane.Desktop;

/// <summary>The executable: reads the command line, then runs the game in a window.</summary>
public static class Program
{
    public const int EXIT_OK = 0;
    public const int EXIT_FAILED = 1;
    public const int EXIT_USAGE = 2;

    public static int Main(string[] args) => Run(args, Console.Out, Console.Error, DesktopSession.Run);

    /// <summary>Parses <paramref name="args"/>; prints help or a refusal, or hands the options to <paramref name="start"/>.</summary>
    internal static int Run(string[] args, TextWriter output, TextWriter errors, Func<DesktopOptions, int> start)
    {
        var parsed = CommandLine.Parse(args);
        if (parsed.Options == null)
        {
            errors.WriteLine(parsed.Error);
            errors.WriteLine(CommandLine.USAGE);
            return EXIT_USAGE;
        }
        if (parsed.Options.ShowHelp)
        {
            output.WriteLine(CommandLine.USAGE);
            return EXIT_OK;
        }
        return start(parsed.Options);
    }
}
