using Quorvane.Engine;
using Quorvane.Testing;

namespace Quorvane.Tests.LevelSystem.Effects;

/// <summary>
/// Boards for the effect tests: board text as in <see cref="BoardFixture"/>, plus 'R' and 'T' for a
/// double and a triple rotator and 'k' for a key; effects are laid on cells before the level opens.
/// <see cref="Open"/> plays it in the test's booted game with the game's kinds, its tiles in a probe
/// look that records what the effects did to it (or in the game's drawn look).
/// </summary>
internal sealed class EffectBoard
{
    private readonly LevelData level;

    private EffectBoard(LevelData level)
    {
        this.level = level;
    }

    /// <summary>A level from board text with the given budget; open it with <see cref="Open"/> once its effects are laid.</summary>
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

    /// <summary>Opens the level in <paramref name="game"/>; <paramref name="drawn"/> uses the game's drawn tiles in place of the probe look.</summary>
    public void Open(GameTest game, bool drawn = false) =>
        game.OpenBoard(level, look: drawn ? null : new TilesVisualsData { tilePlatformPrefab = BoardTemplates.Platform, tileGamePrefab = ProbeTile, colors = TilePalette.CreateColors() });

    public static TileEffectData Ice(int turns) => new() { type = TileEffectType.Ice, iceTurnsAmount = turns };

    public static TileEffectData Unknown(int target) => new() { type = TileEffectType.Unknown, targetMovesCount = target };

    public static TileEffectData Chain(int keys) => new() { type = TileEffectType.Chain, keysAmount = keys };

    public static ProbeTileVisuals Look(LevelTileBehavior tile) => tile.GetComponent<ProbeTileVisuals>()!;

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
