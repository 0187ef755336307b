/*
 * Checks how LivesSystem settles a staked life and a damaged save, mainly by restarting the game
 * and reading the menu's indicator afterwards. Entering a level locks a life, and a restart during
 * that lock charges it. The save tests write a changed record before the restart, because the
 * saved date is judged at start-up. The last test leaves a lost level with nothing at stake and
 * watches the opened pages for the quit question.
 */
using Quorvane.Engine;
using Quorvane.Tests.Flow;

namespace Quorvane.Tests.Lives;

/// <summary>What the lives service decides at a start and on the way out of a level, as the player sees it on the menu.</summary>
public sealed class LivesOnScreenTests : FlowTest
{
    /// <summary>
    /// Reads the texts' values without checking that they are visible, unlike the indicator tests,
    /// so it proves what is written and not what is shown.
    /// </summary>
    private static (string Count, string Time) Indicator
    {
        get
        {
            var indicator = UIController.GetPage<UIMainMenu>()!.livesIndicator!;
            return (indicator.livesCountText!.Value, indicator.durationText!.Value);
        }
    }

    [Fact]
    public void A_game_closed_during_a_level_costs_the_staked_life_at_the_next_start_and_only_that_one()
    {
        PressPlay();
        Assert.True(LivesSystem.IsLocked);

        Restart();

        Assert.Equal(4, LivesSystem.Lives);
        Assert.False(LivesSystem.IsLocked);
        Assert.Equal(("4", "20:00"), Indicator);
        // The first restart has already cleared the lock, so a second one finds nothing to charge
        // and the count stays at 4.
        Restart();
        Assert.Equal(("4", "20:00"), Indicator);
    }

    public static TheoryData<string, string> DamagedDates => new()
    {
        // the saved next-life date, the line that says what was done with it
        { "unreadable", "[Lives System]: The saved next-life date (12345) cannot be read; the next life is due in 00:20:00." },
        { "a month ahead", "more than one life takes; it is due in 00:20:00." },
    };

    [Theory]
    [MemberData(nameof(DamagedDates))]
    public void A_saved_next_life_date_that_is_unreadable_or_far_off_shows_a_full_span_to_wait_and_gives_no_life(string date, string line)
    {
        ExpectLog(line);
        LivesSystem.TakeLife(3);
        // Puts a record in the save first, so there is one whose date can be replaced before the
        // file is written back.
        SaveController.Save(true, false);
        var file = SaveController.GetGlobalSave();
        var record = file.GetSaveObject<LivesSave>(LivesSystem.SAVE_KEY)!;
        record.NewLifeDateBinary = date == "unreadable" ? 12345 : LocalDateForm.ToBinary(Clock.UtcNow.AddDays(30));
        SaveController.SaveCustom(file);

        Restart();

        Assert.True(Host.Logs.Contains(line));
        Assert.Equal(("2", "20:00"), Indicator);
        // The replaced date started a new span of 20:00 at the restart, so 19 minutes later 01:00
        // is left and the count is still 2.
        Clock.Advance(TimeSpan.FromMinutes(19));
        Host.RunSeconds(0.3f);
        Assert.Equal(("2", "01:00"), Indicator);
    }

    public static TheoryData<string> FreeWaysOut => new() { "infinite lives", "no life staked" };

    [Theory]
    [MemberData(nameof(FreeWaysOut))]
    public void Leaving_a_lost_level_that_stakes_nothing_asks_nothing_and_costs_nothing(string why)
    {
        OpenLevel(3);
        LoseByTapping(0, 1);
        if (why == "infinite lives") LivesSystem.EnableInfiniteMode(3600);
        else LivesSystem.UnlockLife(false);
        // Taken after the loss and the change of stake, so the comparison covers only what leaving
        // the level costs.
        var lives = LivesSystem.Lives;
        var asked = false;
        // The flag latches, so a quit pop-up that opened and closed again before the menu came up
        // would still be caught.
        UIController.PageOpened += (page, _) => asked |= page is UILevelQuitPopUp;

        PressWhenShown(UIGameOverBuilder.CLOSE_BUTTON_NAME);
        WaitForScene(GameConsts.SCENE_MENU, "UIMainMenu");

        Assert.False(asked);
        Assert.Equal(lives, LivesSystem.Lives);
    }
}
