using Quorvane.Engine;

namespace Quorvane;

/// <summary>What destroying objects do to the board: take a tile out of play and free a platform.</summary>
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
        board.Tiles.Remove(tile);
    }

    /// <summary>
    /// Clears the busy mark the stopping tile set: its trip was cut short, so its own arrival never runs.
    /// </summary>
    public static void FreePlatform(Vector2Int cell) => LevelController.LevelRepresentation?.PlatformsGrid.Get(cell.X, cell.Y)?.ResetBusyState();
}
