using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The plain board templates: each builds an object tree carrying just the component the board
/// rules read. Headless tools and tests build boards from these; the look is added on top.
/// </summary>
public static class BoardTemplates
{
    public static GameObject Platform(Transform parent) => Build<PlatformBehavior>("Platform", parent);

    public static GameObject Tile(Transform parent) => Build<LevelTileBehavior>("Tile", parent);

    public static GameObject Stopper(Transform parent) => Build<StopperInteractableObjectBehavior>("Stopper", parent);

    public static GameObject Wall(Transform parent) => Build<WallInteractableObjectBehavior>("Wall", parent);

    /// <summary>A tile look with the plain templates and the game's colour table.</summary>
    public static TilesVisualsData CreateVisualsData() => new()
    {
        tilePlatformPrefab = Platform,
        tileGamePrefab = Tile,
        colors = TilePalette.CreateColors(),
    };

    /// <summary>Records of the object kinds that have templates so far.</summary>
    public static LevelInteractableObjectData[] CreateInteractableObjects() =>
    [
        new LevelInteractableObjectData { type = InteractableObjectType.Stopper, prefab = Stopper },
        new LevelInteractableObjectData { type = InteractableObjectType.Wall, prefab = Wall },
    ];

    private static GameObject Build<T>(string name, Transform parent) where T : Component, new()
    {
        var gameObject = new GameObject(name);
        gameObject.Transform.SetParent(parent, worldPositionStays: false);
        gameObject.AddComponent<T>();
        return gameObject;
    }
}
