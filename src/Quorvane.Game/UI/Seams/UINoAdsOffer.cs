namespace Quorvane;

/// <summary>
/// The no-ads offer pop-up by name, until the store and its offers exist. No scene holds it yet,
/// so the main menu only asks for it when a page controller knows it.
/// </summary>
public sealed class UINoAdsOffer : UIPage
{
    public override void Init()
    {
    }

    public override void PlayShowAnimation() => UIController.OnPageOpened(this);

    public override void PlayHideAnimation() => UIController.OnPageClosed(this);
}
