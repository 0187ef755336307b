using Quorvane.Engine;

namespace Quorvane;

public sealed partial class GameController
{
    /// <summary>
    /// The level is won: the board stops, the session moves on to the next level, the reward screen
    /// opens and the next level's new features are announced over it. Once per level.
    /// </summary>
    public static void GameComplete()
    {
        var level = levelController;
        if (level == null)
        {
            // A board played without a game scene (the level tool) has no flow to run on.
            Log.Info($"{LOG_PREFIX}Level complete.");
            return;
        }
        if (isGameFinished) return;
        isGameFinished = true;
        Log.Info($"{LOG_PREFIX}Level complete.");

        level.HandleGameEnd();
        level.OnGameCompleted();
        PUController.OnLevelEnded();
        AudioController.PlaySound(AudioController.AudioClips.win);
        OnLevelCompleted();
        WinCelebration.Play(particlesController, LevelController.LevelRepresentation);
        UIController.ShowPage<UIComplete>();
        CollectNewFeatures();
        FeatureAnnouncementPopup.ShowAnnouncementIfExists();
    }

    /// <summary>
    /// The level is lost: the board stops at once and the game-over screen follows after
    /// <paramref name="uiDelay"/> seconds of game time, offering the revive only before the level's one revive is used.
    /// </summary>
    public static void GameOver(bool allowRevive, float uiDelay)
    {
        var level = levelController;
        if (level == null)
        {
            Log.Info($"{LOG_PREFIX}Game over (revive allowed: {allowRevive}, screen after {uiDelay} s).");
            return;
        }
        if (isGameFinished) return;
        if (isRevived) allowRevive = false;
        isGameFinished = true;
        Log.Info($"{LOG_PREFIX}Game over (revive allowed: {allowRevive}, screen after {uiDelay} s).");

        level.HandleGameEnd();
        PUController.OnLevelEnded();
        AudioController.PlaySound(AudioController.AudioClips.lose);
        if (uiDelay > 0f) gameOverScreenCase = Tween.DelayedCall(uiDelay, () => UIGameOver.Show(allowRevive));
        else UIGameOver.Show(allowRevive);
    }

    /// <summary>The game-over screen's revive after its rewarded video: <paramref name="extraSteps"/> moves and play goes on. The first argument is not used.</summary>
    public static void Revive(bool iap, int extraSteps)
    {
        var level = levelController;
        if (!isGameFinished || level == null) return;
        isGameFinished = false;
        isRevived = true;
        level.OnRevived(false, extraSteps);
        AudioController.PlaySound(AudioController.AudioClips.revive);
        UIController.HidePage<UIGameOver>();
    }

    /// <summary>Progression of a won level: the session moves to the next displayed level, and the win is announced.</summary>
    public static void OnLevelCompleted()
    {
        var session = ActiveSession.Current;
        var displayed = session.DisplayLevelIndex;
        session.SetLevelIndex(displayed + 1);
        LevelController.InvokeScenario(LevelScenario.LevelCompleted);
        AnalyticsController.TrackEvent(AnalyticsEventType.LevelStatus, new LevelStatusAnalyticsData(LevelScenario.LevelCompleted, displayed));
    }
}
