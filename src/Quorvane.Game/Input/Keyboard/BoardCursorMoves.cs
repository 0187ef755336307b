using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Where the arrow keys take the board's cursor: left and right along the row, up and down a column
/// (the movement rule's straight steps), each to the nearest cell that has a platform that way.
/// </summary>
public static class BoardCursorMoves
{
    /// <summary>The cell the arrow <paramref name="key"/> leads to from <paramref name="from"/>; <paramref name="from"/> itself when none lies that way.</summary>
    public static Vector2Int Next(SpatialGrid<PlatformBehavior> platforms, Vector2Int from, Key key)
    {
        var cell = from;
        while (true)
        {
            cell = key switch
            {
                Key.Left => new Vector2Int(cell.X - 1, cell.Y),
                Key.Right => new Vector2Int(cell.X + 1, cell.Y),
                Key.Up => DirectionHelper.Step(cell, Direction.Up),
                Key.Down => DirectionHelper.Step(cell, Direction.Down),
                _ => from,
            };
            if (cell == from || !platforms.IsInside(cell.X, cell.Y)) return from;
            if (platforms.Has(cell.X, cell.Y)) return cell;
        }
    }

    /// <summary>The platform's cell nearest the middle of the board, where the cursor first shows; null on an empty board.</summary>
    public static Vector2Int? Start(LevelRepresentation board)
    {
        var middle = board.LevelBounds.Center;
        PlatformBehavior? best = null;
        var bestDistance = float.MaxValue;
        foreach (var platform in board.Platforms)
        {
            if (platform.IsDestroyed) continue;
            var offset = board.GetPosition(platform.Position) - middle;
            var distance = offset.X * offset.X + offset.Z * offset.Z;
            if (distance >= bestDistance) continue;
            best = platform;
            bestDistance = distance;
        }
        return best?.Position;
    }
}
