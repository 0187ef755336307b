/*
 * Drives the game-over page in the running game scene with pointer presses, then reads back the
 * shown texts, open pages, analytics events and lives. Tests open level 3 and mostly burn its
 * moves with LoseLevelThree, then let BUTTONS_SETTLED pass so the buttons have grown before they
 * are pressed. Two tests call UIGameOver.Show directly, since the layout and the store button need
 * no real loss. Lives are compared with LivesAtStart, which OpenScreens records once the level is
 * open.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.Screens;

/// <summary>The game-over screen: the revive offer, retry, more coins, quitting with confirmation and a look at the board.</summary>
public sealed class GameOverScreenTests : ScreensTest
{
    // The buttons' beat of delay, their growth and their settling, with room.
    private const float BUTTONS_SETTLED = 0.5f;

    [Fact]
    public void Running_out_of_moves_shows_moves_zero_then_the_revive_offer_and_retry_popping_in()
    {
        OpenScreens(3);
        Assert.Contains("MOVES: 13", TextsShown);
        TapAndSettle(0, 1);
        Assert.Contains("MOVES: 12", TextsShown);

        LoseLevelThree();

        Assert.Contains("MOVES: 0", TextsShown);
        Assert.Contains(UIGameOverBuilder.TITLE, TextsShown);
        Assert.Contains("Get 10 moves to keep playing!", TextsShown);
        Assert.Contains("+10", TextsShown);
        var page = UIController.GetPage<UIGameOver>()!;
        // No frame has run since the page was found open, so the button is still at scale zero;
        // after BUTTONS_SETTLED it must be exactly full size.
        Assert.Equal(Vector3.Zero, page.retryButton!.Transform.LocalScale);
        RunSeconds(BUTTONS_SETTLED);
        Assert.Equal(Vector3.One, page.retryButton.Transform.LocalScale);
        Assert.Equal(Vector3.One, page.reviveButton!.Transform.LocalScale);
    }

    [Fact]
    public void Shown_without_the_revive_the_page_offers_retry_alone_in_the_offers_place()
    {
        OpenScreens(3);
        UIGameOver.Show(false);
        RunSeconds(BUTTONS_SETTLED);

        Assert.DoesNotContain("+10", TextsShown);
        Assert.DoesNotContain("Get 10 moves to keep playing!", TextsShown);
        Assert.Equal(UIGameOverBuilder.RetryAlone, UIController.GetPage<UIGameOver>()!.retrySlot!.AnchoredPosition);
        // Press throws when the button can't be pressed, so this last line checks that retry works
        // in its moved place.
        Press(UIGameOverBuilder.RETRY_LABEL);
    }

    [Fact]
    public void A_revive_without_a_watched_video_leaves_the_page_as_it_was()
    {
        OpenScreens(3);
        LoseLevelThree();
        RunSeconds(BUTTONS_SETTLED);

        Press("+10");
        // The placement is reported by the press on the offer, before the video is closed or
        // watched.
        Assert.Equal([UIGameOver.REVIVE_PLACEMENT], VideoPlacements());
        Press(CLOSE_VIDEO);
        Host.RunFrames(5);

        Assert.Equal(["UIGame", "UIGameOver"], PagesOpen);
        Assert.Equal(0, LevelController.MovesCount);
        // A second press that goes through proves the page took input back after the abandoned
        // video.
        Press("+10");
    }

    /// <summary>
    /// The close button's name goes straight to Press, while "Background" and "Hidden" are keywords
    /// the test turns into a tap and a HidePage call.
    /// </summary>
    public static TheoryData<string> Declines => new() { UILevelQuitPopUpBuilder.CLOSE_BUTTON_NAME, "Background", "Hidden" };

    [Theory]
    [MemberData(nameof(Declines))]
    public void Declining_the_quit_keeps_the_page_and_the_staked_life_and_a_later_quit_counts_once(string decline)
    {
        OpenScreens(3);
        LoseLevelThree();
        RunSeconds(BUTTONS_SETTLED);

        Press(UIGameOverBuilder.CLOSE_BUTTON_NAME);
        Assert.Contains(UILevelQuitPopUpBuilder.TITLE, TextsShown);
        Assert.True(UIController.IsPopupOpened);
        // The dimmed background (its top corner: the game scene's test banner takes the bottom strip),
        // or whatever closes the top pop-up from outside (the desktop's Esc).
        if (decline == "Background") Host.Tap(new Vector2(20f, 20f));
        else if (decline == "Hidden") UIController.HidePage<UILevelQuitPopUp>();
        else Press(decline);

        Assert.Equal(["UIGame", "UIGameOver"], PagesOpen);
        // A locked life is still staked: declining neither spends it nor releases it.
        Assert.True(LivesSystem.IsLocked);
        Assert.Equal(LivesAtStart, LivesSystem.Lives);
        Assert.DoesNotContain(Events, e => e.Data is LevelStatusAnalyticsData { Type: LevelScenario.LevelQuit });

        Press(UIGameOverBuilder.CLOSE_BUTTON_NAME);
        Press(UILevelQuitPopUpBuilder.CONFIRM_LABEL);
        // The life is spent a moment after the confirmation, when the cover has closed, so the
        // count is read only after this wait.
        RunSeconds(0.5f);
        Assert.Single(Events, e => e.Data is LevelStatusAnalyticsData { Type: LevelScenario.LevelQuit });
        Assert.Equal(LivesAtStart - 1, LivesSystem.Lives);
    }

    [Fact]
    public void A_confirmed_quit_ends_the_level_as_quit_covers_the_screen_and_costs_the_staked_life()
    {
        OpenScreens(3);
        var scenarios = new List<LevelScenario>();
        LevelController.LevelScenarioChanged += scenarios.Add;
        LoseLevelThree();
        RunSeconds(BUTTONS_SETTLED);

        Press(UIGameOverBuilder.CLOSE_BUTTON_NAME);
        Press(UILevelQuitPopUpBuilder.CONFIRM_LABEL);

        Assert.Contains(LevelScenario.LevelQuit, scenarios);
        var quit = Assert.Single(Events, e => e.Data is LevelStatusAnalyticsData { Type: LevelScenario.LevelQuit });
        // The index counts from zero, so level 3 is reported as 2.
        Assert.Equal(2, ((LevelStatusAnalyticsData)quit.Data!).LevelIndex);
        // The quit is reported at once but the stake is settled later: the life stays locked until
        // the cover closes, and only then is the count one lower.
        Assert.True(LivesSystem.IsLocked);
        RunUntil(() => !LivesSystem.IsLocked, 60, "the cover to close over the level");
        Assert.Equal(LivesAtStart - 1, LivesSystem.Lives);
    }

    [Fact]
    public void Quitting_with_no_life_at_stake_asks_nothing()
    {
        OpenScreens(3);
        // Releases the stake before the loss, so the close button has nothing to confirm and quits
        // on its first press.
        LivesSystem.UnlockLife(false);
        LoseLevelThree();
        RunSeconds(BUTTONS_SETTLED);

        Press(UIGameOverBuilder.CLOSE_BUTTON_NAME);

        Assert.DoesNotContain(nameof(UILevelQuitPopUp), PagesOpen);
        Assert.Single(Events, e => e.Data is LevelStatusAnalyticsData { Type: LevelScenario.LevelQuit });
    }

    [Fact]
    public void Holding_the_look_control_fades_the_page_away_and_letting_go_brings_it_back()
    {
        OpenScreens(3);
        LoseLevelThree();
        RunSeconds(BUTTONS_SETTLED);
        var hold = SceneManager.FindObjectsOfType<Button>().Single(button => button.Name == UIGameOverBuilder.HOLD_BUTTON_NAME);

        // The pointer stays down until Release below, as the page is hidden only while the control
        // is held.
        Host.Pointer.Press(hold.GameObject.Rect().ScreenRect.Center);
        RunSeconds(0.4f);
        Assert.DoesNotContain(UIGameOverBuilder.TITLE, TextsShown);
        // This text belongs to the in-game screen beneath, which must stay visible while the
        // game-over page fades.
        Assert.Contains("MOVES: 0", TextsShown);

        Host.Pointer.Release();
        RunSeconds(0.4f);
        Assert.Contains(UIGameOverBuilder.TITLE, TextsShown);
        Assert.Contains("+10", TextsShown);
    }

    [Fact]
    public void The_add_coins_button_opens_the_store_over_the_page()
    {
        OpenScreens(3);
        UIGameOver.Show(true);
        RunSeconds(BUTTONS_SETTLED);

        Press(CurrencyUIPanelSimpleBuilder.ADD_BUTTON_NAME);

        Assert.Equal(["UIGame", "UIGameOver", "UIStore"], PagesOpen);
        Assert.True(UIController.GetPage<IAPStore.UIStore>()!.IsOverlay);
    }
}
