using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The settings page: a panel of switches and links that slides up from the bottom over a dimmed
/// screen. Its height follows the rows that show, worked out at every opening; closing it after a
/// switch really changed reports the switches as they were when it opened.
/// </summary>
public sealed partial class UISettings : UIPage, IPopupWindow
{
    public const float TRANSITION_DURATION = 0.3f;

    /// <summary>Where the panel waits below the screen.</summary>
    public static readonly Vector2 HiddenPosition = new(0f, -2000f);

    public Image? backgroundImage;
    public RectTransform? panelRectTransform;
    public RectTransform? contentRectTransform;
    public Button? closeButton;

    /// <summary>How far below the content's top the first row starts: the title's room.</summary>
    public float rowsTop;

    private float fadeIntensity;
    private SettingsStatus? settingsStatus;
    private TweenCase? panelCase;
    private TweenCase? backgroundCase;
    private bool isClosing;

    /// <summary>True while the page's canvas is on.</summary>
    public bool IsOpened => canvas is { Enabled: true };

    public RectTransform? ContentRectTransform => contentRectTransform;

    /// <summary>The switches as they were when the page last opened.</summary>
    public SettingsStatus? Status => settingsStatus;

    public override void Init()
    {
        if (closeButton != null) closeButton.OnClick += OnCloseButtonClicked;
        backgroundImage?.AddEvent(EventTriggerType.PointerDown, _ => OnBackgroundClicked());
        settingsStatus = new SettingsStatus();
        fadeIntensity = backgroundImage?.Color.A ?? 0f;
        if (panelRectTransform != null) panelRectTransform.AnchoredPosition = HiddenPosition;
    }

    public override void PlayShowAnimation()
    {
        isClosing = false;
        RecalculatePanelSize();
        settingsStatus?.Init();
        if (panelRectTransform != null)
        {
            panelCase.KillActive();
            panelRectTransform.AnchoredPosition = HiddenPosition;
            panelCase = panelRectTransform.DOAnchoredPosition(Vector2.Zero, TRANSITION_DURATION, unscaledTime: true).SetEasing(Ease.Type.SineOut);
        }
        Fade(fadeIntensity, () => UIController.OnPageOpened(this), from: 0f);
    }

    /// <summary>A second close while it slides away (Esc again, say) changes nothing and reports nothing twice.</summary>
    public override void PlayHideAnimation()
    {
        if (isClosing) return;
        isClosing = true;
        if (panelRectTransform != null)
        {
            panelCase.KillActive();
            panelCase = panelRectTransform.DOAnchoredPosition(HiddenPosition, TRANSITION_DURATION, unscaledTime: true).SetEasing(Ease.Type.SineIn);
        }
        Fade(0f, () =>
        {
            isClosing = false;
            UIController.OnPageClosed(this);
        });
        if (settingsStatus != null && settingsStatus.HasChanges())
            AnalyticsController.TrackEvent(AnalyticsEventType.SettingsStatus, settingsStatus);
    }

    public void OnCloseButtonClicked()
    {
        AudioController.PlaySound(AudioController.AudioClips.buttonSound);
        UIController.HidePage<UISettings>(null);
    }

    public void OnBackgroundClicked() => UIController.HidePage<UISettings>(null);

    /// <summary>
    /// The panel's height: the content's own height plus every row that shows (a group row shows
    /// while any of its buttons does, and is switched to match). The rows that show are stacked
    /// from the content's top in their order.
    /// </summary>
    public void RecalculatePanelSize()
    {
        if (contentRectTransform == null || panelRectTransform == null) return;
        var height = MathF.Abs(contentRectTransform.SizeDelta.Y);
        var rows = 0f;
        for (var i = 0; i < contentRectTransform.ChildCount; i++)
        {
            var child = contentRectTransform.GetChild(i);
            var group = child.GameObject.GetComponent<SettingsElementsGroup>();
            if (group != null) child.GameObject.SetActive(group.IsGroupActive);
            if (!child.GameObject.ActiveSelf || child is not RectTransform row) continue;
            row.AnchoredPosition = new Vector2(row.AnchoredPosition.X, -rowsTop - rows);
            rows += row.SizeDelta.Y;
        }
        panelRectTransform.SizeDelta = new Vector2(panelRectTransform.SizeDelta.X, height + rows);
    }

    protected override void OnDestroy()
    {
        panelCase.KillActive();
        backgroundCase.KillActive();
    }

    private void Fade(float alpha, SimpleCallback onDone, float? from = null)
    {
        if (backgroundImage == null)
        {
            onDone();
            return;
        }
        backgroundCase.KillActive();
        if (from is { } start) backgroundImage.Color = backgroundImage.Color.WithAlpha(start);
        backgroundCase = backgroundImage.DOFade(alpha, TRANSITION_DURATION, unscaledTime: true).OnComplete(onDone);
    }
}
