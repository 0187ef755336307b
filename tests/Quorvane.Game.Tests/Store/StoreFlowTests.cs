/*
 * Plays the shipped store from the main menu and compares coins, stocks, texts and open pages with
 * what each offer should give. Coin balances are checked against the amount held before the first
 * claim or purchase, so the starting balance does not matter. A reward goes through two stages: it
 * is in the balance while the confirmation is still open, and the cloud of coins flies only once
 * that is closed. Restarts and the test clock show what is kept between runs. Opening, buying and
 * closing the confirmation come from StoreTest.
 */
using Quorvane.Engine;
using Quorvane.IAPStore;

namespace Quorvane.Tests.Store;

/// <summary>
/// The shipped store in the booted game, opened from the main menu: what it offers, the free
/// coins on their timer across a restart, coins for a video, and coin packs paid on the
/// placeholder store, each confirmed and then flown into the store's balance.
/// </summary>
public sealed class StoreFlowTests : StoreTest
{
    /// <summary>
    /// These two repeat the amounts in the shipped store's content, so a change there must be made
    /// here too.
    /// </summary>
    private const int FREE_COINS = 50;
    private const int VIDEO_COINS = 40;

    /// <summary>
    /// Looks the offer up on each read, so after a restart it gives the text of the new store and
    /// not of the old one.
    /// </summary>
    private static string TimerText => Offer<TimerRewardsHolder>().timerText!.Value;

    [Fact]
    public void The_store_shows_each_offer_on_sale_with_its_picture_price_and_what_it_gives_power_ups_included()
    {
        OpenStoreFromMenu();

        Assert.Equal(["UIMainMenu", "UIStore"], PagesOpen);
        foreach (var text in (string[])["STARTER PACK", "BEST DEAL", "FREE COINS", TimerRewardsHolder.DEFAULT_BUTTON_TEXT, "WATCH A VIDEO", "COIN PACKS", "1K", "3K", "7.5K"])
            Assert.Contains(text, TextsShown);
        // Inactive offers are included so that a hidden one fails the next check instead of being
        // passed over.
        var offers = Store.GameObject.GetComponentsInChildren<RewardsHolder>(includeInactive: true);
        Assert.All(offers, offer => Assert.True(offer.GameObject.ActiveSelf, offer.GameObject.Name));
        Assert.All(offers, offer => Assert.NotNull(offer.Transform.Find("Picture Disc/Picture")!.GameObject.GetComponent<Image>()!.Sprite));
        Assert.All(offers.OfType<IAPRewardsHolder>(), offer => Assert.Equal("USD 0.00", offer.purchaseButton!.priceText!.Value));

        // The menu has no power-ups of its own: the cards come from the shipped ones.
        var hammer = PUController.GetSettings(PUType.Hammer)!;
        // The amounts are compared in the order the texts are found on the card, so reordering an
        // offer's rewards fails here as well as changing them.
        Assert.Equal(["+5", "+3", "+3"], AmountsOn(OfferOf(ProductKeyType.PUPack)));
        Assert.Equal(["2.5K", "Disable Ads", "+3", "+2", "+2"], AmountsOn(OfferOf(ProductKeyType.StarterPack)));
        Assert.Contains(OfferOf(ProductKeyType.PUPack).GameObject.GetComponentsInChildren<Image>(), image => image.Sprite == hammer.Icon && image.Color == hammer.BackgroundColor);

        // However many entries an offer has, none runs under its pay button or off its card.
        foreach (var offer in offers)
        {
            // Single also demands that the card has exactly one button among those found; a second
            // one would throw here.
            var button = offer.GameObject.GetComponentsInChildren<Button>().Single().GameObject.Rect().CanvasRect;
            var card = offer.Transform.Find(RewardOfferBuilder.CARD_NAME)!.GameObject.Rect().CanvasRect;
            foreach (var icon in offer.GameObject.GetComponentsInChildren<Image>().Where(image => image.GameObject.Name == "Reward Icon"))
            {
                var rect = icon.GameObject.Rect().CanvasRect;
                Assert.False(Overlap(rect, button), $"{offer.GameObject.Name}: an entry under the pay button");
                // Two opposite corners inside the card are enough to put the whole upright
                // rectangle inside it.
                Assert.True(card.Contains(rect.Min) && card.Contains(rect.Max), $"{offer.GameObject.Name}: an entry off the card");
            }
        }
    }

    [Fact]
    public void The_power_up_pack_and_the_starter_pack_bought_in_the_menu_fill_the_stocks_the_level_then_shows_and_a_restart_keeps()
    {
        OpenStoreFromMenu();
        Buy(ProductKeyType.PUPack);
        CloseConfirmation();
        Buy(ProductKeyType.StarterPack);
        CloseConfirmation();

        // The shipped first stocks are 3, 2 and 2.
        (int, int, int) expected = (3 + 5 + 3, 2 + 3 + 2, 2 + 3 + 2);
        // The starter pack sells once and leaves the store, while the power-up pack can be bought
        // again.
        Assert.False(OfferOf(ProductKeyType.StarterPack).GameObject.ActiveSelf);
        Assert.True(OfferOf(ProductKeyType.PUPack).GameObject.ActiveSelf);
        OpenLevel(16);
        // For the hammer that is 3 at first, 5 from the power-up pack and 3 from the starter pack:
        // 11. TNT and drill each come to 7. The same check after the restart fails if the stocks
        // were held only in memory.
        Assert.Equal(expected, Stocks());
        Restart();
        OpenLevel(16);
        Assert.Equal(expected, Stocks());
    }

