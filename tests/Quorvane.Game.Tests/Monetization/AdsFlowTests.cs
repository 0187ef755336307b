/*
 * Plays the placeholder ads over real scenes and checks both what they show and whether taps still
 * reach the board. A tap on cell 0,0 is the probe: it lowers LevelController.MovesCount by one
 * when it gets through and leaves it alone when a video covers the page. AskForVideoThatPays opens
 * the video and hands back a list that its callback fills once the player closes the video or
 * takes the reward.
 */
using Quorvane.Engine;
using Quorvane.Testing;

namespace Quorvane.Tests.Monetization;

/// <summary>The placeholder's ads in the real scenes, as a player meets them after the real start-up.</summary>
public sealed class AdsFlowTests : GameTest
{
    private const string BANNER = "TEST BANNER";
    private const int REWARD = 20;

    [Fact]
    public void The_banner_strip_shows_in_the_game_scene_only()
    {
        Assert.Equal(GameConsts.SCENE_MENU, SceneManager.ActiveScene.Name);
        Assert.DoesNotContain(BANNER, TextsShown);

        OpenLevel(1);
        Assert.Contains(BANNER, TextsShown);
        // The move is spent with the banner up, so the strip doesn't keep taps from the board.
        TapCell(0, 0);
        Assert.Equal(LevelController.LevelDatabase!.levels[0].moves - 1, LevelController.MovesCount);

        SceneManager.LoadScene(GameConsts.SCENE_MENU);
        Host.RunFrames(2);
        Assert.DoesNotContain(BANNER, TextsShown);
    }

    [Fact]
    public void Closing_the_video_books_nothing_and_gives_the_page_back_to_the_player()
    {
        OpenLevel(1);
        var coins = CurrencyController.Get(CurrencyType.Coins);
        var moves = LevelController.MovesCount;
        var results = AskForVideoThatPays();
        Assert.True(Shows("TEST REWARDED VIDEO"));
        // The open video must swallow this tap, so the move count stays as it was.
        TapCell(0, 0);
        Assert.Equal(moves, LevelController.MovesCount);

        Press("CLOSE");
        Host.RunFrames(1);

        Assert.Equal([false], results);
        Assert.Equal(coins, CurrencyController.Get(CurrencyType.Coins));
        Assert.False(Shows("TEST REWARDED VIDEO"));
        // The same tap now costs a move, which also shows that the earlier one was stopped by the
        // video and not by the cell.
        TapCell(0, 0);
        Assert.Equal(moves - 1, LevelController.MovesCount);
    }

    [Fact]
    public void Get_reward_books_the_reward_once()
    {
        OpenLevel(1);
        var coins = CurrencyController.Get(CurrencyType.Coins);
        var results = AskForVideoThatPays();

        Press("GET REWARD");
        // Leaves a few frames in which a second callback or a second payment would show up.
        Host.RunFrames(3);

        Assert.Equal([true], results);
        Assert.Equal(coins + REWARD, CurrencyController.Get(CurrencyType.Coins));
        Assert.False(Shows("TEST REWARDED VIDEO"));
    }

    /// <summary>Asks for a video as the complete screen's double-reward button does: coins only when it was watched.</summary>
    private static List<bool> AskForVideoThatPays()
    {
        // A list keeps every answer, so a callback that comes twice fails the test; it is returned
        // while still empty and fills later.
        var results = new List<bool>();
        AdsManager.ShowRewardBasedVideo(watched =>
        {
            results.Add(watched);
            if (watched) CurrencyController.Add(CurrencyType.Coins, REWARD, "LevelComplete");
        }, "LevelComplete", true);
        return results;
    }
}
