namespace Quorvane.Testing;

public abstract partial class GameTest
{
    /// <summary>
    /// The pages and pop-ups open, by type name, as the scene's page controller reports them (shown
    /// or still in their show transition), in the controller's order. Empty without a controller.
    /// </summary>
    public IReadOnlyList<string> PagesOpen =>
        UIController.Controller?.Pages.Where(page => page.IsPageDisplayed).Select(page => page.GetType().Name).ToList() ?? [];
}
