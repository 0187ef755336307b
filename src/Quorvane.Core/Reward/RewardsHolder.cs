using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Base of an offer: it shows a <see cref="RewardsSet"/> through its views and decides how the
/// player pays for it (the kinds below). Inert until <see cref="InitializeComponents"/>; after that
/// it is shown or hidden once at start, tested again when its page opens, and every frame while
/// dirty and its page is shown. A hidden holder stays hidden for the rest of the scene. Every grant
/// of its set, wherever it came from, shows the confirmation pop-up and then plays the views' reaction.
/// </summary>
public abstract class RewardsHolder : Component, IUIPageElement, IRewardHolder
{
    public const string LOG_PREFIX = "[Rewards]: ";

    public RewardsSet? rewardSet;
    public List<RewardView> rewardsView = new();
    public bool showPopup = true;

    protected bool isPageActive;
    protected bool isInitialized;
    protected bool isDirty;

    /// <summary>Raised after a grant of the set, once the confirmation pop-up has closed.</summary>
    public event SimpleCallback? RewardReceived;

    public virtual bool IsDirty => isDirty;

    public bool IsInitialized => isInitialized;

    public virtual void MarkAsDirty() => isDirty = true;

    public virtual void Init(UIPage page) => isPageActive = page.IsPageDisplayed;

    public virtual void OnPageStateChanged(bool state)
    {
        isPageActive = state;
        if (!isInitialized || !state || !HasRewards) return;
        if (CheckDisableState()) Hide();
        isDirty = false;
    }

    /// <summary>False before start and for an empty set; otherwise true when any reward can no longer be given.</summary>
    public bool CheckDisableState() => isInitialized && HasRewards && FirstDisabledReward() != null;

    /// <summary>The first view whose kind is exactly <paramref name="type"/>, or none.</summary>
    public RewardView? GetView(Type type) => rewardsView.Find(view => view != null && view.GetType() == type);

    /// <summary>
    /// Binds the views to the set's rewards and starts hearing the set's grants; each kind calls it
    /// once, when it starts. A holder without a set logs the error and stays inert.
    /// </summary>
    protected void InitializeComponents()
    {
        if (rewardSet == null)
        {
            Log.Error(LOG_PREFIX + "Rewards Set isn't linked!");
            return;
        }
        isInitialized = true;
        foreach (var reward in rewardSet.rewards)
        {
            if (reward == null || RewardsUtils.GetViewTypeFor(reward.GetType()) is not { } viewType) continue;
            GetView(viewType)?.Init(reward, this);
        }
        if (CheckDisableState()) Hide();
        rewardSet.RewardRecieved += OnRewardReceived;
    }

    protected void Hide()
    {
        if (GameObject.IsAlive(GameObject)) GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!isInitialized || !isPageActive || !isDirty || !HasRewards) return;
        if (FirstDisabledReward() is { } disabled)
        {
            Log.Info($"{LOG_PREFIX}{disabled.GetType().Name} can no longer be given; its offer {Name} is hidden.");
            Hide();
        }
        isDirty = false;
    }

    protected override void OnDestroy()
    {
        foreach (var view in rewardsView) view?.OnDestroy();
        if (rewardSet != null) rewardSet.RewardRecieved -= OnRewardReceived;
    }

    private bool HasRewards => rewardSet != null && rewardSet.rewards.Count > 0;

    private Reward? FirstDisabledReward() => rewardSet!.rewards.Find(reward => reward != null && reward.CheckDisableState());

    private void OnRewardReceived()
    {
        if (!isInitialized) return;
        if (showPopup && UIRewardsConfirmation.Display(rewardSet!.GetPreviews(), FinishGrant)) return;
        FinishGrant();
    }

    private void FinishGrant()
    {
        // The pop-up may close after the scene that held the offer has gone.
        if (IsDestroyed) return;
        RewardReceived?.Invoke();
        foreach (var view in rewardsView) view?.OnPurchased();
    }
}
