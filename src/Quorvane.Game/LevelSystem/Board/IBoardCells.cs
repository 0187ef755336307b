using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// What the movement walk reads of a board, cell by cell: the live board answers from its grids,
/// the rules model from a position it is searching.
/// </summary>
public interface IBoardCells
{
    /// <summary>False off the board or where the cell has no platform; <paramref name="busy"/> tells whether a travelling tile has reserved it.</summary>
    bool TryGetPlatform(Vector2Int cell, out bool busy);

    /// <summary>A tile at rest stands in the cell.</summary>
    bool HasTile(Vector2Int cell);

    /// <summary>The object in the cell, or null.</summary>
    InteractableObjectBehavior? GetObject(Vector2Int cell);
}
