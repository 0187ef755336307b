using Quorvane.Engine;
using Quorvane.IAPStore;

namespace Quorvane;

/// <summary>
/// The menu scene's page: the lives and the coin balance, the no-ads offer and store buttons that
/// slide in from the right, and the level map with its play button.
/// </summary>
public sealed class UIMainMenu : UIPage
{
    /// <summary>How far beyond the right edge the slide buttons wait, in reference units.</summary>
    public const float BUTTONS_RIGHT_OFFSET_X = 300f;

    public RectTransform? safeAreaRectTransform;

    public CurrencyUIPanelSimple? coinsPanel;

    public LivesIndicator? livesIndicator;

    public UIMainMenuButton noAdsButton = new();
    public UIMainMenuButton storeButton = new();
    public StaticMapPanel? staticMapPanel;

    private UIScaleAnimation? coinsLabelScalable;

    public override void Init()
    {
        coinsLabelScalable = new UIScaleAnimation(coinsPanel);
        coinsPanel?.Init();
        staticMapPanel?.Init();
        noAdsButton.Init(BUTTONS_RIGHT_OFFSET_X);
        storeButton.Init(BUTTONS_RIGHT_OFFSET_X);
        if (noAdsButton.Button != null) noAdsButton.Button.OnClick += NoAdButton;
        if (storeButton.Button != null) storeButton.Button.OnClick += StoreButton;
        if (coinsPanel?.AddButton != null) coinsPanel.AddButton.OnClick += AddCoinsButton;
        if (safeAreaRectTransform != null) NotchSaveArea.RegisterRectTransform(safeAreaRectTransform);
    }

    public override void PlayShowAnimation()
    {
        HideAdButton(true);
        coinsLabelScalable?.Show(1.1f, 0.5f);
        livesIndicator?.Show();
        ShowAdButton(false);
        storeButton.Show(false);
        UIController.OnPageOpened(this);
    }

    public override void PlayHideAnimation()
    {
        livesIndicator?.Hide();
        UIController.OnPageClosed(this);
    }

    public void ShowAdButton(bool immediately)
    {
        if (AdsManager.IsForcedAdEnabled()) noAdsButton.Show(immediately);
        else noAdsButton.Hide(true);
    }

    public void HideAdButton(bool immediately)
    {
        if (AdsManager.IsForcedAdEnabled()) noAdsButton.Hide(immediately);
    }

    public void ForceAdPurchased() => noAdsButton.Hide(true);

    public void NoAdButton()
    {
        UIController.ShowPage<UINoAdsOffer>();
        AudioController.PlaySound(AudioController.AudioClips.buttonSound);
    }

    public void StoreButton()
    {
        UIStore.OpenAsOverlay();
        AudioController.PlaySound(AudioController.AudioClips.buttonSound);
    }

    /// <summary>The coin balance's add button: the store, as from the store button.</summary>
    public void AddCoinsButton() => StoreButton();

    protected override void OnEnable() => AdsManager.ForcedAdDisabled += ForceAdPurchased;

    protected override void OnDisable() => AdsManager.ForcedAdDisabled -= ForceAdPurchased;
}
