namespace Quorvane;

/// <summary>
/// The persisted lives, under "Lives". The count and dates are copied from the live status before
/// every write; the maximum and the lock are written by <see cref="LivesSystem"/> when they change.
/// </summary>
public sealed class LivesSave : ISaveObject
{
    /// <summary>Lives at the last flush; −1 before any was saved.</summary>
    public int LivesCount = -1;

    /// <summary>The maximum fixed at the first run; −1 while not fixed.</summary>
    public int MaxLivesCount = -1;

    /// <summary>A life is staked on a level attempt.</summary>
    public bool LifeLocked;

    /// <summary>When the next life is due, in the 64-bit date form.</summary>
    public long NewLifeDateBinary;

    public bool InfiniteLives;

    /// <summary>When infinite mode ends, in the 64-bit date form.</summary>
    public long InfiniteLivesDateBinary;

    private LivesStatus? status;

    public void Init(LivesStatus status) => this.status = status;

    public void Flush()
    {
        if (status == null) return;
        LivesCount = status.LivesCount;
        InfiniteLives = status.InfiniteMode;
        InfiniteLivesDateBinary = LocalDateForm.ToBinary(status.InfiniteModeDate);
        var due = status.NewLifeTimerEnabled ? status.NewLifeDate : LivesSystem.ReadNow() + LivesSystem.OneLifeSpan;
        NewLifeDateBinary = LocalDateForm.ToBinary(due);
    }
}
