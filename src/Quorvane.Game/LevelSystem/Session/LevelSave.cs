namespace Quorvane;

/// <summary>
/// The player's place in the endless level sequence and the authored level behind it, saved under
/// its type's name. The field names are the stored names.
/// </summary>
public sealed class LevelSave : ISaveObject
{
    /// <summary>The highest displayed index ever set.</summary>
    public int MaxReachedLevelIndex;

    /// <summary>Index in the level database of the level played for the current displayed index.</summary>
    public int RealLevelIndex;

    /// <summary>The current displayed index, 0-based: the player sees number DisplayLevelIndex + 1.</summary>
    public int DisplayLevelIndex;

    /// <summary><see cref="RealLevelIndex"/> is a random draw made for the current displayed index.</summary>
    public bool IsPlayingRandomLevel;

    /// <summary>The real index last handed out; −1 after a win.</summary>
    public int LastPlayerLevelIndex = -1;

    /// <summary>Set when a level is won for the first time.</summary>
    public int CompletedLevelIndex = -1;

    /// <summary>True from the moment a new displayed index is set until its level is first built.</summary>
    public bool FirstStart = true;

    public void Flush()
    {
    }
}
