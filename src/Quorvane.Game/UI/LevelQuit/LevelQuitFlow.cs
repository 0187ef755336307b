namespace Quorvane;

/// <summary>
/// Leaving a level for the menu at the player's word, from the game-over screen or the settings
/// page: the quit confirmation asks first; a confirmed quit ends the level as quit, spends the
/// staked life behind the cover, saves and loads the menu.
/// </summary>
public static class LevelQuitFlow
{
    public const float OVERLAY_DURATION = 0.3f;

    /// <summary>Shows the quit confirmation; on a yes the level is left, on a no nothing happens.</summary>
    public static void AskAndLeave() => UILevelQuitPopUp.Show(confirmed =>
    {
        if (!confirmed) return;
        LevelController.InvokeScenario(LevelScenario.LevelQuit);
        AnalyticsController.TrackEvent(AnalyticsEventType.LevelStatus,
            new LevelStatusAnalyticsData(LevelScenario.LevelQuit, ActiveSession.Current.DisplayLevelIndex));
        CoverAndLoadMenu();
    });

    /// <summary>Covers the screen; once covered, the staked life is spent, the game saved at once and the menu loaded.</summary>
    public static void CoverAndLoadMenu() => Overlay.Show(OVERLAY_DURATION, () =>
    {
        LivesSystem.UnlockLife(true);
        SaveController.Save(true, true);
        GameController.LoadMenu(null);
    });
}
