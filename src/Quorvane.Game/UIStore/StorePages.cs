namespace Quorvane.IAPStore;

/// <summary>The cached pages a scene lists to sell things: the store, the no-ads offer and the pop-up showing what was received.</summary>
public static class StorePages
{
    public static CachedPages.PageData Store() => new(UIPageTemplate.Of(UIStoreBuilder.Create));

    public static CachedPages.PageData NoAdsOffer() => new(UIPageTemplate.Of(UINoAdsOfferBuilder.Create));

    public static CachedPages.PageData RewardsConfirmation() => new(UIPageTemplate.Of(UIRewardsConfirmationBuilder.Create));
}
