using System.Text;

namespace Quorvane;

public sealed partial class BoardModel
{
    /// <summary>
    /// A canonical text of a position that does not depend on how the model was read: tiles and
    /// objects sorted by cell, chains numbered by their order in the registry, the moves left.
    /// Two models of the same board describe it alike.
    /// </summary>
    public string Describe(BoardPosition position)
    {
        var text = new StringBuilder();
        var chainRanks = new List<int>();
        foreach (var tile in position.Tiles)
            if (TileCode.Keys(tile) > 0) chainRanks.Add(TileCode.Rank(tile));
        chainRanks.Sort();
        foreach (var tile in SortedByCell(position.Tiles.ToArray(), TileCode.Cell))
        {
            text.Append("tile ").Append(CellOf(TileCode.Cell(tile))).Append(' ').Append(TileCode.Direction(tile));
            if (TileCode.Ice(tile) > 0) text.Append(" ice ").Append(TileCode.Ice(tile));
            if (TileCode.Hidden(tile)) text.Append(" hidden until ").Append(TileCode.Target(tile));
            if (TileCode.Keys(tile) > 0) text.Append(" chain ").Append(TileCode.Keys(tile)).Append(" #").Append(chainRanks.IndexOf(TileCode.Rank(tile)));
            text.Append("; ");
        }
        foreach (var item in SortedByCell(position.Objects.ToArray(), ObjectCode.Cell))
        {
            var kind = kinds[ObjectCode.Kind(item)];
            text.Append(kind.Type).Append(' ').Append(CellOf(ObjectCode.Cell(item)));
            if (kind.Type is InteractableObjectType.Rotate or InteractableObjectType.RotatorDouble or InteractableObjectType.RotatorTripple) text.Append(' ').Append(kind.Direction);
            text.Append("; ");
        }
        text.Append("moves ").Append(position.MovesLeft);
        if (position.Doomed) text.Append(" doomed");
        return text.ToString();
    }

    private static T[] SortedByCell<T>(T[] items, Func<T, int> cell)
    {
        Array.Sort(items, (a, b) => cell(a).CompareTo(cell(b)));
        return items;
    }
}