    [Fact]
    public void Claiming_the_free_coins_adds_them_shows_the_confirmation_and_starts_a_wait_that_survives_a_restart()
    {
        OpenStoreFromMenu();
        var coins = Coins;

        Press(TimerRewardsHolder.DEFAULT_BUTTON_TEXT);

        // The coins are in the balance before the confirmation is closed; closing it only releases
        // the cloud counted below.
        Assert.Equal(coins + FREE_COINS, Coins);
        Assert.True(ConfirmationOpen);
        Assert.Equal("4:00:00", TimerText);
        RunUntil(() => Shows(FREE_COINS.ToString()) && Shows(UIRewardsConfirmationBuilder.TAP_TO_CLAIM), 120, "the coins' card");
        CloseConfirmation();
        Assert.Equal(1, FloatingCloud.ActiveCloudsCount);

        // Ten minutes pass before the restart, so the timer must resume at 4:00:00 less 0:10:00,
        // which is 3:50:00. A wait begun afresh would show four hours again.
        Clock.Advance(TimeSpan.FromMinutes(10));
        Restart();
        OpenStoreFromMenu();

        Assert.Equal(coins + FREE_COINS, Coins);
        Assert.Equal("3:50:00", TimerText);
        Assert.False(Offer<TimerRewardsHolder>().button!.Interactable);
        // Four hours is more than the 3:50:00 left, so the wait is over and the button offers the
        // coins again.
        Clock.Advance(TimeSpan.FromHours(4));
        RunUntil(() => TimerText == TimerRewardsHolder.DEFAULT_BUTTON_TEXT, 5, "the coins to be free again");
        Press(TimerRewardsHolder.DEFAULT_BUTTON_TEXT);
        Assert.Equal(coins + 2 * FREE_COINS, Coins);
    }

    [Fact]
    public void A_video_watched_to_the_end_pays_each_time_while_one_closed_early_gives_nothing()
    {
        OpenStoreFromMenu();
        var coins = Coins;

        Press(RewardOfferBuilder.VIDEO_LABEL);
        RunUntil(() => Shows("TEST REWARDED VIDEO"), 120, "the placeholder video");
        Press("CLOSE");
        // Gives a late reward half a second to arrive before the test concludes that there is
        // none.
        Host.RunSeconds(0.5f);
        Assert.Equal(coins, Coins);
        Assert.False(ConfirmationOpen);

        for (var watched = 1; watched <= 2; watched++)
        {
            // Waits for the button to show, since on the second round the confirmation has only
            // just closed.
            PressWhenShown(RewardOfferBuilder.VIDEO_LABEL);
            PressWhenShown("GET REWARD");
            RunUntil(() => ConfirmationOpen, 10, "the confirmation");
            // The balance grows by 40 with each video: 40 over the start after the first, 80 after
            // the second.
            Assert.Equal(coins + watched * VIDEO_COINS, Coins);
            CloseConfirmation();
        }
        Assert.True(Offer<AdsRewardsHolder>().GameObject.ActiveSelf);
    }

    [Fact]
    public void A_coin_pack_is_paid_behind_the_payment_panel_confirmed_flown_into_the_balance_and_stays_on_sale()
    {
        OpenStoreFromMenu();
        var coins = Coins;

        Buy(ProductKeyType.GoldSmall);

        Assert.Equal(coins + 1000, Coins);
        Assert.False(Shows(DummyIAPWrapper.PAYMENT_IN_PROGRESS_MESSAGE));
        RunUntil(() => Shows("1K") && Shows(UIRewardsConfirmationBuilder.TAP_TO_CLAIM), 120, "the coins' card");
        // The card is up but nothing flies yet; the cloud must appear only after the confirmation
        // closes.
        Assert.Equal(0, FloatingCloud.ActiveCloudsCount);
        CloseConfirmation();
        Assert.Equal(1, FloatingCloud.ActiveCloudsCount);
        Assert.Equal(CurrencyHelper.Format(Coins), Store.coinsUI!.Text);

        // Buying the same pack again proves that the first purchase did not use it up: two packs
        // of 1000 make 2000.
        Buy(ProductKeyType.GoldSmall);
        Assert.Equal(coins + 2000, Coins);
        Assert.True(OfferOf(ProductKeyType.GoldSmall).GameObject.ActiveSelf);
    }

    /// <summary>
    /// Hammer, TNT, drill: the order in which the expected tuple is written.
    /// </summary>
    private static (int, int, int) Stocks() => (PUController.GetPUAmount(PUType.Hammer), PUController.GetPUAmount(PUType.TNT), PUController.GetPUAmount(PUType.Drill));

    /// <summary>
    /// Picks the texts by their object's name, so titles and prices on the same card are left out.
    /// </summary>
    private static string[] AmountsOn(Component offer) =>
        [.. offer.GameObject.GetComponentsInChildren<Text>().Where(text => text.GameObject.Name == "Reward Amount").Select(text => text.Value)];

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch do not overlap: one ending at X
    /// 100 and one starting at X 100 give false.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
