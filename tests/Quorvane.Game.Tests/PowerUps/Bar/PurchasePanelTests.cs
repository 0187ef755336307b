/*
 * Empties a power-up's stock, presses its button and follows the purchase panel that opens. The
 * panel stops the game clock, and closing it by a purchase, a watched video or a refusal must
 * start the clock again. Each path ends by comparing the stock, and where coins matter the
 * balance, with the values before it. The last two tests cover the panel being absent from the
 * scene and being shown without settings, where a log line is expected.
 */
using Quorvane.Engine;
using static Quorvane.Tests.PowerUps.PowerUpTest;

namespace Quorvane.Tests.PowerUps.Bar;

/// <summary>The purchase panel a button with an empty stock opens: a pack bought for coins or for a watched video, or declined.</summary>
public sealed class PurchasePanelTests : BarTest
{
    [Fact]
    public void An_empty_hammer_offers_a_pack_for_coins_that_too_few_coins_cannot_buy_and_enough_can_for_good()
    {
        OpenBarLevel(16);
        PUController.SetPowerUpAmount(PUType.Hammer, 0);
        CurrencyController.Set(CurrencyType.Coins, 50);
        var settings = PowerUp(PUType.Hammer).Settings;

        PressItem(PUType.Hammer);
        RunUntilPanel(open: true);
        Assert.Equal(0f, Time.TimeScale);
        // The texts come in order: the balance of 50, the name, the pack size, the description,
        // the price of 100 and the refusal.
        Assert.Equal(["50", "HAMMER", "x2", settings.Description, "100", "NO, THANKS"], TextsShownOn(Panel!.GameObject));
        Assert.Same(CurrencyController.GetCurrency(CurrencyType.Coins)!.Icon, Panel.powerUpPurchaseIcon!.Sprite);

        // With 50 coins against a price of 100, the press opens the store over the panel, which
        // stays open, and neither stock nor coins change.
        Press("100");
        Host.Step(Host.FrameStep);
        Assert.True(UIController.GetPage<Quorvane.IAPStore.UIStore>()!.IsOverlay);
        Assert.True(PanelOpen);
        Assert.Equal((0, 50), (Stock(PUType.Hammer), CurrencyController.Get(CurrencyType.Coins)));
        PressWhenShown(Quorvane.IAPStore.UIStoreBuilder.CLOSE_BUTTON_NAME);
        RunUntil(() => !UIController.GetPage<Quorvane.IAPStore.UIStore>()!.IsPageDisplayed, 60, "the store to close");

        CurrencyController.Set(CurrencyType.Coins, 250);
        Press("100");
        RunUntilPanel(open: false);
        // The pack of 2 goes onto an empty stock, and 250 coins less 100 leave 150.
        Assert.Equal((2, 150), (Stock(PUType.Hammer), CurrencyController.Get(CurrencyType.Coins)));
        Assert.Equal(1f, Time.TimeScale);
        Host.Step(Host.FrameStep);
        Assert.Equal(["2"], ShownOn(PUType.Hammer));

        Restart();
        // The same numbers after a restart show that the purchase was saved, not just held in
        // memory.
        Assert.Equal((2, 150), (Stock(PUType.Hammer), CurrencyController.Get(CurrencyType.Coins)));
    }

    [Fact]
    public void The_drill_is_sold_for_a_video_that_adds_exactly_one_pack_when_watched_to_the_end_and_nothing_when_closed_early()
    {
        OpenBarLevel(16);
        PUController.SetPowerUpAmount(PUType.Drill, 0);
        // A pack of three, so one video adding one of something else would show.
        PowerUp(PUType.Drill).Settings.purchaseAmount = 3;
        var placements = new List<string>();
        // Listening starts before the button is pressed, so the sources of both videos are
        // collected.
        AnalyticsController.EventFired += (type, data) =>
        {
            if (data is AnalyticsRVData video) placements.Add(video.Source);
        };

        PressItem(PUType.Drill);
        RunUntilPanel(open: true);
        Assert.Contains("x3", TextsShownOn(Panel!.GameObject));
        Assert.Contains(PUUIPurchasePanelBuilder.VIDEO_LABEL, TextsShownOn(Panel.GameObject));
        Assert.DoesNotContain("150", TextsShownOn(Panel.GameObject));

        Press(PUUIPurchasePanelBuilder.VIDEO_LABEL);
        // Leaving the video early gives nothing and keeps the panel open, which lets the next
        // press start a second video from the same offer.
        PressWhenShown("CLOSE");
        RunUntil(() => !Shows("TEST REWARDED VIDEO"), PANEL_FRAMES, "the video to close");
        Host.Step(Host.FrameStep);
        Assert.Equal(0, Stock(PUType.Drill));
        Assert.True(PanelOpen);

        Press(PUUIPurchasePanelBuilder.VIDEO_LABEL);
        PressWhenShown("GET REWARD");
        RunUntilPanel(open: false);
        Assert.Equal(3, Stock(PUType.Drill));
        Host.Step(Host.FrameStep);
        Assert.Equal(["3"], ShownOn(PUType.Drill));
        // There is one entry for each video started, the abandoned one included, and both name the
        // drill as their source.
        Assert.Equal(["PUDrill", "PUDrill"], placements);
    }

    /// <summary>
    /// The null case stands for the Escape key, since there is no button to press by name.
    /// </summary>
    [Theory]
    [InlineData(PUUIPurchasePanelBuilder.BIG_CLOSE_LABEL)]
    [InlineData(PUUIPurchasePanelBuilder.SMALL_CLOSE_BUTTON_NAME)]
    [InlineData(null)]
    public void Declining_by_either_close_button_or_by_esc_buys_nothing_and_lets_the_game_clock_run_again(string? button)
    {
        OpenBarLevel(16);
        PUController.SetPowerUpAmount(PUType.TNT, 0);
        var coins = CurrencyController.Get(CurrencyType.Coins);
        PressItem(PUType.TNT);
        RunUntilPanel(open: true);

        if (button == null) Host.Pointer.TapKey(Key.Escape);
        else Press(button);
        RunUntilPanel(open: false);

        Assert.Equal((0, coins), (Stock(PUType.TNT), CurrencyController.Get(CurrencyType.Coins)));
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(["UIGame"], PagesOpen);
    }

    [Fact]
    public void Offering_a_pack_in_a_scene_without_the_panel_says_so_and_opens_nothing()
    {
        ExpectLog(PUUIPurchasePanel.PAGE_MISSING);
        // No level is opened in this test, so the scene is the main menu, which has no purchase
        // panel.
        Assert.Equal(["UIMainMenu"], PagesOpen);

        PUUIPurchasePanel.Show(PowerUp(PUType.Hammer).Settings);
        Host.Step(Host.FrameStep);

        Assert.Equal(["UIMainMenu"], PagesOpen);
    }

    [Fact]
    public void The_panel_shown_with_nothing_on_offer_says_so_never_counts_as_open_and_goes_again()
    {
        OpenBarLevel(16);
        ExpectLog(PUUIPurchasePanel.SETTINGS_MISSING);
        var opened = 0;
        UIController.PopupOpened += (_, _) => opened++;

        // ShowPage is called directly, bypassing PUUIPurchasePanel.Show, which is what hands the
        // panel its settings.
        UIController.ShowPage<PUUIPurchasePanel>();
        RunUntil(() => !PanelOpen, PANEL_FRAMES, "the empty panel to go");

        // The page is displayed for a moment, but the pop-up event must not fire for it, and the
        // clock must be running afterwards.
        Assert.Equal(0, opened);
        Assert.Equal(1f, Time.TimeScale);
    }
}
