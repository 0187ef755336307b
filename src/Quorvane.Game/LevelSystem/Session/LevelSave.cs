namespace Quorvane;

/// <summary>The player's place in the level sequence.</summary>
public sealed class LevelSave : ISaveObject
{
    public int MaxReachedLevelIndex;
    public int RealLevelIndex;
    public int DisplayLevelIndex;
    public bool IsPlayingRandomLevel;
    public int LastPlayerLevelIndex = -1;
    public int CompletedLevelIndex = -1;
    public bool FirstStart = true;

    public void Flush()
    {
    }
}
