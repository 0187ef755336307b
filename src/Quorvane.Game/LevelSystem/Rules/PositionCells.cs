using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// A position laid out by cell for the movement walk: which tile and which object stand where.
/// One is kept per model and loaded for each tap; with <see cref="IgnoreTiles"/> the walk sees the
/// objects alone, as a tile would with the board to itself.
/// </summary>
internal sealed class PositionCells : IBoardCells
{
    private const short NONE = -1;

    private readonly BoardModel model;
    private readonly short[] tileAt;
    private readonly short[] objectAt;
    private BoardPosition? loaded;

    public PositionCells(BoardModel model)
    {
        this.model = model;
        tileAt = new short[model.Width * model.Height];
        objectAt = new short[model.Width * model.Height];
        Array.Fill(tileAt, NONE);
        Array.Fill(objectAt, NONE);
    }

    public bool IgnoreTiles { get; set; }

    public void Load(BoardPosition position)
    {
        if (ReferenceEquals(loaded, position)) return;
        Clear();
        var tiles = position.Tiles;
        for (var i = 0; i < tiles.Length; i++) tileAt[TileCode.Cell(tiles[i])] = (short)i;
        var objects = position.Objects;
        for (var i = 0; i < objects.Length; i++) objectAt[ObjectCode.Cell(objects[i])] = (short)i;
        loaded = position;
    }

    /// <summary>The index in the loaded position of the tile in the cell, or -1 (also off the board).</summary>
    public int TileIndexAt(Vector2Int cell) => model.IsInside(cell) ? tileAt[model.CellIndex(cell)] : NONE;

    /// <summary>The index in the loaded position of the object in the cell, or -1 (also off the board).</summary>
    public int ObjectIndexAt(Vector2Int cell) => model.IsInside(cell) ? objectAt[model.CellIndex(cell)] : NONE;

    public bool TryGetPlatform(Vector2Int cell, out bool busy)
    {
        // A board at rest has no tile on its way to a cell.
        busy = false;
        return model.HasPlatform(cell);
    }

    public bool HasTile(Vector2Int cell) => !IgnoreTiles && TileIndexAt(cell) >= 0;

    public InteractableObjectBehavior? GetObject(Vector2Int cell)
    {
        var index = ObjectIndexAt(cell);
        return index < 0 ? null : model.Kinds[ObjectCode.Kind(loaded!.Objects[index])].Sample;
    }

    private void Clear()
    {
        if (loaded == null) return;
        foreach (var tile in loaded.Tiles) tileAt[TileCode.Cell(tile)] = NONE;
        foreach (var item in loaded.Objects) objectAt[ObjectCode.Cell(item)] = NONE;
        loaded = null;
    }
}
