namespace Quorvane;

/// <summary>
/// The part of an offer card that shows one reward: a plain record holding the card's widgets,
/// bound to its reward and holder when the holder starts.
/// </summary>
public abstract class RewardView
{
    protected Reward? reward;
    protected IRewardHolder? holder;

    public Reward? Reward => reward;

    public void Init(Reward reward, IRewardHolder? holder)
    {
        this.reward = reward;
        this.holder = holder;
        OnInitialized();
    }

    /// <summary>Asks the holder to check again whether its rewards can still be given.</summary>
    public void MarkAsDirty() => holder?.MarkAsDirty();

    /// <summary>Fills the widgets from <see cref="reward"/>.</summary>
    public abstract void OnInitialized();

    /// <summary>Called after the reward was granted.</summary>
    public virtual void OnPurchased()
    {
    }

    /// <summary>Called when the holder goes away.</summary>
    public virtual void OnDestroy()
    {
    }

    /// <summary>An authoring aid: builds the view's entries from a reward.</summary>
    public virtual void Fill(Reward reward)
    {
    }
}
