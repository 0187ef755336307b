/*
 * Plays the add-lives panel in the game's scenes with simulated presses and keys. A test sets the
 * lives and coins, opens the panel from the play button, the retry or the indicator's plus, waits
 * for it, and gives an answer, often through Answer. It then compares the active scene, the open
 * pages, the lives and the coins. The constructor's handler gathers currency sinks, which tell a
 * paid refill from a life that cost nothing. Lives and coins sit in static systems, so they must
 * be set before the press that reads them.
 */
using Quorvane.Engine;
using Quorvane.Tests.Flow;

namespace Quorvane.Tests.Lives;

/// <summary>
/// The add-lives panel in the real scenes, opened the ways a player meets it: the menu's play button
/// and the game-over screen's retry without a life, and the lives indicator's "+". Each of its
/// answers leads where the flow says: a life on into the level, none back where the player was.
/// </summary>
public sealed class AddLivesPanelFlowTests : FlowTest
{
    private const int PRICE = LivesRemoteConfigData.DEFAULT_PRICE;
    private readonly List<AnalyticsCurrencyData> sinks = new();

    /// <summary>
    /// Keeps only currency sinks. The cast relies on that event type carrying
    /// AnalyticsCurrencyData.
    /// </summary>
    public AddLivesPanelFlowTests() =>
        AnalyticsController.EventFired += (type, data) =>
        {
            if (type == AnalyticsEventType.CurrencySink) sinks.Add((AnalyticsCurrencyData)data!);
        };

    /// <summary>
    /// Each row starts with no lives, so 1 after is the video's life and 5 a full refill. The level
    /// opens only in the rows that end with a life.
    /// </summary>
    public static TheoryData<string, int, string, int, int> MenuAnswers => new()
    {
        // what the player does on the panel, coins before, the scene after, lives after, coins after
        { "close", 200, GameConsts.SCENE_MENU, 0, 200 },
        { "Esc", 200, GameConsts.SCENE_MENU, 0, 200 },
        { "video closed early", 200, GameConsts.SCENE_MENU, 0, 200 },
        { "video watched", 200, GameConsts.SCENE_GAME, 1, 200 },
        { "refill at exactly the price", PRICE, GameConsts.SCENE_GAME, 5, 0 },
    };

    [Theory]
    [MemberData(nameof(MenuAnswers))]
    public void Playing_with_no_life_opens_the_panel_and_its_answer_decides_whether_the_level_opens(string answer, int coins, string scene, int lives, int coinsAfter)
    {
        // Takes whatever the count is, so the test does not depend on how many lives the settings
        // give.
        LivesSystem.TakeLife(LivesSystem.Lives);
        CurrencyController.Set(CurrencyType.Coins, coins);

        Press(StaticMapPanelBuilder.PLAY_BUTTON_NAME);
        WaitForAddLivesPanel();
        // The panel opens over the menu; the scene must not change before there is an answer.
        Assert.Equal(GameConsts.SCENE_MENU, SceneManager.ActiveScene.Name);
        Assert.True(Shows(UIAddLivesPanelBuilder.NEXT_LIFE_CAPTION) && Shows("20:00"), string.Join(", ", TextsShown));
        Answer(answer);
        // A fixed number of frames, not a wait for a scene, because three of the answers lead to
        // no scene change.
        Host.RunFrames(SCENE_CHANGE_FRAMES);

        Assert.Equal(scene, SceneManager.ActiveScene.Name);
        Assert.DoesNotContain(nameof(UIAddLivesPanel), PagesOpen);
        Assert.Equal((lives, coinsAfter), (LivesSystem.Lives, CurrencyController.Get(CurrencyType.Coins)));
        // A level entered stakes a life; staying on the menu stakes none.
        Assert.Equal(scene == GameConsts.SCENE_GAME, LivesSystem.IsLocked);
    }

