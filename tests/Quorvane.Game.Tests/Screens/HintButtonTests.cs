/*
 * Checks the hint button's charging order and that asking for a hint leaves the game state alone.
 * Both tests go through PressHint and compare the coin balance, the saved count of free hints and
 * the pulsing tiles. The first uses up the free hints, pays for one and is refused the next; the
 * second reaches a board that can't be won.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Screens;

/// <summary>The in-game hint button: three free hints counted in the save, then the price in coins; the tile to tap pulses and nothing else moves.</summary>
public sealed class HintButtonTests : ScreensTest
{
    [Fact]
    public void Three_hints_are_free_then_each_costs_the_price_and_the_hinted_tile_pulses_with_the_board_untouched()
    {
        OpenScreens(1);
        var price = GameData.Data!.HintPrice.amount;
        // Enough for one paid hint: the 10 coins left over are below the price, so the next press
        // must be refused.
        CurrencyController.Set(CurrencyType.Coins, price + 10);
        var moves = LevelController.MovesCount;

        // The label is read before the press, so it counts down 3, 2, 1 while the balance stays
        // put.
        for (var free = 3; free > 0; free--)
        {
            Assert.Contains(string.Format(HintButton.FREE_FORMAT, free), TextsShown);
            PressHint();
            Assert.Equal(price + 10, CurrencyController.Get(CurrencyType.Coins));
        }
        Assert.Equal(3, SaveController.GetSaveObject<HintSave>(HintSave.SAVE_KEY)!.FreeHintsUsed);
        Assert.Contains(price.ToString(System.Globalization.CultureInfo.InvariantCulture), TextsShown);

        PressHint();
        Assert.Equal(10, CurrencyController.Get(CurrencyType.Coins));
        var pulsing = LevelController.LevelRepresentation!.Tiles.Where(tile => tile.GameObject.GetComponent<HintPulse>()?.IsPulsing == true).ToList();
        var pivot = Assert.Single(pulsing).Transform.Find(GameTemplates.TILE_PIVOT)!;
        // One pulse lasts DURATION / PULSES and peaks halfway; the 0.1 seconds PressHint already
        // ran are taken off to land on that peak.
        Host.RunSeconds(HintPulse.DURATION / (2f * HintPulse.PULSES) - 0.1f);
        Assert.True(pivot.LocalScale.X > 1.1f, $"mid-pulse the tile is at {pivot.LocalScale.X}");
        Host.RunSeconds(HintPulse.DURATION);
        Assert.Equal(1f, pivot.LocalScale.X);
        Assert.Equal(moves, LevelController.MovesCount);
        Assert.Equal(2, LevelController.LevelRepresentation.Tiles.Count);

        PressHint();
        Assert.Equal(10, CurrencyController.Get(CurrencyType.Coins));
        Assert.Contains(HintButton.NOT_ENOUGH_COINS, TextsShown);
    }

    [Fact]
    public void Once_the_moves_left_cannot_clear_the_board_the_hint_says_so_and_costs_nothing()
    {
        OpenScreens(3);
        // The tile at (0, 1) runs into the one above it: six such taps leave 7 moves for 8 tiles.
        for (var i = 0; i < 6; i++) TapAndSettle(0, 1);

        PressHint();

        Assert.Contains(LevelHint.NO_WINNING_TAP, TextsShown);
        Assert.Equal(0, SaveController.GetSaveObject<HintSave>(HintSave.SAVE_KEY)!.FreeHintsUsed);
        Assert.DoesNotContain(LevelController.LevelRepresentation!.Tiles, tile => tile.GameObject.GetComponent<HintPulse>()?.IsPulsing == true);
    }

    /// <summary>
    /// Runs 0.1 seconds after the press, which timing checks in the callers must allow for.
    /// </summary>
    private void PressHint()
    {
        Press(UIGameBuilder.HINT_BUTTON_NAME);
        RunSeconds(0.1f);
    }
}
