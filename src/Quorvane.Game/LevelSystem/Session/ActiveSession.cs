using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The play session: the player's place in the endless sequence of displayed levels and the
/// authored level played for it. Displayed levels 1 … count are the authored levels in order;
/// every later one is a random draw among the levels marked for it, kept until that level is won,
/// so a retry, a return from the menu or a restart plays the same board.
/// </summary>
public sealed class ActiveSession
{
    /// <summary>The last displayed index a save may hold: level 999 999. Anything past it is a damaged save.</summary>
    public const int MAX_DISPLAY_LEVEL_INDEX = 999_998;

    private const string LOG_PREFIX = "[Level Save]: ";

    private static ActiveSession? currentSession;

    private readonly LevelSave levelSave;
    private LevelData? levelData;

    private ActiveSession(LevelSave levelSave)
    {
        this.levelSave = levelSave;
        RepairPlace(levelSave);
    }

    /// <summary>The session, created on first use from the save (in memory when no save runs, as in the level tool).</summary>
    public static ActiveSession Current => currentSession ??= new ActiveSession(FetchSave());

    public LevelSave Save => levelSave;

    public int LevelIndex => levelSave.RealLevelIndex;

    public int DisplayLevelIndex => levelSave.DisplayLevelIndex;

    public int MaxReachedLevelIndex => levelSave.MaxReachedLevelIndex;

    public bool FirstStart => levelSave.FirstStart;

    public bool FirstTimeCompletedLevel => levelSave.CompletedLevelIndex < levelSave.DisplayLevelIndex;

    /// <summary>The level record being played, set when a level is built.</summary>
    public LevelData? LevelData => levelData;

    /// <summary>
    /// The real index to play for the displayed index <paramref name="levelIndex"/>: the random draw
    /// already made for it, else the authored level, else a fresh draw, which is saved at once so it
    /// sticks. A kept draw the database no longer has (a level file left out) is drawn again.
    /// </summary>
    public int GetLevelIndex(int levelIndex)
    {
        var save = levelSave;
        var database = LevelController.LevelDatabase;
        if (save.IsPlayingRandomLevel && levelIndex == save.DisplayLevelIndex && save.RealLevelIndex != -1)
        {
            if (database == null || database.GetLevel(save.RealLevelIndex) != null) return save.RealLevelIndex;
            Log.Error($"{LOG_PREFIX}Level {levelIndex + 1} was playing level file {save.RealLevelIndex + 1}, which is not among the {database.AmountOfLevels} levels; drawing another.");
        }
        var real = database?.GetRandomLevelIndex(levelIndex, save.LastPlayerLevelIndex, false) ?? levelIndex;
        save.LastPlayerLevelIndex = real;
        save.RealLevelIndex = real;
        if (real != levelIndex) save.IsPlayingRandomLevel = true;
        SaveController.MarkAsSaveIsRequired();
        return real;
    }

    /// <summary>Makes <paramref name="levelNumber"/> the current displayed index; a new index forgets the random draw.</summary>
    public void SetLevelIndex(int levelNumber)
    {
        levelNumber = Math.Clamp(levelNumber, 0, MAX_DISPLAY_LEVEL_INDEX);
        var save = levelSave;
        if (levelNumber != save.DisplayLevelIndex) save.IsPlayingRandomLevel = false;
        save.DisplayLevelIndex = levelNumber;
        save.FirstStart = true;
        if (save.MaxReachedLevelIndex < levelNumber) save.MaxReachedLevelIndex = levelNumber;
        SaveController.MarkAsSaveIsRequired();
    }

    /// <summary>Keeps the level record being built and clears <see cref="FirstStart"/>.</summary>
    public void OnLevelStarted(LevelData levelData)
    {
        this.levelData = levelData;
        levelSave.FirstStart = false;
    }

    /// <summary>A won level: the draw is used up, and a first win remembers the real level won.</summary>
    public void OnLevelCompleted()
    {
        var save = levelSave;
        save.IsPlayingRandomLevel = false;
        save.LastPlayerLevelIndex = -1;
        if (save.CompletedLevelIndex < save.DisplayLevelIndex) save.CompletedLevelIndex = save.RealLevelIndex;
    }

    /// <summary>The authoring aid: moves the running game's session to <paramref name="levelIndex"/>; nothing before the save runs.</summary>
    public static void SetEditorLevelIndex(int levelIndex)
    {
        if (SaveController.IsSaveLoaded) Current.SetLevelIndex(levelIndex);
    }

    public static void UnloadStatic() => currentSession = null;

    private static LevelSave FetchSave() =>
        SaveController.IsSaveLoaded ? SaveController.GetSaveObject<LevelSave>() ?? new LevelSave() : new LevelSave();

    /// <summary>
    /// A displayed index outside the sequence (below level 1, or past what any player reaches) comes
    /// from a damaged save: play resumes at the highest level reached, or at level 1, with one error line.
    /// </summary>
    private static void RepairPlace(LevelSave save)
    {
        var maxReachedIsSound = save.MaxReachedLevelIndex is >= 0 and <= MAX_DISPLAY_LEVEL_INDEX;
        if (save.DisplayLevelIndex is < 0 or > MAX_DISPLAY_LEVEL_INDEX)
        {
            var resume = maxReachedIsSound ? save.MaxReachedLevelIndex : 0;
            Log.Error($"{LOG_PREFIX}The saved level index {save.DisplayLevelIndex} is outside 0 to {MAX_DISPLAY_LEVEL_INDEX}; playing level {resume + 1}.");
            save.DisplayLevelIndex = resume;
            save.IsPlayingRandomLevel = false;
            save.FirstStart = true;
        }
        if (!maxReachedIsSound || save.MaxReachedLevelIndex < save.DisplayLevelIndex) save.MaxReachedLevelIndex = save.DisplayLevelIndex;
    }
}
