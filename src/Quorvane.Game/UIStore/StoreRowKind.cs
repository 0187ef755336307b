namespace Quorvane.IAPStore;

/// <summary>How a row of the store sells: for real money, free on a timer, for a video, or as a row of packs side by side.</summary>
public enum StoreRowKind
{
    Purchase = 0,
    Timer = 1,
    Video = 2,
    Packs = 3,
}
