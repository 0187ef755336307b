using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// What the tool measures of one level: the fewest taps that win (null when none does within the
/// budget, or the search gave up), one line of taps that does, the taps open on the fresh board and
/// how many of them still win, the trap taps met along that line (taps that leave the level
/// unwinnable) and the positions of that line where at least one trap waits, the positions
/// searched and the time taken. <see cref="Problem"/> says why the
/// level could not be analysed at all.
/// </summary>
internal sealed record LevelFigures(
    int? Par,
    IReadOnlyList<Vector2Int> Line,
    int FirstTaps,
    int FirstTapsThatWin,
    int Traps,
    int TrapPositions,
    long StatesSearched,
    TimeSpan Time,
    bool GaveUp,
    string? Problem = null)
{
    public static LevelFigures Failed(string problem, TimeSpan time) => new(null, [], 0, 0, 0, 0, 0, time, false, problem);
}
