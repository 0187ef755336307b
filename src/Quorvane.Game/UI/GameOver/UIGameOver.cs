using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The screen after a lost level: extra moves for a video (once per level), a retry, more coins
/// and quitting to the menu. Holding the eye control fades the page away to show the board.
/// </summary>
public sealed class UIGameOver : UIPage
{
    public const string REVIVE_DESCRIPTION_FORMAT = "Get {0} moves to keep playing!";
    public const string REVIVE_MOVES_FORMAT = "+{0}";
    public const string REVIVE_PLACEMENT = "Default";
    public const float BACKGROUND_ALPHA = 0.7f;
    public const float BACKGROUND_FADE_DURATION = 0.3f;
    public const float BUTTON_DELAY = 0.15f;
    public const float BUTTON_GROW_DURATION = 0.2f;
    public const float BUTTON_SETTLE_DURATION = 0.1f;
    public const float BUTTON_OVERSHOOT = 1.1f;

    public CanvasGroup? backgroundFade;
    public List<RectTransform> safeAreaRects = new();
    public CurrencyUIPanelSimple? currencyPanel;
    public GameObject? revivePanel;
    public Text? reviveTimerText;
    public Button? reviveButton;
    public Text? reviveDescriptionText;
    public CanvasGroup? pageCanvasGroup;
    public float holdToSeeBoardFadeDuration = 0.25f;
    public Button? retryButton;

    /// <summary>The retry button's place: under the revive offer, or up in its stead when there is none.</summary>
    public RectTransform? retrySlot;
    public Button? closeButton;

    /// <summary>Pressed and held to look at the board behind the page.</summary>
    public Button? holdToSeeBoardButton;

    private TweenCase? panelFadeCase;
    private TweenCase? backgroundFadeCase;
    private bool showRevive;

    /// <summary>Whether the page was last shown with the revive offer.</summary>
    public bool IsReviveOffered => showRevive;

    /// <summary>Shows the page; the revive offer only when <paramref name="showRevive"/> is set.</summary>
    public static void Show(bool showRevive)
    {
        var page = UIController.GetPage<UIGameOver>();
        if (page == null) return;
        page.showRevive = showRevive;
        UIController.ShowPage(page);
    }

    public override void Init()
    {
        foreach (var rect in safeAreaRects) NotchSaveArea.RegisterRectTransform(rect);
        if (reviveButton != null) reviveButton.OnClick += OnReviveButtonClicked;
        if (retryButton != null) retryButton.OnClick += OnRetryButtonClicked;
        if (closeButton != null) closeButton.OnClick += QuitButton;
        if (currencyPanel?.AddButton != null) currencyPanel.AddButton.OnClick += AddCoinsButton;
        if (holdToSeeBoardButton != null)
        {
            holdToSeeBoardButton.PointerDown += HoldToSeeBoardDown;
            holdToSeeBoardButton.PointerUp += HoldToSeeBoardUp;
        }
    }

    public override void PlayShowAnimation()
    {
        panelFadeCase.KillActive();
        if (pageCanvasGroup != null) pageCanvasGroup.Alpha = 1f;
        if (backgroundFade != null)
        {
            backgroundFadeCase.KillActive();
            backgroundFade.Alpha = 0f;
            backgroundFadeCase = backgroundFade.DOFade(BACKGROUND_ALPHA, BACKGROUND_FADE_DURATION, unscaledTime: true);
        }

        revivePanel?.SetActive(showRevive);
        if (showRevive)
        {
            var moves = GameData.DataOrDefaults.ReviveExtraMoves;
            if (reviveDescriptionText != null) reviveDescriptionText.Value = string.Format(REVIVE_DESCRIPTION_FORMAT, moves);
            if (reviveTimerText != null) reviveTimerText.Value = string.Format(REVIVE_MOVES_FORMAT, moves);
            ScaleIn(reviveButton);
        }
        if (retrySlot != null) retrySlot.AnchoredPosition = showRevive ? UIGameOverBuilder.RetryBelowOffer : UIGameOverBuilder.RetryAlone;
        ScaleIn(retryButton);
        UIController.OnPageOpened(this);
    }

    public override void PlayHideAnimation() => UIController.OnPageClosed(this);

    public void OnReviveButtonClicked()
    {
        AdsManager.ShowRewardBasedVideo(rewarded =>
        {
            if (rewarded) GameController.Revive(false, GameData.DataOrDefaults.ReviveExtraMoves);
        }, REVIVE_PLACEMENT, true);
        PlayButtonSound();
    }

    public void OnRetryButtonClicked()
    {
        GameController.Replay(null);
        PlayButtonSound();
    }

    public void AddCoinsButton()
    {
        IAPStore.UIStore.OpenAsOverlay();
        PlayButtonSound();
    }

    /// <summary>Asks before leaving; a confirmed quit ends the level as quit and goes to the menu, costing the staked life.</summary>
    public void QuitButton()
    {
        PlayButtonSound();
        LevelQuitFlow.AskAndLeave();
    }

    public void LoadMenu() => LevelQuitFlow.CoverAndLoadMenu();

    public void HoldToSeeBoardDown() => FadePage(0f);

    public void HoldToSeeBoardUp() => FadePage(1f);

    private void FadePage(float alpha)
    {
        if (pageCanvasGroup == null) return;
        panelFadeCase.KillActive();
        panelFadeCase = pageCanvasGroup.DOFade(alpha, holdToSeeBoardFadeDuration, unscaledTime: true);
    }

    // From nothing, a beat later, past full size and back.
    private static void ScaleIn(Button? button)
    {
        if (button == null) return;
        var transform = button.Transform;
        transform.LocalScale = System.Numerics.Vector3.Zero;
        transform.DOPushScale(BUTTON_OVERSHOOT, 1f, BUTTON_GROW_DURATION, BUTTON_SETTLE_DURATION,
            Ease.Type.SineOut, Ease.Type.SineIn, BUTTON_DELAY, unscaledTime: true);
    }

    private static void PlayButtonSound() => AudioController.PlaySound(AudioController.AudioClips.buttonSound);
}
