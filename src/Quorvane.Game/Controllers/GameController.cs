using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Where the level controller ends a level. The scene flow (result screens, session update,
/// reloading) is not built yet: each call is logged and remembered so the flow can be checked.
/// </summary>
public class GameController : Component
{
    private const string LOG_PREFIX = "[Game Controller]: ";

    public static int GameCompleteCalls { get; private set; }

    public static int GameOverCalls { get; private set; }

    public static bool LastGameOverAllowsRevive { get; private set; }

    public static float LastGameOverDelay { get; private set; }

    /// <summary>Raised after a level is won, for whatever shows the result.</summary>
    public static event SimpleCallback? LevelCompleted;

    /// <summary>Raised after a level is lost; the result screen is due <see cref="LastGameOverDelay"/> seconds later.</summary>
    public static event SimpleCallback? LevelFailed;

    public static void GameComplete()
    {
        GameCompleteCalls++;
        Log.Info($"{LOG_PREFIX}Level complete.");
        LevelCompleted?.Invoke();
    }

    public static void GameOver(bool allowRevive, float delay)
    {
        GameOverCalls++;
        LastGameOverAllowsRevive = allowRevive;
        LastGameOverDelay = delay;
        Log.Info($"{LOG_PREFIX}Game over (revive allowed: {allowRevive}, screen after {delay} s).");
        LevelFailed?.Invoke();
    }

    public static void UnloadStatic()
    {
        GameCompleteCalls = 0;
        GameOverCalls = 0;
        LastGameOverAllowsRevive = false;
        LastGameOverDelay = 0f;
        LevelCompleted = null;
        LevelFailed = null;
    }
}
