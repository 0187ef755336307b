using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// A lower bound on the taps that still win a position, or <see cref="HOPELESS"/> when none can.
/// A tile leaves only by taps of its own or in a blast, and on its own its route is fixed: each
/// tile counts the taps it would take with the board to itself, following its stops. Its route
/// can change only where a rotator's ring lies, so a route that touches a ring counts one tap from
/// there; a tile that rests by a bomb may be blown away and counts no further. A tile that waits for
/// ice to melt or an arrow to show needs those taps first. It is hopeless when a tile can never
/// leave even alone, when chains need more keys than lie on a board without bombs, or when tiles
/// block each other round a loop that nothing can break.
/// </summary>
internal sealed class TapLowerBound
{
    public const int HOPELESS = int.MaxValue / 2;

    private const int MOST_TILES_A_BLAST_TAKES = 6;
    private const int UNKNOWN = -1;

    private readonly BoardModel model;
    private readonly PositionCells alone;
    private readonly PositionCells together;
    private readonly List<Vector2Int> path = new(MovementWalk.MAX_PATH_STEPS);
    private readonly bool[] ring;
    private readonly bool[] blast;
    private readonly List<int> marked = new();
    private readonly HashSet<int> seen = new();
    private readonly int[] routes;
    private int[] routesFor = [];
    private int[] blocker = [];
    private int bombs;

    public TapLowerBound(BoardModel model)
    {
        this.model = model;
        alone = new PositionCells(model) { IgnoreTiles = true };
        together = new PositionCells(model);
        ring = new bool[model.Width * model.Height];
        blast = new bool[model.Width * model.Height];
        routes = new int[model.Width * model.Height * 6];
    }

    public int Estimate(BoardPosition position)
    {
        if (position.IsWon) return 0;
        if (position.IsLost) return HOPELESS;
        try
        {
            return MarkObjects(position) ? Bound(position) : Math.Max(1, position.TileCount - MOST_TILES_A_BLAST_TAKES * bombs);
        }
        finally
        {
            foreach (var cell in marked) ring[cell] = blast[cell] = false;
            marked.Clear();
        }
    }

    private int Bound(BoardPosition position)
    {
        var tiles = position.Tiles;
        alone.Load(position);
        // A route depends on the objects alone, which few taps change.
        if (!position.Objects.SequenceEqual(routesFor))
        {
            Array.Fill(routes, UNKNOWN);
            routesFor = position.Objects.ToArray();
        }
        var total = 0;
        var waiting = 0;
        var keysNeeded = 0;
        foreach (var tile in tiles)
        {
            var taps = Route(CellOf(tile), TileCode.Direction(tile));
            if (taps == HOPELESS) return HOPELESS;
            total += taps;
            keysNeeded += TileCode.Keys(tile);
            var wait = Math.Max(TileCode.Ice(tile), TileCode.Hidden(tile) ? position.MovesLeft - TileCode.Target(tile) : 0);
            if (taps > 0) waiting = Math.Max(waiting, wait + taps);
        }
        if (bombs == 0 && keysNeeded > CountKeys(position)) return HOPELESS;
        if (HasBlockingLoop(position)) return HOPELESS;
        return Math.Max(Math.Max(total, waiting), Math.Max(1, tiles.Length - MOST_TILES_A_BLAST_TAKES * bombs));
    }

    /// <summary>Marks ring and blast cells; false when rings carry bombs or rotators, so that no route is fixed.</summary>
    private bool MarkObjects(BoardPosition position)
    {
        bombs = 0;
        var kinds = model.Kinds;
        foreach (var item in position.Objects)
        {
            var kind = kinds[ObjectCode.Kind(item)];
            var centre = CellOf(item);
            if (kind.StepAction == TileStepAction.Explode)
            {
                bombs++;
                foreach (var cell in DirectionHelper.GetNeighbors(centre)) Mark(cell, blast);
            }
            foreach (var direction in kind.Ring) Mark(centre + DirectionHelper.GetOffset(direction, centre.X), ring);
        }
        foreach (var item in position.Objects)
        {
            var kind = kinds[ObjectCode.Kind(item)];
            if (ring[ObjectCode.Cell(item)] && (kind.IsRotator || kind.StepAction == TileStepAction.Explode)) return false;
        }
        return true;
    }

