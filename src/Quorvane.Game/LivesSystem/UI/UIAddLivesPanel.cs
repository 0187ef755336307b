using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The pop-up that gives lives: one for a rewarded video, or a full refill for coins. It slides up
/// over a dimmed screen and shows the lives and the time to the next one. Whoever opened it hears,
/// once, whether the player got a life; a video without reward closes it without an answer.
/// </summary>
public sealed partial class UIAddLivesPanel : UIPage, IPopupWindow, IBackKeyHandler
{
    public const string VIDEO_PLACEMENT = "RestoreLife";
    public const string REFILL_SINK = "RefillLives";
    public const float TRANSITION_DURATION = 0.3f;
    internal const string LOG_PREFIX = "[Add Lives Panel]: ";

    /// <summary>The sliding panel, and where it waits off screen.</summary>
    public RectTransform? panel;
    public Vector2 hidePos;
    public Image? backgroundImage;
    public Button? rvButton;
    public Button? coinsButton;
    public Button? closeButton;
    public CurrencyAmount refillPrice = new(CurrencyType.Coins, LivesRemoteConfigData.DEFAULT_PRICE);
    public Image? currencyImage;
    public Text? coinsRefillPriceText;

    /// <summary>Shown while a life regenerates; the full group otherwise.</summary>
    public GameObject? timerGroup;
    public GameObject? fullGroup;
    public Text? livesAmountText;
    public Text? timeText;
    public AudioClip? lifeRecievedAudio;

    private Vector2 showPos;
    private Color backColor;
    private SimpleBoolCallback? panelClosed;
    private LivesLabel livesAmount = new(null);
    private LivesLabel time = new(null);
    private TweenCase? backgroundCase;
    private TweenCase? panelCase;
    private bool awaitingVideo;
    private bool isClosing;
    private bool showAgain;

    /// <summary>True while the page's canvas is on.</summary>
    public bool IsOpened => canvas is { Enabled: true };

    /// <summary>The price of a full refill in force.</summary>
    public CurrencyAmount RefillPrice => refillPrice;

    /// <summary>
    /// Opens the panel; <paramref name="onPanelClosed"/> (replacing the one of an earlier call) hears
    /// true when the player got a life, false when they closed it. Without the panel in the scene it
    /// hears false at once.
    /// </summary>
    public static void Show(SimpleBoolCallback? onPanelClosed)
    {
        if (!Exists() || UIController.GetPage<UIAddLivesPanel>() is not { } page)
        {
            onPanelClosed?.Invoke(false);
            return;
        }
        page.panelClosed = onPanelClosed;
        // Asked again while it slides away, it comes back once it is gone.
        if (page.isClosing) page.showAgain = true;
        else UIController.ShowPage(page);
    }

    /// <summary>True when the scene has the panel.</summary>
    public static bool Exists() => UIController.HasPage<UIAddLivesPanel>();

    public override void Init()
    {
        if (backgroundImage != null) backColor = backgroundImage.Color;
        if (panel != null) showPos = panel.AnchoredPosition;
        if (rvButton != null) rvButton.OnClick += OnVideoButtonClicked;
        if (coinsButton != null) coinsButton.OnClick += OnCoinsButtonClicked;
        if (closeButton != null) closeButton.OnClick += OnCloseButtonClicked;
        refillPrice = PriceInForce(refillPrice);
        if (currencyImage != null && CurrencyController.GetCurrency(refillPrice.currencyType)?.Icon is { } icon) currencyImage.Sprite = icon;
        if (coinsRefillPriceText != null) coinsRefillPriceText.Value = refillPrice.amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        livesAmount = new LivesLabel(livesAmountText);
        time = new LivesLabel(timeText);
        if (LivesSystem.Status is { } status) Redraw(status);
        panelClosed = null;
        HideAtOnce();
    }

    public override void PlayShowAnimation()
    {
        if (LivesSystem.Status is { } status) Redraw(status);
        if (backgroundImage != null)
        {
            backgroundCase.KillActive();
            backgroundImage.Color = backColor.WithAlpha(0f);
            backgroundCase = backgroundImage.DOColor(backColor, TRANSITION_DURATION, unscaledTime: true);
        }
        if (panel != null)
        {
            panelCase.KillActive();
            panel.AnchoredPosition = hidePos;
            panelCase = panel.DOAnchoredPosition(showPos, TRANSITION_DURATION, unscaledTime: true).SetEasing(Ease.Type.SineOut);
        }
        UIController.OnPageOpened(this);
    }

    public override void PlayHideAnimation()
    {
        isClosing = true;
        if (backgroundImage != null)
        {
            backgroundCase.KillActive();
            backgroundCase = backgroundImage.DOColor(backColor.WithAlpha(0f), TRANSITION_DURATION, unscaledTime: true);
        }
        if (panel == null)
        {
            FinishClosing();
            return;
        }
        panelCase.KillActive();
        panelCase = panel.DOAnchoredPosition(hidePos, TRANSITION_DURATION, unscaledTime: true).SetEasing(Ease.Type.SineIn).OnComplete(FinishClosing);
    }

    /// <summary>Esc is the close button, except while the video is on its way, whose result still closes the panel.</summary>
    public void OnBackKey()
    {
        if (!awaitingVideo) OnCloseButtonClicked();
    }

    protected override void OnEnable() => LivesSystem.StatusChanged += Redraw;

    protected override void OnDisable() => LivesSystem.StatusChanged -= Redraw;

    protected override void OnDestroy()
    {
        backgroundCase.KillActive();
        panelCase.KillActive();
    }

    private void FinishClosing()
    {
        panelCase = null;
        isClosing = false;
        UIController.OnPageClosed(this);
        if (!showAgain) return;
        showAgain = false;
        UIController.ShowPage(this);
    }

    private void HideAtOnce()
    {
        if (panel != null) panel.AnchoredPosition = hidePos;
        if (backgroundImage != null) backgroundImage.Color = backColor.WithAlpha(0f);
    }

    private void Redraw(LivesStatus status)
    {
        livesAmount.ShowCount(status.LivesCount);
        var regenerating = status.NewLifeTimerEnabled && !status.InfiniteMode;
        timerGroup?.SetActive(regenerating);
        fullGroup?.SetActive(!regenerating);
        if (regenerating) time.ShowTime(status.NewLifeTime);
    }
}
