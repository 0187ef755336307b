using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Searches a <see cref="BoardModel"/> for taps that win: a depth-first search within a number of
/// taps, children tried in order of the taps they still need (<see cref="TapLowerBound"/>), with a
/// table of what each position is known to win within or known not to. Deepening the limit one tap
/// at a time gives the fewest taps; what the table learns serves every later question on the same
/// board, so a level tool asking about every tap of a line pays for each position once. The search
/// stops and says it gave up past a number of positions expanded.
/// </summary>
public sealed class WinSearch
{
    public const long DEFAULT_EXPANSION_LIMIT = 4_000_000;

    private readonly BoardModel model;
    private readonly TapLowerBound bound;
    private readonly long expansionLimit;
    private readonly Dictionary<BoardPosition, Entry> table = new();
    private readonly List<List<Vector2Int>> tapLists = new();
    private readonly List<List<Child>> childLists = new();

    public WinSearch(BoardModel model, long expansionLimit = DEFAULT_EXPANSION_LIMIT)
    {
        this.model = model;
        this.expansionLimit = expansionLimit;
        bound = new TapLowerBound(model);
    }

    /// <summary>Positions whose taps have been tried, over every question asked so far.</summary>
    public long Expanded { get; private set; }

    /// <summary>The last question was not settled within the expansion limit.</summary>
    public bool GaveUp { get; private set; }

    /// <summary>The positions the table knows something about.</summary>
    public int Known => table.Count;

    public BoardModel Model => model;

    /// <summary>A lower bound on the taps that win, or <see cref="TapLowerBound.HOPELESS"/>.</summary>
    public int Estimate(BoardPosition position) => bound.Estimate(position);

    /// <summary>
    /// The fewest taps that win from <paramref name="position"/> within its moves left, writing one
    /// such line into <paramref name="line"/>; null when none wins or the search gave up.
    /// </summary>
    public int? FewestTaps(BoardPosition position, List<Vector2Int>? line = null)
    {
        GaveUp = false;
        line?.Clear();
        var start = Math.Max(0, Math.Min(bound.Estimate(position), position.MovesLeft + 1));
        for (var limit = start; limit <= position.MovesLeft; limit++)
        {
            if (Search(position, limit, 0))
            {
                if (line != null) FollowLine(position, line);
                return limit;
            }
            if (GaveUp) return null;
        }
        return position.IsWon ? 0 : null;
    }

    /// <summary>
    /// Some taps that win from <paramref name="position"/> within its moves left, not always the
    /// fewest: one search with the whole budget, which on a level with slack finds a line far sooner
    /// than deepening to the fewest. Writes the line into <paramref name="line"/>; false when none
    /// wins or the search gave up.
    /// </summary>
    public bool WinningLine(BoardPosition position, List<Vector2Int> line)
    {
        line.Clear();
        if (CanWin(position) != true) return false;
        FollowLine(position, line);
        return true;
    }

    /// <summary>Whether some taps win from <paramref name="position"/> within its moves left; null when the search gave up.</summary>
    public bool? CanWin(BoardPosition position)
    {
        GaveUp = false;
        var won = Search(position, position.MovesLeft, 0);
        return GaveUp && !won ? null : won;
    }

    private bool Search(BoardPosition position, int limit, int depth)
    {
        if (position.IsWon) return true;
        if (limit <= 0 || position.IsLost) return false;
        if (table.TryGetValue(position, out var known))
        {
            if (known.WinsWithin <= limit) return true;
            if (known.CannotWithin >= limit) return false;
        }
        var estimate = bound.Estimate(position);
        if (estimate > limit)
        {
            Remember(position, cannotWithin: Math.Min(estimate - 1, position.MovesLeft));
            return false;
        }
        if (++Expanded > expansionLimit)
        {
            GaveUp = true;
            return false;
        }
        var children = OrderedChildren(position, depth);
        foreach (var child in children)
        {
            if (child.Estimate > limit - 1) break;
            if (Search(child.Position, limit - 1, depth + 1))
            {
                Remember(position, winsWithin: limit, tap: child.Tap);
                return true;
            }
            if (GaveUp) return false;
        }
        Remember(position, cannotWithin: limit);
        return false;
    }

    /// <summary>The positions each tap leads to, fewest taps still needed first; taps that change nothing are left out.</summary>
    private List<Child> OrderedChildren(BoardPosition position, int depth)
    {
        while (tapLists.Count <= depth)
        {
            tapLists.Add(new List<Vector2Int>());
            childLists.Add(new List<Child>());
        }
        var taps = tapLists[depth];
        var children = childLists[depth];
        children.Clear();
        model.CollectTaps(position, taps);
        foreach (var tap in taps)
        {
            var next = model.Apply(position, tap, out _);
            if (next == null || next.Equals(position)) continue;
            var estimate = next.IsWon ? 0 : bound.Estimate(next);
            if (estimate < TapLowerBound.HOPELESS) children.Add(new Child(tap, next, estimate, children.Count));
        }
        children.Sort(static (a, b) => a.Estimate != b.Estimate ? a.Estimate.CompareTo(b.Estimate) : a.Order.CompareTo(b.Order));
        return children;
    }

    private void FollowLine(BoardPosition position, List<Vector2Int> line)
    {
        var at = position;
        while (!at.IsWon && table.TryGetValue(at, out var known) && known.WinsWithin < int.MaxValue)
        {
            line.Add(known.Tap);
            at = model.Apply(at, known.Tap, out _)!;
        }
    }

    private void Remember(BoardPosition position, int cannotWithin = 0, int winsWithin = int.MaxValue, Vector2Int tap = default)
    {
        var entry = table.TryGetValue(position, out var known) ? known : new Entry(0, int.MaxValue, default);
        if (cannotWithin > entry.CannotWithin) entry = entry with { CannotWithin = cannotWithin };
        if (winsWithin < entry.WinsWithin) entry = entry with { WinsWithin = winsWithin, Tap = tap };
        table[position] = entry;
    }

    private readonly record struct Entry(int CannotWithin, int WinsWithin, Vector2Int Tap);

    private readonly record struct Child(Vector2Int Tap, BoardPosition Position, int Estimate, int Order);
}
