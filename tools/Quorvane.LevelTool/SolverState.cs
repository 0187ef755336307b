using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The tiles left on a board as (cell, arrow) pairs, sorted so that boards which differ only in
/// which tile is where compare equal; colours never matter to the rules.
/// </summary>
internal sealed class SolverState
{
    private readonly int width;
    private readonly ushort[] codes;

    private SolverState(int width, ushort[] codes)
    {
        this.width = width;
        this.codes = codes;
        Array.Sort(codes);
        Key = new string(Array.ConvertAll(codes, c => (char)c));
    }

    public string Key { get; }

    public int Count => codes.Length;

    public static SolverState FromBoard(LevelRepresentation board)
    {
        var width = board.Size.X;
        var codes = new ushort[board.Tiles.Count];
        for (var i = 0; i < codes.Length; i++)
        {
            var tile = board.Tiles[i];
            codes[i] = Encode(width, tile.MatrixPosition, tile.Direction);
        }
        return new SolverState(width, codes);
    }

    public Vector2Int CellOf(int index) => new(codes[index] / 6 % width, codes[index] / 6 / width);

    public Direction DirectionOf(int index) => (Direction)(codes[index] % 6);

    public SolverState Without(int index)
    {
        var next = new ushort[codes.Length - 1];
        Array.Copy(codes, 0, next, 0, index);
        Array.Copy(codes, index + 1, next, index, codes.Length - index - 1);
        return new SolverState(width, next);
    }

    public SolverState Moved(int index, Vector2Int cell, Direction direction)
    {
        var next = (ushort[])codes.Clone();
        next[index] = Encode(width, cell, direction);
        return new SolverState(width, next);
    }

    /// <summary>Puts the given tile components into the board's tile grid at this state's cells.</summary>
    public void ApplyTo(LevelRepresentation board, IReadOnlyList<LevelTileBehavior> pool)
    {
        board.TilesGrid.Clear();
        for (var i = 0; i < codes.Length; i++)
        {
            var cell = CellOf(i);
            board.TilesGrid.Set(cell.X, cell.Y, pool[i]);
        }
    }

    private static ushort Encode(int width, Vector2Int cell, Direction direction) =>
        (ushort)(((cell.Y * width) + cell.X) * 6 + (int)direction);
}
