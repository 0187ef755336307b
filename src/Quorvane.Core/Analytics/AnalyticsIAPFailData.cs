namespace Quorvane;

/// <summary>A purchase that failed: the product (null for a key the catalogue lacks) and the store's reason.</summary>
public sealed class AnalyticsIAPFailData : IAnalyticsEventData
{
    public IAPItem? Item;
    public PurchaseFailureReason FailureReason;

    public AnalyticsIAPFailData(IAPItem? item, PurchaseFailureReason failureReason)
    {
        Item = item;
        FailureReason = failureReason;
    }
}
