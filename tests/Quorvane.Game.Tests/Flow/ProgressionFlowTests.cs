using Quorvane.Engine;

namespace Quorvane.Tests.Flow;

/// <summary>From the menu into a level and on: the session moves with every win, is kept across restarts, and the way out of a won level follows the settings.</summary>
public sealed class ProgressionFlowTests : FlowTest
{
    [Fact]
    public void A_new_player_wins_level_one_from_the_menu_claims_twenty_coins_and_level_two_comes_next_even_after_a_restart()
    {
        Assert.Equal(["UIMainMenu"], PagesOpen);
        Assert.Contains("LEVEL 1", TextsShown);
        var levels = GameData.Data!.LevelDatabase!.levels;

        PressPlay();
        Assert.Same(levels[0], ActiveSession.Current.LevelData);
        Assert.Contains("LEVEL 1", TextsShown);
        WinLevel();

        Assert.Equal(["UIGame", "UIComplete"], PagesOpen);
        Assert.Contains("20", TextsShown);
        Assert.Equal(1, ActiveSession.Current.DisplayLevelIndex);
        var coins = CurrencyController.Get(CurrencyType.Coins);
        TakeReward();
        Assert.Equal(coins + 20, CurrencyController.Get(CurrencyType.Coins));
        Assert.Same(levels[1], ActiveSession.Current.LevelData);
        Assert.Contains("LEVEL 2", TextsShown);

        Clock.Advance(TimeSpan.FromHours(1));
        Restart();

        Assert.Equal(GameConsts.SCENE_MENU, SceneManager.ActiveScene.Name);
        Assert.Equal(["UIMainMenu"], PagesOpen);
        Assert.Contains("LEVEL 2", TextsShown);
        Assert.Equal(coins + 20, CurrencyController.Get(CurrencyType.Coins));
        Assert.Equal(0, ActiveSession.Current.Save.CompletedLevelIndex);
        PressPlay();
        Assert.Same(GameData.Data!.LevelDatabase!.levels[1], ActiveSession.Current.LevelData);
    }

    [Fact]
    public void Without_a_life_the_play_button_opens_the_add_lives_panel_and_a_player_who_gets_none_stays_on_the_menu()
    {
        LivesSystem.TakeLife(LivesSystem.Lives);

        Press(StaticMapPanelBuilder.PLAY_BUTTON_NAME);
        WaitForAddLivesPanel();
        CloseAddLivesPanel();
        Host.RunFrames(FlowTest.SCENE_CHANGE_FRAMES);

        Assert.Equal(GameConsts.SCENE_MENU, SceneManager.ActiveScene.Name);
        Assert.Equal(["UIMainMenu"], PagesOpen);
        Assert.False(LivesSystem.IsLocked);
    }

    public static TheoryData<int, bool> InterstitialCases => new()
    {
        // level won (from 1), interstitial asked for on the way out; showAdsAfterLevel 5 as the settings ship it
        { 4, false },
        { 5, true },
    };

    [Theory]
    [MemberData(nameof(InterstitialCases))]
    public void Leaving_a_won_level_asks_for_an_interstitial_once_the_next_index_reaches_show_ads_after_level(int level, bool asked)
    {
        GameData.Data!.showAdsAfterLevel = 5;
        OpenLevel(level);
        WinLevel();
        var interstitials = InterstitialsAsked();

        // A first launch keeps interstitials away for its first 40 s, so the one asked for is refused and play goes on.
        TakeReward();

        Assert.Equal(asked ? ["Complete"] : [], interstitials);
        Assert.Equal(level, ActiveSession.Current.DisplayLevelIndex);
    }

    [Fact]
    public void Once_the_pacing_allows_the_interstitial_shows_on_the_way_to_the_next_level_and_its_close_leads_on()
    {
        OpenLevel(5);
        WinLevel();
        Host.RunSeconds(41f);
        var leaving = SceneManager.ActiveScene;

        PressWhenShown(UICompleteBuilder.CLAIM_LABEL);
        RunUntil(() => Shows("TEST INTERSTITIAL"), 300, "the test interstitial");
        Assert.Same(leaving, SceneManager.ActiveScene);
        Press("CLOSE");
        WaitForScene(GameConsts.SCENE_GAME, "UIGame", leaving);

        Assert.Equal(5, ActiveSession.Current.DisplayLevelIndex);
        Assert.False(Shows("TEST INTERSTITIAL"));
    }

