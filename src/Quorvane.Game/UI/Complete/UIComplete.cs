using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The reward screen after a won level. The player takes the level's coins, or watches a video for
/// a multiple of them; the coins fly into the balance and the first to land books the reward and
/// leads on to the next level. From the first press the page ignores taps, and keeps them from what
/// lies beneath (until a declined video hands it back).
/// </summary>
public sealed class UIComplete : UIPage
{
    public const string MULTIPLIER_FORMAT = "x{0} COINS";
    public const string COMPLETE_SOURCE = "Complete";
    public const string COMPLETE_VIDEO_SOURCE = "CompleteRV";
    public const string VIDEO_PLACEMENT = "LevelComplete";
    public const int FLYING_COINS = 10;
    public const string PAR_FORMAT = "Moves {0}   Par {1}";
    public const string AT_PAR_FORMAT = "Moves {0}   Par {1}   AT PAR!";

    public UIFadeAnimation? backgroundFade;
    public RectTransform? safeAreaRectTransform;
    public CurrencyUIPanelSimple? coinsPanelUI;
    public Button? nextLevelButton;
    public Image? nextLevelRewardCurrencyImage;
    public Text? nextLevelRewardText;
    public Button? extraRewardButton;
    public Text? extraRewardText;
    public Image? extraRewardCurrencyImage;
    public Text? extraRewardMultiplierText;

    /// <summary>The moves used beside the level's par; gold, with the star shown, for a win at par.</summary>
    public Text? parText;
    public Image? parMark;

    /// <summary>The card with the title and the reward; it pops in with the coin panel.</summary>
    public RectTransform? rewardCard;

    private UIScaleAnimation? coinsPanelScalable;
    private UIScaleAnimation? rewardCardScalable;
    private CanvasGroup? pageGroup;
    private CanvasGroup? nextLevelCanvasGroup;
    private CanvasGroup? extraRewardCanvasGroup;
    private CurrencyAmount currentReward = new();
    private int rewardMultiplier = 2;

    /// <summary>The reward the plain button books: the level type's reward.</summary>
    public CurrencyAmount CurrentReward => currentReward;

    public int RewardMultiplier => rewardMultiplier;

    public override void Init()
    {
        if (safeAreaRectTransform != null) NotchSaveArea.RegisterRectTransform(safeAreaRectTransform);
        if (nextLevelButton != null) nextLevelButton.OnClick += OnNextLevelButtonClicked;
        if (extraRewardButton != null) extraRewardButton.OnClick += OnExtraRewardButtonClicked;
        pageGroup = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        nextLevelCanvasGroup = GroupOf(nextLevelButton);
        extraRewardCanvasGroup = GroupOf(extraRewardButton);
        coinsPanelScalable = new UIScaleAnimation(coinsPanelUI);
        rewardCardScalable = new UIScaleAnimation(rewardCard);
    }

    public override void PlayShowAnimation()
    {
        SetInputBlocked(false);
        SetGroup(nextLevelCanvasGroup, false);
        SetGroup(extraRewardCanvasGroup, false);

        var hard = ActiveSession.Current.LevelData?.Type == LevelType.Hard;
        var settings = GameData.DataOrDefaults;
        currentReward = hard ? settings.HardLevelReward : settings.DefaultReward;
        rewardMultiplier = settings.RewardMultiplier;

        var icon = CurrencyController.GetCurrency(currentReward.currencyType)?.Icon;
        if (icon != null)
        {
            if (nextLevelRewardCurrencyImage != null) nextLevelRewardCurrencyImage.Sprite = icon;
            if (extraRewardCurrencyImage != null) extraRewardCurrencyImage.Sprite = icon;
        }
        SetText(extraRewardMultiplierText, string.Format(MULTIPLIER_FORMAT, rewardMultiplier));
        SetText(nextLevelRewardText, Plain(currentReward.amount));
        SetText(extraRewardText, Plain(currentReward.amount * rewardMultiplier));
        ShowPar(ActiveSession.Current.LevelData?.Par ?? 0, LevelController.MovesUsed);

        coinsPanelUI?.Init(currentReward.currencyType);
        coinsPanelScalable?.Hide(1.1f, 0.5f, immediately: true);
        backgroundFade?.Show(0.3f);
        coinsPanelScalable?.Show(1.1f, 0.5f);
        rewardCardScalable?.Show(1.1f, 0.5f);

        if (AreRewardedVideosOn()) SetGroup(extraRewardCanvasGroup, true);
        SetGroup(nextLevelCanvasGroup, true);
        UIController.OnPageOpened(this);
    }

