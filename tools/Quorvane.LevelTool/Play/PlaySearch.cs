using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Finds the fewest taps that win a level by playing it: a best-first search (fewest taps spent
/// plus a lower bound on those still needed, deeper first on ties) over the distinct board states
/// the real game reaches, each tap carried out by a <see cref="LevelPlayer"/>. The game cannot be
/// snapshotted, so a state is restored by loading the level afresh and replaying the taps that
/// reached it, unless it is the state the game is already in. The search gives up once it has
/// played <c>tapLimit</c> taps.
/// </summary>
internal sealed class PlaySearch
{
    /// <summary>Taps played before a search gives up; replays count.</summary>
    public const long DEFAULT_TAP_LIMIT = 400_000;

    private readonly LevelPlayer player;
    private readonly long tapLimit;
    private readonly PlayLowerBound lowerBound = new();
    private readonly List<Vector2Int> candidates = new();
    private readonly List<Vector2Int> prefix = new();
    private readonly Dictionary<string, int> cheapest = new();
    private readonly PriorityQueue<Node, (int Estimate, int Deeper, long Newer)> open = new();
    private Node? live;
    private long tapsPlayed;
    private long created;

    public PlaySearch(LevelPlayer player, long tapLimit = DEFAULT_TAP_LIMIT)
    {
        this.player = player;
        this.tapLimit = tapLimit;
    }

    public SolveResult Solve()
    {
        var budget = player.Level.moves;
        var root = new Node(null, default, 0);
        Restore(root);
        if (player.IsWon) return Found(root);
        lowerBound.Reset(player.Board);
        root.Key = player.StateKey;
        cheapest[root.Key] = 0;
        Push(root, lowerBound.Estimate(player.Board), budget);
        while (open.TryDequeue(out var node, out _))
        {
            if (cheapest[node.Key] < node.Depth) continue;
            Restore(node);
            candidates.Clear();
            player.CollectTaps(candidates);
            foreach (var tap in candidates)
            {
                if (tapsPlayed >= tapLimit) return NotFound(gaveUp: true);
                Restore(node);
                Play(tap);
                var child = new Node(node, tap, node.Depth + 1);
                live = child;
                // A won child is optimal already: every state still open needs at least as many taps.
                if (player.IsWon) return Found(child);
                if (player.IsOver || player.MovesLeft <= 0) continue;
                child.Key = player.StateKey;
                if (cheapest.TryGetValue(child.Key, out var known) && known <= child.Depth) continue;
                cheapest[child.Key] = child.Depth;
                Push(child, lowerBound.Estimate(player.Board), budget);
            }
        }
        return NotFound(gaveUp: false);
    }

    private void Push(Node node, int estimate, int budget)
    {
        if (estimate == PlayLowerBound.HOPELESS || node.Depth + estimate > budget) return;
        open.Enqueue(node, (node.Depth + estimate, -node.Depth, -created++));
    }

    /// <summary>Brings the game to a node's state, replaying from a fresh load unless it is already there.</summary>
    private void Restore(Node node)
    {
        if (ReferenceEquals(live, node)) return;
        player.Restart();
        TapsOf(node, prefix);
        foreach (var cell in prefix) Play(cell);
        live = node;
    }

    private void Play(Vector2Int cell)
    {
        player.Tap(cell);
        tapsPlayed++;
    }

    private SolveResult Found(Node node)
    {
        var taps = new List<Vector2Int>();
        TapsOf(node, taps);
        return new SolveResult(node.Depth, taps, Math.Max(1, cheapest.Count), false, tapsPlayed);
    }

    private SolveResult NotFound(bool gaveUp) => new(null, Array.Empty<Vector2Int>(), cheapest.Count, gaveUp, tapsPlayed);

    private static void TapsOf(Node node, List<Vector2Int> taps)
    {
        taps.Clear();
        for (var n = node; n.Parent != null; n = n.Parent) taps.Add(n.Tap);
        taps.Reverse();
    }

    private sealed class Node(Node? parent, Vector2Int tap, int depth)
    {
        public Node? Parent { get; } = parent;

        public Vector2Int Tap { get; } = tap;

        public int Depth { get; } = depth;

        public string Key { get; set; } = string.Empty;
    }
}
