using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>The reward icons the window back end draws: single-colour shapes, tinted by whoever shows them.</summary>
public static class RewardSprites
{
    public static readonly Sprite CoinPile = Sprite.Shape("CoinPile", "coin_pile", new Vector2(128f, 128f));
    public static readonly Sprite CoinHeap = Sprite.Shape("CoinHeap", "coin_heap", new Vector2(128f, 128f));
    public static readonly Sprite NoAds = Sprite.Shape("NoAds", "no_ads", new Vector2(128f, 128f));

    /// <summary>A video's play sign, on the buttons of offers paid with a video.</summary>
    public static readonly Sprite Play = Sprite.Shape("Play", "play", new Vector2(128f, 128f));

    /// <summary>The gold star either side of the confirmation's title.</summary>
    public static readonly Sprite Star = Sprite.Shape("RewardStar", "star", new Vector2(128f, 128f));

    /// <summary>A wrapped present: the confirmation's picture for a reward that brings none.</summary>
    public static readonly Sprite Gift = Sprite.Shape("Gift", "gift", new Vector2(128f, 128f));
}
