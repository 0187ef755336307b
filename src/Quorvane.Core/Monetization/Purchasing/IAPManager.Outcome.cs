using Quorvane.Engine;

namespace Quorvane;

public static partial class IAPManager
{
    /// <summary>
    /// The store completed a purchase of <paramref name="item"/>: the first purchase ever is told to
    /// analytics once, the count grows, the reward set is granted, everything is written to disk at
    /// once (it was paid for), then <see cref="PurchaseCompleted"/>. Safe from any thread.
    /// </summary>
    public static void OnPurchaseCompleted(IAPItem? item) => RunOnFrameLoop(() =>
    {
        if (!IsCatalogueItem(item))
        {
            Log.Error($"{LOG_PREFIX}A purchase of {item?.productKeyType.ToString() ?? "nothing"}, which is not a product of the list, is ignored.");
            return;
        }
        Complete(item!, restored: false);
    });

    /// <summary>The store completed a purchase it names by its product id; an id of no product is logged and grants nothing.</summary>
    public static void OnPurchaseCompleted(string productID) => RunOnFrameLoop(() =>
    {
        if (GetIAPItem(productID) is { } item) Complete(item, restored: false);
        else Log.Error($"{LOG_PREFIX}A purchase of '{productID}', the id of no product of the list, is ignored.");
    });

    /// <summary>
    /// The store says the player owns the product of <paramref name="productID"/> (a restore). It is
    /// granted only on an install that has not counted it yet, so restoring again grants nothing;
    /// consumables are never restored. Safe from any thread.
    /// </summary>
    public static void OnPurchaseRestored(string productID) => RunOnFrameLoop(() =>
    {
        var item = GetIAPItem(productID);
        if (item == null)
            Log.Error($"{LOG_PREFIX}A restored purchase of '{productID}', the id of no product of the list, is ignored.");
        else if (item.productType == ProductType.Consumable)
            Log.Warning($"{LOG_PREFIX}{item.productKeyType} is used up when bought, so a restore of it grants nothing.");
        else if (item.TimesPurchased > 0)
            Log.Info($"{LOG_PREFIX}{item.productKeyType} is already owned here; restoring it grants nothing again.");
        else
            Complete(item, restored: true);
    });

    /// <summary>The store says a purchase failed. Safe from any thread.</summary>
    public static void OnPurchaseFailed(ProductKeyType productKey, PurchaseFailureReason failureReason) => RunOnFrameLoop(() =>
    {
        Log.Info($"{LOG_PREFIX}The purchase of {productKey} failed: {failureReason}.");
        AnalyticsController.TrackEvent(AnalyticsEventType.IAPFailed, new AnalyticsIAPFailData(GetIAPItem(productKey), failureReason));
        PurchaseFailed?.Invoke(productKey, failureReason);
    });

    private static bool IsCatalogueItem(IAPItem? item) => item != null && ReferenceEquals(GetIAPItem(item.productKeyType), item);

    private static void Complete(IAPItem item, bool restored)
    {
        if (save is { FirstPurchase: false })
        {
            // A restore brings back a purchase made on another install: the player has paid before, but not now.
            if (!restored) AnalyticsController.TrackEvent(AnalyticsEventType.IAPFirstPurchase, null);
            save.FirstPurchase = true;
        }
        item.OnProductPurchased();
        SaveController.MarkAsSaveIsRequired();
        SaveController.Save();
        if (!restored) AnalyticsController.TrackEvent(AnalyticsEventType.IAPPurchased, PurchasedData(item));
        PurchaseCompleted?.Invoke(item.productKeyType);
    }

    private static AnalyticsIAPData PurchasedData(IAPItem item)
    {
        var product = wrapper?.GetProductData(item.productKeyType);
        return new AnalyticsIAPData(item)
        {
            LocalizedPrice = (float)(product?.Price ?? 0m),
            IsoCurrencyCode = product?.ISOCurrencyCode ?? ProductData.DEFAULT_ISO_CURRENCY_CODE,
            StoreSpecificId = item.ID,
        };
    }
}
