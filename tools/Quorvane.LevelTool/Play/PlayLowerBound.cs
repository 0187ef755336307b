using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// A lower bound on the taps that still win a board at rest, cheap enough to take at every
/// state. A tile leaves only by a tap of its own (off the board, or onto an object that takes
/// it), except when a bomb takes up to seven at once; so with bombs about the bound is the tile
/// count over seven. Otherwise each tile is counted by the taps it would need on the board alone
/// (a stopper costs a tap and the trip goes on from there), and a tile that could not leave even
/// alone makes the board hopeless. Rotators weaken that: a tile in a rotator's ring counts one
/// tap, since turning may take it anywhere on the ring, and a stop in a ring counts two; a ring
/// tile that cannot get out from where it stands adds one turn to the total. If a ring holds an
/// object, paths themselves can change and every tile counts one.
/// </summary>
internal sealed class PlayLowerBound
{
    public const int HOPELESS = int.MaxValue;

    private const int BOMB_REACH = 7;

    private readonly Dictionary<int, int> alone = new();
    private readonly List<Vector2Int> path = new(LevelRepresentation.MAX_PATH_STEPS);
    private readonly List<LevelTileBehavior> lifted = new();
    private readonly HashSet<Vector2Int> ringCells = new();
    private bool bombs;
    private bool objectsMove;

    /// <summary>Reads which kinds of objects the freshly loaded board holds; the bound depends on them.</summary>
    public void Reset(LevelRepresentation board)
    {
        alone.Clear();
        ringCells.Clear();
        bombs = false;
        objectsMove = false;
        foreach (var item in board.Interactables)
        {
            bombs |= item is BombInteractableObjectBehavior;
            if (item is not RotatorInteractableObjectBehavior rotator) continue;
            for (var i = 0; i < rotator.storedDatas.Length; i++) ringCells.Add(rotator.RingCell(i));
        }
        foreach (var cell in ringCells) objectsMove |= board.InteractablesGrid.Has(cell.X, cell.Y);
    }

    public int Estimate(LevelRepresentation board)
    {
        var count = board.Tiles.Count;
        if (bombs) return (count + BOMB_REACH - 1) / BOMB_REACH;
        if (objectsMove) return count;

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
            var taps = TapsAlone(board, tile, tile.MatrixPosition, tile.Direction);
            if (taps == HOPELESS)
            {
                total = HOPELESS;
                break;
            }
            total += taps;
        }
        foreach (var tile in lifted) board.TilesGrid.Set(tile.MatrixPosition.X, tile.MatrixPosition.Y, tile);
        return turnNeeded && total != HOPELESS ? total + 1 : total;
    }

    private int TapsAlone(LevelRepresentation board, LevelTileBehavior tile, Vector2Int cell, Direction direction)
    {
        if (ringCells.Contains(cell)) return 1;
        var key = ((cell.Y * board.Size.X) + cell.X) * 6 + (int)direction;
        if (alone.TryGetValue(key, out var known)) return known;
        // Marked first so that a round of stops that comes back here counts as hopeless.
        alone[key] = HOPELESS;
        var status = board.IsMovementAllowed(tile, cell, direction, path, out _, out var finalDirection);
        var taps = HOPELESS;
        if (status == PathStatus.Allowed) taps = 1;
        else if (status == PathStatus.Stopped)
        {
            var stop = path[^1];
            var keeps = board.InteractablesGrid.Get(stop.X, stop.Y) is StopperInteractableObjectBehavior;
            // A tile resting in a ring may be turned anywhere on it, so it counts one more tap at least.
            var after = !keeps ? 0 : ringCells.Contains(stop) ? 1 : TapsAlone(board, tile, stop, finalDirection);
            taps = after == HOPELESS ? HOPELESS : after + 1;
        }
        alone[key] = taps;
        return taps;
    }
}
