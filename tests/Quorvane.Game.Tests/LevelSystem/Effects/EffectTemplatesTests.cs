/*
 * Takes ice, unknown and chain effects from level JSON to the game's drawn tiles and checks the
 * values and looks they end up with. ReadLevel writes the JSON to a temporary content folder and
 * loads it through LevelFileLoader, so parsing is covered as well. Each test then opens that level
 * with drawn set, because the probe look has no real arrow or mesh renderer to inspect.
 */
using Quorvane.Engine;
using static Quorvane.Tests.LevelSystem.Effects.EffectBoard;

namespace Quorvane.Tests.LevelSystem.Effects;

public sealed class EffectTemplatesTests : BoardTest
{
    /// <summary>
    /// With size [3, 1] the elements fill the single row from left to right, so ice is at (0, 0),
    /// unknown at (1, 0) and chain at (2, 0). Each effect has its own count field, and the
    /// differing values 2, 5 and 3 would expose a mix-up.
    /// </summary>
    private const string LEVEL = """
        { "size": [3, 1], "moves": 12, "levelElements": [
            {"type": "Tile", "direction": "Up", "tileColor": "Red", "tileEffects": [{"type": "Ice", "iceTurnsAmount": 2}]},
            {"type": "Tile", "direction": "UpLeft", "tileColor": "Blue", "tileEffects": [{"type": "Unknown", "targetMovesCount": 5}]},
            {"type": "Tile", "direction": "Down", "tileColor": "Pink", "tileEffects": [{"type": "Chain", "keysAmount": 3}]} ] }
        """;

    [Fact]
    public void A_level_file_naming_each_kind_builds_it_on_the_drawn_board()
    {
        FromLevel(ReadLevel()).Open(this, drawn: true);

        var ice = EffectAt<IceEffectBehavior>(0, 0);
        var unknown = EffectAt<UnknownEffectBehavior>(1, 0);
        var chain = EffectAt<ChainEffectBehavior>(2, 0);
        Assert.Equal((2, "2"), (ice.TurnsLeft, ice.turnsText!.Text));
        Assert.Equal(5, unknown.TargetMovesCount);
        Assert.Equal((3, "3"), (chain.KeysLeft, chain.ChainVisualsBehavior.AmountText!.Text));
        Assert.Equal((TileEffectType.Ice, TileEffectType.Unknown, TileEffectType.Chain), (ice.Type, unknown.Type, chain.Type));

        var iceLook = TileAt(0, 0).GetComponent<BasicTileVisuals>()!;
        var unknownLook = TileAt(1, 0).GetComponent<BasicTileVisuals>()!;
        var chainLook = TileAt(2, 0).GetComponent<BasicTileVisuals>()!;
        // Ice and unknown hide the arrow, while a chained tile keeps its arrow visible.
        Assert.Equal((false, false, true), (iceLook.ArrowTransform!.GameObject.ActiveSelf, unknownLook.ArrowTransform!.GameObject.ActiveSelf, chainLook.ArrowTransform!.GameObject.ActiveSelf));
        Assert.Same(EffectLook.IceTile, iceLook.MeshRenderer!.SharedMaterial);
        Assert.Same(EffectLook.UnknownTile, unknownLook.MeshRenderer!.SharedMaterial);
        // The frost is see-through, so it draws after the solid tiles.
        var cover = ice.GameObject.GetComponentInChildren<MeshRenderer>()!;
        Assert.True(cover.SharedMaterial!.Color.A < 1f && cover.SharedMaterial.RenderOrder > 0);
        // The lock keeps square to the board although the tile under it points down.
        Assert.Equal(System.Numerics.Quaternion.Identity, chain.ChainVisualsBehavior.Transform.Rotation);
        IceEffectTests.AssertReadFromAbove(chain.ChainVisualsBehavior.AmountText.Transform);
    }

    [Fact]
    public void Melting_gives_the_drawn_tile_its_colour_and_arrow_back()
    {
        FromLevel(ReadLevel()).Open(this, drawn: true);
        var look = TileAt(0, 0).GetComponent<BasicTileVisuals>()!;
        var ice = EffectAt<IceEffectBehavior>(0, 0);

        // The file gives the ice 2 turns, so the second call brings it to 0 and melts it.
        ice.ConsumeTurn();
        ice.ConsumeTurn();

        Assert.True(look.ArrowTransform!.GameObject.ActiveSelf);
        // The expected colour comes from the file's "Red", so this also shows that the tile kept
        // its own colour under the ice.
        Assert.Equal(LevelController.GetTileColorData(TileColor.Red)!.Material!.Color, look.MeshRenderer!.SharedMaterial!.Color);
    }

    private static LevelData ReadLevel()
    {
        // The GUID gives each call its own folder, so tests running side by side do not share
        // files.
        var content = Path.Combine(Path.GetTempPath(), "quorvane-effect-levels-" + Guid.NewGuid().ToString("N"));
        try
        {
            var folder = Directory.CreateDirectory(Path.Combine(content, LevelFileLoader.LEVELS_FOLDER)).FullName;
            File.WriteAllText(Path.Combine(folder, "effects.json"), LEVEL);
            // The loader finds levels through this list, so the level file must be named here to
            // be loaded.
            File.WriteAllText(Path.Combine(folder, LevelFileLoader.DATABASE_FILE), """{ "levels": ["effects.json"] }""");
            return Assert.Single(LevelFileLoader.Load(content).Levels);
        }
        finally
        {
            // Runs after the level has been loaded, and also when loading or the Single check
            // throws, so the folder does not stay behind.
            Directory.Delete(content, recursive: true);
        }
    }
}
