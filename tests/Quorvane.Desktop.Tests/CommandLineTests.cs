/*
 * Pins how the desktop program turns its arguments into options, a refusal or the usage text. The
 * parsing tests call CommandLine.Parse, which yields either Options or an Error. The others go
 * through Program.Run with captured writers and a start callback, to check the exit code, which
 * stream receives the text, and whether the game is started at all.
 */
using Quorvane.Desktop;

namespace Quorvane.Tests;

public class CommandLineTests
{
    [Theory]
    [InlineData("--frame-stats", true, false)]
    [InlineData("--empty-scene --frames 600", false, true)]
    [InlineData("--frames 600 --frame-stats --empty-scene", true, true)]
    public void SwitchesTakeNoValue(string line, bool frameStats, bool emptyScene)
    {
        var options = CommandLine.Parse(Split(line)).Options;

        // A refused line leaves options null, which makes both members null and fails the
        // comparison instead of throwing.
        Assert.Equal((frameStats, emptyScene), (options?.FrameStats, options?.EmptyScene));
    }

    /// <summary>
    /// Columns are the line, then frames, screenshot, data folder, width and height. The empty line
    /// shows the defaults: no limit, no paths and a 540 by 960 window. The last row shows that the
    /// X of a size and the .png ending are accepted in either case.
    /// </summary>
    public static TheoryData<string, int?, string?, string?, int, int> ValidCases => new()
    {
        { "", null, null, null, 540, 960 },
        { "--frames 120", 120, null, null, 540, 960 },
        { "--frames 1 --screenshot out/shot.png", 1, "out/shot.png", null, 540, 960 },
        { "--data-dir /tmp/q --window 720x1280", null, null, "/tmp/q", 720, 1280 },
        { "--window 1X1 --frames 5 --screenshot a.PNG --data-dir d", 5, "a.PNG", "d", 1, 1 },
    };

    [Theory]
    [MemberData(nameof(ValidCases))]
    public void ValidCommandLinesBecomeOptions(string line, int? frames, string? screenshot, string? dataDir, int width, int height)
    {
        var result = CommandLine.Parse(Split(line));

        Assert.Null(result.Error);
        var expected = new DesktopOptions
        {
            Frames = frames,
            ScreenshotPath = screenshot,
            DataDir = dataDir,
            WindowWidth = width,
            WindowHeight = height,
        };
        // The whole options value is compared, so a member left out of the initializer must also
        // keep its default.
        Assert.Equal(expected, result.Options);
    }

    /// <summary>
    /// A following "--" flag counts as a missing value, so "--data-dir --frames 3" lacks one, while
    /// "-4" is taken as the value and refused for its range. 99999999999 is a whole number but
    /// exceeds the largest int, 2147483647.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen", "Unknown option '--fullscreen'.")]
    [InlineData("--frames 10 frames", "Unknown option 'frames'.")]
    [InlineData("--frames", "--frames needs a value.")]
    [InlineData("--data-dir --frames 3", "--data-dir needs a value.")]
    [InlineData("--frames 0", "--frames needs a positive whole number, not '0'.")]
    [InlineData("--frames -4", "--frames needs a positive whole number, not '-4'.")]
    [InlineData("--frames 2.5", "--frames needs a positive whole number, not '2.5'.")]
    [InlineData("--frames 99999999999", "--frames needs a positive whole number, not '99999999999'.")]
    [InlineData("--frames 1 --frames 2", "--frames is given more than once.")]
    [InlineData("--frame-stats --frame-stats", "--frame-stats is given more than once.")]
    [InlineData("--screenshot shot.jpg", "--screenshot needs a path ending in .png, not 'shot.jpg'.")]
    public void RefusedCommandLinesExitWithTheReasonAndUsage(string line, string reason)
    {
        var output = new StringWriter();
        var errors = new StringWriter();

        var exitCode = Program.Run(Split(line), output, errors, NeverStart);

        Assert.Equal(Program.EXIT_USAGE, exitCode);
        Assert.Equal(reason + "\n" + CommandLine.USAGE + "\n", errors.ToString().ReplaceLineEndings("\n"));
        Assert.Empty(output.ToString());
    }

    [Theory]
    [InlineData("540")]
    [InlineData("540x")]
    [InlineData("x960")]
    [InlineData("540x960x2")]
    [InlineData("0x960")]
    [InlineData("540x-960")]
    [InlineData("16385x960")]
    [InlineData("540 x 960")]
    [InlineData("wide")]
    public void MalformedWindowSizesAreRefused(string size)
    {
        // The size is passed as its own argument, because Split would break "540 x 960" into three
        // and test a different error.
        var result = CommandLine.Parse(["--window", size]);

        Assert.Null(result.Options);
        Assert.StartsWith("--window needs WIDTHxHEIGHT", result.Error);
        Assert.Contains($"'{size}'", result.Error);
    }

    /// <summary>
    /// The second line shows that help wins over the valid flag before it and the unknown one after
    /// it: no error is written and the exit code is the successful one.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("--frames 3 --help --bogus")]
    public void HelpPrintsUsageAndDoesNotStartTheGame(string line)
    {
        var output = new StringWriter();
        var errors = new StringWriter();

        var exitCode = Program.Run(Split(line), output, errors, NeverStart);

        Assert.Equal(Program.EXIT_OK, exitCode);
        Assert.Equal(CommandLine.USAGE + "\n", output.ToString().ReplaceLineEndings("\n"));
        Assert.Empty(errors.ToString());
    }

    [Fact]
    public void AcceptedOptionsReachTheGameAndItsExitCodeIsReturned()
    {
        DesktopOptions? started = null;

        var exitCode = Program.Run(["--frames", "7"], TextWriter.Null, TextWriter.Null, options =>
        {
            started = options;
            return 42;
        });

        // 42 comes from the callback alone, so seeing it here proves that Run hands the game's
        // result back unchanged.
        Assert.Equal(42, exitCode);
        Assert.Equal(7, started?.Frames);
    }

    /// <summary>
    /// Splits on spaces only, with no quoting, so no argument in these lines may contain a space.
    /// An empty line gives an empty array.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Passed as the start callback where the game must stay closed; reaching it throws.
    /// </summary>
    private static int NeverStart(DesktopOptions options) => throw new InvalidOperationException("The game must not start.");
}
