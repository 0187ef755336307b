namespace Quorvane;

/// <summary>How the purchase panel offers more of a power-up.</summary>
public enum PurchaseType
{
    Currency = 0,
    RewardedVideo = 1,
}
