/*
 * Opens real levels and checks the screen layer around the board: which page is open, where it
 * sits, and that the cover clears once the next level has loaded.
 */
using Quorvane.Engine;
using Quorvane.Testing;

namespace Quorvane.Tests.Screens;

/// <summary>The game scene's screen layer, booted as the player gets it: its page controller, the HUD as a page, the sweep out of the level.</summary>
public sealed class LevelHudPageTests : GameTest
{
    [Fact]
    public void The_hud_is_the_open_page_of_the_scenes_controller_and_taps_reach_the_board()
    {
        OpenLevel(1);

        Assert.Equal(["LevelPlayHud"], PagesOpen);
        var hud = UIController.GetPage<LevelPlayHud>()!;
        Assert.Same(UIController.Controller!.Transform, hud.Transform.Parent);
        // The HUD is a page under the controller, yet it must not swallow the tap below, which has
        // to arrive at the board and be logged.
        Assert.Equal(UISortingOrders.PAGE, hud.Canvas!.SortingOrder);
        Assert.False(UIController.IsPopupOpened);

        TapCell(0, 0);

        Assert.True(Host.Logs.Contains("[Level Play]: tap (0, 0)"));
    }

    [Fact]
    public void Leaving_the_level_sweeps_the_cover_over_it_and_the_next_level_starts_uncovered()
    {
        OpenLevel(1);
        // Kept to recognise the scene change: the wait below ends when a different controller, not
        // null, has taken its place.
        var first = UIController.Controller;
        // The index counts from zero, so 1 opens the level shown as "Level 2".
        ActiveSession.Current.SetLevelIndex(1);

        Overlay.Show(0.3f, () => SceneManager.LoadScene(GameConsts.SCENE_GAME), showLoadingAnimation: true);
        RunUntil(() => UIController.Controller != first && UIController.Controller != null, 60, "the next level");
        Host.RunFrames(1);

        var sweep = Assert.IsType<SwapOverlayPanel>(Overlay.OverlayPanel);
        Assert.False(sweep.GetComponent<Canvas>()!.Enabled);
        Assert.False(sweep.loadingObject!.ActiveSelf);
        Assert.Equal(["LevelPlayHud"], PagesOpen);
        Assert.Contains("Level 2", TextsShown);
    }
}
