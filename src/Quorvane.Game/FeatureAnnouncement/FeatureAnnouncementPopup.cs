namespace Quorvane;

/// <summary>The pop-up that presents each newly met level feature in turn.</summary>
public sealed class FeatureAnnouncementPopup : UIPage, IPausePopup
{
    private static readonly List<FeatureAnnouncementPopupData> newFeatures = new();

    public bool IsOpened => IsPageDisplayed;

    public static void RegisterFeature(FeatureAnnouncementPopupData feature)
    {
        if (feature.showAnnouncementPopup) newFeatures.Add(feature);
    }

    public static void ShowAnnouncementIfExists()
    {
        if (newFeatures.Count > 0) UIController.ShowPage<FeatureAnnouncementPopup>();
    }

    public override void Init()
    {
    }

    public override void PlayShowAnimation()
    {
        newFeatures.Clear();
        UIController.OnPageOpened(this);
    }

    public override void PlayHideAnimation() => UIController.OnPageClosed(this);

    public static void UnloadStatic() => newFeatures.Clear();
}
