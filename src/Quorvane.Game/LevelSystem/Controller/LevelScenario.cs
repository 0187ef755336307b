namespace Quorvane;

/// <summary>The turning points of a level.</summary>
public enum LevelScenario
{
    LevelStarted = 0,
    LevelCompleted = 1,
    LevelFailed = 2,
    LevelQuit = 3,
}

public delegate void LevelScenarioDelegate(LevelScenario type);
