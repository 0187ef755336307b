using Quorvane.Engine;

namespace Quorvane;

public sealed partial class GameController
{
    /// <summary>Seconds the cover takes to close over the scene before the next one loads.</summary>
    public const float COVER_DURATION = 0.3f;

    /// <summary>The complete screen has booked the reward: on to the next level, or to the menu when the settings say so.</summary>
    public static void OnCompleteRewardRecieved() =>
        Overlay.Show(COVER_DURATION, () => Unload(() => GameScenes.Load(SceneAfterWin())));

    /// <summary>
    /// Retry: with a life (or infinite lives) the staked life is spent and the level loads again;
    /// without one the add-lives panel opens, and a player who gets no life goes to the menu.
    /// </summary>
    public static void Replay(SimpleCallback? onReplayCallback)
    {
        if (LivesSystem.Lives > 0 || LivesSystem.InfiniteMode)
        {
            LivesSystem.UnlockLife(true);
            onReplayCallback?.Invoke();
            ReloadLevel();
            return;
        }
        UIAddLivesPanel.Show(receivedLife =>
        {
            if (receivedLife)
            {
                onReplayCallback?.Invoke();
                ReloadLevel();
                return;
            }
            var restoreMusic = SceneMusic.Duck();
            Overlay.Show(COVER_DURATION, () => LoadMenu(restoreMusic));
        });
    }

    /// <summary>Leaves the game scene for the menu; <paramref name="unloadCallback"/> runs once the menu is loading.</summary>
    public static void LoadMenu(SimpleCallback? unloadCallback) => Unload(() =>
    {
        GameScenes.Load(GameConsts.SCENE_MENU);
        unloadCallback?.Invoke();
    });

    /// <summary>
    /// The one way out of the game scene: power-ups end, the save is written, the level is let go, and
    /// from the first interstitial level an interstitial is asked for; <paramref name="onUnloaded"/> runs
    /// when that is over, whatever its result.
    /// </summary>
    public static void Unload(SimpleCallback? onUnloaded)
    {
        PUController.OnLevelEnded();
        SaveController.Save(false, true);
        levelController?.UnloadLevel();
        if (ActiveSession.Current.DisplayLevelIndex >= interstitialMinLevel)
            AdsManager.ShowInterstitial(_ => onUnloaded?.Invoke(), "Complete", false);
        else
            onUnloaded?.Invoke();
    }

    private static void ReloadLevel() => Overlay.Show(COVER_DURATION, () => Unload(() => GameScenes.Load(GameConsts.SCENE_GAME)));

    // The displayed index has already moved on at the win, so index + 1 is the number about to be played.
    private static string SceneAfterWin()
    {
        var toggle = GameData.Data?.ReturnToMenuAfterLevel;
        var next = ActiveSession.Current.DisplayLevelIndex + 1;
        return toggle is { enabled: true } && toggle.value < next ? GameConsts.SCENE_MENU : GameConsts.SCENE_GAME;
    }
}
