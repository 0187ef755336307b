using Quorvane.Engine;

namespace Quorvane.Tests.LevelSystem;

/// <summary>
/// Builds small boards from text, top row first: w e c x z q are tiles pointing Up, UpRight,
/// DownRight, Down, DownLeft, UpLeft; '.' is a hole, '#' a wall, 'o' a stopper and
/// '0'–'5' a redirecting cell that sends tiles in that direction; 's' a stopper that collects
/// the tile stepping on it.
/// </summary>
internal static class BoardFixture
{
    private const string ARROWS = "wecxzq";

    public static LevelData Level(params string[] rows) => Level(rows, Element);

    /// <summary>A level from text rows, top row first, each character turned into a cell by <paramref name="element"/>.</summary>
    public static LevelData Level(string[] rows, Func<char, LevelElementData?> element)
    {
        var height = rows.Length;
        var width = rows[0].Length;
        var elements = new LevelElementData?[width * height];
        for (var y = 0; y < height; y++)
        {
            var row = rows[height - 1 - y];
            for (var x = 0; x < width; x++) elements[y * width + x] = element(row[x]);
        }
        return new LevelData { size = new Vector2Int(width, height), levelElements = elements, moves = 20 };
    }

    public static LevelRepresentation Spawn(LevelData level, LevelDatabase? database = null)
    {
        database ??= Database();
        var board = new LevelRepresentation(level, new LevelBoardContext(database, BoardTemplates.CreateVisualsData()));
        board.SpawnLevel();
        return board;
    }

    public static LevelRepresentation Spawn(params string[] rows) => Spawn(Level(rows));

    /// <summary>The plain object kinds plus the test's redirecting cell.</summary>
    public static LevelDatabase Database()
    {
        var database = new LevelDatabase(new SeededUniformRandom(1));
        database.interactableObjects =
        [
            .. BoardTemplates.CreateInteractableObjects(),
            new LevelInteractableObjectData { type = InteractableObjectType.Rotate, prefab = Redirect },
            new LevelInteractableObjectData { type = InteractableObjectType.Shredder, prefab = Collector },
        ];
        return database;
    }

    private static GameObject Redirect(Transform parent) => Build<RedirectObject>("Redirect", parent);

    private static GameObject Collector(Transform parent) => Build<CollectingStopper>("Collector", parent);

    private static GameObject Build<T>(string name, Transform parent) where T : Component, new()
    {
        var gameObject = new GameObject(name);
        gameObject.Transform.SetParent(parent, false);
        gameObject.AddComponent<T>();
        return gameObject;
    }

    private static LevelElementData? Element(char symbol)
    {
        var arrow = ARROWS.IndexOf(symbol);
        if (arrow >= 0) return new LevelElementData { type = ElementType.Tile, direction = (Direction)arrow };
        if (symbol is >= '0' and <= '5') return Object(InteractableObjectType.Rotate, (Direction)(symbol - '0'));
        return symbol switch
        {
            '#' => Object(InteractableObjectType.Wall, Direction.Up),
            'o' => Object(InteractableObjectType.Stopper, Direction.Up),
            's' => Object(InteractableObjectType.Shredder, Direction.Up),
            _ => null,
        };
    }

    private static LevelElementData Object(InteractableObjectType type, Direction direction) => new()
    {
        type = ElementType.InteractableObject,
        interactableObjectData = new InteractableObjectData { type = type, rotateDirection = direction },
    };

    /// <summary>A pass-through cell that turns tiles into its own direction, as a turning kind would.</summary>
    private sealed class RedirectObject : InteractableObjectBehavior
    {
        public override bool TileCanGoThrough(LevelTileBehavior? levelTileBehavior) => true;

        public override Direction GetOverridedDirection(Direction direction) => Data!.rotateDirection;
    }

    /// <summary>Stops a tile and takes it off the board when it steps in, as a shredding kind would.</summary>
    private sealed class CollectingStopper : StopperInteractableObjectBehavior
    {
        public override void OnTileStepped(LevelTileBehavior levelTileBehavior)
        {
            levelTileBehavior.OnTileCollected();
            LevelController.OnTileDestructed(levelTileBehavior);
            LevelController.CheckCompleteStatus();
        }
    }
}
