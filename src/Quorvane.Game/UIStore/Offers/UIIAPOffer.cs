using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// A pop-up selling one offer over a dimmed screen: the screen fades in, then the panel pops in;
/// the banner steps aside while it is open. Any purchase completed while it is open, of whatever
/// product and from wherever, closes it, so the player sees what was received and not the offer.
/// </summary>
public class UIIAPOffer : UIPage, IPopupWindow
{
    public const float PANEL_SCALE = 1.1f;
    public const float FADE_DURATION = 0.2f;
    public const float PANEL_SHOW_DURATION = 0.3f;
    public const float PANEL_HIDE_DURATION = 0.4f;

    public Image? backgroundImage;
    public UIScaleAnimation? panelScalable;
    public Button? smallCloseButton;

    protected UIFadeAnimation? backFade;

    public bool IsOpened => Canvas?.Enabled == true;

    public override void Init()
    {
        backFade = new UIFadeAnimation(this);
        backgroundImage?.AddEvent(EventTriggerType.PointerClick, OnBackgroundClicked);
        if (smallCloseButton != null) smallCloseButton.OnClick += OnCloseButtonClicked;
        backFade.Hide(0.4f, immediately: true);
        panelScalable?.Hide(PANEL_SCALE, 0.5f, immediately: true);
    }

    public override void PlayShowAnimation()
    {
        backFade?.Show(FADE_DURATION, onCompleted: () => panelScalable?.Show(PANEL_SCALE, PANEL_SHOW_DURATION));
        UIController.OnPageOpened(this);
        AdsManager.HideBanner();
    }

    public override void PlayHideAnimation()
    {
        backFade?.Hide(FADE_DURATION);
        if (panelScalable != null) panelScalable.Hide(PANEL_SCALE, PANEL_HIDE_DURATION, onCompleted: () => UIController.OnPageClosed(this));
        else UIController.OnPageClosed(this);
        // Only where the scene wants a banner and forced ads are still on.
        AdsManager.ShowBanner();
    }

    public void OnPurchaseCompleted(ProductKeyType productKeyType)
    {
        if (IsOpened) UIController.HidePage(this, null);
    }

    public void OnCloseButtonClicked()
    {
        AudioController.PlaySound(AudioController.AudioClips.buttonSound, 1f, 1f);
        UIController.HidePage(this, null);
    }

    public void OnBackgroundClicked(PointerEventData data) => UIController.HidePage(this, null);

    protected override void OnEnable() => IAPManager.PurchaseCompleted += OnPurchaseCompleted;

    protected override void OnDisable() => IAPManager.PurchaseCompleted -= OnPurchaseCompleted;
}
