/*
 * Plays level 3 to its loss on the real board and checks what each way on does to lives, moves,
 * session and scene. Most tests open the level, lose it with LoseByTapping, press a button through
 * FlowTest's helpers and then read the shared state the game keeps in LevelEnds, LivesSystem,
 * GameController and ActiveSession. Where a test counts lives across a press, it reads them after
 * the loss, so the difference is what the press cost.
 */
using Quorvane.Engine;
using Quorvane.Tests.LevelSystem;

namespace Quorvane.Tests.Flow;

/// <summary>
/// A lost level and its ways on: one revive, a retry that spends the staked life (or, without lives,
/// leads to the menu), and quitting. Level 3's tile at (0, 1) is hemmed in: every tap on it bounces
/// and spends a move, so tapping it loses the level.
/// </summary>
public sealed class LossFlowTests : FlowTest
{
    /// <summary>
    /// Counts from 1, while the session index and the levels array count from 0: level 3 is index
    /// 2, hence LEVEL - 1 below.
    /// </summary>
    private const int LEVEL = 3;

    [Fact]
    public void A_level_may_be_revived_once_with_ten_moves_and_the_second_loss_offers_no_revive()
    {
        OpenLevel(LEVEL);
        LoseByTapping(0, 1);
        Assert.True(LevelEnds.LastLossAllowsRevive);
        Assert.True(GameController.IsGameFinished);

        PressRevive();

        // The loss came with the moves used up, so the count is the revive's ten alone.
        Assert.Equal(10, LevelController.MovesCount);
        Assert.Contains("MOVES: 10", TextsShown);
        Assert.True(RaycastController.IsActive);
        Assert.Equal(["UIGame"], PagesOpen);

        LoseByTapping(0, 1);

        Assert.Equal(2, LevelEnds.Losses);
        Assert.False(LevelEnds.LastLossAllowsRevive);
        // The page has popped in: retry alone, no revive offer.
        Host.RunSeconds(0.5f);
        Assert.DoesNotContain(ReviveLabel, TextsShown);
        Assert.DoesNotContain("Get 10 moves to keep playing!", TextsShown);
        PressRetry();
        WaitForScene(GameConsts.SCENE_GAME, "UIGame");
        Assert.False(GameController.IsRevived);
    }

    [Fact]
    public void A_revive_before_the_level_is_lost_and_a_second_end_after_it_are_ignored()
    {
        OpenLevel(LEVEL);
        var moves = LevelController.MovesCount;

        // No screen offers a revive yet; the game controller refuses one all the same.
        GameController.Revive(false, GameData.Data!.ReviveExtraMoves);
        Assert.Equal(moves, LevelController.MovesCount);

        LoseByTapping(0, 1);
        // The level has already ended here; had either call counted as a new end, the pair below
        // would read (0, 2) or (1, 1).
        GameController.GameOver(true, 0f);
        GameController.GameComplete();
        Assert.Equal((0, 1), (LevelEnds.Wins, LevelEnds.Losses));
        Assert.Equal(["UIGame", "UIGameOver"], PagesOpen);
    }

    [Fact]
    public void A_retry_with_lives_spends_the_staked_life_and_plays_the_level_again_from_its_full_budget()
    {
        OpenLevel(LEVEL);
        var budget = LevelController.MovesCount;
        LoseByTapping(0, 1);
        var lives = LivesSystem.Lives;

        PressRetry();
        WaitForScene(GameConsts.SCENE_GAME, "UIGame");

        Assert.Equal(lives - 1, LivesSystem.Lives);
        // Locked again although a life was just spent: the new attempt has staked the next one.
        Assert.True(LivesSystem.IsLocked);
        Assert.Equal(LEVEL - 1, ActiveSession.Current.DisplayLevelIndex);
        Assert.Equal(budget, LevelController.MovesCount);
        Assert.False(GameController.IsGameFinished);
        Assert.False(GameController.IsRevived);
    }

    [Fact]
    public void A_retry_without_lives_and_without_one_from_the_panel_leads_to_the_menu_and_keeps_the_life_staked()
    {
        OpenLevel(LEVEL);
        LoseByTapping(0, 1);
        LivesSystem.TakeLife(LivesSystem.Lives);

        // Held before the press, because waiting for the panel and closing it run frames. If the
        // menu loaded in them, WaitForScene's default would take the menu as the scene to leave
        // and run into its limit.
        var game = SceneManager.ActiveScene;
        PressRetry();
        WaitForAddLivesPanel();
        CloseAddLivesPanel();
        WaitForScene(GameConsts.SCENE_MENU, "UIMainMenu", game);

        Assert.True(LivesSystem.IsLocked);
        Assert.Equal(0, LivesSystem.Lives);
    }

    [Fact]
    public void Quitting_from_the_game_over_screen_spends_the_staked_life_and_the_menu_offers_the_same_level()
    {
        OpenLevel(LEVEL);
        LoseByTapping(0, 1);
        var lives = LivesSystem.Lives;

        QuitFromGameOver();

        Assert.Equal(lives - 1, LivesSystem.Lives);
        // Quitting settles the stake, so no life stays locked, unlike the retry without lives.
        Assert.False(LivesSystem.IsLocked);
        Assert.False(AdsManager.IsBannerActive);
        Assert.Equal(LEVEL - 1, ActiveSession.Current.DisplayLevelIndex);
        PressPlay();
        Assert.Same(GameData.Data!.LevelDatabase!.levels[LEVEL - 1], ActiveSession.Current.LevelData);
    }

    [Fact]
    public void The_lose_sound_plays_at_the_loss_and_the_screen_follows_half_a_second_of_game_time_later()
    {
        OpenLevel(LEVEL);
        var moves = LevelController.MovesCount;
        // Stops one tap short of the budget: with 5 moves it taps 4 times. LoseByTapping won't do
        // here, since it waits for the screen and would run past the delay being measured.
        for (var tap = 1; tap < moves; tap++)
        {
            RunUntil(() => RaycastController.IsActive && !LevelController.IsAnyTileMoving(), 600, "the board to take a tap");
            TapCell(0, 1);
        }
        RunUntil(() => RaycastController.IsActive && !LevelController.IsAnyTileMoving(), 600, "the board to take the last tap");
        TapCell(0, 1);
        RunUntil(() => LevelEnds.Losses > 0, 600, "the loss");

        Assert.True(IsPlaying(AudioController.AudioClips.lose));
        Assert.Equal(0.5f, LevelEnds.LastLossDelay);
        // 0.45 s is just short of the 0.5 s delay; the 0.1 s after it brings the total to 0.55 s,
        // just past it.
        Host.RunSeconds(0.45f);
        Assert.DoesNotContain("UIGameOver", PagesOpen);
        Host.RunSeconds(0.1f);
        Assert.Contains("UIGameOver", PagesOpen);
    }

    private static bool IsPlaying(AudioClip? clip) => AudioController.AudioSources.Any(source => source.IsPlaying && source.audioSource.Clip == clip);
}
