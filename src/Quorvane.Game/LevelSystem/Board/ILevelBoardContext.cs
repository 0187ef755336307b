namespace Quorvane;

/// <summary>
/// The lookups a board needs while it is built: the active tile look and the per-kind records.
/// The level controller answers them from its database; tools answer them from the default templates.
/// </summary>
public interface ILevelBoardContext
{
    TilesVisualsData? GetVisualsData();

    LevelInteractableObjectData? GetInteractableObject(InteractableObjectType type);

    LevelTileEffectData? GetEffectData(TileEffectType type);

    TileColorData? GetTileColorData(TileColor color);
}
