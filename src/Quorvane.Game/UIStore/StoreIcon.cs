namespace Quorvane.IAPStore;

/// <summary>The pictures an authored store row or offer can show, each drawn by the game.</summary>
public enum StoreIcon
{
    None = 0,
    Rocket = 1,
    Gift = 2,
    Video = 3,
    CoinPile = 4,
    CoinHeap = 5,
    Chest = 6,
    NoAds = 7,
    PowerUps = 8,
}
