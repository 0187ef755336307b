using Quorvane.Engine;

namespace Quorvane;

/// <summary>The tile look and the per-kind records a level is played with.</summary>
internal sealed record PlayTemplates(TilesVisualsData Visuals, LevelInteractableObjectData[] Objects, LevelTileEffectData[] Effects)
{
    /// <summary>The plain templates, with tiles that carry quiet look companions.</summary>
    public static PlayTemplates Plain()
    {
        var visuals = BoardTemplates.CreateVisualsData();
        visuals.tileGamePrefab = QuietTile;
        return new PlayTemplates(visuals, BoardTemplates.CreateInteractableObjects(), Array.Empty<LevelTileEffectData>());
    }

    private static GameObject QuietTile(Transform parent)
    {
        var tile = BoardTemplates.Tile(parent);
        tile.AddComponent<QuietTileVisuals>();
        tile.AddComponent<QuietTileMovement>();
        return tile;
    }
}
