namespace Quorvane;

/// <summary>
/// An authored bundle of rewards, granted as a whole. A set is a shared record: every holder that
/// shows it hears every grant of it through <see cref="RewardRecieved"/>, wherever the grant came from.
/// </summary>
public sealed class RewardsSet
{
    /// <summary>The rewards, in authored order; empty entries are skipped.</summary>
    public List<Reward?> rewards = new();

    /// <summary>Free text for authors.</summary>
    public string notes = "";

    public RewardsSet()
    {
    }

    public RewardsSet(params Reward[] rewards) => this.rewards = new List<Reward?>(rewards);

    public event SimpleCallback? RewardRecieved;

    public IReadOnlyList<Reward?> Rewards => rewards;

    /// <summary>Gives every reward in order, then tells the holders showing the set.</summary>
    public void ApplyReward()
    {
        foreach (var reward in rewards) reward?.ApplyReward();
        RewardRecieved?.Invoke();
    }

    /// <summary>Every reward's previews, in reward order.</summary>
    public List<IRewardPreview> GetPreviews()
    {
        var previews = new List<IRewardPreview>();
        foreach (var reward in rewards)
            if (reward?.GetRewardPreviews() is { Count: > 0 } own) previews.AddRange(own);
        return previews;
    }
}
