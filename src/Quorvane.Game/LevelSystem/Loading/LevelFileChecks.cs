/*
 * Collects faults in a level that parsed as JSON but may still be unplayable: its size, budgets,
 * cells and tile effects. Check adds to the caller's list instead of stopping at the first fault,
 * except when the element array is missing. LevelFileLoader compares the list's count before and
 * after, so a single added error drops the level and skips the rotator ring check.
 */
namespace Quorvane;

/// <summary>Checks a parsed level for faults the JSON reader cannot see; each fault is one error.</summary>
internal static class LevelFileChecks
{
    public static void Check(string file, LevelData level, List<LevelLoadError> errors)
    {
        var width = level.size.X;
        var height = level.size.Y;
        var max = LevelFileLoader.MAX_BOARD_SIDE;
        // Within the cap width × height is small, so the element count below cannot wrap round.
        var sizeFits = width >= 1 && height >= 1 && width <= max && height <= max;
        if (width < 1 || height < 1) errors.Add(new(file, "$.size", $"width and height must be at least 1, found {width}x{height}"));
        else if (!sizeFits) errors.Add(new(file, "$.size", $"a board has at most {max} columns and {max} rows, found {width}x{height}"));
        if (level.moves < 0) errors.Add(new(file, "$.moves", $"the move budget is negative ({level.moves})"));
        if (level.par < 0) errors.Add(new(file, "$.par", $"the par is negative ({level.par})"));

        var elements = level.levelElements;
        if (elements == null)
        {
            errors.Add(new(file, "$.levelElements", "missing"));
            return;
        }
        // Skipped for a size already reported, which gives no usable count to compare with. A 3x2
        // board needs exactly 6 elements, and RotatorRingChecks relies on that when it indexes
        // cells by y * width + x.
        if (sizeFits && elements.Length != width * height)
            errors.Add(new(file, "$.levelElements", $"{elements.Length} elements for a {width}x{height} board, expected {width * height}"));

        var tiles = 0;
        for (var i = 0; i < elements.Length; i++)
        {
            var element = elements[i];
            // A null element is legal: it is a hole, which the ring check also assumes.
            if (element == null) continue;
            if (element.IsTile()) tiles++;
            if (element.IsInteractableObject() && (element.interactableObjectData == null || element.interactableObjectData.type == InteractableObjectType.None))
                errors.Add(new(file, $"$.levelElements[{i}].interactableObjectData", "an object cell needs an object type other than None"));
            CheckEffects(file, i, element.tileEffects, errors);
        }
        // An empty array ends up here too, since the loop then counts nothing.
        if (tiles == 0) errors.Add(new(file, "$.levelElements", "the level has no tile"));
    }

    private static void CheckEffects(string file, int index, TileEffectData[]? effects, List<LevelLoadError> errors)
    {
        if (effects == null) return;
        for (var e = 0; e < effects.Length; e++)
        {
            var effect = effects[e];
            if (effect == null) continue;
            var place = $"$.levelElements[{index}].tileEffects[{e}]";
            // Zero passes in all three counts; only negative values are faults.
            if (effect.iceTurnsAmount < 0) errors.Add(new(file, place + ".iceTurnsAmount", "must not be negative"));
            if (effect.keysAmount < 0) errors.Add(new(file, place + ".keysAmount", "must not be negative"));
            if (effect.targetMovesCount < 0) errors.Add(new(file, place + ".targetMovesCount", "must not be negative"));
        }
    }
}
