namespace Quorvane;

/// <summary>A product clicked (only <see cref="Item"/> set) or bought: the product and what the store said of the sale.</summary>
public sealed class AnalyticsIAPData : IAnalyticsEventData
{
    public IAPItem? Item;
    public string Receipt = "";
    public float LocalizedPrice;
    public string StoreSpecificId = "";
    public string IsoCurrencyCode = "";

    public AnalyticsIAPData(IAPItem? item) => Item = item;
}
