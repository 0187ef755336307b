using System.Globalization;
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The pop-up offering a pack of a power-up whose stock ran out: for coins, or for a rewarded video,
/// whichever the power-up is sold for. It stops the game clock while open. Short of coins it stays
/// open and the store opens over it; a video watched to the end adds the pack and closes it.
/// </summary>
public sealed class PUUIPurchasePanel : UIPage, IPausePopup
{
    public const string AMOUNT_FORMAT = "x{0}";
    public const string VIDEO_PLACEMENT_FORMAT = "PU{0}";
    public const string PAGE_MISSING = "PUUIPurchasePanel is not found in the scene!";
    public const string SETTINGS_MISSING = "PUSettings is not set for PUUIPurchasePanel!";
    public const float SHOW_DURATION = 0.25f;
    public const float HIDE_DURATION = 0.15f;

    public RectTransform? safeAreaTransform;
    public Image? powerUpPurchasePreview;
    public Text? powerUpPurchaseAmountText;
    public Text? powerUpPurchaseDescriptionText;
    public Text? powerUpPurchasePriceText;
    public Image? powerUpPurchaseIcon;
    public Button? smallCloseButton;
    public Button? bigCloseButton;
    public Button? purchaseButton;
    public Button? purchaseRVButton;
    public CurrencyUIPanelSimple? currencyPanel;

    /// <summary>The tile behind the preview icon, in the power-up's colour, and the power-up's name.</summary>
    public Image? powerUpPurchaseTile;
    public Text? powerUpPurchaseTitleText;

    /// <summary>The card that pops in and out; the page fades with it.</summary>
    public RectTransform? card;

    private PUSettings? settings;
    private CanvasGroup? pageGroup;
    private TweenCase? fadeCase;
    private TweenCase? scaleCase;

    // The end of the running show or hide; a hide begun mid-show drops the show's end, so the page is never reported open after it closed.
    private TweenCase? doneCase;

    public bool IsOpened => IsPageDisplayed;

    /// <summary>The power-up on offer, or null before the first showing.</summary>
    public PUSettings? Settings => settings;

    /// <summary>Offers a pack of the power-up of <paramref name="settings"/>.</summary>
    public static void Show(PUSettings settings)
    {
        if (!UIController.HasPage<PUUIPurchasePanel>())
        {
            Log.Error(PAGE_MISSING);
            return;
        }
        var page = UIController.GetPage<PUUIPurchasePanel>();
        if (page == null) return;
        page.settings = settings;
        UIController.ShowPage(page);
    }

    public override void Init()
    {
        if (smallCloseButton != null) smallCloseButton.OnClick += OnCloseButtonClicked;
        if (bigCloseButton != null) bigCloseButton.OnClick += OnCloseButtonClicked;
        if (purchaseButton != null) purchaseButton.OnClick += OnPurchasePUButtonClicked;
        if (purchaseRVButton != null) purchaseRVButton.OnClick += OnPurchaseRVButtonClicked;
        if (safeAreaTransform != null) NotchSaveArea.RegisterRectTransform(safeAreaTransform);
        pageGroup = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
    }

    public override void PlayShowAnimation()
    {
        if (settings == null)
        {
            // Nothing to offer: the page never reports itself open and goes again on the next frame.
            Log.Error(SETTINGS_MISSING);
            if (pageGroup != null) pageGroup.Alpha = 0f;
            Tween.NextFrame(() => UIController.HidePage(this, null));
            return;
        }
        currencyPanel?.Init(settings.CurrencyType);
        if (powerUpPurchasePreview != null) powerUpPurchasePreview.Sprite = settings.Icon;
        if (powerUpPurchaseTile != null) powerUpPurchaseTile.Color = settings.BackgroundColor;
        SetText(powerUpPurchaseTitleText, PUUILook.TitleOf(settings.Type));
        SetText(powerUpPurchaseDescriptionText, settings.Description);
        SetText(powerUpPurchasePriceText, settings.Price.ToString(CultureInfo.InvariantCulture));
        SetText(powerUpPurchaseAmountText, string.Format(CultureInfo.InvariantCulture, AMOUNT_FORMAT, settings.PurchaseAmount));
        var currencyIcon = CurrencyController.GetCurrency(settings.CurrencyType)?.Icon;
        if (powerUpPurchaseIcon != null && currencyIcon != null) powerUpPurchaseIcon.Sprite = currencyIcon;
        var forCoins = settings.IsCurrencyPurchaseType();
        purchaseButton?.GameObject.SetActive(forCoins);
        purchaseRVButton?.GameObject.SetActive(!forCoins);
        Animate(1f, 1f, SHOW_DURATION, Ease.Type.BackOut, () => UIController.OnPageOpened(this));
    }

    public override void PlayHideAnimation() => Animate(0f, 0.9f, HIDE_DURATION, Ease.Type.CubicIn, () => UIController.OnPageClosed(this));

    private void OnPurchasePUButtonClicked()
    {
        AudioController.PlaySound(AudioController.AudioClips.buttonSound);
        if (settings != null && PUController.PurchasePowerUp(settings.Type)) Close();
    }

    private void OnPurchaseRVButtonClicked()
    {
        AudioController.PlaySound(AudioController.AudioClips.buttonSound);
        // The pack is the one on offer when the video was asked for, whatever the panel shows when it ends.
        var offered = settings;
        if (offered == null) return;
        AdsManager.ShowRewardBasedVideo(rewarded =>
        {
            if (!rewarded) return;
            PUController.AddPowerUp(offered.Type, offered.PurchaseAmount);
            Close();
        }, string.Format(CultureInfo.InvariantCulture, VIDEO_PLACEMENT_FORMAT, offered.Type), true);
    }

    private void OnCloseButtonClicked()
    {
        AudioController.PlaySound(AudioController.AudioClips.buttonSound);
        Close();
    }

    private void Close() => UIController.HidePage(this, null);

    // The page fades to alpha while the card scales to cardScale, in real time: the game clock stands still under the panel.
    private void Animate(float alpha, float cardScale, float duration, Ease.Type easing, SimpleCallback onDone)
    {
        fadeCase.KillActive();
        scaleCase.KillActive();
        doneCase.KillActive();
        if (pageGroup != null)
        {
            if (alpha > 0f) pageGroup.Alpha = 0f;
            fadeCase = pageGroup.DOFade(alpha, duration, unscaledTime: true);
        }
        if (card != null)
        {
            if (alpha > 0f) card.LocalScale = new Vector3(0.8f, 0.8f, 1f);
            scaleCase = card.DOScale(cardScale, duration, unscaledTime: true).SetEasing(easing);
        }
        doneCase = Tween.DelayedCall(duration, onDone, unscaledTime: true);
    }

    private static void SetText(Text? text, string value)
    {
        if (text != null) text.Value = value;
    }

    protected override void OnDestroy()
    {
        fadeCase.KillActive();
        scaleCase.KillActive();
        doneCase.KillActive();
    }
}
