namespace Quorvane;

/// <summary>
/// One cell of an announcement's little board: its platform and, on it, a tile with its effect or
/// an object, as a level would hold them.
/// </summary>
public readonly record struct StageCell(int Column, int Row)
{
    public TileColor? Tile { get; init; }

    public Direction Direction { get; init; }

    public TileEffectData? Effect { get; init; }

    public InteractableObjectType Object { get; init; }

    public static StageCell Platform(int column, int row) => new(column, row);

    public static StageCell WithTile(int column, int row, TileColor color, Direction direction, TileEffectData? effect = null) =>
        new(column, row) { Tile = color, Direction = direction, Effect = effect };

    public static StageCell WithObject(int column, int row, InteractableObjectType type, Direction direction = Direction.Up) =>
        new(column, row) { Object = type, Direction = direction };
}
