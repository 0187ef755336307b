using Quorvane.Engine;

namespace Quorvane;

public sealed partial class LevelRepresentation : IBoardCells
{
    /// <summary>A walk that has not ended after this many cells is going round a loop of redirections.</summary>
    public const int MAX_PATH_STEPS = MovementWalk.MAX_PATH_STEPS;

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
        MovementWalk.Walk(this, levelTileBehavior, position, direction, simple: false, path, out overridden, out finalDirection);

    /// <summary>
    /// The walk without a moving tile: busy platforms are not tested, a tile in the start cell
    /// blocks, and the cell past the edge of an allowed path is not listed.
    /// </summary>
    public (PathStatus status, List<Vector2Int> path) IsMovementAllowedSimple(Vector2Int position, Direction direction)
    {
        var path = new List<Vector2Int>();
        var status = MovementWalk.Walk(this, null, position, direction, simple: true, path, out _, out _);
        return (status, path);
    }

    bool IBoardCells.TryGetPlatform(Vector2Int cell, out bool busy)
    {
        var found = PlatformsGrid.TryGet(cell.X, cell.Y, out var platform);
        busy = found && platform!.IsBusy;
        return found;
    }

    bool IBoardCells.HasTile(Vector2Int cell) => TilesGrid.Has(cell.X, cell.Y);

    InteractableObjectBehavior? IBoardCells.GetObject(Vector2Int cell) => InteractablesGrid.Get(cell.X, cell.Y);
}
