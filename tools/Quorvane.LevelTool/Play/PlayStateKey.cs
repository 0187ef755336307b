using System.Text;

namespace Quorvane;

/// <summary>
/// The canonical key of a board at rest: its tiles (cell, arrow, the state of each active effect),
/// its objects (cell, kind, direction, state) and, while an arrow is still hidden, the moves left,
/// since that is what reveals it. Tiles are sorted, so boards that differ only in which tile
/// stands where compare equal; colours never matter to the rules. A chained tile also carries its
/// spawn rank, because keys pick between equally locked chains by the order they were registered.
/// </summary>
internal static class PlayStateKey
{
    public static string Build(LevelRepresentation board, IReadOnlyDictionary<LevelTileBehavior, int> spawnRank, int movesLeft)
    {
        var parts = new List<string>(board.Tiles.Count + board.Interactables.Count);
        var key = new StringBuilder();
        var hiddenArrow = false;
        foreach (var tile in board.Tiles)
        {
            key.Clear();
            key.Append('t').Append(tile.MatrixPosition.X).Append(',').Append(tile.MatrixPosition.Y).Append(',').Append((int)tile.Direction);
            foreach (var effect in tile.Effects)
            {
                if (!effect.IsActive) continue;
                key.Append('|').Append(effect.Type).Append(':');
                StateFields.Append(key, effect);
                if (effect.Type == TileEffectType.Chain) key.Append('#').Append(spawnRank[tile]);
                hiddenArrow |= effect.Type == TileEffectType.Unknown;
            }
            parts.Add(key.ToString());
        }
        foreach (var item in board.Interactables)
        {
            key.Clear();
            key.Append('o').Append(item.Position.X).Append(',').Append(item.Position.Y).Append(',').Append(item.Type).Append(',');
            key.Append((int)(item.Data?.rotateDirection ?? Direction.Up)).Append(':');
            StateFields.Append(key, item);
            parts.Add(key.ToString());
        }
        parts.Sort(string.CompareOrdinal);
        if (hiddenArrow) parts.Add("m" + movesLeft);
        return string.Join(";", parts);
    }
}
