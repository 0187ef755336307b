/*
 * Checks the rules for pressing a power-up's item and for what a tap does while one is selected.
 * PUController holds at most one selection in SelectedPU: a press sets, switches or clears it, and
 * the next tap on a cell either uses the power-up or ends the selection at no cost. Most of the
 * tests use small boards on which OpenPowerUpBoard has lifted the level requirement, while the
 * locking test opens shipped levels to keep the real one. Refusals are checked by their result and
 * by the state they leave untouched.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.PowerUps;

public sealed class SelectionTests : PowerUpTest
{
    [Fact]
    public void A_second_press_deselects_and_pressing_another_item_switches_the_selection()
    {
        OpenPowerUpBoard("ww");
        var heard = new List<string>();
        // The listeners are attached before the first press, so the list holds each change in the
        // order it was raised.
        foreach (var powerUp in PUController.ActivePowerUps) powerUp.SelectStateChanged += state => heard.Add($"{powerUp.Settings.Type} {state}");
        var (hammer, tnt) = (PowerUp(PUType.Hammer), PowerUp(PUType.TNT));

        Assert.True(PUController.SelectPowerUp(PUType.Hammer));
        Assert.Same(hammer, PUController.SelectedPU);
        // SelectPowerUp returns whether the power-up is now selected, so the press that deselects
        // gives false just like a refusal.
        Assert.False(PUController.SelectPowerUp(PUType.Hammer));
        Assert.Null(PUController.SelectedPU);
        Assert.True(PUController.SelectPowerUp(PUType.Hammer));
        Assert.True(PUController.SelectPowerUp(PUType.TNT));

        Assert.Same(tnt, PUController.SelectedPU);
        Assert.Equal((false, true), (hammer.IsSelected, tnt.IsSelected));
        // On a switch the old item is told first: "Hammer False" comes before "TNT True", so a
        // listener does not see two items selected at once.
        Assert.Equal(["Hammer True", "Hammer False", "Hammer True", "Hammer False", "TNT True"], heard);
    }

    [Theory]
    [InlineData(PUType.Hammer, 0, 1)]
    [InlineData(PUType.Hammer, 1, 1)]
    [InlineData(PUType.TNT, 0, 0)]
    [InlineData(PUType.TNT, 1, 1)]
    [InlineData(PUType.Drill, 0, 0)]
    [InlineData(PUType.Drill, 1, 1)]
    public void A_refused_cell_ends_the_selection_and_costs_nothing(PUType type, int x, int y)
    {
        // (0, 0) holds a tile, (0, 1) is empty, (1, 1) holds a wall: the hammer wants a tile, TNT and the drill an empty cell.
        OpenPowerUpBoard("_#", "ww");
        var stock = Stock(type);
        // The counts are taken before the tap, to show that neither tiles, platforms nor objects
        // were added or removed.
        var (tiles, platforms, objects) = (Board.Tiles.Count, Board.Platforms.Count, Board.Interactables.Count);

        Use(type, x, y);

        Assert.Null(PUController.SelectedPU);
        Assert.False(PowerUp(type).IsBusy || PowerUp(type).IsSelected);
        Assert.Equal(stock, Stock(type));
        Assert.Equal((tiles, platforms, objects), (Board.Tiles.Count, Board.Platforms.Count, Board.Interactables.Count));
        Assert.Equal(Board.LevelData.moves, LevelController.MovesCount);
        // The tap went to the power-up, not to the board: the tile there has not moved.
        Assert.False(LevelController.IsAnyTileMoving());
    }

    [Fact]
    public void A_busy_power_up_refuses_presses_until_its_effect_has_played_while_others_may_go_meanwhile()
    {
        OpenPowerUpBoard("_w", "ww");

        Use(PUType.Hammer, 0, 0);

        Assert.False(PUController.SelectPowerUp(PUType.Hammer));
        // The tap had already cleared the selection, and the refused press must not bring it back.
        Assert.Null(PUController.SelectedPU);
        // The hammer is still swinging here, which shows that being busy blocks one power-up and
        // not the whole bar.
        Use(PUType.TNT, 0, 1);
        Assert.True(PowerUp(PUType.TNT).IsBusy);
        RunUntilDone(PUType.Hammer);
        Assert.True(PUController.SelectPowerUp(PUType.Hammer));
    }

    [Fact]
    public void An_empty_stock_refuses_the_press()
    {
        OpenPowerUpBoard("w");
        PUController.SetPowerUpAmount(PUType.Hammer, 0);

        Assert.False(PUController.SelectPowerUp(PUType.Hammer));
        Assert.Null(PUController.SelectedPU);
    }

    [Theory]
    [InlineData(PUType.Hammer, 8)]
    [InlineData(PUType.TNT, 12)]
    [InlineData(PUType.Drill, 16)]
    public void A_power_up_is_locked_on_the_shipped_levels_before_the_one_that_opens_it(PUType type, int opensOn)
    {
        // For the hammer this is level 7, where the press is refused, and then level 8, where it
        // is accepted.
        OpenLevel(opensOn - 1);
        Assert.False(PUController.SelectPowerUp(type));
        Assert.False(PowerUp(type).Settings.IsUnlocked);

        OpenLevel(opensOn);
        Assert.True(PUController.SelectPowerUp(type));

        Restart();
        OpenLevel(1);
        // Once opened, a power-up stays unlocked after a restart, even on level 1, which lies
        // before its required level.
        Assert.True(PowerUp(type).Settings.IsUnlocked);
    }

    [Fact]
    public void A_type_no_power_up_is_registered_for_is_warned_about_and_changes_nothing()
    {
        OpenPowerUpBoard("w");
        // A cast gives an enum value that none of the registered power-ups has.
        var unknown = (PUType)7;
        ExpectLog("[Power Ups]: Power up with type 7 isn't registered.");

        Assert.False(PUController.SelectPowerUp(unknown));
        Assert.False(PUController.UsePowerUp(unknown));
        Assert.False(PUController.PurchasePowerUp(unknown));
        PUController.AddPowerUp(unknown, 3);
        PUController.SetPowerUpAmount(unknown, 3);
        PUController.ResetPowerUp(unknown);
        Assert.Null(PUController.GetPowerUpBehavior(unknown));
        Assert.Equal(0, PUController.GetPUAmount(unknown));

        // Eight calls are made above but seven warnings are expected, so the calls do not all log
        // exactly once. A change to the lookup or to its logging can shift this count.
        Assert.Equal(7, Host.Logs.Entries.Count(entry => entry.Level == LogLevel.Warning && entry.Message == "[Power Ups]: Power up with type 7 isn't registered."));
        Assert.Null(PUController.SelectedPU);
    }
}
