/*
 * Drives the whole game through the things a desktop window adds: the Esc key, loss of focus and
 * resizing. Esc tests press the key through the host's pointer and then compare the open pages,
 * using both real screens and small probe pages whose show and hide finish at once. Focus tests
 * watch the game clock, which must stay stopped while the window is out of focus or a pausing
 * pop-up is open. The resize test checks the page layout, the scene cover and the scaling of every
 * canvas.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.Flow;

/// <summary>Esc as back, the game paused while the window is out of focus, and the layout kept through a resize.</summary>
public sealed class DesktopHabitsTests : FlowTest
{
    [Fact]
    public void Esc_closes_the_pop_up_opened_last_and_then_the_one_under_it()
    {
        OpenLevel(1);
        var first = OpenProbe<ProbePopup>("First Popup");
        var second = OpenProbe<ProbePopup>("Second Popup");

        PressEsc();
        Assert.False(second.IsPageDisplayed);
        Assert.True(first.IsPageDisplayed);
        PressEsc();

        Assert.False(first.IsPageDisplayed);
        Assert.Equal(["UIGame"], PagesOpen);
    }

    // On the game screen it opens the settings page (the settings tests).
    [Fact]
    public void Esc_with_nothing_over_the_menu_asks_nothing_and_does_nothing()
    {
        var pages = PagesOpen;
        var active = SceneManager.ActiveScene;

        PressEsc();
        // Half a second more gives a delayed reaction time to show itself before the pages are
        // compared.
        Host.RunFrames(30);

        Assert.Equal(pages, PagesOpen);
        Assert.Same(active, SceneManager.ActiveScene);
        Assert.False(UIController.IsPopupOpened);
    }

    [Fact]
    public void Esc_on_the_quit_confirmation_answers_stay_and_then_leaves_the_game_over_screen_be()
    {
        OpenLevel(3);
        LoseByTapping(0, 1);
        // Noted after the loss, so the last check shows that staying costs no further life.
        var lives = LivesSystem.Lives;
        PressWhenShown(UIGameOverBuilder.CLOSE_BUTTON_NAME);
        Assert.Equal(["UIGame", "UIGameOver", nameof(UILevelQuitPopUp)], PagesOpen);

        PressEsc();
        Assert.Equal(["UIGame", "UIGameOver"], PagesOpen);
        PressEsc();
        Host.RunFrames(30);

        Assert.Equal(["UIGame", "UIGameOver"], PagesOpen);
        Assert.Equal(GameConsts.SCENE_GAME, SceneManager.ActiveScene.Name);
        // The life staked on the attempt is still locked, so neither Esc has ended the attempt.
        Assert.True(LivesSystem.IsLocked);
        Assert.Equal(lives, LivesSystem.Lives);
    }

    [Fact]
    public void Esc_on_the_announcement_is_its_close_button_asleep_while_the_page_comes_in_and_the_complete_screen_stays()
    {
        var (level, _) = FirstLevelBeforeANewObjectKind();
        OpenLevel(level);
        WinLevel();
        var popup = UIController.GetPage<FeatureAnnouncementPopup>()!;
        var pages = popup.ActiveFeatures.Count;

        // The page has only just opened and its button is asleep, so this press must not turn it.
        PressEsc();
        Assert.Equal(0, popup.PageIndex);
        for (var page = 0; page < pages; page++)
        {
            RunUntil(() => popup.closeButton1!.Interactable, 120, "the announcement's close button to wake");
            PressEsc();
            // The index goes one past the last page: with two pages, the presses give 1 and then
            // 2, and the pop-up closes.
            Assert.Equal(page + 1, popup.PageIndex);
        }
        RunUntil(() => !PagesOpen.Contains(nameof(FeatureAnnouncementPopup)), 60, "the announcement to close");
        // With the announcement gone, this press reaches the complete screen, which must ignore
        // it.
        PressEsc();
        Host.RunFrames(30);

        Assert.Equal(["UIGame", "UIComplete"], PagesOpen);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_page_that_gives_esc_its_own_meaning_hears_it_instead_of_closing()
    {
        var page = OpenProbe<ProbeBackPage>("Back Page");

        PressEsc();

        // Exactly one call, although the key press is followed by two frames.
        Assert.Equal(1, page.BackKeys);
        Assert.True(page.IsPageDisplayed);
    }

    [Fact]
    public void The_game_clock_stops_while_the_window_is_out_of_focus_and_a_tile_waits_where_it_was()
    {
        OpenLevel(1);
        TapCell(0, 0);
        var tile = LevelController.LevelRepresentation!.Tiles[0];
        Assert.True(tile.IsMoving);

        Application.SetFocus(false);
        // Read after focus is lost, so that any movement during the next two seconds shows up as a
        // difference.
        var where = tile.Transform.Position;
        Host.RunSeconds(2f);

        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(where, tile.Transform.Position);
        Application.SetFocus(true);
        Assert.Equal(1f, Time.TimeScale);
        // One tile left means the tapped one resumed its way and left the board after focus
        // returned.
        RunUntil(() => LevelController.LevelRepresentation!.Tiles.Count == 1, 600, "the tile to leave the board");
    }

    /// <summary>
    /// There are two separate reasons to pause here, and removing one must not cancel the other.
    /// The clock starts again only when Esc closes the pop-up as well.
    /// </summary>
    [Fact]
    public void Focus_coming_back_while_a_pausing_pop_up_is_open_keeps_the_game_paused()
    {
        OpenLevel(1);
        Application.SetFocus(false);
        OpenProbe<ProbePopup>("Pause Popup");

        Application.SetFocus(true);
        Assert.Equal(0f, Time.TimeScale);
        PressEsc();

        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Losing_focus_during_a_scene_change_leaves_the_next_scene_paused_until_focus_returns()
    {
        // Focus goes before Play is pressed, so the whole scene change has to complete while the
        // window is out of focus.
        Application.SetFocus(false);

        PressPlay();

        Assert.Equal(0f, Time.TimeScale);
        Application.SetFocus(true);
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// The ratio 9:16 is 0.5625; 1600 by 500 gives 3.2 and 300 by 960 about 0.31, so there is one
    /// window on each side of the limit.
    /// </summary>
    public static TheoryData<int, int, bool> Windows => new()
    {
        // width, height, wider than 9:16
        { 1600, 500, true },
        { 300, 960, false },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_resized_window_is_fitted_again_and_the_cover_still_covers_all_of_it(int width, int height, bool wide)
    {
        Screen.SetSize(width, height);
        Host.RunFrames(1);

        Assert.Equal(wide, UIController.IsTablet);
        Assert.Equal(wide ? 1f : 0f, UIController.CanvasScaler!.MatchWidthOrHeight);
        var page = UIController.GetPage<UIMainMenu>()!.GameObject.Rect().ScreenRect;
        // The page fills the window to the pixel whatever its shape.
        Assert.Equal(new Vector2(width, height), page.Size);

        MenuController.LoadGame();
        // The two points lie one pixel inside opposite corners. The cover's band is an upright
        // rectangle, so holding both in the same frame means it spans everything between them.
        RunUntil(() => IsCoveredAt(new Vector2(1f, 1f)) && IsCoveredAt(new Vector2(width - 1f, height - 1f)), 60, "the cover to close over the whole window");
        WaitForScene(GameConsts.SCENE_GAME, "UIGame");
        // The canvases that outlive the scenes, the test banner's among them, scale as the pages do.
        foreach (var scaler in SceneManager.FindObjectsOfType<CanvasScaler>())
            Assert.Equal(UIController.CanvasScaler!.ScaleFactor, scaler.ScaleFactor, 3);
    }

    /// <summary>
    /// Runs two frames after the tap so that the key has been handled by the time the caller checks
    /// the pages.
    /// </summary>
    private void PressEsc()
    {
        Host.Pointer.TapKey(Key.Escape);
        Host.RunFrames(2);
    }

    // The sweep's band spans this screen point and the cover's canvas is on.
    private static bool IsCoveredAt(Vector2 point)
    {
        // The cast makes the test fail at once if another kind of cover is in use.
        var sweep = (SwapOverlayPanel)Overlay.OverlayPanel!;
        var band = sweep.image!.GameObject.Rect().ScreenRect;
        return sweep.GetComponent<Canvas>()!.Enabled && band.X <= point.X && band.XMax >= point.X && band.Y <= point.Y && band.YMax >= point.Y;
    }

    /// <summary>
    /// Adds a page to the running scene's controller by hand. Its components and initial state are
    /// prepared before it is shown, and one frame then passes before the caller uses it.
    /// </summary>
    private T OpenProbe<T>(string name) where T : UIPage, new()
    {
        var page = UIPageBuilder.Create<T>(name, UIController.Controller!.Transform, UISortingOrders.POPUP);
        page.CacheComponents();
        page.PreparePage();
        UIController.ShowPage(page);
        Host.RunFrames(1);
        return page;
    }

    /// <summary>
    /// Stops the game clock while it is displayed. Both animations report completion immediately,
    /// so a close is finished within the Esc press that asked for it.
    /// </summary>
    private sealed class ProbePopup : UIPage, IPausePopup
    {
        public bool IsOpened => IsPageDisplayed;

        public override void Init()
        {
        }

        public override void PlayShowAnimation() => UIController.OnPageOpened(this);

        public override void PlayHideAnimation() => UIController.OnPageClosed(this);
    }

    /// <summary>
    /// Takes the back key itself and only counts it, so it stays open unless something else closes
    /// it.
    /// </summary>
    private sealed class ProbeBackPage : UIPage, IBackKeyHandler
    {
        public int BackKeys { get; private set; }

        public void OnBackKey() => BackKeys++;

        public override void Init()
        {
        }

        public override void PlayShowAnimation() => UIController.OnPageOpened(this);

        public override void PlayHideAnimation() => UIController.OnPageClosed(this);
    }
}