    [Fact]
    public void A_refill_at_exactly_the_price_takes_every_coin_fills_the_lives_and_reports_the_refill_as_a_sink()
    {
        LivesSystem.TakeLife(LivesSystem.Lives);
        CurrencyController.Set(CurrencyType.Coins, PRICE);
        Press(StaticMapPanelBuilder.PLAY_BUTTON_NAME);
        WaitForAddLivesPanel();
        Assert.Contains($"{PRICE}", TextsShown);

        Press(UIAddLivesPanelBuilder.REFILL_BUTTON_NAME);
        WaitForScene(GameConsts.SCENE_GAME, "UIGame");

        Assert.Equal(0, CurrencyController.Get(CurrencyType.Coins));
        Assert.True(LivesSystem.IsFull);
        var sink = Assert.Single(sinks);
        // The delta is reported as a positive amount although the coins go down.
        Assert.Equal((UIAddLivesPanel.REFILL_SINK, PRICE), (sink.Source, sink.CurrenciesDelta[CurrencyType.Coins]));
        Assert.False(Host.Logs.Contains("[Store]"));
    }

    [Fact]
    public void A_refill_one_coin_short_charges_nothing_opens_the_store_and_leaves_the_panel_open()
    {
        LivesSystem.TakeLife(LivesSystem.Lives);
        // The smallest possible shortage; with the test at exactly the price it fixes the limit
        // from both sides.
        CurrencyController.Set(CurrencyType.Coins, PRICE - 1);
        Press(StaticMapPanelBuilder.PLAY_BUTTON_NAME);
        WaitForAddLivesPanel();

        Press(UIAddLivesPanelBuilder.REFILL_BUTTON_NAME);
        Host.RunFrames(SCENE_CHANGE_FRAMES);

        Assert.Equal((PRICE - 1, 0), (CurrencyController.Get(CurrencyType.Coins), LivesSystem.Lives));
        Assert.Empty(sinks);
        // The store opens on top and the panel stays beneath it, so closing the store can lead
        // back to the refill.
        Assert.Equal(["UIMainMenu", nameof(UIAddLivesPanel), nameof(Quorvane.IAPStore.UIStore)], PagesOpen);
        Assert.True(UIController.GetPage<Quorvane.IAPStore.UIStore>()!.IsOverlay);
    }

    [Fact]
    public void A_retry_without_lives_plays_the_level_again_once_a_video_gave_a_life_and_keeps_it_staked()
    {
        OpenLevel(3);
        LoseByTapping(0, 1);
        // Empties what the lost level left, so the retry finds no life to stake and has to ask for
        // one.
        LivesSystem.TakeLife(LivesSystem.Lives);

        PressRetry();
        WaitForAddLivesPanel();
        Answer("video watched");
        WaitForScene(GameConsts.SCENE_GAME, "UIGame");

        // A staked life still counts until the run ends, so the count is 1 while the lock is on.
        Assert.Equal(1, LivesSystem.Lives);
        Assert.True(LivesSystem.IsLocked);
        // The same level as OpenLevel(3): that call counts from 1, this index from 0.
        Assert.Equal(2, ActiveSession.Current.DisplayLevelIndex);
        Assert.False(GameController.IsGameFinished);
    }

    [Fact]
    public void The_indicators_plus_opens_the_panel_with_the_time_to_the_next_life_and_a_life_from_it_stays_on_the_menu()
    {
        LivesSystem.TakeLife(2);
        // 15:55 is 955 s of the 1200 s span, which leaves 245 s, shown as 04:05.
        Clock.Advance(TimeSpan.FromSeconds(15 * 60 + 55));
        Host.RunSeconds(0.3f);

        PressWhenShown(LivesIndicatorBuilder.ADD_BUTTON_NAME);
        WaitForAddLivesPanel();
        Assert.True(Shows("04:05"), string.Join(", ", TextsShown));
        Answer("video watched");
        Host.RunFrames(SCENE_CHANGE_FRAMES);

        // Opened from the plus there is no level to go on to, so the new life, 5 - 2 + 1 = 4, only
        // closes the panel.
        Assert.Equal(GameConsts.SCENE_MENU, SceneManager.ActiveScene.Name);
        Assert.Equal(["UIMainMenu"], PagesOpen);
        Assert.Equal(4, LivesSystem.Lives);
        Assert.True(Shows("4"));
    }

