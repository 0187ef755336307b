namespace Quorvane;

/// <summary>The key by which the game names a product of the catalogue; stored as its number.</summary>
public enum ProductKeyType
{
    NoAds = 0,
    StarterPack = 1,
    GoldSmall = 2,
    GoldMedium = 3,
    GoldBig = 4,
    PUPack = 5,
}