    public override void PlayHideAnimation() => UIController.OnPageClosed(this);

    public void OnNextLevelButtonClicked()
    {
        AudioController.PlaySound(AudioController.AudioClips.buttonSound);
        SetInputBlocked(true);
        FlyAndBook(nextLevelButton, currentReward.amount, COMPLETE_SOURCE);
    }

    public void OnExtraRewardButtonClicked()
    {
        SetInputBlocked(true);
        AudioController.PlaySound(AudioController.AudioClips.buttonSound);
        AdsManager.ShowRewardBasedVideo(rewarded =>
        {
            if (!rewarded)
            {
                SetInputBlocked(false);
                return;
            }
            FlyAndBook(extraRewardButton, currentReward.amount * rewardMultiplier, COMPLETE_VIDEO_SOURCE);
        }, VIDEO_PLACEMENT, true);
    }

    /// <summary>Whether the watch-a-video offer can be made: a rewarded-video provider is set and monetization runs.</summary>
    public static bool AreRewardedVideosOn() => Monetization.IsActive && AdsManager.Settings is { rewardedVideoType: not AdProvider.Disable };

    // The reward is booked when the first coin lands; a cloud that is not registered books nothing.
    private void FlyAndBook(Button? source, int amount, string analyticsSource)
    {
        var target = coinsPanelUI?.Image?.RectTransform;
        if (source == null || target == null) return;
        var type = currentReward.currencyType;
        FloatingCloud.SpawnCurrency(type.ToString(), source.GameObject.Rect(), target, FLYING_COINS, "", () =>
        {
            CurrencyController.Add(type, amount, "");
            AnalyticsController.OnCurrencySource(analyticsSource, new Dictionary<CurrencyType, int> { [type] = amount });
            GameController.OnCompleteRewardRecieved();
        });
    }

    // The page keeps swallowing taps while it ignores them: with its input receiver off, a tap would
    // fall through to the in-game screen beneath and its menu button could leave mid-reward.
    private void SetInputBlocked(bool blocked)
    {
        if (pageGroup != null) pageGroup.Interactable = !blocked;
    }

    // A level without a recorded par (a random or hand-made file) shows no line rather than "Par 0".
    private void ShowPar(int par, int movesUsed)
    {
        var atPar = par > 0 && movesUsed <= par;
        if (parText != null)
        {
            parText.GameObject.SetActive(par > 0);
            parText.Value = string.Format(atPar ? AT_PAR_FORMAT : PAR_FORMAT, movesUsed, par);
            parText.Color = atPar ? UIPalette.Accent : UIPalette.CardMuted;
        }
        parMark?.GameObject.SetActive(atPar);
    }

    private static CanvasGroup? GroupOf(Button? button) =>
        button == null ? null : button.GetComponent<CanvasGroup>() ?? button.GameObject.AddComponent<CanvasGroup>();

    private static void SetGroup(CanvasGroup? group, bool shown)
    {
        if (group == null) return;
        group.Alpha = shown ? 1f : 0f;
        group.Interactable = shown;
        group.GameObject.SetActive(shown);
    }

    private static void SetText(Text? text, string value)
    {
        if (text != null) text.Value = value;
    }

    private static string Plain(int amount) => amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