    [Fact]
    public void The_remote_configuration_moves_the_first_interstitial_level_and_the_level_condition_follows_the_session()
    {
        // content/remote-config.json ships "ads": { "minLevel": 3, ... }.
        Assert.Equal(3, GameData.Data!.ShowAdsAfterLevel);

        ActiveSession.Current.SetLevelIndex(2);
        Assert.False(GameData.Data.ExtraInterstitialCondition());
        ActiveSession.Current.SetLevelIndex(3);
        Assert.True(GameData.Data.ExtraInterstitialCondition());
    }

    public static TheoryData<int, string> ReturnToMenuCases => new()
    {
        // with returnToMenuAfterLevel enabled at 3: the level won (from 1) and where its reward leads
        { 2, GameConsts.SCENE_GAME },
        { 3, GameConsts.SCENE_MENU },
    };

    [Theory]
    [MemberData(nameof(ReturnToMenuCases))]
    public void With_return_to_menu_after_level_the_reward_leads_to_the_menu_once_the_next_number_exceeds_it(int level, string scene)
    {
        GameData.Data!.returnToMenuAfterLevel = new IntToggle(true, 3);
        OpenLevel(level);
        WinLevel();

        TakeReward(scene);

        Assert.Equal(level, ActiveSession.Current.DisplayLevelIndex);
    }

    [Fact]
    public void Without_return_to_menu_after_level_every_reward_leads_to_the_next_level()
    {
        Assert.False(GameData.Data!.ReturnToMenuAfterLevel.enabled);
        OpenLevel(3);
        WinLevel();

        TakeReward();

        Assert.Equal(3, ActiveSession.Current.DisplayLevelIndex);
    }

    [Fact]
    public void A_random_level_past_the_authored_ones_sticks_through_the_menu_a_retry_and_a_restart_until_it_is_won()
    {
        var authored = GameData.Data!.LevelDatabase!.AmountOfLevels;
        ActiveSession.Current.SetLevelIndex(authored + 4);
        PressPlay();
        var save = ActiveSession.Current.Save;
        var drawn = save.RealLevelIndex;
        Assert.True(save.IsPlayingRandomLevel);
        Assert.InRange(drawn, 0, authored - 1);

        PressMenuButton();
        PressPlay();
        Assert.Equal(drawn, ActiveSession.Current.LevelIndex);
        // Out of moves as the level controller's end check has it, whatever the drawn board.
        GameController.GameOver(true, 0f);
        PressRetry();
        WaitForScene(GameConsts.SCENE_GAME, "UIGame");
        Assert.Equal(drawn, ActiveSession.Current.LevelIndex);

        // A later start seeds the draws differently, so only the saved draw can bring the same level back.
        Clock.Advance(TimeSpan.FromDays(3));
        Restart();
        PressPlay();
        Assert.Equal(drawn, ActiveSession.Current.LevelIndex);
        Assert.Same(GameData.Data!.LevelDatabase!.levels[drawn], ActiveSession.Current.LevelData);

        WinLevel();
        Assert.False(ActiveSession.Current.Save.IsPlayingRandomLevel);
        Assert.Equal(drawn, ActiveSession.Current.Save.CompletedLevelIndex);
        TakeReward();
        Assert.Equal(authored + 5, ActiveSession.Current.DisplayLevelIndex);
        Assert.True(ActiveSession.Current.Save.IsPlayingRandomLevel);
    }

    // The placements of the interstitials asked for from now on, as the advertising manager reports each result.
    private static List<string> InterstitialsAsked()
    {
        var placements = new List<string>();
        AnalyticsController.EventFired += (type, data) =>
        {
            if (type == AnalyticsEventType.InterstitialDisplayed) placements.Add(((AnalyticsIntData)data!).Source);
        };
        return placements;
    }
}
