using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Refuses a rotator whose ring reaches a hole or a cell off the board: its turn would set a tile down
/// where no platform takes a tap, or drop it off the grid for good, and the level could never be cleared.
/// </summary>
internal static class RotatorRingChecks
{
    /// <summary>Checks a level that passed <see cref="LevelFileChecks"/> (its elements fill the board).</summary>
    public static void Check(string file, LevelData level, List<LevelLoadError> errors)
    {
        var elements = level.levelElements!;
        var width = level.size.X;
        for (var i = 0; i < elements.Length; i++)
        {
            var element = elements[i];
            if (element == null || !element.IsInteractableObject() || element.interactableObjectData is not { } data || RingOf(data.type) is not { } ring) continue;
            var cell = new Vector2Int(i % width, i / width);
            foreach (var direction in RotatorInteractableObjectBehavior.RingDirections(ring, data.rotateDirection))
            {
                var target = DirectionHelper.Step(cell, direction);
                var fault = FaultOf(level, target);
                if (fault != null) errors.Add(new(file, $"$.levelElements[{i}].interactableObjectData", $"the rotator's ring cell ({target.X}, {target.Y}) is {fault}"));
            }
        }
    }

    // The shipped templates: the double rotator's kind turns two cells, the triple's three.
    private static RotatorType? RingOf(InteractableObjectType type) => type switch
    {
        InteractableObjectType.RotatorDouble => RotatorType.Double,
        InteractableObjectType.RotatorTripple => RotatorType.Tripple,
        _ => null,
    };

    private static string? FaultOf(LevelData level, Vector2Int cell)
    {
        if (cell.X < 0 || cell.Y < 0 || cell.X >= level.size.X || cell.Y >= level.size.Y) return "off the board";
        var element = level.levelElements![cell.Y * level.size.X + cell.X];
        return element == null || element.type == ElementType.Empty ? "a hole" : null;
    }
}
