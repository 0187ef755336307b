using Quorvane.Engine;

namespace Quorvane;

public sealed partial class GameData
{
    public const string FILE_NAME = "game-settings.json";

    /// <summary>Path of the shipped settings file under the content folder.</summary>
    public static string FilePath => AuthoredSettings.PathOf(FILE_NAME);

    /// <summary>
    /// The authored settings; a missing or unreadable file is named in one error line and gives the
    /// defaults. Values are checked when the record is made active (<see cref="Init"/>).
    /// </summary>
    public static GameData Load()
    {
        if (!File.Exists(FilePath))
        {
            Log.Error($"{LOG_PREFIX}{FilePath} is missing; playing with the default settings.");
            return new GameData();
        }
        return AuthoredSettings.Load<GameData>(FILE_NAME, LOG_PREFIX) ?? new GameData();
    }

    /// <summary>
    /// The levels <paramref name="levelFiles"/> loaded (the shipped ones of content/levels when null) with
    /// the game's effect and object kinds and each level type's look on the map. Random levels draw from
    /// a generator seeded by the wall clock, so players past the authored levels get different draws.
    /// </summary>
    public static LevelDatabase LoadLevelDatabase(LevelLoadResult? levelFiles = null)
    {
        var seed = unchecked((int)WallClock.UtcNow.Ticks);
        var database = (levelFiles ?? LevelFileLoader.LoadFromContent()).ToDatabase(new SeededUniformRandom(seed));
        database.effects = EffectTemplates.CreateEffects();
        database.interactableObjects = InteractableObjectTemplates.CreateRecords();
        database.mapLevelDatas = MapLevelTemplates.CreateMapLevelDatas();
        return database;
    }
}
