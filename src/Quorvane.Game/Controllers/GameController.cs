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

    /// <summary>The game-over screen's revive, after its rewarded video.</summary>
    public static void Revive(bool iap, int extraSteps)
    {
    }

    /// <summary>The game-over screen's retry.</summary>
    public static void Replay(SimpleCallback? onReplayCallback)
    {
    }

    /// <summary>The complete screen has booked the level's reward.</summary>
    public static void OnCompleteRewardRecieved()
    {
    }

    /// <summary>Leaves the game scene for the menu.</summary>
    public static void LoadMenu(SimpleCallback? unloadCallback)
    {
    }

    /// <summary>The first touch on the board or a power-up button.</summary>
    public static void ActivateGame()
    {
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
