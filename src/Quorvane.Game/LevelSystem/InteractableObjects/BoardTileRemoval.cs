using Quorvane.Engine;

namespace Quorvane;

/// <summary>What destroying objects and power-ups do to the board: take tiles out of play and free a platform.</summary>
internal static class BoardTileRemoval
{
    /// <summary>
    /// Ends a tile that stepped onto a destroying object: its trip stops, it counts as collected,
    /// the board and the effects hear of its destruction and it disappears.
    /// </summary>
    public static void DestroySteppingTile(LevelTileBehavior tile)
    {
        var cell = tile.MatrixPosition;
        tile.StopMovement();
        tile.OnTileCollected();
        LevelController.OnTileDestructed(tile);
        tile.GameObject.SetActive(false);
        var board = LevelController.LevelRepresentation;
        if (board == null) return;
        // The controller has normally forgotten the tile already; this only makes sure of it.
        if (ReferenceEquals(board.TilesGrid.Get(cell.X, cell.Y), tile)) board.TilesGrid.Remove(cell.X, cell.Y);
        board.ForgetTile(tile);
    }

    /// <summary>
    /// Destroys the tiles resting on the six cells around <paramref name="cell"/>, in direction order, whatever
    /// their effects: each counts as collected, the board and the effects hear of it, and it disappears with
    /// its effects. Objects there are left standing. The caller runs the end-of-level check once afterwards.
    /// </summary>
    public static void DestroyNeighbours(Vector2Int cell)
    {
        var board = LevelController.LevelRepresentation;
        if (board == null) return;
        for (var d = 0; d < DirectionHelper.Directions.Length; d++)
        {
            var neighbour = DirectionHelper.Step(cell, (Direction)d);
            var tile = board.TilesGrid.Get(neighbour.X, neighbour.Y);
            if (tile == null) continue;
            tile.OnTileCollected();
            LevelController.OnTileDestructed(tile);
            tile.GameObject.SetActive(false);
            tile.DisableEffects();
        }
    }

    /// <summary>
    /// Clears the busy mark the stopping tile set: its trip was cut short, so its own arrival never runs.
    /// </summary>
    public static void FreePlatform(Vector2Int cell) => LevelController.LevelRepresentation?.PlatformsGrid.Get(cell.X, cell.Y)?.ResetBusyState();
}
