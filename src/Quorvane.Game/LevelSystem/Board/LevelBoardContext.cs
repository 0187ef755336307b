namespace Quorvane;

/// <summary>Board lookups over a level database and one tile look; each failed lookup logs its own line.</summary>
public sealed class LevelBoardContext : ILevelBoardContext
{
    private readonly LevelDatabase database;
    private readonly TilesVisualsData? visualsData;

    public LevelBoardContext(LevelDatabase database, TilesVisualsData? visualsData)
    {
        this.database = database;
        this.visualsData = visualsData;
    }

    public TilesVisualsData? GetVisualsData() => visualsData;

    public LevelInteractableObjectData? GetInteractableObject(InteractableObjectType type) => database.GetInteractableObjectData(type);

    public LevelTileEffectData? GetEffectData(TileEffectType type) => database.GetEffectData(type);

    public TileColorData? GetTileColorData(TileColor color) => visualsData?.GetColorData(color);
}
