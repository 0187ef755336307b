/*
 * Builds the level's JSON text by hand, since the layout of one board row per line with a row
 * comment is part of the result. Write lays out the header and the grid, Element turns one cell
 * into an object or null, and Effect adds what lies on a tile. The row comments aren't standard
 * JSON, so a reader must be set to skip them.
 */
using System.Globalization;
using System.Text;

namespace Quorvane;

/// <summary>
/// Writes a level in the hand-written style of content/levels: the header fields one per line,
/// then the cells one board row per line from the bottom up, each row marked with its number.
/// Only the fields that differ from the defaults are written.
/// </summary>
internal static class LevelWriter
{
    public static string Write(LevelData level)
    {
        var text = new StringBuilder();
        var width = level.size.X;
        text.Append("{\n");
        text.Append(Invariant($"  \"size\": [{width}, {level.size.Y}],\n"));
        text.Append(Invariant($"  \"moves\": {level.moves},\n"));
        text.Append(Invariant($"  \"par\": {level.par},\n"));
        if (level.type != LevelType.Normal) text.Append($"  \"type\": \"{level.type}\",\n");
        if (!level.useInRandomizer) text.Append("  \"useInRandomizer\": false,\n");
        text.Append("  \"levelElements\": [\n");
        var elements = level.levelElements ?? [];
        for (var row = 0; row < level.size.Y; row++)
        {
            text.Append("    ");
            for (var column = 0; column < width; column++)
            {
                // Elements are stored row by row: at width 3, row 1 and column 2 give index 5.
                var index = row * width + column;
                text.Append(Element(index < elements.Length ? elements[index] : null));
                if (index < elements.Length - 1) text.Append(", ");
            }
            text.Append(Invariant($" // row {row}\n"));
        }
        text.Append("  ]\n}\n");
        return text.ToString();
    }

    private static string Element(LevelElementData? element)
    {
        // A missing element and an Empty one are written alike, so the text doesn't keep the
        // difference.
        if (element == null || element.type == ElementType.Empty) return "null";
        if (element.IsInteractableObject())
        {
            // An interactable element must carry its data here; there is no fallback for null.
            var data = element.interactableObjectData!;
            // Only these three kinds have their direction written; for the others it is dropped.
            var direction = data.type is InteractableObjectType.Rotate or InteractableObjectType.RotatorDouble or InteractableObjectType.RotatorTripple
                ? $", \"rotateDirection\": \"{data.rotateDirection}\""
                : string.Empty;
            return $"{{\"type\": \"InteractableObject\", \"interactableObjectData\": {{\"type\": \"{data.type}\"{direction}}}}}";
        }
        var tile = $"{{\"type\": \"Tile\", \"direction\": \"{element.direction}\", \"tileColor\": \"{element.tileColor}\"";
        // Null and None entries are removed here because the last arm of Effect would write None
        // as a Chain.
        var effects = element.tileEffects?.Where(e => e != null && e.type != TileEffectType.None).ToArray() ?? [];
        if (effects.Length > 0) tile += ", \"tileEffects\": [" + string.Join(", ", effects.Select(Effect)) + "]";
        return tile + "}";
    }

    private static string Effect(TileEffectData effect) => effect.type switch
    {
        TileEffectType.Ice => Invariant($"{{\"type\": \"Ice\", \"iceTurnsAmount\": {effect.iceTurnsAmount}}}"),
        TileEffectType.Unknown => Invariant($"{{\"type\": \"Unknown\", \"targetMovesCount\": {effect.targetMovesCount}}}"),
        _ => Invariant($"{{\"type\": \"Chain\", \"keysAmount\": {effect.keysAmount}}}"),
    };

    /// <summary>
    /// Taking a FormattableString delays formatting until this call, so numbers don't follow the
    /// machine's culture.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
