using Quorvane.Engine;

namespace Quorvane;

/// <summary>Which board cell a tap with a power-up selected landed on.</summary>
internal static class PowerUpTargets
{
    /// <summary>
    /// The board and the platform of the tapped cell. A tap that is no cell of the board (nothing, not a
    /// platform, a cell off the board or a hole) is refused with a line: the picking never hands one over.
    /// </summary>
    public static bool TryGetCell(IClickableObject? clickable, PUType type, out LevelRepresentation board, out PlatformBehavior platform)
    {
        board = LevelController.LevelRepresentation!;
        platform = null!;
        if (clickable is not PlatformBehavior tapped || board == null)
        {
            Refuse(type, board == null ? "no level" : clickable == null ? "nothing" : $"a {clickable.GetType().Name}");
            return false;
        }
        var cell = tapped.Position;
        if (!ReferenceEquals(board.PlatformsGrid.Get(cell.X, cell.Y), tapped))
        {
            Refuse(type, $"cell ({cell.X}, {cell.Y}), which is off the board or a hole");
            return false;
        }
        platform = tapped;
        return true;
    }

    private static void Refuse(PUType type, string what) =>
        Log.Warning($"{PUController.LOG_PREFIX}{type} was applied to {what}; it is not a cell of the board, so nothing is spent.");
}
