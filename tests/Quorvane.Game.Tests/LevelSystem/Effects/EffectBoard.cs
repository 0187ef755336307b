using Quorvane.Engine;

namespace Quorvane.Tests.LevelSystem.Effects;

/// <summary>
/// A level played headless through the real level controller, with the real effect and object templates.
/// Board text is as in <see cref="BoardFixture"/>, plus 'R' and 'T' for a double and a triple rotator and 'k' for a key; effects
/// are laid on cells before the level loads. Tiles carry a probe look that records what the effects did to it.
/// </summary>
internal sealed class EffectBoard : IDisposable
{
    private readonly LevelData level;

    private EffectBoard(LevelData level)
    {
        this.level = level;
    }

    public HeadlessHost Host { get; } = new();

    public LevelRepresentation Board => LevelController.LevelRepresentation!;

    /// <summary>A level from board text with the given budget; load it with <see cref="Load"/> once its effects are laid.</summary>
    public static EffectBoard Create(int moves, params string[] rows)
    {
        var level = BoardFixture.Level(rows.Select(row => row.Replace('R', '.').Replace('T', '.').Replace('k', '.')).ToArray());
        level.moves = moves;
        var height = rows.Length;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < rows[0].Length; x++)
            {
                var symbol = rows[height - 1 - y][x];
                if (symbol == 'R') level.levelElements![y * level.size.X + x] = Object(InteractableObjectType.RotatorDouble);
                if (symbol == 'T') level.levelElements![y * level.size.X + x] = Object(InteractableObjectType.RotatorTripple);
                if (symbol == 'k') level.levelElements![y * level.size.X + x] = Object(InteractableObjectType.Key);
            }
        }
        return new EffectBoard(level);
    }

    /// <summary>A level made elsewhere, for example read from a level file.</summary>
    public static EffectBoard FromLevel(LevelData level) => new(level);

    /// <summary>Lays effects on the cell at column x, row y (row 0 at the bottom).</summary>
    public EffectBoard With(int x, int y, params TileEffectData[] effects)
    {
        level.levelElements![y * level.size.X + x]!.tileEffects = effects;
        return this;
    }

    /// <summary>Builds the level; <paramref name="drawn"/> uses the game's drawn tiles in place of the probe look.</summary>
    public EffectBoard Load(bool drawn = false)
    {
        Quorvane.Tween.Create();
        SaveController.Init(0f, false, -1f);
        var database = new LevelDatabase(new SeededUniformRandom(1))
        {
            levels = [level],
            effects = EffectTemplates.CreateEffects(),
            interactableObjects = InteractableObjectTemplates.CreateRecords(),
        };
        var controller = new GameObject("Level Controller").AddComponent<LevelController>();
        controller.visualsData = drawn
            ? GameTemplates.CreateVisualsData()
            : new TilesVisualsData { tilePlatformPrefab = BoardTemplates.Platform, tileGamePrefab = ProbeTile, colors = TilePalette.CreateColors() };
        controller.Init(database);
        return this;
    }

    public static TileEffectData Ice(int turns) => new() { type = TileEffectType.Ice, iceTurnsAmount = turns };

    public static TileEffectData Unknown(int target) => new() { type = TileEffectType.Unknown, targetMovesCount = target };

    public static TileEffectData Chain(int keys) => new() { type = TileEffectType.Chain, keysAmount = keys };

    public LevelTileBehavior TileAt(int x, int y) => Board.TilesGrid.Get(x, y) ?? throw new InvalidOperationException($"No tile at ({x}, {y}).");

    public T EffectAt<T>(int x, int y) where T : TileEffectBehavior => TileAt(x, y).Effects.OfType<T>().Single();

    public static ProbeTileVisuals Look(LevelTileBehavior tile) => tile.GetComponent<ProbeTileVisuals>()!;

    /// <summary>Taps a cell as the picking layer would, then lets every trip and turn finish.</summary>
    public void Tap(int x, int y)
    {
        LevelController.OnObjectClicked(new Vector2Int(x, y));
        Host.RunSeconds(2.5f);
    }

    public void Dispose() => Host.Dispose();

    private static LevelElementData Object(InteractableObjectType type) => new()
    {
        type = ElementType.InteractableObject,
        interactableObjectData = new InteractableObjectData { type = type, rotateDirection = Direction.Up },
    };

    private static GameObject ProbeTile(Transform parent)
    {
        var gameObject = BoardTemplates.Tile(parent);
        gameObject.AddComponent<ProbeTileVisuals>();
        gameObject.AddComponent<ProbeTileMovement>();
        return gameObject;
    }
}

/// <summary>A tile look that only remembers its arrow and the material it shows.</summary>
internal sealed class ProbeTileVisuals : TileVisuals
{
    public static readonly Material Own = new("Tile", Color.White);

    public bool ArrowShown { get; private set; } = true;

    public Material Shown { get; private set; } = Own;

    public override void OnInit() { }

    public override void SetArrowState(bool state) => ArrowShown = state;

    public override void ApplyColor(TileColorData colorData) { }

    public override void ApplyDirection(DirectionData directionData, bool instant) { }

    public override Material? GetDefaultMaterial() => Own;

    public override void OnOverrideMaterialApplied(Material material) => Shown = material;
}

internal sealed class ProbeTileMovement : TileMovement
{
    public override void OnInit() { }

    public override void PlayMovementAnimation() { }

    public override void PlayBackwardsAnimation() { }
}
