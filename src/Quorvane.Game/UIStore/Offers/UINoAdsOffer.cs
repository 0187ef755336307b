namespace Quorvane;

/// <summary>The no-ads offer the main menu's no-ads button opens.</summary>
public sealed class UINoAdsOffer : UIIAPOffer
{
}
