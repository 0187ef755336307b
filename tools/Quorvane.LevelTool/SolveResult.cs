using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The outcome of a search: the fewest taps found (or null), the cells tapped in order, the
/// distinct states reached and, for a search that plays the game, the taps it carried out.
/// </summary>
internal sealed record SolveResult(int? MinimumTaps, IReadOnlyList<Vector2Int> Taps, long StatesVisited, bool GaveUp, long TapsPlayed = 0);
