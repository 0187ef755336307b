/*
 * Plays one long session over two registered scenes and records page and pop-up events in a single
 * list, so their order across pages can be compared. The constructor registers the scenes and
 * subscribes to the events before anything is loaded; otherwise the first "opened MainPage" would
 * be missed. Each stage of the test starts from the state the stage before it left. Settle runs
 * slightly longer than a page fade, so events and state are read after the transition.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Screens;

/// <summary>
/// Pages and pop-ups in real scenes loaded by name, played through the pointer: a main page whose
/// button opens a pause pop-up whose button closes it, a cached pop-up made and destroyed, and the
/// sweep into the next scene with a pop-up still open.
/// </summary>
public sealed class PageFlowTests : IDisposable
{
    private const string FIRST = "Pages";
    private const string NEXT = "Next";

    private readonly HeadlessHost host = new(screenWidth: 1080, screenHeight: 1920);
    private readonly List<string> events = new();

    public PageFlowTests()
    {
        Quorvane.Tween.Create();
        EventSystem.EnsureExists();
        // Both names use the same builder, so the scenes look alike; the test tells them apart by
        // the active scene's name and by new controller and overlay instances.
        SceneManager.Register(new SceneDefinition(FIRST, _ => BuildScene()));
        SceneManager.Register(new SceneDefinition(NEXT, _ => BuildScene()));
        UIController.PageOpened += (_, type) => events.Add("opened " + type.Name);
        UIController.PageClosed += (_, type) => events.Add("closed " + type.Name);
        UIController.PopupOpened += (popup, state) => events.Add($"popup {popup.GetType().Name} {state}");
        UIController.PopupClosed += (popup, state) => events.Add($"popup {popup.GetType().Name} {state}");
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Pop_ups_opened_and_closed_by_taps_stop_and_restart_the_clock_and_the_sweep_leaves_for_the_next_scene()
    {
        SceneManager.LoadScene(FIRST);
        Settle();
        var first = UIController.Controller!;
        Assert.Equal(["opened MainPage"], events);
        Assert.Equal(1f, Time.TimeScale);

        host.PressUI("UI/MainPage/Button");
        Settle();
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(UIController.IsPopupOpened);
        host.PressUI("UI/PausePopup/Button");
        Settle();
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(UIController.IsPopupOpened);
        Assert.Equal(["opened MainPage", "opened PausePopup", "popup PausePopup True", "closed PausePopup", "popup PausePopup False"], events);

        events.Clear();
        UIController.ShowPage<CachedPopup>();
        Settle();
        UIController.HidePage<CachedPopup>();
        Settle();
        Assert.Equal(["opened CachedPopup", "popup CachedPopup True", "closed CachedPopup", "popup CachedPopup False"], events);
        // Closing a cached pop-up removes its object from the canvas, not just from view.
        Assert.Null(host.FindUI("UI/CachedPopup"));

        // The pause pop-up is opened again and left open, so the checks after the scene change
        // show that the clock restarts and no pop-up is carried over.
        host.PressUI("UI/MainPage/Button");
        Settle();
        Assert.Equal(0f, Time.TimeScale);
        var sweep = Assert.IsType<SwapOverlayPanel>(Overlay.OverlayPanel);
        // The next scene is loaded from the callback, which runs only once the sweep covers the
        // screen.
        Overlay.Show(0.3f, () => SceneManager.LoadScene(NEXT), showLoadingAnimation: true);
        host.RunFrames(1);
        Assert.NotNull(host.FindUI("UI/Swap Overlay/Band/Loading"));
        host.RunUntil(() => SceneManager.ActiveScene.Name == NEXT, 60, "the next scene");
        host.RunFrames(1);

        Assert.NotSame(first, UIController.Controller);
        Assert.NotSame(sweep, Overlay.OverlayPanel);
        Assert.False(((SwapOverlayPanel)Overlay.OverlayPanel!).GetComponent<Canvas>()!.Enabled);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(UIController.IsPopupOpened);
        Assert.True(UIController.IsDisplayed<MainPage>());
    }

    /// <summary>
    /// The extra 0.05 seconds carries the run past the fade's last step, so completion events have
    /// arrived.
    /// </summary>
    private void Settle() => host.RunSeconds(FadingPage.FADE + 0.05f);

    // What a scene controller does when its scene starts: build the UI, initialise it, show the first page.
    private static void BuildScene()
    {
        new GameObject("Main Camera").AddComponent<Camera>().IsMain = true;
        var ui = UIControllerBuilder.Create(PageScene.DefaultCache());
        var main = TestPageBuilder.Create<MainPage>(ui.Transform);
        var popup = TestPageBuilder.Create<PausePopup>(ui.Transform, UISortingOrders.POPUP);
        main.GameObject.GetComponentInChildren<Button>()!.OnClick += () => UIController.ShowPage<PausePopup>();
        popup.GameObject.GetComponentInChildren<Button>()!.OnClick += () => UIController.HidePage<PausePopup>();
        // Pages have to be under the controller before Init and InitPages, which register them,
        // and ShowPage comes last because it refuses a page that is not registered.
        ui.Init();
        ui.InitPages();
        UIController.ShowPage<MainPage>();
    }
}
