using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Finds the fewest taps that clear a level, by iterative deepening over board states with a
/// table of states already reached more cheaply. Every move is judged by the game's own
/// <see cref="LevelRepresentation"/> built from the level with the plain templates (tiles with
/// quiet look companions); a tap is modelled as the game plays it once its trip is over: Allowed
/// removes the tile, Stopped moves it to the stop cell, Blocked spends a move and changes nothing
/// (so it is never worth trying).
/// </summary>
internal sealed class LevelSolver
{
    private const int UNREACHABLE = int.MaxValue;

    private readonly LevelRepresentation board;
    private readonly List<LevelTileBehavior> pool;
    private readonly List<Vector2Int> path = new(LevelRepresentation.MAX_PATH_STEPS);
    private readonly Dictionary<string, int> cheapest = new();
    private readonly Dictionary<int, int> alone = new();
    private readonly List<Vector2Int> taps = new();
    private readonly long stateLimit;
    private long visited;
    private int bound;
    private int nextBound;

    public LevelSolver(LevelData level, long stateLimit = 5_000_000)
    {
        var database = new LevelDatabase(new SeededUniformRandom(0)) { interactableObjects = BoardTemplates.CreateInteractableObjects() };
        board = new LevelRepresentation(level, new LevelBoardContext(database, PlayTemplates.Solver().Visuals));
        board.SpawnLevel();
        pool = new List<LevelTileBehavior>(board.Tiles);
        this.stateLimit = stateLimit;
        Budget = level.moves;
    }

    public int Budget { get; }

    public SolveResult Solve()
    {
        var start = SolverState.FromBoard(board);
        bound = Estimate(start);
        while (bound <= Budget)
        {
            cheapest.Clear();
            taps.Clear();
            nextBound = int.MaxValue;
            if (Search(start, 0)) return new SolveResult(bound, taps.ToArray(), visited, false);
            if (visited >= stateLimit) return new SolveResult(null, Array.Empty<Vector2Int>(), visited, true);
            if (nextBound == int.MaxValue) break;
            bound = nextBound;
        }
        return new SolveResult(null, Array.Empty<Vector2Int>(), visited, false);
    }

    /// <summary>
    /// A lower bound on the taps left: each tile needs at least the taps it would take on a board
    /// without other tiles, since other tiles only ever stand in the way. A tile that could not
    /// leave even alone makes the state hopeless.
    /// </summary>
    private int Estimate(SolverState state)
    {
        var total = 0;
        for (var i = 0; i < state.Count; i++)
        {
            var taps = TapsAlone(state.CellOf(i), state.DirectionOf(i));
            if (taps == UNREACHABLE) return UNREACHABLE;
            total += taps;
        }
        return total;
    }

    private int TapsAlone(Vector2Int cell, Direction direction)
    {
        var key = ((cell.Y * board.Size.X) + cell.X) * 6 + (int)direction;
        if (alone.TryGetValue(key, out var known)) return known;
        // Marked first so that a chain of stops that comes back here counts as hopeless.
        alone[key] = UNREACHABLE;
        board.TilesGrid.Clear();
        var status = board.IsMovementAllowed(pool[0], cell, direction, path, out _, out var finalDirection);
        var taps = status switch
        {
            PathStatus.Allowed => 1,
            PathStatus.Stopped => AddOne(TapsAlone(path[^1], finalDirection)),
            _ => UNREACHABLE,
        };
        alone[key] = taps;
        return taps;
    }

    private static int AddOne(int taps) => taps == UNREACHABLE ? UNREACHABLE : taps + 1;

    /// <summary>Removes the level's scene objects.</summary>
    public void Release() => GameObject.DestroyImmediate(board.LevelTransform.GameObject);

    private bool Search(SolverState state, int spent)
    {
        if (state.Count == 0) return true;
        var remaining = Estimate(state);
        if (remaining == UNREACHABLE) return false;
        var estimate = spent + remaining;
        if (estimate > bound)
        {
            nextBound = Math.Min(nextBound, estimate);
            return false;
        }
        if (cheapest.TryGetValue(state.Key, out var known) && known <= spent) return false;
        cheapest[state.Key] = spent;
        if (++visited >= stateLimit) return false;

        for (var i = 0; i < state.Count; i++)
        {
            state.ApplyTo(board, pool);
            var cell = state.CellOf(i);
            var status = board.IsMovementAllowed(pool[i], cell, state.DirectionOf(i), path, out _, out var finalDirection);
            SolverState next;
            if (status == PathStatus.Allowed) next = state.Without(i);
            else if (status == PathStatus.Stopped) next = state.Moved(i, path[^1], finalDirection);
            else continue;

            taps.Add(cell);
            if (Search(next, spent + 1)) return true;
            taps.RemoveAt(taps.Count - 1);
            if (visited >= stateLimit) return false;
        }
        return false;
    }
}
