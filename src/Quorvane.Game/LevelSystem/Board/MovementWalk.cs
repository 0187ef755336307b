using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The movement rule: where a tile tapped in a cell goes and how its trip ends. The live board and
/// the rules model both walk through here, so a tap means the same to the game, its hint and the
/// level tool.
/// </summary>
public static class MovementWalk
{
    /// <summary>A walk that has not ended after this many cells is going round a loop of redirections.</summary>
    public const int MAX_PATH_STEPS = 100;

    /// <summary>
    /// Walks from <paramref name="position"/> in <paramref name="direction"/>, writing the cells crossed
    /// into <paramref name="path"/> (cleared first). The simple walk has no moving tile: busy platforms are
    /// not tested, a tile in the start cell blocks, and the cell past the edge of an allowed path is not listed.
    /// </summary>
    // The order of the checks is the rule: edge or hole, busy platform, tile, object.
    public static PathStatus Walk(IBoardCells cells, LevelTileBehavior? tile, Vector2Int position, Direction direction, bool simple, List<Vector2Int> path, out bool overridden, out Direction finalDirection)
    {
        path.Clear();
        overridden = false;
        var d = direction;
        var cell = position;
        var status = PathStatus.Blocked;
        while (path.Count < MAX_PATH_STEPS)
        {
            cell += DirectionHelper.GetOffset(d, cell.X);

            if (!cells.TryGetPlatform(cell, out var busy))
            {
                if (!simple) path.Add(cell);
                status = PathStatus.Allowed;
                break;
            }
            if (!simple && busy)
            {
                status = PathStatus.Busy;
                break;
            }
            if ((simple || cell != position) && cells.HasTile(cell))
            {
                status = PathStatus.Blocked;
                break;
            }
            var interactable = cells.GetObject(cell);
            if (interactable != null)
            {
                if (!interactable.TileCanGoThrough(tile))
                {
                    status = PathStatus.Blocked;
                    break;
                }
                if (interactable.ShouldStopMovementHere(tile))
                {
                    path.Add(cell);
                    status = PathStatus.Stopped;
                    break;
                }
                var next = interactable.GetOverridedDirection(d);
                if (next != d) overridden = true;
                d = next;
            }
            path.Add(cell);
        }
        finalDirection = d;
        return status;
    }
}
