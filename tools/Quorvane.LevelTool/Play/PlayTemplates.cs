using Quorvane.Engine;

namespace Quorvane;

/// <summary>The tile look and the per-kind records a level is played with.</summary>
internal sealed record PlayTemplates(TilesVisualsData Visuals, LevelInteractableObjectData[] Objects, LevelTileEffectData[] Effects)
{
    /// <summary>
    /// For searching: plain platforms and tiles with quiet look companions (no meshes to build on
    /// every replay), and the game's own object and effect templates, whose parts the rules use
    /// (a key's flying key, a rotator's disc, a chain's padlock).
    /// </summary>
    public static PlayTemplates Solver()
    {
        var visuals = BoardTemplates.CreateVisualsData();
        visuals.tileGamePrefab = QuietTile;
        return new PlayTemplates(visuals, InteractableObjectTemplates.CreateRecords(), EffectTemplates.CreateEffects());
    }

    /// <summary>Everything as the game scene draws it, platforms with their pick colliders included.</summary>
    public static PlayTemplates Game() =>
        new(GameTemplates.CreateVisualsData(), InteractableObjectTemplates.CreateRecords(), EffectTemplates.CreateEffects());

    private static GameObject QuietTile(Transform parent)
    {
        var tile = BoardTemplates.Tile(parent);
        tile.AddComponent<QuietTileVisuals>();
        tile.AddComponent<QuietTileMovement>();
        return tile;
    }
}
