using System.Numerics;
using Quorvane.Engine;
using Quorvane.Testing;

namespace Quorvane.Tests.LevelSystem;

/// <summary>How soon a tap shows: the frame that reads the click already draws the tapped tile on its way.</summary>
public sealed class TapResponseTests : GameTest
{
    [Theory]
    // Level 22: tiles that leave the board and tiles that bounce off their neighbours; level 9: stoppers too;
    // level 40: a rotate cell, a shredder and a double rotator on the way.
    [InlineData(22)]
    [InlineData(9)]
    [InlineData(40)]
    public void The_frame_that_reads_the_click_draws_the_tapped_tile_moved_on_every_kind_of_trip(int levelNumber)
    {
        OpenLevel(levelNumber);
        Host.RunFrames(30);
        var tried = new List<PathStatus>();

        foreach (var (cell, status) in FirstTileOfEachTrip())
        {
            var tile = TileAt(cell);
            var body = DrawnBody(tile);
            var before = body.LocalToWorldMatrix;

            PressCell(cell.X, cell.Y);

            Assert.True(tile.IsMoving, $"the {status} tap on {cell} was not taken");
            Assert.NotEqual(before, body.LocalToWorldMatrix);
            Host.Pointer.Release();
            RunUntilStill();
            tried.Add(status);
        }

        Assert.Contains(PathStatus.Allowed, tried);
    }

    /// <summary>One tile per trip its tap would make now (leave, bounce, stop), in board order.</summary>
    private List<(Vector2Int Cell, PathStatus Status)> FirstTileOfEachTrip()
    {
        var found = new List<(Vector2Int, PathStatus)>();
        var path = new List<Vector2Int>();
        foreach (var tile in Board.Tiles)
        {
            if (!tile.CanBeClicked()) continue;
            var status = Board.IsMovementAllowed(tile, tile.MatrixPosition, tile.Direction, path, out _, out _);
            // A bounce off the neighbour right in front has no slide to show.
            if (status == PathStatus.Busy || (status == PathStatus.Blocked && path.Count == 0)) continue;
            if (found.TrueForAll(entry => entry.Item2 != status)) found.Add((tile.MatrixPosition, status));
        }
        return found;
    }

    private LevelTileBehavior TileAt(Vector2Int cell) =>
        Board.TilesGrid.Get(cell.X, cell.Y) ?? throw new GameTestFailure($"No tile at {cell}.");

    // What the window draws of the tile: its body's renderer.
    private static Transform DrawnBody(LevelTileBehavior tile) =>
        tile.Visuals is BasicTileVisuals { MeshRenderer: { } body } ? body.Transform : tile.Transform;
}
