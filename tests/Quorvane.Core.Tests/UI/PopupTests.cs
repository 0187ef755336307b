/*
 * Drives pop-ups through the static UIController and checks which are open, whether the game clock
 * runs, and when cached pages are made or destroyed. Most tests show or hide a page, then call
 * Settle, which runs 0.35 s of frames so that the 0.3 s fade can finish and the page can report
 * itself to the controller. Open state, the clock and the recorded events are read only after that
 * report. The pages differ by interface: IPausePopup pages stop the clock, IPopupWindow pages only
 * count as open, and plain pages do neither.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Screens;

/// <summary>Pop-up windows: tracking, the game clock under pause pop-ups, and waiting for them to close.</summary>
public sealed class PopupTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test starts with its own
    /// scene and an empty event record.
    /// </summary>
    private readonly PageScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void Two_pause_pop_ups_keep_the_clock_stopped_until_both_have_closed()
    {
        Time.TimeScale = 1f;
        UIController.ShowPage<PausePopup>();
        // Both fades start in the same frame, so the single Settle below covers the two of them.
        UIController.ShowPage<SecondPausePopup>();
        Assert.Equal(1f, Time.TimeScale); // paused once the pop-ups report themselves open
        scene.Settle();
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(2, scene.Controller.PausePopups.Count);

        // The hide fade runs in real time; on the game clock, stopped here, it would never finish
        // and the pop-up could not report itself closed.
        UIController.HidePage<PausePopup>();
        scene.Settle();
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(UIController.IsPausePopupOpened);

        UIController.HidePage<SecondPausePopup>();
        scene.Settle();
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(UIController.IsPopupOpened);
        // The order matters: for each pop-up the page event comes before the pop-up event, both on
        // opening and on closing.
        Assert.Equal(
            ["opened PausePopup", "popup open PausePopup", "opened SecondPausePopup", "popup open SecondPausePopup",
             "closed PausePopup", "popup shut PausePopup", "closed SecondPausePopup", "popup shut SecondPausePopup"],
            scene.Events);
    }

    [Fact]
    public void A_plain_pop_up_counts_as_open_without_stopping_the_clock_and_plain_pages_are_no_pop_ups()
    {
        UIController.ShowPage<MainPage>();
        scene.Settle();
        Assert.False(UIController.IsPopupOpened);

        UIController.ShowPage<InfoPopup>();
        scene.Settle();

        Assert.True(UIController.IsPopupOpened);
        Assert.False(UIController.IsPausePopupOpened);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void With_pause_pop_ups_switched_off_the_clock_runs_and_a_destroyed_controller_restarts_it()
    {
        scene.Controller.usePausePopups = false;
        UIController.ShowPage<PausePopup>();
        scene.Settle();
        Assert.True(UIController.IsPausePopupOpened);
        Assert.Equal(1f, Time.TimeScale);

        // The first pop-up is still open and the clock still runs; it is the next pause pop-up
        // reporting itself open that stops it.
        scene.Controller.usePausePopups = true;
        UIController.ShowPage<SecondPausePopup>();
        scene.Settle();
        Assert.Equal(0f, Time.TimeScale);

        GameObject.Destroy(scene.Controller.GameObject);
        scene.Host.RunFrames(1);

        Assert.Equal(1f, Time.TimeScale);
        Assert.Null(UIController.Controller);
    }

    [Fact]
    public void Waiting_for_pop_ups_calls_back_at_once_when_none_is_open_and_otherwise_each_tick_without_a_pause_pop_up()
    {
        var calls = 0;
        // With nothing open the callback has already run when the call returns, and there is no
        // tween to hand back, hence null.
        Assert.Null(UIController.WaitForPopupsClose(() => calls++));
        Assert.Equal(1, calls);

        UIController.ShowPage<PausePopup>();
        scene.Settle();
        calls = 0;
        var wait = UIController.WaitForPopupsClose(() => calls++);
        Assert.NotNull(wait);
        scene.Host.RunFrames(10);
        Assert.Equal(0, calls); // the wait runs in real time, through the pause

        UIController.HidePage<PausePopup>();
        scene.Settle();
        // How many ticks fall between the end of the fade and the end of Settle depends on frame
        // timing, so the count is taken as a baseline and only the five later frames are counted
        // exactly.
        var afterClose = calls;
        scene.Host.RunFrames(5);
        Assert.True(afterClose > 0);
        Assert.Equal(afterClose + 5, calls); // it keeps calling until killed

        wait!.Kill();
        scene.Host.RunFrames(5);
        Assert.Equal(afterClose + 5, calls);
    }

    [Fact]
    public void A_cached_pop_up_is_made_on_first_show_destroyed_when_it_closes_and_made_again_next_time()
    {
        Assert.True(UIController.HasPage<CachedPopup>());
        // HasPage answers from the registered template, while PagesLink gains its entry only once
        // an instance exists.
        Assert.False(scene.Controller.PagesLink.ContainsKey(typeof(CachedPopup)));

        UIController.ShowPage<CachedPopup>();
        // Read before any frame runs: ShowPage makes and initialises the instance within the call.
        var first = scene.Page<CachedPopup>();
        Assert.True(first.IsCached);
        Assert.Equal(1, first.InitCalls);
        Assert.True(first.Canvas!.OverrideSorting);
        Assert.Equal(UISortingOrders.POPUP, first.Canvas.SortingOrder);
        scene.Settle();
        Assert.True(UIController.IsPopupOpened);

        UIController.HidePage<CachedPopup>();
        scene.Settle();
        Assert.True(first.GameObject.IsDestroyed);
        Assert.DoesNotContain(first, scene.Controller.Pages);
        Assert.False(UIController.IsPopupOpened);

        UIController.ShowPage<CachedPopup>();
        var second = scene.Page<CachedPopup>();
        Assert.NotSame(first, second);
        // The counter belongs to the instance, so 1 means the new pop-up had its own Init, not
        // that Init was skipped.
        Assert.Equal(1, second.InitCalls);
        scene.Settle();
        Assert.True(second.IsOpened);
    }

    [Fact]
    public void A_cached_page_without_auto_destroy_is_made_once_and_kept()
    {
        // GetPage makes the page without showing it, which is why ShowCalls below is 2, one for
        // each ShowPage.
        var page = UIController.GetPage<KeptPage>();
        Assert.NotNull(page);
        Assert.False(page.Canvas!.OverrideSorting);

        UIController.ShowPage<KeptPage>();
        scene.Settle();
        UIController.HidePage<KeptPage>();
        scene.Settle();
        UIController.ShowPage<KeptPage>();
        scene.Settle();

        Assert.Same(page, scene.Page<KeptPage>());
        Assert.Equal(1, page.InitCalls);
        Assert.Equal(2, page.ShowCalls);
        Assert.False(page.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_cached_entry_whose_template_has_no_factory_is_reported_and_nothing_is_made()
    {
        // No default pages are added, so the empty Pages check at the end can only fail through
        // the cached entry.
        using var broken = new PageScene(pages: _ => { }, cachedPages: new CachedPages(
            new CachedPages.PageData(new UIPageTemplate(typeof(StrayPage), null))));
        var children = broken.Controller.Transform.ChildCount;

        UIController.ShowPage<StrayPage>();

        Assert.True(broken.Host.Logs.Contains(
            $"[UIController]: Cached page {typeof(StrayPage)} has been registered, but the linked prefab reference is missing!", LogLevel.Warning));
        Assert.Equal(children, broken.Controller.Transform.ChildCount);
        Assert.Empty(broken.Controller.Pages);
    }
}
