/*
 * Plays the power-up bar on shipped levels and checks what its buttons show against the state of
 * PUController. OpenBarLevel comes first, as it finishes the tutorials and waits for the buttons
 * to pop in. A press then selects, switches or puts down a power-up, and a board tap spends the
 * selected one. Most checks follow one stepped frame, which gives the bar time to redraw.
 */
using Quorvane.Engine;
using static Quorvane.Tests.PowerUps.PowerUpTest;

namespace Quorvane.Tests.PowerUps.Bar;

/// <summary>The bar on shipped levels: locks, selection, a use and the busy button, all through the real buttons and board taps.</summary>
public sealed class PowerUpBarTests : BarTest
{
    /// <summary>
    /// The levels sit at the edges of the unlocks: 7 is the last with the hammer locked, 8 opens
    /// it, 15 is the last with the drill locked and 16 opens it.
    /// </summary>
    [Theory]
    [InlineData(7, "LEVEL 8", "LEVEL 12", "LEVEL 16")]
    [InlineData(8, "3", "LEVEL 12", "LEVEL 16")]
    [InlineData(15, "3", "2", "LEVEL 16")]
    [InlineData(16, "3", "2", "2")]
    public void Each_button_shows_the_level_that_opens_its_power_up_until_that_level_and_its_stock_from_it(int level, string hammer, string tnt, string drill)
    {
        OpenBarLevel(level);

        Assert.Equal([[hammer], [tnt], [drill]], AllTypes.Select(type => ShownOn(type).ToArray()));
        Assert.Equal([hammer.StartsWith("LEVEL"), tnt.StartsWith("LEVEL"), drill.StartsWith("LEVEL")], AllTypes.Select(type => Item(type).IsLocked));
    }

    [Fact]
    public void A_locked_button_takes_the_press_but_selects_nothing_opens_nothing_and_leaves_the_level_unstarted()
    {
        // TNT opens at level 12, so this is the last level on which its button is locked.
        OpenBarLevel(11);

        PressItem(PUType.TNT);
        Host.Step(Host.FrameStep);

        Assert.Null(PUController.SelectedPU);
        Assert.Equal(["UIGame"], PagesOpen);
        Assert.False(GameController.IsGameActivated);
        // The locked button shows a level instead of a number, but the stock behind it is already
        // 2 and must stay so.
        Assert.Equal(2, Stock(PUType.TNT));
    }

    [Fact]
    public void A_press_selects_a_second_press_puts_it_down_another_button_switches_and_the_frame_and_panel_follow()
    {
        OpenBarLevel(16);
        var (hammer, tnt) = (PowerUp(PUType.Hammer), PowerUp(PUType.TNT));
        bool Framed(PUType type) => Item(type).selectedOutlineObject!.ActiveInHierarchy;

        PressItem(PUType.Hammer);
        Host.Step(Host.FrameStep);
        // Selecting a power-up starts the level by itself, before a tile has been tapped.
        Assert.True(GameController.IsGameActivated);
        Assert.Same(hammer, PUController.SelectedPU);
        Assert.True(Framed(PUType.Hammer));
        Assert.True(Shows(hammer.Settings.Description));

        PressItem(PUType.TNT);
        Host.Step(Host.FrameStep);
        Assert.Same(tnt, PUController.SelectedPU);
        Assert.Equal([false, true, false], AllTypes.Select(Framed));
        Assert.False(Shows(hammer.Settings.Description));
        Assert.True(Shows(tnt.Settings.Description));

        PressItem(PUType.TNT);
        Host.Step(Host.FrameStep);
        Assert.Null(PUController.SelectedPU);
        Assert.Equal([false, false, false], AllTypes.Select(Framed));
        Assert.False(Shows(tnt.Settings.Description));

        // The drill is selected again so that the selection panel's own close button, not a second
        // press, puts it down.
        PressItem(PUType.Drill);
        Press(PUUIControllerBuilder.SELECTION_CLOSE_BUTTON_NAME);
        Host.Step(Host.FrameStep);
        Assert.Null(PUController.SelectedPU);
        Assert.False(Framed(PUType.Drill));
        Assert.False(Shows(PowerUp(PUType.Drill).Settings.Description));
        // Selecting and putting down costs nothing: the stocks are still the 3, 2 and 2 the player
        // began with.
        Assert.Equal([3, 2, 2], AllTypes.Select(Stock));
    }

    [Fact]
    public void The_last_hammer_used_from_its_button_smashes_a_tile_by_the_bar_for_free_and_the_busy_button_offers_no_more_until_the_hit_lands()
    {
        OpenBarLevel(16);
        // With a stock of one, this use empties it, so the button has to show the busy state and
        // the purchase mark together.
        PUController.SetPowerUpAmount(PUType.Hammer, 1);
        var moves = LevelController.MovesCount;
        var tile = Board.TilesGrid.Get(0, 0)!;

        PressItem(PUType.Hammer);
        TapCell(0, 0);
        Host.Step(Host.FrameStep);

        Assert.True(Item(PUType.Hammer).busyStateVisualsObject!.ActiveInHierarchy);
        Assert.True(Item(PUType.Hammer).amountPurchaseObject!.ActiveInHierarchy);
        Assert.Empty(ShownOn(PUType.Hammer));
        Assert.Equal("Smashed!", Bar.FloatingMessageShown);
        // The stock is already zero here, and an idle button would open the purchase panel; while
        // the hammer is busy the press must open nothing.
        PressItem(PUType.Hammer);
        Host.Step(Host.FrameStep);
        Assert.Equal(["UIGame"], PagesOpen);

        RunUntil(() => !PowerUp(PUType.Hammer).IsBusy, ANIMATION_FRAME_LIMIT, "the hammer's hit to land");
        Host.Step(Host.FrameStep);
        Assert.False(Item(PUType.Hammer).busyStateVisualsObject!.ActiveInHierarchy);
        Assert.DoesNotContain(tile, Board.Tiles);
        // The tile is gone but the move count is the one read before the hit, so a hammer does not
        // cost a move.
        Assert.Equal(moves, LevelController.MovesCount);
        RunUntil(() => Bar.FloatingMessageShown == null, PANEL_FRAMES, "the floating message to go");

        // The same press on the same empty stock now opens the panel, because the hammer is no
        // longer busy.
        PressItem(PUType.Hammer);
        RunUntilPanel(open: true);
        Assert.Null(PUController.SelectedPU);
    }
}
