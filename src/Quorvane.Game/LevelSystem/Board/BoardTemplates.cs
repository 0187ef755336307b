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
        colors = CreateColors(),
    };

    /// <summary>Records of the object kinds that have templates so far.</summary>
    public static LevelInteractableObjectData[] CreateInteractableObjects() =>
    [
        new LevelInteractableObjectData { type = InteractableObjectType.Stopper, prefab = Stopper },
        new LevelInteractableObjectData { type = InteractableObjectType.Wall, prefab = Wall },
    ];

    public static TileColorData[] CreateColors() =>
    [
        Entry(TileColor.Red, "#E5484D"),
        Entry(TileColor.Orange, "#F2883A"),
        Entry(TileColor.Yellow, "#F5C842"),
        Entry(TileColor.LightGreen, "#8BD45B"),
        Entry(TileColor.DarkGreen, "#2E9E5B"),
        Entry(TileColor.LightTurquoise, "#5FD6C8"),
        Entry(TileColor.DarkTurquoise, "#1C8C8C"),
        Entry(TileColor.LightBlue, "#6CB8F0"),
        Entry(TileColor.Blue, "#3A63D8"),
        Entry(TileColor.Purple, "#8E5BD8"),
        Entry(TileColor.Pink, "#EC7BC4"),
    ];

    private static TileColorData Entry(TileColor type, string hex) => new() { type = type, color = Color.FromHex(hex) };

    private static GameObject Build<T>(string name, Transform parent) where T : Component, new()
    {
        var gameObject = new GameObject(name);
        gameObject.Transform.SetParent(parent, worldPositionStays: false);
        gameObject.AddComponent<T>();
        return gameObject;
    }
}
