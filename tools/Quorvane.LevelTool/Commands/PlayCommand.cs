/*
 * Resolves the level name to an index, parses the tap text and checks each cell against the board,
 * and only then starts a player, so a bad list never leaves a half-played game in the output. Play
 * then drives one LevelPlayer through the taps and reports after each. The exit code tells whether
 * the taps could be run, not whether the level was won.
 */
using System.Globalization;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Plays a list of taps on one level with the game's own code on a headless host and prints the
/// board and the moves left after each tap. The level is named by its number or its file; a list
/// that is malformed or taps a cell off the board is refused whole, one line per fault.
/// </summary>
internal static class PlayCommand
{
    public static int Run(string content, string levelName, string tapText, TextWriter output, HeadlessHost host)
    {
        var result = LevelFileLoader.Load(content);
        var index = FindLevel(result, levelName);
        if (index < 0)
        {
            // Load errors are shown only here, as they may explain why the level is missing.
            foreach (var error in result.Errors) output.WriteLine("error: " + error);
            output.WriteLine($"error: level {levelName}: the content's {result.Levels.Count} levels hold no such level");
            return LevelToolCommands.EXIT_FAILED;
        }
        var file = result.LevelFiles[index];
        var level = result.Levels[index];
        var faults = new List<string>();
        var taps = TapList.Parse(tapText, faults);
        // Parse returns null only after adding a fault, so an empty fault list below guarantees
        // that taps is set.
        if (taps != null)
        {
            // InBounds takes the row first, hence Y before X.
            for (var i = 0; i < taps.Count; i++)
                if (!level.InBounds(taps[i].Y, taps[i].X)) faults.Add($"{file}: tap {i + 1} {taps[i]} is off the {level.size.X}x{level.size.Y} board");
        }
        if (faults.Count > 0)
        {
            foreach (var fault in faults) output.WriteLine("error: " + fault);
            return LevelToolCommands.EXIT_FAILED;
        }
        Play(file, level, taps!, output, host);
        return LevelToolCommands.EXIT_OK;
    }

    private static void Play(string file, LevelData level, List<Vector2Int> taps, TextWriter output, HeadlessHost host)
    {
        var player = new LevelPlayer(host, level, PlayTemplates.Solver());
        try
        {
            output.WriteLine($"{file}: {level.size.X}x{level.size.Y}, {player.Board.Tiles.Count} tiles, {player.MovesLeft} moves");
            output.WriteLine(BoardText.LEGEND);
            output.Write(BoardText.Render(player.Board));
            for (var i = 0; i < taps.Count; i++)
            {
                // Taps left after the ending are still listed, one line each, so the output
                // accounts for the whole list.
                if (player.IsOver)
                {
                    output.WriteLine($"tap {i + 1} {taps[i]}: not played, the level is over");
                    continue;
                }
                // The count before the tap is the only evidence used: an unchanged count
                // afterwards is reported as nothing happened.
                var moves = player.MovesLeft;
                player.Tap(taps[i]);
                var taken = moves == player.MovesLeft ? "nothing happened" : "taken";
                output.WriteLine($"tap {i + 1} {taps[i]}: {taken}, {player.Board.Tiles.Count} tiles and {player.MovesLeft} moves left{Ending(player)}");
                output.Write(BoardText.Render(player.Board));
            }
        }
        finally
        {
            player.Release();
        }
    }

    private static string Ending(LevelPlayer player) => !player.IsOver ? string.Empty : player.IsWon ? ": the level is won" : ": the level is lost";

    /// <summary>
    /// Returns a zero-based index, or -1 when nothing matches. "3" gives 2, while "0" or a number
    /// past the last level gives -1 without trying file names. Signs and spaces are not accepted as
    /// part of a number, so "+3" is looked up as a file name.
    /// </summary>
    private static int FindLevel(LevelLoadResult result, string name)
    {
        if (int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var number)) return number >= 1 && number <= result.Levels.Count ? number - 1 : -1;
        return result.LevelFiles.IndexOf(name);
    }
}
