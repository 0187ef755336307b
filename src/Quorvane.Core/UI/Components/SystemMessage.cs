using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The run's one toast and blocking loading panel, kept across scenes from start-up on. A toast
/// shows a short text at full opacity, fades out after its time and hides; a click on it fades it
/// out at once. While the loading panel shows (a spinning icon and a status text over a dimmer)
/// toasts are dropped.
/// </summary>
public sealed class SystemMessage : Component
{
    public const float DEFAULT_DURATION = 2.5f;
    public const float FADE_DURATION = 0.5f;
    public const float DISMISS_DURATION = 0.3f;

    private const string LOG_PREFIX = "[System Message]: ";

    private static SystemMessage? floatingMessage;

    public RectTransform? messagePanelRectTransform;
    public Text? messageText;
    public GameObject? loadingPanelObject;
    public Text? loadingStatusText;
    public RectTransform? loadingIconRectTransform;

    private TweenCase? animationTweenCase;
    private TweenCase? pendingFade;
    private CanvasGroup? messagePanelCanvasGroup;
    private bool isLoadingActive;
    private SimpleCallback? startPendingFade;
    private SimpleCallback? hidePanel;

    /// <summary>The registered instance, or null before <see cref="Init"/>.</summary>
    public static SystemMessage? Instance => floatingMessage;

    public bool IsLoadingActive => isLoadingActive;

    /// <summary>The toast is on screen (at any opacity).</summary>
    public bool IsMessageShown => messagePanelRectTransform != null && messagePanelRectTransform.GameObject.ActiveSelf;

    public CanvasGroup? MessageCanvasGroup => messagePanelCanvasGroup;

    /// <summary>Registers the first instance; later calls and later instances do nothing.</summary>
    public void Init()
    {
        if (floatingMessage != null) return;
        floatingMessage = this;
        ScreenAspectFit.AddTo(GameObject);
        messagePanelCanvasGroup = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        startPendingFade = StartPendingFade;
        hidePanel = HidePanel;
        messageText?.AddEvent(EventTriggerType.PointerClick, _ => OnPanelClick());
        loadingPanelObject?.SetActive(false);
        HidePanel();
    }

    /// <summary>Shows <paramref name="message"/> for <paramref name="duration"/> real seconds, then fades it out.</summary>
    public static void ShowMessage(string message, float duration = DEFAULT_DURATION)
    {
        var instance = floatingMessage;
        if (instance == null)
        {
            Log.Info(LOG_PREFIX + message);
            Log.Error(LOG_PREFIX + "ShowMessage() method has called, but module isn't initialized!");
            return;
        }
        instance.Show(message, duration);
    }

    public static void ShowLoadingPanel()
    {
        var instance = floatingMessage;
        if (instance == null || instance.isLoadingActive) return;
        instance.KillAnimation();
        instance.HidePanel();
        instance.isLoadingActive = true;
        instance.loadingPanelObject?.SetActive(true);
    }

    public static void ChangeLoadingMessage(string message)
    {
        if (floatingMessage?.loadingStatusText != null) floatingMessage.loadingStatusText.Value = message;
    }

    public static void HideLoadingPanel()
    {
        var instance = floatingMessage;
        if (instance == null) return;
        instance.isLoadingActive = false;
        instance.loadingPanelObject?.SetActive(false);
    }

    /// <summary>A click on the toast: it fades out now, whatever time it had left.</summary>
    public void OnPanelClick()
    {
        KillAnimation();
        if (messagePanelCanvasGroup == null) return;
        animationTweenCase = messagePanelCanvasGroup.DOFade(0f, DISMISS_DURATION, unscaledTime: true).SetEasing(Ease.Type.CircOut).OnComplete(hidePanel!);
    }

    public static void UnloadStatic() => floatingMessage = null;

    protected override void Update()
    {
        if (!isLoadingActive || loadingIconRectTransform == null) return;
        var turn = LoadingSpinner.CLOCKWISE_DEGREES_PER_SECOND * MathX.DEG_TO_RAD * Time.UnscaledDeltaTime;
        loadingIconRectTransform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn);
    }

    private void Show(string message, float duration)
    {
        if (isLoadingActive) return;
        KillAnimation();
        if (messageText != null) messageText.Value = message;
        messagePanelRectTransform?.GameObject.SetActive(true);
        if (messagePanelCanvasGroup == null) return;
        messagePanelCanvasGroup.Alpha = 1f;
        // Both steps are made now, so the frames that run them allocate nothing.
        pendingFade = new CanvasGroupFade(messagePanelCanvasGroup, 0f)
            .SetDuration(FADE_DURATION).SetUnscaledMode(true).SetEasing(Ease.Type.CircOut).OnComplete(hidePanel!);
        // Without a positive duration the fade starts inside this call and is already the current step.
        var hold = Tween.DelayedCall(duration, startPendingFade!, unscaledTime: true);
        if (hold != null) animationTweenCase = hold;
    }

    private void StartPendingFade()
    {
        if (pendingFade == null) return;
        animationTweenCase = pendingFade.StartTween();
        pendingFade = null;
    }

    private void KillAnimation()
    {
        pendingFade = null;
        if (animationTweenCase != null && !animationTweenCase.IsCompleted) animationTweenCase.KillActive();
    }

    private void HidePanel() => messagePanelRectTransform?.GameObject.SetActive(false);
}
