using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The rules of a board in a form fast enough to search: its platforms, the kinds of its objects
/// (samples of the board's own objects, which answer the movement walk) and the position it was
/// read in. A tap is applied with <see cref="Apply"/> through the same movement walk, effect rules,
/// chain choice and rotator rings the game plays; the game's hint and the level tool both search it.
/// </summary>
public sealed partial class BoardModel
{
    private readonly bool[] platforms;
    private readonly List<ObjectKind> kinds;

    private BoardModel(int width, int height, bool[] platforms, List<ObjectKind> kinds)
    {
        Width = width;
        Height = height;
        this.platforms = platforms;
        this.kinds = kinds;
        scratch = new PositionCells(this);
    }

    public int Width { get; }

    public int Height { get; }

    public IReadOnlyList<ObjectKind> Kinds => kinds;

    /// <summary>The position the model was read in.</summary>
    public BoardPosition Start { get; private set; } = null!;

    public int CellIndex(Vector2Int cell) => cell.Y * Width + cell.X;

    public Vector2Int CellOf(int index) => new(index % Width, index / Width);

    public bool IsInside(Vector2Int cell) => cell.X >= 0 && cell.Y >= 0 && cell.X < Width && cell.Y < Height;

    public bool HasPlatform(Vector2Int cell) => IsInside(cell) && platforms[CellIndex(cell)];

    /// <summary>
    /// Reads a board at rest, its moves left and its chain registry (whose order decides between
    /// equally locked chains). Null, with the reason, when a tile or a rotator is still moving or the
    /// board holds something the model cannot represent.
    /// </summary>
    public static BoardModel? Read(LevelRepresentation board, int movesLeft, IReadOnlyList<IChainElement> chains, out string? problem)
    {
        var width = board.Size.X;
        var height = board.Size.Y;
        problem = width * height > TileCode.MAX_CELLS ? $"a {width}x{height} board has more cells than the model holds" : null;
        if (problem != null) return null;
        var platforms = new bool[width * height];
        foreach (var platform in board.Platforms)
        {
            var cell = platform.Position;
            if (ReferenceEquals(board.PlatformsGrid.Get(cell.X, cell.Y), platform)) platforms[cell.Y * width + cell.X] = true;
        }
        var model = new BoardModel(width, height, platforms, new List<ObjectKind>());
        var objects = model.ReadObjects(board, out problem);
        var tiles = objects == null ? null : model.ReadTiles(board, chains, out problem);
        if (objects == null || tiles == null) return null;
        model.Start = new BoardPosition(tiles, objects, movesLeft);
        return model;
    }

    private int[]? ReadObjects(LevelRepresentation board, out string? problem)
    {
        problem = null;
        var codes = new List<int>(board.Interactables.Count);
        foreach (var item in board.Interactables)
        {
            var cell = item.Position;
            if (!ReferenceEquals(board.InteractablesGrid.Get(cell.X, cell.Y), item)) continue;
            if (item is KeyInteractableObjectBehavior { isKeyCollected: true }) continue;
            if (item is RotatorInteractableObjectBehavior { IsBusy: true })
            {
                problem = $"the rotator at {cell} is turning";
                return null;
            }
            var kind = KindOf(item, out problem);
            if (kind < 0) return null;
            codes.Add(ObjectCode.Make(CellIndex(cell), kind));
        }
        return codes.ToArray();
    }

    private int KindOf(InteractableObjectBehavior item, out string? problem)
    {
        problem = ObjectRules.Unmodelled(item);
        if (problem != null) return -1;
        var direction = ObjectRules.TellingDirection(item);
        for (var i = 0; i < kinds.Count; i++)
            if (kinds[i].Sample.GetType() == item.GetType() && kinds[i].Type == item.Type && kinds[i].Direction == direction) return i;
        if (kinds.Count == ObjectCode.MAX_KINDS)
        {
            problem = $"more than {ObjectCode.MAX_KINDS} kinds of object";
            return -1;
        }
        kinds.Add(new ObjectKind(item, direction, ObjectRules.RingOf(item)));
        return kinds.Count - 1;
    }

    private long[]? ReadTiles(LevelRepresentation board, IReadOnlyList<IChainElement> chains, out string? problem)
    {
        problem = null;
        var codes = new long[board.Tiles.Count];
        for (var i = 0; i < codes.Length; i++)
        {
            var tile = board.Tiles[i];
            var cell = tile.MatrixPosition;
            if (tile.IsMoving || !ReferenceEquals(board.TilesGrid.Get(cell.X, cell.Y), tile))
            {
                problem = $"the tile from {cell} is still moving";
                return null;
            }
            if (!TileEffects.TryRead(tile, chains, out var effects, out problem)) return null;
            codes[i] = TileCode.Make(CellIndex(cell), tile.Direction, effects.Ice, effects.Hidden, effects.Target, effects.Keys, effects.Rank);
        }
        return codes;
    }
}
