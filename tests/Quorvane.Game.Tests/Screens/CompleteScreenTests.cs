using Quorvane.Engine;

namespace Quorvane.Tests.Screens;

/// <summary>The complete screen: the level's reward, the video that multiplies it, and booking it as the coins land.</summary>
public sealed class CompleteScreenTests : ScreensTest
{
    // Seconds until every coin of a cloud has landed: the fade, the longest scatter, the pause and the gather, with room.
    private const float ALL_COINS_LANDED = 1.6f;

    [Fact]
    public void Winning_level_one_by_its_taps_then_claiming_flies_the_coins_in_and_books_twenty_once_as_the_first_lands()
    {
        OpenScreens(1);
        TapAndSettle(0, 0);
        TapAndSettle(1, 0);
        RunUntil(() => PagesOpen.Contains(nameof(UIComplete)), 60, "the complete screen");
        Assert.Contains(UICompleteBuilder.TITLE, TextsShown);
        Assert.Contains("20", TextsShown);
        RunSeconds(0.6f);

        Press(UICompleteBuilder.CLAIM_LABEL);
        Assert.Equal(0, CoinsGained);
        Assert.Throws<Quorvane.Testing.GameTestFailure>(() => Press(UICompleteBuilder.CLAIM_LABEL));
        // Nor does a tap fall through to the in-game screen's menu button beneath while the coins fly
        // (once the first lands, the cover closes for the next level anyway).
        Host.Tap(MenuButtonBeneath().ScreenRect.Center);
        Assert.False(IsCovering());
        RunUntil(() => CoinsGained > 0, 120, "the first coin to land");
        Assert.Equal(1, FloatingCloud.ActiveCloudsCount);
        Assert.True(IsCovering());

        RunSeconds(ALL_COINS_LANDED);
        Assert.Equal(0, FloatingCloud.ActiveCloudsCount);
        Assert.Equal(20, CoinsGained);
        Assert.Equal(["Complete: 20"], CoinSources());
        Assert.Contains(CurrencyHelper.Format(CurrencyController.Get(CurrencyType.Coins)), ShownCoinPanels());
    }

    public static TheoryData<string, int[], string, bool> ParLines => new()
    {
        // name, level 3's taps (column, row pairs), the line shown, whether the at-par star shows
        { "the fewest taps", [0, 2, 0, 1, 1, 2, 2, 2, 2, 1, 0, 0, 1, 0, 2, 0], "Moves 8   Par 8   AT PAR!", true },
        { "a tap wasted on a blocked tile", [0, 1, 0, 2, 0, 1, 1, 2, 2, 2, 2, 1, 0, 0, 1, 0, 2, 0], "Moves 9   Par 8", false },
    };

    [Theory]
    [MemberData(nameof(ParLines))]
    public void The_complete_screen_sets_the_moves_used_beside_the_par_and_stars_a_win_at_par(string name, int[] taps, string line, bool star)
    {
        OpenScreens(3);
        for (var i = 0; i < taps.Length; i += 2) TapAndSettle(taps[i], taps[i + 1]);
        RunUntil(() => PagesOpen.Contains(nameof(UIComplete)), 60, "the complete screen");
        RunSeconds(0.6f);

        Assert.True(TextsShown.Contains(line), $"{name}: {string.Join(" | ", TextsShown)}");
        Assert.Equal(star, UIController.GetPage<UIComplete>()!.parMark!.GameObject.ActiveInHierarchy);
    }

    public static TheoryData<int, bool, int, string> Rewards => new()
    {
        { 1, false, 20, "Complete" },
        { 1, true, 40, "CompleteRV" },
        { 11, false, 40, "Complete" },
        { 11, true, 80, "CompleteRV" },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void A_normal_level_pays_twenty_and_a_hard_one_forty_and_a_watched_video_doubles_it_instead(int level, bool watchVideo, int booked, string source)
    {
        OpenScreens(level);
        ShowAfterWin();

        if (watchVideo)
        {
            Assert.Contains($"{booked}", TextsShown);
            Press("x2 COINS");
            Assert.Equal([UIComplete.VIDEO_PLACEMENT], VideoPlacements());
            Press(GET_REWARD);
        }
        else
        {
            Press(UICompleteBuilder.CLAIM_LABEL);
        }
        RunSeconds(ALL_COINS_LANDED);

        Assert.Equal(booked, CoinsGained);
        Assert.Equal([$"{source}: {booked}"], CoinSources());
    }

    [Fact]
    public void A_declined_video_books_nothing_and_gives_the_page_back_for_the_plain_reward()
    {
        OpenScreens(1);
        ShowAfterWin();

        Press("x2 COINS");
        Press(CLOSE_VIDEO);
        RunSeconds(ALL_COINS_LANDED);
        Assert.Equal(0, CoinsGained);

        Press(UICompleteBuilder.CLAIM_LABEL);
        RunSeconds(ALL_COINS_LANDED);
        Assert.Equal(20, CoinsGained);
        Assert.Equal(["Complete: 20"], CoinSources());
    }

    public static TheoryData<bool, AdProvider> VideosOff => new()
    {
        { false, AdProvider.Dummy },
        { true, AdProvider.Disable },
    };

    [Theory]
    [MemberData(nameof(VideosOff))]
    public void Without_rewarded_videos_the_video_offer_stays_hidden(bool monetization, AdProvider provider)
    {
        if (!monetization)
        {
            Quorvane.Monetization.Init(new MonetizationSettings { isModuleActive = false });
            // The game scene still asks for its banner, and a stopped advertising service says why it shows none.
            ExpectLog("[AdsManager]: Mobile monetization is disabled!");
        }
        AdsManager.Settings!.rewardedVideoType = provider;
        OpenScreens(1);
        ShowAfterWin();

        Assert.DoesNotContain("x2 COINS", TextsShown);
        Assert.Contains(UICompleteBuilder.CLAIM_LABEL, TextsShown);
    }

    [Fact]
    public void Without_a_cloud_for_the_coins_nothing_is_booked_and_the_page_stays_blocked()
    {
        ExpectLog("isn't registered!");
        OpenScreens(1);
        ShowAfterWin();
        FloatingCloud.Unload();

        Press(UICompleteBuilder.CLAIM_LABEL);
        RunSeconds(ALL_COINS_LANDED);

        Assert.Equal(0, CoinsGained);
        Assert.Empty(CoinSources());
        Assert.Throws<Quorvane.Testing.GameTestFailure>(() => Press(UICompleteBuilder.CLAIM_LABEL));
    }

    // What a win shows, and the pop of the coin panel and the card.
    private void ShowAfterWin()
    {
        UIController.ShowPage<UIComplete>();
        RunSeconds(0.6f);
    }

    private static RectTransform MenuButtonBeneath() =>
        SceneManager.FindObjectsOfType<MenuButton>().Single().GameObject.Rect();

    private static bool IsCovering() => ((SwapOverlayPanel)Overlay.OverlayPanel!).GetComponent<Canvas>()!.Enabled;

    private static List<string> ShownCoinPanels() =>
        SceneManager.FindObjectsOfType<CurrencyUIPanelSimple>().Select(panel => panel.Text).ToList();
}
