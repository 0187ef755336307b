using Quorvane.Engine;
using Quorvane.IAPStore;

namespace Quorvane;

/// <summary>The main menu's no-ads offer, with the content authored in the store's settings.</summary>
public static class UINoAdsOfferBuilder
{
    public static UINoAdsOffer Create(Transform parent) => UIIAPOfferBuilder.Create<UINoAdsOffer>(parent, StoreSettings.Current.noAdsOffer);
}
