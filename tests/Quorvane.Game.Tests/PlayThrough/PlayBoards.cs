using Quorvane.Engine;

namespace Quorvane.Tests.PlayThrough;

/// <summary>
/// Builds levels with every feature from text, top row first, one space-separated token a cell:
/// '.' a hole; a tile is its arrow (w e c x z q: Up, UpRight, DownRight, Down, DownLeft, UpLeft)
/// followed by its effects, i2 for ice of two turns, u7 for an arrow hidden until 7 moves are left,
/// k1 for a chain opened by one key; objects are '#' wall, 'o' stopper, 'S' shredder, 'B' bomb,
/// 'K' key, and R, D, T with a direction digit 0-5 for a rotate cell, a double and a triple rotator.
/// </summary>
internal static class PlayBoards
{
    private const string ARROWS = "wecxzq";

    public static LevelData Level(int moves, params string[] rows)
    {
        var cells = Array.ConvertAll(rows, row => row.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        var height = cells.Length;
        var width = cells[0].Length;
        var elements = new LevelElementData?[width * height];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++) elements[y * width + x] = Element(cells[height - 1 - y][x]);
        return new LevelData { size = new Vector2Int(width, height), levelElements = elements, moves = moves };
    }

    private static LevelElementData? Element(string token)
    {
        var arrow = ARROWS.IndexOf(token[0]);
        if (arrow >= 0) return new LevelElementData { type = ElementType.Tile, direction = (Direction)arrow, tileEffects = Effects(token[1..]) };
        var direction = token.Length > 1 ? (Direction)(token[1] - '0') : Direction.Up;
        InteractableObjectType? kind = token[0] switch
        {
            '#' => InteractableObjectType.Wall,
            'o' => InteractableObjectType.Stopper,
            'S' => InteractableObjectType.Shredder,
            'B' => InteractableObjectType.Bomb,
            'K' => InteractableObjectType.Key,
            'R' => InteractableObjectType.Rotate,
            'D' => InteractableObjectType.RotatorDouble,
            'T' => InteractableObjectType.RotatorTripple,
            _ => null,
        };
        if (kind == null) return null;
        return new LevelElementData
        {
            type = ElementType.InteractableObject,
            interactableObjectData = new InteractableObjectData { type = kind.Value, rotateDirection = direction },
        };
    }

    private static TileEffectData[] Effects(string suffix)
    {
        var effects = new List<TileEffectData>();
        for (var i = 0; i < suffix.Length; i += 2)
        {
            var amount = suffix[i + 1] - '0';
            effects.Add(suffix[i] switch
            {
                'i' => new TileEffectData { type = TileEffectType.Ice, iceTurnsAmount = amount },
                'u' => new TileEffectData { type = TileEffectType.Unknown, targetMovesCount = amount },
                _ => new TileEffectData { type = TileEffectType.Chain, keysAmount = amount },
            });
        }
        return effects.ToArray();
    }
}
