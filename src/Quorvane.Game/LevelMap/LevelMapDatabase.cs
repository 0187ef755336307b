namespace Quorvane;

/// <summary>
/// The level database the map and the level label read. It is the game settings' database; until
/// the game settings record exists, the scene that shows the map hands the database over here.
/// </summary>
public static class LevelMapDatabase
{
    public static LevelDatabase? Current { get; set; }

    public static void UnloadStatic() => Current = null;
}
