using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The small lives counter of the menu and the game-over screen: the count in a heart (an infinity
/// mark in infinite mode), the time to the next life or "FULL!", and a "+" that opens the add-lives
/// panel while a life regenerates, when the scene has the panel. It follows the lives while active.
/// </summary>
public sealed class LivesIndicator : Component
{
    public const float FADE_DURATION = 0.3f;

    public Text? livesCountText;

    /// <summary>Shown instead of the count in infinite mode.</summary>
    public Image? infinityImage;

    /// <summary>The countdown, or "FULL!".</summary>
    public Text? durationText;
    public Button? addButton;

    /// <summary>The countdown's rectangle beside the add button, and without it.</summary>
    public CachedRectTransform defaultTransformData = new();
    public CachedRectTransform fullTransformData = new();

    private CanvasGroup? canvasGroup;
    private RectTransform? durationRectTransform;
    private TweenCase? canvasGroupTweenCase;
    private LivesLabel count = new(null);
    private LivesLabel duration = new(null);
    private bool addButonEnabled;
    private bool addButtonBound;
    private bool started;

    /// <summary>Whether the add button is in use: the scene has an add-lives panel.</summary>
    public bool AddButtonEnabled => addButonEnabled;

    /// <summary>Fades in from nothing.</summary>
    public void Show()
    {
        if (canvasGroup == null) return;
        canvasGroupTweenCase.KillActive();
        canvasGroup.Alpha = 0f;
        canvasGroupTweenCase = canvasGroup.DOFade(1f, FADE_DURATION, unscaledTime: true);
    }

    public void Hide()
    {
        if (canvasGroup == null) return;
        canvasGroupTweenCase.KillActive();
        canvasGroupTweenCase = canvasGroup.DOFade(0f, FADE_DURATION, unscaledTime: true);
    }

    public void OnAddButtonClicked()
    {
        UIAddLivesPanel.Show(null);
        AudioController.PlaySound(AudioController.AudioClips.buttonSound);
    }

    protected override void Awake()
    {
        canvasGroup = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        durationRectTransform = durationText?.RectTransform;
        count = new LivesLabel(livesCountText);
        duration = new LivesLabel(durationText);
    }

    protected override void OnEnable()
    {
        LivesSystem.StatusChanged += Redraw;
        // A scene's pages are known to its page controller only once the scene is built, so the first look waits for the start.
        if (started) Activate();
    }

    protected override void Start()
    {
        started = true;
        Activate();
    }

    protected override void OnDisable() => LivesSystem.StatusChanged -= Redraw;

    protected override void OnDestroy() => canvasGroupTweenCase.KillActive();

    private void Activate()
    {
        addButonEnabled = UIAddLivesPanel.Exists();
        if (addButonEnabled && !addButtonBound && addButton != null)
        {
            addButton.OnClick += OnAddButtonClicked;
            addButtonBound = true;
        }
        addButton?.GameObject.SetActive(addButonEnabled);
        if (LivesSystem.Status is { } status) Redraw(status);
    }

    private void Redraw(LivesStatus status)
    {
        var addShown = false;
        infinityImage?.GameObject.SetActive(status.InfiniteMode);
        livesCountText?.GameObject.SetActive(!status.InfiniteMode);
        if (status.InfiniteMode)
        {
            duration.ShowTime(status.InfiniteModeTime);
        }
        else
        {
            count.ShowCount(status.LivesCount);
            if (status.NewLifeTimerEnabled)
            {
                duration.ShowTime(status.NewLifeTime);
                addShown = true;
            }
            else
            {
                duration.ShowText(LivesSystem.TEXT_FULL);
            }
        }
        addShown &= addButonEnabled;
        if (addButonEnabled) addButton?.GameObject.SetActive(addShown);
        (addShown ? defaultTransformData : fullTransformData).Apply(durationRectTransform);
    }
}
