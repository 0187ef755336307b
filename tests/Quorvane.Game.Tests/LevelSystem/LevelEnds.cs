using System.Globalization;
using Quorvane.Engine;

namespace Quorvane.Tests.LevelSystem;

/// <summary>
/// How the level controller ended the level on the running host, read from the game controller's log
/// lines: wins, losses and the last loss's arguments.
/// </summary>
internal static class LevelEnds
{
    private const string WON_LINE = "[Game Controller]: Level complete.";
    private const string LOST_LINE = "[Game Controller]: Game over (revive allowed: ";

    public static int Wins => Lines(WON_LINE).Count;

    public static int Losses => Lines(LOST_LINE).Count;

    /// <summary>Whether the last loss offered a revive.</summary>
    public static bool LastLossAllowsRevive => LastLoss().Split(',')[0] == "True";

    /// <summary>Seconds the last loss put between the loss and its screen.</summary>
    public static float LastLossDelay =>
        float.Parse(LastLoss().Split("screen after ")[1].Split(' ')[0], CultureInfo.CurrentCulture);

    private static string LastLoss() => Lines(LOST_LINE).Last()[LOST_LINE.Length..];

    private static List<string> Lines(string start)
    {
        var host = (HeadlessHost)EngineHost.Current!;
        return host.Logs.Entries.Select(entry => entry.Message).Where(message => message.StartsWith(start, StringComparison.Ordinal)).ToList();
    }
}
