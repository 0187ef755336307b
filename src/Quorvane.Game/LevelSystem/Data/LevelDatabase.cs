using Quorvane.Engine;

namespace Quorvane;

/// <summary>All authored levels in play order and the per-kind authoring records.</summary>
public sealed class LevelDatabase
{
    // The draw limit keeps a database with no randomizer-eligible level from looping forever.
    private const int MAX_DRAWS = 101;

    public LevelData[] levels = Array.Empty<LevelData>();
    public TileColor[] directionalColors = Array.Empty<TileColor>();
    public LevelTileEffectData[] effects = Array.Empty<LevelTileEffectData>();
    public LevelInteractableObjectData[] interactableObjects = Array.Empty<LevelInteractableObjectData>();
    public MapLevelData[] mapLevelDatas = Array.Empty<MapLevelData>();

    public LevelDatabase(IUniformRandom random) => Random = random;

    /// <summary>Source of the random level draws.</summary>
    public IUniformRandom Random { get; set; }

    public LevelData[] Levels => levels;

    public LevelTileEffectData[] Effects => effects;

    public LevelInteractableObjectData[] InteractableObjects => interactableObjects;

    public MapLevelData[] MapLevelDatas => mapLevelDatas;

    public int AmountOfLevels => levels.Length;

    /// <summary>Attaches every kind record's save record: effect kinds first, then object kinds.</summary>
    public void Init()
    {
        foreach (var entry in effects) entry.Init();
        foreach (var entry in interactableObjects) entry.Init();
    }

    public LevelData? GetLevel(int index) => index >= 0 && index < levels.Length ? levels[index] : null;

    public LevelTileEffectData? GetEffectData(TileEffectType type)
    {
        foreach (var entry in effects)
            if (entry.type == type) return entry;
        Log.Error($"Effect data for {type} not found in level database. Please check the LevelDatabase asset.");
        return null;
    }

    public LevelInteractableObjectData? GetInteractableObjectData(InteractableObjectType type)
    {
        foreach (var entry in interactableObjects)
            if (entry.type == type) return entry;
        Log.Error($"Interactable object data for {type} not found in level database. Please check the LevelDatabase asset.");
        return null;
    }

    public MapLevelData? GetMapLevelData(LevelType type)
    {
        foreach (var entry in mapLevelDatas)
            if (entry.levelType == type) return entry;
        Log.Error($"Map level data for {type} not found in level database. Please check the LevelDatabase asset.");
        return null;
    }

    /// <summary>A level whose randomizer flag is set, or after the last allowed draw whatever was drawn.</summary>
    public LevelData? GetRandomLevel()
    {
        if (levels.Length == 0) return null;
        var index = 0;
        for (var draw = 0; draw < MAX_DRAWS; draw++)
        {
            index = Random.Next(levels.Length);
            if (levels[index].useInRandomizer) break;
        }
        return levels[index];
    }

    /// <summary>
    /// The level index to play for a displayed number: the authored level while there is one,
    /// the last played level on a replay, otherwise a random draw (-1 for an empty database).
    /// </summary>
    public int GetRandomLevelIndex(int displayLevelNumber, int lastPlayedLevelNumber, bool replayingLevel)
    {
        if (displayLevelNumber >= 0 && displayLevelNumber < levels.Length) return displayLevelNumber;
        if (replayingLevel) return lastPlayedLevelNumber;
        if (levels.Length == 0) return -1;
        var index = 0;
        for (var draw = 0; draw < MAX_DRAWS; draw++)
        {
            index = Random.Next(levels.Length);
            if (index == lastPlayedLevelNumber || levels[index].useInRandomizer) break;
        }
        return index;
    }
}
