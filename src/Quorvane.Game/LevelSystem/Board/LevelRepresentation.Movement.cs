using Quorvane.Engine;

namespace Quorvane;

public sealed partial class LevelRepresentation
{
    /// <summary>A walk that has not ended after this many cells is going round a loop of redirections.</summary>
    public const int MAX_PATH_STEPS = 100;

    /// <summary>
    /// Where a tile tapped at <paramref name="position"/> would go: the status, the cells it would
    /// cross and whether an object on the way changed its direction.
    /// </summary>
    public (PathStatus status, List<Vector2Int> path, bool overridden) IsMovementAllowed(LevelTileBehavior? levelTileBehavior, Vector2Int position, Direction direction)
    {
        var path = new List<Vector2Int>();
        var status = IsMovementAllowed(levelTileBehavior, position, direction, path, out var overridden, out _);
        return (status, path, overridden);
    }

    /// <summary>
    /// The same test writing into a caller's list (cleared first), for callers that test many moves;
    /// <paramref name="finalDirection"/> is the direction the tile travels in when the walk ends.
    /// </summary>
    public PathStatus IsMovementAllowed(LevelTileBehavior? levelTileBehavior, Vector2Int position, Direction direction, List<Vector2Int> path, out bool overridden, out Direction finalDirection) =>
        Walk(levelTileBehavior, position, direction, simple: false, path, out overridden, out finalDirection);

    /// <summary>
    /// The walk without a moving tile: busy platforms are not tested, a tile in the start cell
    /// blocks, and the cell past the edge of an allowed path is not listed.
    /// </summary>
    public (PathStatus status, List<Vector2Int> path) IsMovementAllowedSimple(Vector2Int position, Direction direction)
    {
        var path = new List<Vector2Int>();
        var status = Walk(null, position, direction, simple: true, path, out _, out _);
        return (status, path);
    }

    // The order of the checks is the rule: edge or hole, busy platform, tile, object.
    private PathStatus Walk(LevelTileBehavior? tile, Vector2Int position, Direction direction, bool simple, List<Vector2Int> path, out bool overridden, out Direction finalDirection)
    {
        path.Clear();
        overridden = false;
        var d = direction;
        var cell = position;
        var status = PathStatus.Blocked;
        while (path.Count < MAX_PATH_STEPS)
        {
            cell += DirectionHelper.GetOffset(d, cell.X);

            if (!PlatformsGrid.TryGet(cell.X, cell.Y, out var platform))
            {
                if (!simple) path.Add(cell);
                status = PathStatus.Allowed;
                break;
            }
            if (!simple && platform!.IsBusy)
            {
                status = PathStatus.Busy;
                break;
            }
            if ((simple || cell != position) && TilesGrid.Has(cell.X, cell.Y))
            {
                status = PathStatus.Blocked;
                break;
            }
            if (InteractablesGrid.TryGet(cell.X, cell.Y, out var interactable))
            {
                if (!interactable!.TileCanGoThrough(tile))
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
