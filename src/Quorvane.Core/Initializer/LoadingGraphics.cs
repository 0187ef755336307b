using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The loading screen: a fill bar with its percentage, a message and a retry button, faded out at
/// the end. While it waits it covers everything and changes a few times in two seconds, so the
/// window draws it only when it changes (<see cref="Application.DrawsOnlyOnRequest"/>); its error
/// state, whose button answers the pointer, and its fade draw every frame.
/// </summary>
public sealed class LoadingGraphics : Component
{
    public const float FADE_DURATION = 0.6f;
    public const string DEFAULT_MESSAGE = "Loading..";

    public CanvasScaler? canvasScaler;
    public CanvasGroup? canvasGroup;
    public Image? backgroundImage;
    public Image? loadingImage;
    public Text? loadingMessageText;
    public Text? loadingText;
    public GameObject? loadingbarObject;
    public Button? retryButton;
    public GameLoading? loadingController;

    private int shownPercent = -1;

    public void Init(GameLoading loader)
    {
        loadingController = loader;
        GameObject.DontDestroyOnLoad(GameObject);
        if (canvasScaler != null) ScreenAspectFit.AddTo(canvasScaler.GameObject);
        if (retryButton != null)
        {
            retryButton.OnClick -= OnRetryClicked;
            retryButton.OnClick += OnRetryClicked;
            retryButton.GameObject.SetActive(false);
        }
        loadingbarObject?.SetActive(true);
        HoldStillPicture();
        SetLoadingState(0f, DEFAULT_MESSAGE);
    }

    /// <summary>Bar fill and percentage from <paramref name="state"/> (0..1), and the message.</summary>
    public void SetLoadingState(float state, string message)
    {
        var changed = false;
        if (loadingImage != null && loadingImage.FillAmount != state)
        {
            loadingImage.FillAmount = state;
            changed = true;
        }
        // The text changes only when the whole percentage does, so a waiting screen allocates nothing.
        var percent = (int)MathF.Round(state * 100f, MidpointRounding.AwayFromZero);
        if (loadingText != null && percent != shownPercent)
        {
            loadingText.Value = percent + "%";
            changed = true;
        }
        shownPercent = percent;
        if (loadingMessageText != null && loadingMessageText.Value != message)
        {
            loadingMessageText.Value = message;
            changed = true;
        }
        if (changed) Application.RequestRedraw();
    }

    public void ShowErrorMessage(string message)
    {
        Application.DrawsOnlyOnRequest = false;
        loadingbarObject?.SetActive(false);
        retryButton?.GameObject.SetActive(true);
        if (loadingMessageText != null) loadingMessageText.Value = message;
    }

    public void HideErrorMessage()
    {
        HoldStillPicture();
        loadingbarObject?.SetActive(true);
        retryButton?.GameObject.SetActive(false);
        if (loadingMessageText != null) loadingMessageText.Value = DEFAULT_MESSAGE;
    }

    /// <summary>Fades the whole screen out in real time, then removes it.</summary>
    public void OnLoadingFinished()
    {
        Application.DrawsOnlyOnRequest = false;
        if (canvasGroup == null || Tween.Instance == null)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        canvasGroup.BlocksRaycasts = false;
        canvasGroup.DOFade(0f, FADE_DURATION, unscaledTime: true).OnComplete(() => GameObject.Destroy(GameObject));
    }

    // Whatever ends the screen, the window goes back to drawing every frame.
    protected override void OnDestroy() => Application.DrawsOnlyOnRequest = false;

    private void HoldStillPicture()
    {
        Application.DrawsOnlyOnRequest = true;
        Application.RequestRedraw();
    }

    private void OnRetryClicked() => loadingController?.RetryConnection();
}
