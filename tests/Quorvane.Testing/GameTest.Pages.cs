namespace Quorvane.Testing;

public abstract partial class GameTest
{
    /// <summary>
    /// The pages and pop-ups open, by type name, as the scene's page controller reports them (shown
    /// or still in their show transition), in the controller's order. Empty without a controller.
    /// </summary>
    public IReadOnlyList<string> PagesOpen =>
        UIController.Controller?.Pages.Where(page => page.IsPageDisplayed).Select(page => page.GetType().Name).ToList() ?? [];

    /// <summary>
    /// Lists more cached pages on the current scene's page controller, as if its scene had listed
    /// them: each is built on its first show. Fails when the scene has no page controller.
    /// </summary>
    public static void AddCachedPages(params CachedPages.PageData[] pages)
    {
        var controller = UIController.Controller ?? throw new GameTestFailure("The scene has no page controller to add cached pages to.");
        var cached = controller.cachedPages ?? new CachedPages();
        cached.pages = [.. cached.pages, .. pages];
        cached.Init(controller);
        controller.cachedPages = cached;
    }
}
