using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.IAPStore;

/// <summary>The store's pictures: single-colour shapes the window draws, each shown in its own colour on a soft disc of it.</summary>
public static class StoreSprites
{
    public static readonly Sprite Rocket = Sprite.Shape("Rocket", "rocket", new Vector2(128f, 128f));
    public static readonly Sprite Chest = Sprite.Shape("Chest", "chest", new Vector2(128f, 128f));
    public static readonly Sprite Video = Sprite.Shape("Video", "video", new Vector2(128f, 128f));

    private static readonly Color gift = Color.FromHex("#E5484D");
    private static readonly Color powerUps = Color.FromHex("#7A5AF8");

    /// <summary>The picture and colour of <paramref name="icon"/>; no picture for <see cref="StoreIcon.None"/>.</summary>
    public static (Sprite? Sprite, Color Color) Of(StoreIcon icon) => icon switch
    {
        StoreIcon.Rocket => (Rocket, UIPalette.Coral),
        StoreIcon.Gift => (RewardSprites.Gift, gift),
        StoreIcon.Video => (Video, UIPalette.Retry),
        StoreIcon.CoinPile => (RewardSprites.CoinPile, CurrencyReward.ICON_COLOR),
        StoreIcon.CoinHeap => (RewardSprites.CoinHeap, CurrencyReward.ICON_COLOR),
        StoreIcon.Chest => (Chest, CurrencyReward.ICON_COLOR),
        StoreIcon.NoAds => (RewardSprites.NoAds, NoAdsReward.ICON_COLOR),
        StoreIcon.PowerUps => (PUSprites.Hammer, powerUps),
        _ => (null, UIPalette.CardInk),
    };
}
