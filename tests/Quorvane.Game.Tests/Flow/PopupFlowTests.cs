using Quorvane.Engine;
using Quorvane.Testing;

namespace Quorvane.Tests.Flow;

/// <summary>
/// Pages and pop-ups over a level of the booted game: two cached pop-ups on the game scene's page
/// controller, opened by the game's calls and closed by the player's presses.
/// </summary>
public sealed class PopupFlowTests : GameTest
{
    private readonly List<string> events = new();

    public PopupFlowTests()
    {
        OpenLevel(1);
        AddCachedPages(CardPopupBuilder.Notice(), CardPopupBuilder.Pause());
        UIController.PageOpened += (_, type) => events.Add("page opened " + type.Name);
        UIController.PageClosed += (_, type) => events.Add("page closed " + type.Name);
        UIController.PopupOpened += (popup, state) => events.Add($"pop-up opened {popup.GetType().Name} {state}");
        UIController.PopupClosed += (popup, state) => events.Add($"pop-up closed {popup.GetType().Name} {state}");
    }

    [Fact]
    public void The_clock_stops_while_a_pause_pop_up_is_open_board_taps_wait_for_the_last_pop_up_and_every_change_is_announced()
    {
        var moves = LevelController.MovesCount;

        Open<NoticePopup>();
        Assert.Equal(1f, Time.TimeScale);
        TapCell(0, 0);
        // Nothing of the pop-up lay under the tap: only the open pop-up refused it.
        Assert.Null(EventSystem.Current!.Hovered);
        Open<PausePopup>();
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(["UIGame", "NoticePopup", "PausePopup"], PagesOpen);

        Close<NoticePopup>(NoticePopup.BUTTON);
        Assert.Equal(0f, Time.TimeScale);
        TapCell(0, 0);
        Close<PausePopup>(PausePopup.BUTTON);
        Assert.Equal(1f, Time.TimeScale);

        Assert.Equal(moves, LevelController.MovesCount);
        Assert.False(Host.Logs.Contains("[Level Play]: tap"));
        Assert.Equal(
        [
            "page opened NoticePopup", "pop-up opened NoticePopup True",
            "page opened PausePopup", "pop-up opened PausePopup True",
            "page closed NoticePopup", "pop-up closed NoticePopup False",
            "page closed PausePopup", "pop-up closed PausePopup False",
        ], events);
        Assert.Equal(["UIGame"], PagesOpen);
        // The pause pop-up goes when it closes; the notice is kept for its next show.
        Assert.Null(SceneManager.FindObjectOfType<PausePopup>(includeInactive: true));
        Assert.NotNull(SceneManager.FindObjectOfType<NoticePopup>(includeInactive: true));

        TapCell(0, 0);
        Assert.True(Host.Logs.Contains("[Level Play]: tap (0, 0)"));
        Assert.Equal(moves - 1, LevelController.MovesCount);
    }

    [Fact]
    public void A_tile_on_its_way_stands_still_while_the_game_is_paused_and_the_level_is_won_after_it()
    {
        var tile = Board.TilesGrid.Get(0, 0)!;
        TapCell(0, 0);
        Assert.True(tile.IsMoving);

        Open<PausePopup>();
        var frozenAt = tile.Transform.Position;
        Host.RunFrames(120);
        Assert.Equal(frozenAt, tile.Transform.Position);
        Assert.True(tile.IsMoving);
        Close<PausePopup>(PausePopup.BUTTON);
        // Made again from its template on the next show, since it went when it closed.
        Open<PausePopup>();
        Close<PausePopup>(PausePopup.BUTTON);

        RunUntilStill();
        TapCell(1, 0);
        RunUntil(() => PagesOpen.Contains("UIComplete"), 600, "the complete screen");
        Assert.Equal(4, events.Count(e => e.StartsWith("pop-up", StringComparison.Ordinal)));
    }

    private void Open<T>() where T : CardPopup
    {
        UIController.ShowPage<T>();
        RunUntil(() => IsLastEvent($"pop-up opened {typeof(T).Name} True"), 60, typeof(T).Name + " to open");
    }

    private void Close<T>(string button) where T : CardPopup
    {
        Press(button);
        RunUntil(() => IsLastEvent($"pop-up closed {typeof(T).Name} False"), 60, typeof(T).Name + " to close");
    }

    private bool IsLastEvent(string text) => events.Count > 0 && events[^1] == text;
}
