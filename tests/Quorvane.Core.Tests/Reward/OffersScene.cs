using Quorvane.Engine;

namespace Quorvane.Tests.Rewards;

/// <summary>
/// The scene offers are tested in: a main camera, a page controller whose cached pages offer the
/// real confirmation pop-up (unless the test does without), and a shown page holding the offers
/// the test builds, started on the first frame as they would be in a scene.
/// </summary>
internal static class OffersScene
{
    public static void Build(HeadlessHost host, Action<Transform> offers, bool withConfirmation = true)
    {
        new GameObject("Main Camera").AddComponent<Camera>().IsMain = true;
        EventSystem.EnsureExists();
        var controller = UIControllerBuilder.Create(withConfirmation
            ? new CachedPages(new CachedPages.PageData(UIPageTemplate.Of(UIRewardsConfirmationBuilder.Create)))
            : null);
        var page = UIPageBuilder.Create<OffersPage>(nameof(OffersPage), controller.Transform);
        offers(page.Transform);
        page.RefreshRegisteredElements();
        controller.Init();
        controller.InitPages();
        UIController.ShowPage<OffersPage>();
        host.RunFrames(1);
    }

    /// <summary>A page that opens and closes at once, holding the test's offers.</summary>
    internal sealed class OffersPage : UIPage
    {
        public override void Init()
        {
        }

        public override void PlayShowAnimation() => UIController.OnPageOpened(this);

        public override void PlayHideAnimation() => UIController.OnPageClosed(this);
    }
}
