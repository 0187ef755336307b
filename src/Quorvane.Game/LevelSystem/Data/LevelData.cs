using Quorvane.Engine;

namespace Quorvane;

/// <summary>One authored level: a width × height array of cells stored row by row from the bottom.</summary>
public sealed class LevelData
{
    public Vector2Int size = new(8, 8);
    public LevelElementData?[]? levelElements;
    public int moves = 30;
    public LevelType type = LevelType.Normal;
    public bool useInRandomizer = true;

    /// <summary>The fewest taps that win the level, as the level tool proved them; 0 when none is recorded.</summary>
    public int par;

    public Vector2Int Size => size;

    public LevelElementData?[]? LevelElements => levelElements;

    public int Moves => moves;

    public LevelType Type => type;

    public bool UseInRandomizer => useInRandomizer;

    public int Par => par;

    /// <summary>Element index of a cell; the row comes first, unlike a grid position.</summary>
    public int GetIndex(int row, int col) => col + row * size.X;

    public bool InBounds(int row, int col) => row >= 0 && row < size.Y && col >= 0 && col < size.X;
}
