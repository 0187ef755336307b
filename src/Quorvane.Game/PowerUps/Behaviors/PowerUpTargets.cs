using Quorvane.Engine;

namespace Quorvane;

/// <summary>Which board cell a tap with a power-up selected landed on.</summary>
internal static class PowerUpTargets
{
    /// <summary>
    /// The board and the platform of the tapped cell. A tap that is no cell of the board (nothing, not a
    /// platform, a cell off the board or a hole) is refused with a line: the picking never hands one over.
    /// </summary>
    public static (LevelRepresentation Board, PlatformBehavior Platform)? CellOf(IClickableObject? clickable, PUType type)
    {
        var board = LevelController.LevelRepresentation;
        if (clickable is not PlatformBehavior platform || board == null)
        {
            Refuse(type, board == null ? "no level" : clickable == null ? "nothing" : $"a {clickable.GetType().Name}");
            return null;
        }
        var cell = platform.Position;
        if (ReferenceEquals(board.PlatformsGrid.Get(cell.X, cell.Y), platform)) return (board, platform);
        Refuse(type, $"cell ({cell.X}, {cell.Y}), which is off the board or a hole");
        return null;
    }

    private static void Refuse(PUType type, string what) =>
        Log.Warning($"{PUController.LOG_PREFIX}{type} was applied to {what}; it is not a cell of the board, so nothing is spent.");
}
