using Quorvane.Engine;

namespace Quorvane.Tests.LevelSystem;

/// <summary>
/// Boards for the object kinds, written top row first: w e c x z q are tiles pointing Up, UpRight,
/// DownRight, Down, DownLeft, UpLeft; '.' is a hole; 'o' stopper, '#' wall, '0'–'5' rotate cell in
/// that direction, 's' shredder, 'b' bomb, 'k' key, 'D' double and 'T' triple rotator (pointing Up
/// unless changed). Open one with <see cref="Quorvane.Testing.GameTest.OpenBoard"/>: the game's own kinds and look.
/// </summary>
internal static class ObjectBoards
{
    private const string ARROWS = "wecxzq";

    public static LevelData Level(params string[] rows) => BoardFixture.Level(rows, Element);

    /// <summary>The element at a cell, for tests that add effects or turn objects before the board is built.</summary>
    public static LevelElementData At(LevelData level, int x, int y) => level.levelElements![y * level.size.X + x]!;

    public static void AddEffect(LevelData level, int x, int y, TileEffectData effect)
    {
        var element = At(level, x, y);
        element.tileEffects = [.. element.tileEffects ?? [], effect];
    }

    private static LevelElementData? Element(char symbol)
    {
        var arrow = ARROWS.IndexOf(symbol);
        if (arrow >= 0) return new LevelElementData { type = ElementType.Tile, direction = (Direction)arrow, tileColor = TileColor.Blue };
        if (symbol is >= '0' and <= '5') return Placed(InteractableObjectType.Rotate, (Direction)(symbol - '0'));
        var type = symbol switch
        {
            'o' => InteractableObjectType.Stopper,
            '#' => InteractableObjectType.Wall,
            's' => InteractableObjectType.Shredder,
            'b' => InteractableObjectType.Bomb,
            'k' => InteractableObjectType.Key,
            'D' => InteractableObjectType.RotatorDouble,
            'T' => InteractableObjectType.RotatorTripple,
            _ => InteractableObjectType.None,
        };
        return type == InteractableObjectType.None ? null : Placed(type, Direction.Up);
    }

    private static LevelElementData Placed(InteractableObjectType type, Direction direction) => new()
    {
        type = ElementType.InteractableObject,
        interactableObjectData = new InteractableObjectData { type = type, rotateDirection = direction },
    };
}
