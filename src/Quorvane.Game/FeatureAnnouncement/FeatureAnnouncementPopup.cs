using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The pop-up that presents each newly met level feature in turn: its name, its picture drawn from
/// the board's own pieces and a line on what it does. Either close button moves on to the next
/// feature and closes after the last; they wake only once a page has finished coming in. It pauses
/// the game while open. Esc acts as the close button.
/// </summary>
public sealed class FeatureAnnouncementPopup : UIPage, IPausePopup, IBackKeyHandler
{
    // When the description's fade ends and the close buttons wake, after a page is prepared.
    public const float PAGE_READY_TIME = 1.3f;
    private const float HIDE_TIME = 0.4f;
    private const string STAGE_HOLDER_NAME = "Announcement Pictures";

    private static readonly List<FeatureAnnouncementPopupData> newFeatures = new();

    public RectTransform? safeAreaTransform;
    public Text? titleText;
    public Transform? shinesHolderTransform;
    public Image? previewImage;
    public Text? descriptionText;
    public Button? closeButton1;
    public Button? closeButton2;

    private readonly List<FeatureAnnouncementPopupData> activeFeatures = new();
    private readonly List<TweenCase> running = new();
    private int pageIndex;
    private GameObject? stage;
    private GameObject? stageHolder;

    public bool IsOpened => canvas != null && canvas.Enabled;

    /// <summary>The announcements of the current showing, in order.</summary>
    public IReadOnlyList<FeatureAnnouncementPopupData> ActiveFeatures => activeFeatures;

    public int PageIndex => pageIndex;

    /// <summary>The copy of the current page's little board, drawn into its picture; none between showings.</summary>
    public GameObject? Stage => stage;

    /// <summary>Announcements registered and not shown yet.</summary>
    public static IReadOnlyList<FeatureAnnouncementPopupData> NewFeatures => newFeatures;

    /// <summary>Queues <paramref name="feature"/> for the next showing when it is to be announced at all; duplicates are the caller's to avoid.</summary>
    public static void RegisterFeature(FeatureAnnouncementPopupData feature)
    {
        if (feature.showAnnouncementPopup) newFeatures.Add(feature);
    }

    public static void ShowAnnouncementIfExists()
    {
        if (newFeatures.Count > 0) UIController.ShowPage<FeatureAnnouncementPopup>();
    }

    public override void Init()
    {
        if (closeButton1 != null) closeButton1.OnClick += ClosePanel;
        if (closeButton2 != null) closeButton2.OnClick += ClosePanel;
        if (safeAreaTransform != null) NotchSaveArea.RegisterRectTransform(safeAreaTransform);
    }

    public override void PlayShowAnimation()
    {
        if (newFeatures.Count == 0)
        {
            // Opened with nothing to tell: keep the page contract, then step aside on the next frame.
            UIController.OnPageOpened(this);
            Tween.NextFrame(() => UIController.HidePage(this, null));
            return;
        }
        activeFeatures.Clear();
        activeFeatures.AddRange(newFeatures);
        newFeatures.Clear();
        pageIndex = 0;
        PreparePage(pageIndex);
        UIController.OnPageOpened(this);
        AudioController.PlaySound(AudioController.AudioClips.unlock);
    }

    public override void PlayHideAnimation()
    {
        SetButtonsInteractable(false);
        KillRunning();
        Scale(titleText?.Transform, 0f, 0.25f, 0f, Ease.Type.CubicIn);
        Scale(previewImage?.Transform, 0f, 0.25f, 0.1f, Ease.Type.CubicIn);
        Scale(shinesHolderTransform, 0f, 0.25f, 0f, Ease.Type.CubicIn);
        if (descriptionText != null) running.Add(descriptionText.DOFade(0f, 0.25f, 0.15f, unscaledTime: true).SetEasing(Ease.Type.CubicIn));
        running.Add(Tween.DelayedCall(HIDE_TIME, Closed, unscaledTime: true)!);
    }

    /// <summary>The close buttons' press: the next announcement, or the pop-up closes after the last.</summary>
    public void ClosePanel()
    {
        pageIndex++;
        if (pageIndex < activeFeatures.Count) PreparePage(pageIndex);
        else UIController.HidePage(this, null);
        AudioController.PlaySound(AudioController.AudioClips.buttonSound);
    }

    /// <summary>Esc: what a close button does, and only when one could be pressed.</summary>
    public void OnBackKey()
    {
        if (closeButton1 is { Interactable: true }) ClosePanel();
    }

    public static void UnloadStatic() => newFeatures.Clear();

    private void PreparePage(int index)
    {
        if (index < 0 || index >= activeFeatures.Count) return;
        var feature = activeFeatures[index];
        SetButtonsInteractable(false);
        KillRunning();
        if (previewImage != null) previewImage.Sprite = feature.previewSprite;
        if (descriptionText != null) descriptionText.Value = feature.description;
        if (titleText != null) titleText.Value = feature.title;
        ShowStage(feature);

        Scale(titleText?.Transform, 1f, 0.25f, 0.4f, Ease.Type.BackOut, from: 0f);
        Scale(previewImage?.Transform, 1f, 0.25f, 0.65f, Ease.Type.BackOut, from: 0f);
        Scale(shinesHolderTransform, 1f, 0.5f, 0.8f, Ease.Type.BackOut, from: 0f);
        if (descriptionText == null) return;
        descriptionText.Color = descriptionText.Color.WithAlpha(0f);
        running.Add(descriptionText.DOFade(1f, 0.5f, 0.8f, unscaledTime: true).SetEasing(Ease.Type.SineIn).OnComplete(() => SetButtonsInteractable(true)));
    }

    // The page's little board is built for its picture and goes when the page moves on or closes.
    private void ShowStage(FeatureAnnouncementPopupData feature)
    {
        DropStage();
        if (feature.previewStage == null) return;
        // The board lives in the world, not under the UI; the holder goes with the scene.
        if (!GameObject.IsAlive(stageHolder)) stageHolder = new GameObject(STAGE_HOLDER_NAME);
        stage = feature.previewStage(stageHolder!.Transform);
    }

    private void Closed()
    {
        DropStage();
        UIController.OnPageClosed(this);
    }

    private void DropStage()
    {
        if (GameObject.IsAlive(stage)) GameObject.Destroy(stage);
        stage = null;
    }

    private void Scale(Transform? target, float to, float duration, float delay, Ease.Type easing, float? from = null)
    {
        if (target == null) return;
        if (from is { } start) target.LocalScale = new System.Numerics.Vector3(start);
        running.Add(target.DOScale(to, duration, delay, unscaledTime: true).SetEasing(easing));
    }

    private void KillRunning()
    {
        foreach (var tweenCase in running) tweenCase.KillActive();
        running.Clear();
    }

    private void SetButtonsInteractable(bool state)
    {
        if (closeButton1 != null) closeButton1.Interactable = state;
        if (closeButton2 != null) closeButton2.Interactable = state;
    }

    protected override void OnDestroy()
    {
        DropStage();
        if (GameObject.IsAlive(stageHolder)) GameObject.Destroy(stageHolder);
    }
}
