namespace Quorvane;

/// <summary>
/// The play session: which displayed level is being played and which authored level stands
/// behind it. For now the record lives in memory and a displayed index maps to the same
/// authored index; the session and progression work replaces both.
/// </summary>
public sealed class ActiveSession
{
    private static ActiveSession? currentSession;

    private readonly LevelSave levelSave = new();
    private LevelData? levelData;

    /// <summary>The session, created on first use.</summary>
    public static ActiveSession Current => currentSession ??= new ActiveSession();

    public LevelSave Save => levelSave;

    public int LevelIndex => levelSave.RealLevelIndex;

    public int DisplayLevelIndex => levelSave.DisplayLevelIndex;

    public int MaxReachedLevelIndex => levelSave.MaxReachedLevelIndex;

    public bool FirstStart => levelSave.FirstStart;

    public bool FirstTimeCompletedLevel => levelSave.CompletedLevelIndex < levelSave.DisplayLevelIndex;

    public LevelData? LevelData => levelData;

    public int GetLevelIndex(int levelIndex)
    {
        levelSave.RealLevelIndex = levelIndex;
        return levelIndex;
    }

    public void SetLevelIndex(int levelNumber)
    {
        levelSave.DisplayLevelIndex = levelNumber;
        if (levelNumber > levelSave.MaxReachedLevelIndex) levelSave.MaxReachedLevelIndex = levelNumber;
        levelSave.FirstStart = true;
    }

    public void OnLevelStarted(LevelData levelData)
    {
        this.levelData = levelData;
        levelSave.FirstStart = false;
    }

    public static void UnloadStatic() => currentSession = null;
}
