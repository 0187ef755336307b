/*
 * Checks that the in-game screen follows the balance and the moves only while it is shown, and
 * catches up when shown again. The tests change the state through the controllers or by taps, hide
 * and show UIGame around those changes, and compare its texts. The message box and the menu
 * button, with its cover, save and staked life, are checked on the same screen.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Screens;

/// <summary>The in-game screen: the level, the moves, the balance, the message box and the way back to the menu.</summary>
public sealed class InGameScreenTests : ScreensTest
{
    [Fact]
    public void The_screen_shows_the_level_and_the_coins_with_their_drawn_icon_and_follows_the_balance_while_shown()
    {
        OpenScreens(3);
        var start = CurrencyController.Get(CurrencyType.Coins);
        Assert.Contains("LEVEL 3", TextsShown);
        Assert.Equal(Balance(start), CoinPanelText());
        Assert.Same(UISprites.Coin, UIController.GetPage<UIGame>()!.coinsPanel!.Icon);

        CurrencyController.Add(CurrencyType.Coins, 35, "");
        Assert.Equal(Balance(start + 35), CoinPanelText());

        UIController.HidePage<UIGame>();
        CurrencyController.Add(CurrencyType.Coins, 5, "");
        // Hidden, the panel keeps its last text; showing the page again brings in the missed 5
        // coins, 35 + 5 = 40 above the start.
        Assert.Equal(Balance(start + 35), CoinPanelText());
        UIController.ShowPage<UIGame>();
        Assert.Equal(Balance(start + 40), CoinPanelText());
    }

    [Fact]
    public void Moves_stop_being_followed_once_the_screen_is_hidden()
    {
        OpenScreens(3);
        UIController.HidePage<UIGame>();
        TapAndSettle(0, 1);
        UIController.ShowPage<UIGame>();

        // Level 3 starts with 13 moves, so the tap made while hidden shows up as 12 on the next
        // opening.
        Assert.Contains("MOVES: 12", TextsShown);
        var page = UIController.GetPage<UIGame>()!;
        UIController.HidePage<UIGame>();
        TapAndSettle(0, 1);
        // The second tap leaves 11 moves, yet the hidden text must still say 12; it is read from
        // the field because the page is not on screen.
        Assert.Equal("MOVES: 12", page.movesText!.Value);
    }

    [Fact]
    public void The_message_box_waits_hidden_for_the_tutorials()
    {
        OpenScreens(3);
        var box = UIController.GetPage<UIGame>()!.MessageBox;
        Assert.False(box.IsShown);

        box.Activate("Tap a tile to slide it.", 52);
        RunSeconds(0.4f);

        Assert.Contains("Tap a tile to slide it.", TextsShown);
    }

    [Fact]
    public void The_menu_button_covers_the_screen_then_saves_without_touching_the_staked_life()
    {
        OpenScreens(3);
        var saveFile = Path.Combine(Application.PersistentDataPath, SaveController.SAVE_FILE_NAME);
        // A write still pending could put the file back after the delete and make the later check
        // pass for the wrong reason.
        SaveController.WaitForPendingWrites();
        File.Delete(saveFile);

        Press(UIGameBuilder.MENU_BUTTON_NAME);
        var cover = Overlay.OverlayPanel as SwapOverlayPanel;
        Assert.True(cover!.GetComponent<Canvas>()!.Enabled);
        // The save must not come before the cover has closed, so the file is still absent right
        // after the press.
        Assert.False(File.Exists(saveFile));

        RunSeconds(0.4f);
        SaveController.WaitForPendingWrites();
        Assert.True(File.Exists(saveFile));
        Assert.True(LivesSystem.IsLocked);
        Assert.Equal(LivesAtStart, LivesSystem.Lives);
    }

    private static string Balance(int coins) => CurrencyHelper.Format(coins);

    private static string CoinPanelText() => UIController.GetPage<UIGame>()!.coinsPanel!.Text;
}
