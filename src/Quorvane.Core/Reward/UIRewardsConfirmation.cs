using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The pop-up that shows what was just received: one card per preview, popping in one after the
/// other, and a "tap to claim" line. Releasing a press anywhere on it closes it; whoever displayed
/// it hears of the close afterwards. The scene's page controller builds it from its cached pages.
/// </summary>
public sealed partial class UIRewardsConfirmation : UIPage, IPopupWindow
{
    public Image? backgroundImage;
    public RectTransform? rewardsContainerTransform;
    public GridLayoutGroup? rewardsGridLayoutGroup;

    /// <summary>The default card; a preview may bring a card template of its own.</summary>
    public ObjectTemplate? rewardUIPrefab;
    public Text? tapToClaimText;
    public Sprite? defaultRewardSprite;
    public AudioClip? displayAudioClip;

    private SimpleCallback? closeCallback;
    private RewardUIData[] rewards = [];
    private TweenCase? fadeTweenCase;
    private TweenCase? closeTweenCase;
    private float rewardItemScale = 1f;

    public bool IsOpened => IsPageDisplayed;

    /// <summary>The cards of the current display, in the order shown.</summary>
    public IReadOnlyList<RewardUIData> Rewards => rewards;

    public float RewardItemScale => rewardItemScale;

    /// <summary>
    /// Shows <paramref name="previews"/> sorted by their sorting order and calls
    /// <paramref name="closeCallback"/> once the pop-up has closed. False, with nothing shown, for
    /// no previews or a scene without the pop-up. Displayed again while open, it shows the new cards
    /// and every caller waiting for the close still hears of it.
    /// </summary>
    public static bool Display(List<IRewardPreview>? previews, SimpleCallback? closeCallback)
    {
        if (previews == null || previews.Count == 0 || !UIController.HasPage<UIRewardsConfirmation>()) return false;
        var page = UIController.GetPage<UIRewardsConfirmation>();
        if (page == null) return false;
        page.Prepare(previews, closeCallback);
        return true;
    }

    public override void Init()
    {
        backgroundImage?.AddEvent(EventTriggerType.PointerUp, _ => OnCloseButtonClicked());
    }

    public void OnCloseButtonClicked()
    {
        if (!IsPageDisplayed || closeTweenCase != null) return;
        AudioController.PlaySound(AudioController.AudioClips?.buttonSound);
        UIController.HidePage(this, null);
    }

    public override void PlayShowAnimation()
    {
        PlayOpening();
        UIController.OnPageOpened(this);
    }

    public override void PlayHideAnimation()
    {
        if (rewards.Length == 0)
        {
            FinishClosing();
            return;
        }
        foreach (var card in rewards) card.PlayClosing();
        closeTweenCase = Tween.DelayedCall(CLOSE_DURATION, FinishClosing, unscaledTime: true);
    }

    private void Prepare(List<IRewardPreview> previews, SimpleCallback? callback)
    {
        // A display that comes while the last one is closing lets that close finish first.
        if (closeTweenCase != null)
        {
            closeTweenCase.Kill();
            FinishClosing();
        }
        var open = IsPageDisplayed;
        DestroyCards();
        CreateCards(previews);
        closeCallback = open ? closeCallback + callback : callback;
        if (open) PlayOpening();
        else UIController.ShowPage(this);
    }

    private void FinishClosing()
    {
        closeTweenCase = null;
        var callback = closeCallback;
        closeCallback = null;
        UIController.OnPageClosed(this);
        callback?.Invoke();
    }

    protected override void OnDestroy()
    {
        fadeTweenCase.KillActive();
        closeTweenCase.KillActive();
        DestroyCards();
    }
}
