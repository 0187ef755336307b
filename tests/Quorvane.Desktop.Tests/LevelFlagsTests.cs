/*
 * Checks the --level and --taps flags: which values are accepted, how a tap script is read, and
 * which combinations are refused. Arguments are given as arrays, not as one line to split, since
 * some tap values contain spaces. Accepted cases stop at CommandLine.Parse, while refused ones go
 * through Program.Run to see the exit code and the printed usage too.
 */
using Quorvane.Desktop;
using Quorvane.Engine;

namespace Quorvane.Tests;

public class LevelFlagsTests
{
    /// <summary>
    /// The last column is the script as text, null when no taps were given. The third row shows
    /// that order does not matter, that spaces around numbers are ignored, and that a trailing ";"
    /// adds no cell.
    /// </summary>
    public static TheoryData<string[], int?, string?> ValidCases => new()
    {
        { ["--level", "3"], 3, null },
        { ["--level", "1", "--taps", "0,0;1,0"], 1, "(0, 0) (1, 0)" },
        { ["--taps", " 2 , 5 ; 0,1; ", "--level", "22", "--frames", "200"], 22, "(2, 5) (0, 1)" },
        { ["--level", "22", "--taps", "all", "--frame-stats"], 22, "all" },
        { ["--level", "22", "--taps", " burst "], 22, "burst" },
    };

    [Theory]
    [MemberData(nameof(ValidCases))]
    public void LevelAndTapsBecomeOptions(string[] args, int? level, string? taps)
    {
        var result = CommandLine.Parse(args);

        Assert.Null(result.Error);
        Assert.Equal(level, result.Options!.Level);
        var script = result.Options.Taps;
        // Reduces the script to one comparable string. Burst is asked before AllTiles, so a script
        // with both set would read as "burst".
        Assert.Equal(taps, script == null ? null : script.Burst ? "burst" : script.AllTiles ? "all" : string.Join(' ', script.Cells));
    }

    /// <summary>
    /// The level cases sit just outside both ends of 1 to 999999. A lone ";" is refused because it
    /// leaves no cell at all, "0;1" because neither part is a pair, and "0,-1" for its negative
    /// row.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--level", "0" }, "--level needs a level number from 1 to 999999, not '0'.")]
    [InlineData(new[] { "--level", "two" }, "--level needs a level number from 1 to 999999, not 'two'.")]
    [InlineData(new[] { "--level", "1000000" }, "--level needs a level number from 1 to 999999, not '1000000'.")]
    [InlineData(new[] { "--level" }, "--level needs a value.")]
    [InlineData(new[] { "--level", "1", "--level", "2" }, "--level is given more than once.")]
    [InlineData(new[] { "--taps", "0,0" }, "--taps needs --level or --level-file: taps go to a level's cells.")]
    [InlineData(new[] { "--level", "1", "--empty-scene" }, "--level and --empty-scene open different scenes; give one of them.")]
    [InlineData(new[] { "--level", "1", "--taps", "0;1" }, "--taps needs cells as \"column,row;column,row\" in whole numbers, \"all\" or \"burst\", not '0;1'.")]
    [InlineData(new[] { "--level", "1", "--taps", "0,-1" }, "--taps needs cells as \"column,row;column,row\" in whole numbers, \"all\" or \"burst\", not '0,-1'.")]
    [InlineData(new[] { "--level", "1", "--taps", "1,2,3" }, "--taps needs cells as \"column,row;column,row\" in whole numbers, \"all\" or \"burst\", not '1,2,3'.")]
    [InlineData(new[] { "--level", "1", "--taps", ";" }, "--taps needs cells as \"column,row;column,row\" in whole numbers, \"all\" or \"burst\", not ';'.")]
    public void RefusedLevelFlagsExitWithTheReasonAndUsage(string[] args, string reason)
    {
        var errors = new StringWriter();

        // The callback throws, so a refused line that still started the game could not pass
        // unnoticed as a normal run.
        var exitCode = Program.Run(args, TextWriter.Null, errors, _ => throw new InvalidOperationException("The game must not start."));

        Assert.Equal(Program.EXIT_USAGE, exitCode);
        Assert.Equal(reason + "\n" + CommandLine.USAGE + "\n", errors.ToString().ReplaceLineEndings("\n"));
    }
}
