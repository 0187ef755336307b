using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Finds the fewest taps that win a level by playing it: breadth-first over the distinct board
/// states the real game reaches, each tap carried out by a <see cref="LevelPlayer"/>. The game
/// cannot be snapshotted, so a state is restored by loading the level afresh and replaying the
/// taps that reached it; a state whose key was seen at a smaller depth is not expanded again.
/// The search stops with "gave up" once it has played <c>tapLimit</c> taps.
/// </summary>
internal sealed class PlaySearch
{
    private readonly LevelPlayer player;
    private readonly long tapLimit;
    private readonly List<Vector2Int> candidates = new();
    private readonly List<Vector2Int> prefix = new();
    private Node? live;
    private long tapsPlayed;

    public PlaySearch(LevelPlayer player, long tapLimit = 400_000)
    {
        this.player = player;
        this.tapLimit = tapLimit;
    }

    /// <summary>Taps carried out by the game so far, replays included.</summary>
    public long TapsPlayed => tapsPlayed;

    public SolveResult Solve()
    {
        var budget = player.Level.moves;
        var root = new Node(null, default, 0);
        Restore(root);
        if (player.IsWon) return Found(root);
        var seen = new HashSet<string> { player.StateKey };
        var frontier = new Queue<Node>();
        frontier.Enqueue(root);
        while (frontier.Count > 0)
        {
            var node = frontier.Dequeue();
            if (node.Depth >= budget) continue;
            Restore(node);
            candidates.Clear();
            player.CollectTaps(candidates);
            var taps = candidates.ToArray();
            for (var i = 0; i < taps.Length; i++)
            {
                if (tapsPlayed >= tapLimit) return new SolveResult(null, Array.Empty<Vector2Int>(), seen.Count, true, tapsPlayed);
                Restore(node);
                Play(taps[i]);
                var child = new Node(node, taps[i], node.Depth + 1);
                live = child;
                if (player.IsWon) return Found(child, seen.Count);
                if (player.IsOver || player.MovesLeft <= 0) continue;
                if (seen.Add(player.StateKey)) frontier.Enqueue(child);
            }
        }
        return new SolveResult(null, Array.Empty<Vector2Int>(), seen.Count, false, tapsPlayed);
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

    private SolveResult Found(Node node, int states = 1)
    {
        var taps = new List<Vector2Int>();
        TapsOf(node, taps);
        return new SolveResult(node.Depth, taps, states, false, tapsPlayed);
    }

    private static void TapsOf(Node node, List<Vector2Int> taps)
    {
        taps.Clear();
        for (var n = node; n.Parent != null; n = n.Parent) taps.Add(n.Tap);
        taps.Reverse();
    }

    private sealed record Node(Node? Parent, Vector2Int Tap, int Depth);
}
