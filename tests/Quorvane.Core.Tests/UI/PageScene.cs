using Quorvane.Engine;

namespace Quorvane.Tests.Screens;

/// <summary>
/// A headless host with the tween scheduler, a main camera and a scene UI root from the real
/// builder, holding the test pages (by default a main and a side page, an info pop-up and two
/// pause pop-ups, plus a cached pop-up that is destroyed on close and a cached page that is kept).
/// It records the controller's four events.
/// </summary>
internal sealed class PageScene : IDisposable
{
    public PageScene(int width = 1080, int height = 1920, Action<Transform>? pages = null, CachedPages? cachedPages = null)
    {
        Host = new HeadlessHost(screenWidth: width, screenHeight: height);
        Quorvane.Tween.Create();
        new GameObject("Main Camera").AddComponent<Camera>().IsMain = true;
        Controller = UIControllerBuilder.Create(cachedPages ?? DefaultCache());
        (pages ?? AddDefaultPages)(Controller.Transform);
        Controller.Init();
        Controller.InitPages();
        // Recorded raw, so a warm frame that raises an event still allocates nothing.
        UIController.PageOpened += (_, type) => raised.Add(("opened", type));
        UIController.PageClosed += (_, type) => raised.Add(("closed", type));
        UIController.PopupOpened += (popup, state) => raised.Add((state ? "popup open" : "popup shut", popup.GetType()));
        UIController.PopupClosed += (popup, state) => raised.Add((state ? "popup open" : "popup shut", popup.GetType()));
    }

    public HeadlessHost Host { get; }

    public UIController Controller { get; }

    private readonly List<(string What, Type Page)> raised = new(256);

    /// <summary>The events so far, as "opened MainPage", "popup open PausePopup", "popup shut PausePopup", "closed MainPage".</summary>
    public List<string> Events => raised.ConvertAll(e => e.What + " " + e.Page.Name);

    public void ClearEvents() => raised.Clear();

    public static CachedPages DefaultCache() => new(
        new CachedPages.PageData(TestPageBuilder.Template<CachedPopup>(), autoDestroy: true),
        new CachedPages.PageData(TestPageBuilder.Template<KeptPage>(UISortingOrders.PAGE)));

    public static void AddDefaultPages(Transform root)
    {
        TestPageBuilder.Create<MainPage>(root);
        TestPageBuilder.Create<SidePage>(root);
        TestPageBuilder.Create<InfoPopup>(root, UISortingOrders.POPUP);
        TestPageBuilder.Create<PausePopup>(root, UISortingOrders.POPUP);
        TestPageBuilder.Create<SecondPausePopup>(root, UISortingOrders.POPUP);
    }

    public T Page<T>() where T : UIPage => (T)Controller.PagesLink[typeof(T)];

    /// <summary>Runs frames past a page transition.</summary>
    public void Settle() => Host.RunSeconds(FadingPage.FADE + 0.05f);

    public void Dispose() => Host.Dispose();
}
