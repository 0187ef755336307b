/*
 * Exercises the static show, hide and lookup calls of UIController on a PageScene, which records
 * page events as strings such as "opened MainPage". A shown page counts as displayed at once,
 * while its opened event waits for the transition; a hidden page stays displayed until its fade
 * ends, and then the callback and closed event follow. Tests call Settle to let transitions
 * finish, or run a few frames to act in the middle of one. Two tests make a second scene or host,
 * and the static calls then answer for that newer one.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Screens;

/// <summary>Showing and hiding pages: the page contract, callbacks, elements, input and bad requests.</summary>
public sealed class PageControllerTests : IDisposable
{
    private readonly PageScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_page_shows_and_hides_through_its_transition_with_its_elements_and_the_events_in_order()
    {
        var page = scene.Page<MainPage>();
        var element = page.GameObject.GetComponentInChildren<RecordingElement>(includeInactive: true)!;
        Assert.Same(page, element.Page);
        // Initialising the scene has already set the page up once and left its canvas disabled;
        // showing it must not depend on another Init.
        Assert.Equal(1, page.InitCalls);
        Assert.False(page.Canvas!.Enabled);

        UIController.ShowPage<MainPage>();
        Assert.True(page.IsPageDisplayed);
        Assert.True(page.Canvas.Enabled);
        Assert.Empty(scene.Events); // opened only once the transition has run
        scene.Settle();
        Assert.Equal(["opened MainPage"], scene.Events);

        var closed = 0;
        UIController.HidePage<MainPage>(() => closed++);
        // Hiding only starts the fade, so the page still counts as displayed until Settle has run.
        Assert.True(page.IsPageDisplayed);
        scene.Settle();

        Assert.Equal(1, closed);
        Assert.False(page.IsPageDisplayed);
        Assert.False(page.Canvas.Enabled);
        Assert.Equal(["opened MainPage", "closed MainPage"], scene.Events);
        // The element is told once on showing and once on hiding, with no repeats in between.
        Assert.Equal([true, false], element.States);
        Assert.False(UIController.IsDisplayed<MainPage>());
    }

    [Fact]
    public void Showing_a_shown_page_plays_nothing_again_and_hiding_a_hidden_page_calls_back_at_once()
    {
        var page = scene.Page<MainPage>();
        UIController.ShowPage<MainPage>();
        // Three frames leave the first transition unfinished, so the next two requests arrive in
        // the middle of it, one by type and one by reference. The request after Settle covers a
        // page that is fully shown.
        scene.Host.RunFrames(3);
        UIController.ShowPage<MainPage>();
        UIController.ShowPage(page);
        scene.Settle();
        UIController.ShowPage<MainPage>();
        scene.Settle();

        Assert.Equal(1, page.ShowCalls);
        Assert.Equal(["opened MainPage"], scene.Events);

        var side = scene.Page<SidePage>();
        var called = 0;
        UIController.HidePage<SidePage>(() => called++);
        // Checked without running a frame: a page that is already hidden has no fade to wait for,
        // so the callback runs inside the call and the page's own hide is never started.
        Assert.Equal(1, called);
        Assert.Equal(0, side.HideCalls);
    }

    [Fact]
    public void Of_two_hides_of_one_page_only_the_last_callback_runs_and_two_pages_closing_together_each_run_their_own()
    {
        UIController.ShowPage<MainPage>();
        UIController.ShowPage<SidePage>();
        scene.Settle();
        var calls = new List<string>();

        UIController.HidePage<MainPage>(() => calls.Add("first"));
        scene.Host.RunFrames(2);
        // The newer callback replaces the waiting one instead of joining it, so "first" never
        // reaches the list.
        UIController.HidePage<MainPage>(() => calls.Add("second"));
        // The main page's fade restarted at frame 2 and the side page's starts at frame 6, so both
        // run together and each must keep its own callback.
        scene.Host.RunFrames(4);
        UIController.HidePage<SidePage>(() => calls.Add("side"));
        scene.Settle();

        // The main page's second hide restarted its fade, so it still closes first.
        Assert.Equal(["second", "side"], calls);
        Assert.Equal(["closed MainPage", "closed SidePage"], scene.Events.FindAll(e => e.StartsWith("closed", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_hiding_page_lets_taps_through_to_the_page_beneath()
    {
        var beneath = 0;
        var onTop = 0;
        scene.Page<MainPage>().GameObject.GetComponentInChildren<Button>()!.OnClick += () => beneath++;
        scene.Page<InfoPopup>().GameObject.GetComponentInChildren<Button>()!.OnClick += () => onTop++;
        EventSystem.EnsureExists();
        UIController.ShowPage<MainPage>();
        UIController.ShowPage<InfoPopup>();
        scene.Settle();

        scene.Host.PressUI("UI/InfoPopup/Button");
        UIController.HidePage<InfoPopup>();
        // Nothing settles between the hide and this tap, so the pop-up is still drawn over the
        // main page, yet the main page's button gets the tap.
        scene.Host.Tap(new System.Numerics.Vector2(540f, 960f));

        Assert.Equal(1, onTop);
        Assert.Equal(1, beneath);
        Assert.True(scene.Page<InfoPopup>().Canvas!.Enabled); // still fading out on top
    }

    [Fact]
    public void Reset_pages_drops_every_shown_page_at_once_without_events()
    {
        UIController.ShowPage<MainPage>();
        UIController.ShowPage<InfoPopup>();
        scene.Settle();
        // Drops the opened events so that the final check sees only what ResetPages causes.
        scene.ClearEvents();

        UIController.ResetPages();

        Assert.All(scene.Controller.Pages, page => Assert.False(page.IsPageDisplayed));
        Assert.All(scene.Controller.Pages, page => Assert.False(page.Canvas!.Enabled));
        Assert.Empty(scene.Events);
    }

    [Fact]
    public void A_page_type_that_is_not_registered_is_refused_with_a_clear_error_and_the_shown_pages_stay()
    {
        UIController.ShowPage<MainPage>();
        scene.Settle();
        var pages = scene.Controller.Pages.Count;
        var called = 0;

        UIController.ShowPage<StrayPage>();
        Assert.Null(UIController.GetPage<StrayPage>());
        UIController.HidePage<StrayPage>(() => called++);
        Assert.False(UIController.IsDisplayed<StrayPage>());
        scene.Settle();

        var type = typeof(StrayPage).ToString();
        var notFound = $"[UIController]: Page {type} not found in the scene and not linked as a cached page. Ensure it\u2019s instantiated or registered before showing.";
        // Four requests for the missing type precede the counts, and each of the two messages is
        // expected twice. HasPage is called only after the counting.
        Assert.Equal(2, scene.Host.Logs.Entries.Count(e => e.Level == LogLevel.Error && e.Message == notFound));
        Assert.Equal(2, scene.Host.Logs.Entries.Count(e => e.Level == LogLevel.Error && e.Message == $"[UIController]: Page type {type} was not found in the registered pages!"));
        // A refused hide does not call back, unlike the hide of a registered page that is already
        // hidden.
        Assert.Equal(0, called);
        Assert.False(UIController.HasPage<StrayPage>());
        Assert.Equal(pages, scene.Controller.Pages.Count);
        Assert.True(UIController.IsDisplayed<MainPage>());
        Assert.Equal(["opened MainPage"], scene.Events);
    }

    [Fact]
    public void A_null_page_is_refused_with_its_error()
    {
        UIController.ShowPage(null);
        UIController.HidePage(null, null);

        Assert.Equal(2, scene.Host.Logs.Entries.Count(e => e.Message == "[UIController]: Provided page reference cannot be null!"));
    }

    [Fact]
    public void A_second_page_of_one_type_under_the_controller_is_reported_and_the_first_one_kept()
    {
        MainPage? first = null;
        // This scene is created while the field's scene still exists; GetPage then returns a page
        // of the newer one, which is why it is compared with the page captured here.
        using var duplicated = new PageScene(pages: root =>
        {
            first = TestPageBuilder.Create<MainPage>(root);
            TestPageBuilder.Create<MainPage>(root);
        });

        Assert.Same(first, UIController.GetPage<MainPage>());
        Assert.Single(duplicated.Controller.Pages);
        Assert.True(duplicated.Host.Logs.Contains(
            "[UI Controller] Page MainPage is already added to the UIController. Please remove the duplicate object to resolve this issue.", LogLevel.Error));
    }

    [Fact]
    public void Without_a_controller_every_request_is_refused_with_the_initialisation_error()
    {
        // A bare host has no UIController, and the static calls see that even though the field's
        // scene had one.
        using var empty = new HeadlessHost();

        UIController.ShowPage<MainPage>();
        UIController.HidePage<MainPage>();
        var popupOpen = UIController.IsPopupOpened;

        Assert.False(popupOpen);
        Assert.False(UIController.HasPage<MainPage>());
        // Exactly three errors are expected although HasPage has also run by this point, making
        // four calls in all.
        Assert.Equal(3, empty.Logs.Entries.Count(e => e.Level == LogLevel.Error && e.Message ==
            "[UIController]: Controller is not initialized. Make sure the component exists in the scene and that the Init and InitPages methods have been called!"));
    }
}
