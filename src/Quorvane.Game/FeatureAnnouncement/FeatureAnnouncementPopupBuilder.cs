using Quorvane.Engine;

namespace Quorvane;

/// <summary>Builds the feature announcement pop-up under a scene's UI root.</summary>
public static class FeatureAnnouncementPopupBuilder
{
    public static FeatureAnnouncementPopup Create(Transform parent) =>
        UIPageBuilder.Create<FeatureAnnouncementPopup>("FeatureAnnouncementPopup", parent, UISortingOrders.POPUP);
}
