using Quorvane.Engine;

namespace Quorvane;

/// <summary>The outcome of a search: the fewest taps found (or null) and the cells tapped in order.</summary>
internal sealed record SolveResult(int? MinimumTaps, IReadOnlyList<Vector2Int> Taps, long StatesVisited, bool GaveUp);