    /// <summary>The taps a tile needs with the board to itself, from where it rests.</summary>
    private int Route(Vector2Int cell, Direction direction)
    {
        var key = model.CellIndex(cell) * 6 + (int)direction;
        if (routes[key] == UNKNOWN) routes[key] = WalkRoute(cell, direction);
        return routes[key];
    }

    private int WalkRoute(Vector2Int cell, Direction direction)
    {
        seen.Clear();
        for (var taps = 0; ; taps++)
        {
            var index = model.CellIndex(cell);
            if (bombs > 0 && (blast[index] || ring[index])) return taps;
            if (ring[index]) return taps + 1;
            if (!seen.Add(index * 6 + (int)direction)) return HOPELESS;
            var status = MovementWalk.Walk(alone, null, cell, direction, simple: false, path, out _, out var finalDirection);
            if (status == PathStatus.Allowed) return taps + 1;
            if (TouchesRing(cell, finalDirection, status)) return taps + 1;
            if (status != PathStatus.Stopped) return HOPELESS;
            var stop = path[^1];
            if (alone.GetObject(stop)!.StepAction != TileStepAction.None) return taps + 1;
            cell = stop;
            direction = finalDirection;
        }
    }

    private bool TouchesRing(Vector2Int start, Direction finalDirection, PathStatus status)
    {
        foreach (var cell in path)
            if (IsMarked(cell, ring)) return true;
        if (status != PathStatus.Blocked) return false;
        var last = path.Count > 0 ? path[^1] : start;
        return IsMarked(last + DirectionHelper.GetOffset(finalDirection, last.X), ring);
    }

    /// <summary>
    /// Tiles whose walks are each stopped by the next tile round a loop stay put for good, unless a
    /// ring or a blast can reach one of them: none of them can ever be tapped away.
    /// </summary>
    private bool HasBlockingLoop(BoardPosition position)
    {
        var tiles = position.Tiles;
        if (blocker.Length < tiles.Length) blocker = new int[tiles.Length];
        together.Load(position);
        for (var i = 0; i < tiles.Length; i++)
        {
            blocker[i] = -1;
            var cell = CellOf(tiles[i]);
            if (IsMarked(cell, ring) || (bombs > 0 && IsMarked(cell, blast))) continue;
            var status = MovementWalk.Walk(together, null, cell, TileCode.Direction(tiles[i]), simple: false, path, out _, out var finalDirection);
            if (status != PathStatus.Blocked || TouchesRing(cell, finalDirection, status)) continue;
            var last = path.Count > 0 ? path[^1] : cell;
            blocker[i] = together.TileIndexAt(last + DirectionHelper.GetOffset(finalDirection, last.X));
        }
        // Each tile has at most one blocker: follow the links, at most one lap per start.
        for (var i = 0; i < tiles.Length; i++)
        {
            var at = i;
            for (var steps = 0; steps <= tiles.Length && at >= 0; steps++)
            {
                at = blocker[at];
                if (at == i) return true;
            }
        }
        return false;
    }

    private int CountKeys(BoardPosition position)
    {
        var keys = 0;
        foreach (var item in position.Objects)
            if (model.Kinds[ObjectCode.Kind(item)].StepAction == TileStepAction.CollectKey) keys++;
        return keys;
    }

    private Vector2Int CellOf(long tile) => model.CellOf(TileCode.Cell(tile));

    private Vector2Int CellOf(int item) => model.CellOf(ObjectCode.Cell(item));

    private bool IsMarked(Vector2Int cell, bool[] marks) => model.IsInside(cell) && marks[model.CellIndex(cell)];

    private void Mark(Vector2Int cell, bool[] marks)
    {
        if (!model.IsInside(cell)) return;
        var index = model.CellIndex(cell);
        marks[index] = true;
        marked.Add(index);
    }
}
