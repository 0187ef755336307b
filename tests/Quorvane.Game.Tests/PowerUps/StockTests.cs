/*
 * Checks how many uses of each power-up the player holds, from the authored starting amounts
 * through buying, using and adding to what a restart reads back. Amounts are changed through
 * PUController, or in the PUSave object itself where a test needs a value the controller would not
 * store. Stock then reads the result, often once more after Restart to show what was saved. The
 * rule behind the tests is that a stock stays between 0 and PUSave.MAX_AMOUNT.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.PowerUps;

/// <summary>Stocks: bought with coins, kept in the save across restarts, and read sanely from saves the game did not write.</summary>
public sealed class StockTests : PowerUpTest
{
    [Theory]
    [InlineData(10, false, 10, 0)]
    [InlineData(15, true, 0, 2)]
    [InlineData(20, true, 5, 2)]
    public void Buying_takes_the_price_and_adds_a_pack_only_when_the_coins_cover_it(int coins, bool bought, int coinsAfter, int added)
    {
        OpenPowerUpBoard("w");
        var settings = PowerUp(PUType.Hammer).Settings;
        // The price is fixed at 15 so that the cases fall below, on and above it: 10 coins are
        // refused, 15 are just enough and leave 0, 20 leave 5.
        settings.price = 15;
        settings.purchaseAmount = 2;
        CurrencyController.Set(CurrencyType.Coins, coins);
        var stock = Stock(PUType.Hammer);

        Assert.Equal(bought, PUController.PurchasePowerUp(PUType.Hammer));

        Assert.Equal(coinsAfter, CurrencyController.Get(CurrencyType.Coins));
        Assert.Equal(stock + added, Stock(PUType.Hammer));
        Assert.Equal(!bought, Host.Logs.Contains("[Power Ups]: Not enough Coins for Hammer (15); the store opens."));
        // A refused purchase brings up the store as an overlay, and a successful one must not.
        Assert.Equal(!bought, UIController.GetPage<Quorvane.IAPStore.UIStore>()!.IsOverlay);
    }

    [Fact]
    public void The_first_start_gives_the_authored_stock_and_what_is_left_is_kept_across_restarts()
    {
        OpenPowerUpBoard("w", "w");
        Assert.Equal([3, 2, 2], PUController.ActivePowerUps.Select(powerUp => powerUp.Settings.Save.Amount));

        UseAndWait(PUType.Hammer, 0, 0);
        PUController.SetPowerUpAmount(PUType.TNT, 0);
        Restart();

        // One hammer of 3 was used, and TNT stays at 0 instead of returning to its authored 2.
        Assert.Equal((2, 0, 2), (Stock(PUType.Hammer), Stock(PUType.TNT), Stock(PUType.Drill)));
    }

    [Theory]
    [InlineData(-5, 0)]
    [InlineData(PUSave.MAX_AMOUNT + 1, PUSave.MAX_AMOUNT)]
    [InlineData(int.MaxValue, PUSave.MAX_AMOUNT)]
    public void A_saved_stock_no_play_leaves_is_logged_and_read_into_range_and_the_others_are_untouched(int saved, int read)
    {
        // The save is changed before the board opens, because the stock is read and corrected
        // during opening.
        SaveController.GetSaveObject<PUSave>("powerUp_TNT")!.Amount = saved;
        ExpectLog($"[Power Ups]: The saved stock of TNT is {saved}, which no play leaves; it is read as {read}.");

        OpenPowerUpBoard("w");

        Assert.Equal((3, read, 2), (Stock(PUType.Hammer), Stock(PUType.TNT), Stock(PUType.Drill)));
        Restart();
        // The corrected value holds after the restart as well.
        Assert.Equal(read, Stock(PUType.TNT));
    }

    [Theory]
    [InlineData(-3, 2, "[Power Ups]: Adding -3 TNT is refused; the stock stays at 2.")]
    [InlineData(int.MaxValue, PUSave.MAX_AMOUNT, "[Power Ups]: A stock of 2147483649 TNT is out of range; it stops at 9999.")]
    public void Adding_a_negative_amount_is_refused_and_a_stock_stops_at_its_maximum(int amount, int stock, string line)
    {
        OpenPowerUpBoard("w");
        ExpectLog(line);

        PUController.AddPowerUp(PUType.TNT, amount);

        Assert.Equal(stock, Stock(PUType.TNT));
    }

    [Fact]
    public void A_use_on_an_empty_stock_leaves_it_empty_rather_than_unset_and_refilled_at_the_next_start()
    {
        OpenPowerUpBoard("_");
        PUController.SetPowerUpAmount(PUType.TNT, 0);
        // Armed by other means than its item (which refuses an empty stock).
        PUController.SelectedPU = PowerUp(PUType.TNT);

        TapCell(0, 0);
        Assert.True(PowerUp(PUType.TNT).IsBusy);
        Restart();

        // The use must not take the count below 0, and the restart must read 0 as a real amount
        // and not give the starting 2 again.
        Assert.Equal(0, Stock(PUType.TNT));
    }
}
