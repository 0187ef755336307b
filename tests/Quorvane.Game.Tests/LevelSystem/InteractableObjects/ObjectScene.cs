using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.LevelSystem;

/// <summary>
/// A game scene in miniature for the object kinds: a headless host, the tween scheduler, tap input
/// and a level controller building the level with the drawn tile, effect and object templates.
/// Boards are written top row first: w e c x z q are tiles pointing Up, UpRight, DownRight, Down,
/// DownLeft, UpLeft; '.' is a hole; 'o' stopper, '#' wall, '0'–'5' rotate cell in that direction,
/// 's' shredder, 'b' bomb, 'k' key, 'D' double and 'T' triple rotator (pointing Up unless changed).
/// </summary>
internal sealed class ObjectScene : IDisposable
{
    public const int FRAMES_PER_STEP = 36;
    public const int FRAMES_PER_TURN = 30;

    private const string ARROWS = "wecxzq";

    public ObjectScene(LevelData level)
    {
        Host = new HeadlessHost();
        Tween.Create();
        SaveController.Init(0f, false, -1f);
        RaycastController.Init();
        var database = new LevelDatabase(new SeededUniformRandom(1))
        {
            levels = [level],
            effects = EffectTemplates.CreateEffects(),
            interactableObjects = InteractableObjectTemplates.CreateRecords(),
        };
        Controller = new GameObject("Level Controller").AddComponent<LevelController>();
        Controller.visualsData = GameTemplates.CreateVisualsData();
        Controller.Init(database);
    }

    public ObjectScene(params string[] rows) : this(Level(rows))
    {
    }

    public HeadlessHost Host { get; }

    public LevelController Controller { get; }

    public LevelRepresentation Board => LevelController.LevelRepresentation!;

    public LevelTileBehavior? Tile(int x, int y) => Board.TilesGrid.Get(x, y);

    public InteractableObjectBehavior? Object(int x, int y) => Board.InteractablesGrid.Get(x, y);

    public void Tap(int x, int y) => LevelController.OnObjectClicked(new Vector2Int(x, y));

    /// <summary>Runs frames until no tile travels any more (bounded, so a stuck trip fails the test).</summary>
    public void RunUntilStill() => Host.RunUntil(() => !LevelController.IsAnyTileMoving(), 1200, "the tiles to come to rest");

    public Vector3 CellPoint(int x, int y) => Board.LevelTransform.TransformPoint(Board.GetPosition(new Vector2Int(x, y)));

    public static LevelData Level(params string[] rows) => BoardFixture.Level(rows, Element);

    /// <summary>The element at a cell, for tests that add effects or turn objects before the board is built.</summary>
    public static LevelElementData At(LevelData level, int x, int y) => level.levelElements![y * level.size.X + x]!;

    public static void AddEffect(LevelData level, int x, int y, TileEffectData effect)
    {
        var element = At(level, x, y);
        element.tileEffects = [.. element.tileEffects ?? [], effect];
    }

    public void Dispose() => Host.Dispose();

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
