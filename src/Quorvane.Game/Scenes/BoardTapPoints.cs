using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Where a tap on a cell of the level being played lands, for scripted taps and tests that tap like a player.</summary>
public static class BoardTapPoints
{
    /// <summary>
    /// The top centre of a cell's platform in world space; false when no level is built or the board
    /// has no platform there.
    /// </summary>
    public static bool TryGetCellPoint(Vector2Int cell, out Vector3 world)
    {
        world = default;
        var board = LevelController.LevelRepresentation;
        if (board == null || board.PlatformsGrid.Get(cell.X, cell.Y) == null) return false;
        world = board.LevelTransform.TransformPoint(board.GetPosition(cell) with { Y = BoardLook.PLATFORM_TOP });
        return true;
    }
}
