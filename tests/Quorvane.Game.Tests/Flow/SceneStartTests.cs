/*
 * Boots scenes in the headless game and reads its static controllers to see what each start left
 * behind. A test moves between scenes through helpers such as PressPlay, OpenLevel and
 * PressMenuButton, then runs frames, because part of the start-up happens in the frames after the
 * load. The controllers are static and shared, so an assertion describes whichever scene is loaded
 * at that moment.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Flow;

/// <summary>What each scene brings up, in its order, what its first frame does, and what its end puts back.</summary>
public sealed class SceneStartTests : FlowTest
{
    [Fact]
    public void The_game_scene_starts_its_services_in_order_then_shows_its_screen_and_activates_the_power_up_tutorials()
    {
        PressPlay();
        Host.RunFrames(2);

        Assert.NotNull(TutorialController.Controller);
        // The sequence comparison checks order and count together, so an extra or swapped tutorial
        // fails as well.
        Assert.Equal([TutorialID.FirstLevel, TutorialID.PUHammer, TutorialID.PUTNT, TutorialID.PUDrill], TutorialController.RegisteredTutorials.Select(tutorial => tutorial.TutorialID));
        Assert.All(TutorialController.RegisteredTutorials, tutorial => Assert.True(tutorial.IsInitialised, $"{tutorial.TutorialID} is initialised"));
        // The power-ups are built and started, in the bar's order.
        Assert.Equal([PUType.Hammer, PUType.TNT, PUType.Drill], PUController.ActivePowerUps.Select(powerUp => powerUp.Settings.Type));
        Assert.All(PUController.ActivePowerUps, powerUp => Assert.True(powerUp.GameObject.ActiveInHierarchy));
        Assert.True(LevelController.IsLevelLoaded);
        Assert.True(LivesSystem.IsLocked);
        Assert.True(AdsManager.IsBannerActive);
        Assert.Contains("TEST BANNER", TextsShown);
        Assert.False(GameController.IsGameActivated);
        Assert.True(RaycastController.IsActive);
    }

    [Fact]
    public void The_power_up_tutorials_wait_until_no_pop_up_is_open()
    {
        // Subscribed before play is pressed, or the load would be over before the handler could
        // open the pop-up.
        SceneManager.SceneLoaded += OpenAnnouncementOnLoad;

        PressPlay();
        // The test above finds the tutorials initialised after two frames, so ten frames without
        // it show that the pop-up holds them back.
        Host.RunFrames(10);
        Assert.All(PowerUpTutorials, id => Assert.False(Tutorial(id).IsInitialised, $"{id} waits"));

        UIController.HidePage<FeatureAnnouncementPopup>();
        RunUntil(() => PowerUpTutorials.All(id => Tutorial(id).IsInitialised), 60, "the power-up tutorials");
    }

    [Fact]
    public void The_first_touch_on_the_board_activates_the_game_once()
    {
        OpenLevel(3);
        Assert.False(GameController.IsGameActivated);

        TapCell(0, 1);
        Assert.True(GameController.IsGameActivated);
        // A direct second call, after the touch has already activated the game, must leave it
        // activated.
        GameController.ActivateGame();

        Assert.True(GameController.IsGameActivated);
    }

    [Fact]
    public void Leaving_a_game_scene_slowed_by_a_pop_up_gives_the_next_scene_normal_time()
    {
        OpenLevel(1);
        UIController.ShowPage<FeatureAnnouncementPopup>();
        Host.RunFrames(2);
        Assert.Equal(0f, Time.TimeScale);

        PressMenuButton();

        Assert.Equal(1f, Time.TimeScale);
        Assert.Null(GameController.Level);
    }

    [Fact]
    public void The_menu_scene_starts_with_its_page_and_no_banner_and_plays_the_music()
    {
        Assert.Equal(["UIMainMenu"], PagesOpen);
        Assert.False(AdsManager.IsBannerActive);
        Assert.DoesNotContain("TEST BANNER", TextsShown);
        // The menu keeps the stocks for rewards: the power-ups are built but never started.
        Assert.Equal(3, PUController.ActivePowerUps.Length);
        // ActiveSelf reads the object's own flag, so an inactive parent could not make this pass.
        Assert.All(PUController.ActivePowerUps, powerUp => Assert.False(powerUp.GameObject.ActiveSelf));
        Assert.NotNull(MusicSource.ActiveMusicSource);
    }

    // The announcement pop-up opens as the game scene is built, before its first frame.
    private static void OpenAnnouncementOnLoad(Scene scene)
    {
        // Other scenes return before the handler is removed, so it stays subscribed until the game
        // scene loads and then runs once.
        if (scene.Name != GameConsts.SCENE_GAME) return;
        SceneManager.SceneLoaded -= OpenAnnouncementOnLoad;
        UIController.ShowPage<FeatureAnnouncementPopup>();
    }
}