    [Fact]
    public void A_life_that_comes_while_the_panel_is_open_shows_there_and_a_refill_at_full_lives_charges_nothing()
    {
        LivesSystem.TakeLife(1);
        Host.RunSeconds(0.3f);
        PressWhenShown(LivesIndicatorBuilder.ADD_BUTTON_NAME);
        WaitForAddLivesPanel();
        var coins = CurrencyController.Get(CurrencyType.Coins);

        // The extra second is needed because a life falls due only once its moment has passed. It
        // is the single missing life, so the panel changes to its full text.
        Clock.Advance(LivesSystem.OneLifeSpan + TimeSpan.FromSeconds(1));
        Host.RunSeconds(0.3f);
        Assert.True(Shows(UIAddLivesPanelBuilder.FULL_TEXT), string.Join(", ", TextsShown));
        Assert.False(Shows(UIAddLivesPanelBuilder.NEXT_LIFE_CAPTION));
        // Enough coins for a refill, so an unchanged balance can only come from the lives being
        // full.
        CurrencyController.Set(CurrencyType.Coins, PRICE);
        Press(UIAddLivesPanelBuilder.REFILL_BUTTON_NAME);
        Host.RunFrames(SCENE_CHANGE_FRAMES);

        Assert.Equal(PRICE, CurrencyController.Get(CurrencyType.Coins));
        Assert.Empty(sinks);
        Assert.Equal(["UIMainMenu"], PagesOpen);
    }

    [Fact]
    public void Play_pressed_again_while_the_panel_slides_away_brings_it_back_and_its_life_opens_the_level()
    {
        LivesSystem.TakeLife(LivesSystem.Lives);
        Press(StaticMapPanelBuilder.PLAY_BUTTON_NAME);
        WaitForAddLivesPanel();

        Press(UIAddLivesPanelBuilder.CLOSE_BUTTON_NAME);
        // One frame starts the slide but does not finish it, so the panel is still among the open
        // pages when play is pressed again.
        Host.Step(Host.FrameStep);
        Assert.Contains(nameof(UIAddLivesPanel), PagesOpen);
        Press(StaticMapPanelBuilder.PLAY_BUTTON_NAME);
        WaitForAddLivesPanel();
        Answer("video watched");
        WaitForScene(GameConsts.SCENE_GAME, "UIGame");

        Assert.Equal(1, LivesSystem.Lives);
    }

    [Fact]
    public void A_remote_refill_currency_that_is_no_currency_keeps_coins_at_the_remote_price()
    {
        ExpectLog("[Add Lives Panel]: The remote refill currency \"Gems\" is no currency; the refill costs 500 Coins.");
        // Edits the live remote record in place, so the scene has to be loaded again afterwards
        // for the panel to pick up the price.
        var remote = LivesSystem.RemoteConfigData!;
        (remote.currency, remote.price) = ("Gems", 500);
        // The panel reads the price when its scene starts.
        SceneManager.LoadScene(GameConsts.SCENE_MENU);
        Host.Step(Host.FrameStep);
        LivesSystem.TakeLife(LivesSystem.Lives);
        CurrencyController.Set(CurrencyType.Coins, 500);

        Press(StaticMapPanelBuilder.PLAY_BUTTON_NAME);
        WaitForAddLivesPanel();
        Assert.Contains("500", TextsShown);
        Press(UIAddLivesPanelBuilder.REFILL_BUTTON_NAME);
        WaitForScene(GameConsts.SCENE_GAME, "UIGame");

        // Only the currency is rejected; the remote price of 500 still applies and is charged in
        // coins.
        Assert.Equal(500, Assert.Single(sinks).CurrenciesDelta[CurrencyType.Coins]);
        Assert.Equal(0, CurrencyController.Get(CurrencyType.Coins));
    }

    /// <summary>
    /// Turns an answer's name into input on a panel that is already open. It does not wait for the
    /// outcome, so the caller has to run frames or wait for a scene. A name without a case does
    /// nothing.
    /// </summary>
    private void Answer(string answer)
    {
        switch (answer)
        {
            case "close":
                CloseAddLivesPanel();
                break;
            case "Esc":
                Host.Pointer.TapKey(Key.Escape);
                // The key tap needs frames to run before the panel can react to it.
                Host.RunFrames(2);
                break;
            case "video closed early":
                // The video's own buttons appear only after this press, so the next press waits
                // until its button is shown.
                PressWhenShown(UIAddLivesPanelBuilder.VIDEO_BUTTON_NAME);
                PressWhenShown("CLOSE");
                break;
            case "video watched":
                PressWhenShown(UIAddLivesPanelBuilder.VIDEO_BUTTON_NAME);
                PressWhenShown(GET_REWARD);
                break;
            case "refill at exactly the price":
                Press(UIAddLivesPanelBuilder.REFILL_BUTTON_NAME);
                break;
        }
    }
}
