using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// A lower bound on the taps that still win a board at rest, cheap enough to take at every
/// state. A tile leaves only by a tap of its own (off the board, or onto an object that takes it)
/// or in a bomb's blast. Each tile is counted by the taps it would need on the board alone (a
/// stopper costs a tap and the trip goes on from there); a tile that could not leave even alone,
/// and that no blast can reach, makes the board hopeless. A tile that stands, or can come to rest,
/// next to a bomb counts nothing, since a blast may take it.
/// Rotators weaken this: a tile in a ring counts one tap, since turning may take it anywhere on
/// the ring, and a stop in a ring counts two; a ring tile that cannot get out from where it
/// stands adds one turn to the total. When a ring holds an object, or rotators and bombs meet,
/// paths themselves can change and only the tile count is left (over seven with bombs, the most
/// one blast takes).
/// </summary>
internal sealed class PlayLowerBound
{
    public const int HOPELESS = int.MaxValue;

    private const int BOMB_REACH = 7;

    private readonly Dictionary<int, Walk> alone = new();
    private readonly List<Vector2Int> path = new(LevelRepresentation.MAX_PATH_STEPS);
    private readonly List<LevelTileBehavior> lifted = new();
    private readonly HashSet<Vector2Int> ringCells = new();
    private readonly HashSet<Vector2Int> blastCells = new();
    private bool pathsMove;
    private int bombsSeen = -1;

    /// <summary>Reads which objects the freshly loaded board holds; the bound depends on them.</summary>
    public void Reset(LevelRepresentation board)
    {
        alone.Clear();
        ringCells.Clear();
        bombsSeen = -1;
        var bombs = false;
        foreach (var item in board.Interactables)
        {
            bombs |= item is BombInteractableObjectBehavior;
            if (item is not RotatorInteractableObjectBehavior rotator) continue;
            for (var i = 0; i < rotator.storedDatas.Length; i++) ringCells.Add(rotator.RingCell(i));
        }
        pathsMove = bombs && ringCells.Count > 0;
        foreach (var cell in ringCells) pathsMove |= board.InteractablesGrid.Has(cell.X, cell.Y);
    }

    public int Estimate(LevelRepresentation board)
    {
        var count = board.Tiles.Count;
        if (count == 0) return 0;
        if (pathsMove) return HasBomb(board) ? (count + BOMB_REACH - 1) / BOMB_REACH : count;
        FindBlastCells(board);

        // Each tile is walked on a board without the others, then the grid is put back as it was.
        lifted.Clear();
        foreach (var tile in board.Tiles)
        {
            var cell = tile.MatrixPosition;
            if (!ReferenceEquals(board.TilesGrid.Get(cell.X, cell.Y), tile)) continue;
            board.TilesGrid.Remove(cell.X, cell.Y);
            lifted.Add(tile);
        }
        var total = 0;
        var turnNeeded = false;
        foreach (var tile in lifted)
        {
            // A ring tile that cannot get out from where it stands waits for a turn: one more tap for them all.
            if (!turnNeeded && ringCells.Contains(tile.MatrixPosition))
                turnNeeded = board.IsMovementAllowed(tile, tile.MatrixPosition, tile.Direction, path, out _, out _) == PathStatus.Blocked;
            var walk = WalkAlone(board, tile, tile.MatrixPosition, tile.Direction);
            if (walk.Blastable) continue;
            if (walk.Taps == HOPELESS)
            {
                total = HOPELESS;
                break;
            }
            total += walk.Taps;
        }
        foreach (var tile in lifted) board.TilesGrid.Set(tile.MatrixPosition.X, tile.MatrixPosition.Y, tile);
        if (total == HOPELESS) return HOPELESS;
        // Tiles are left, so one tap at least: the one that sets off a blast if nothing else.
        return Math.Max(1, turnNeeded ? total + 1 : total);
    }

    private Walk WalkAlone(LevelRepresentation board, LevelTileBehavior tile, Vector2Int cell, Direction direction)
    {
        var blastable = blastCells.Contains(cell);
        if (ringCells.Contains(cell)) return new Walk(1, blastable);
        var key = ((cell.Y * board.Size.X) + cell.X) * 6 + (int)direction;
        if (alone.TryGetValue(key, out var known)) return known;
        // Marked first so that a round of stops that comes back here counts as hopeless.
        alone[key] = new Walk(HOPELESS, blastable);
        var status = board.IsMovementAllowed(tile, cell, direction, path, out _, out var finalDirection);
        var walk = new Walk(HOPELESS, blastable);
        if (status == PathStatus.Allowed) walk = new Walk(1, blastable);
        else if (status == PathStatus.Stopped)
        {
            var stop = path[^1];
            var keeps = board.InteractablesGrid.Get(stop.X, stop.Y) is StopperInteractableObjectBehavior;
            // A tile resting in a ring may be turned anywhere on it, so it counts one more tap at least.
            var after = !keeps ? new Walk(0, false) : ringCells.Contains(stop) ? new Walk(1, blastCells.Contains(stop)) : WalkAlone(board, tile, stop, finalDirection);
            walk = new Walk(after.Taps == HOPELESS ? HOPELESS : after.Taps + 1, blastable || after.Blastable);
        }
        alone[key] = walk;
        return walk;
    }

    /// <summary>The cells next to a bomb still on the board; walks already made are forgotten when a bomb has gone.</summary>
    private void FindBlastCells(LevelRepresentation board)
    {
        var bombs = 0;
        foreach (var item in board.Interactables)
            if (item is BombInteractableObjectBehavior) bombs++;
        if (bombs == bombsSeen) return;
        bombsSeen = bombs;
        alone.Clear();
        blastCells.Clear();
        foreach (var item in board.Interactables)
        {
            if (item is not BombInteractableObjectBehavior) continue;
            foreach (var cell in DirectionHelper.GetNeighbors(item.Position)) blastCells.Add(cell);
        }
    }

    private static bool HasBomb(LevelRepresentation board)
    {
        foreach (var item in board.Interactables)
            if (item is BombInteractableObjectBehavior) return true;
        return false;
    }

    private readonly record struct Walk(int Taps, bool Blastable);
}
