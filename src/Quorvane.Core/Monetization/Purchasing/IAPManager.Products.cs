using System.Globalization;
using Quorvane.Engine;

namespace Quorvane;

public static partial class IAPManager
{
    public const string PRODUCT_NOT_FOUND_FORMAT = LOG_PREFIX + "Product of type '{0}' was not found in Monetization Settings. Please ensure it is added to the products list.";

    /// <summary>Starts a purchase; while monetization is off or the module is not ready only a warning, and no event.</summary>
    public static void BuyProduct(ProductKeyType productKeyType)
    {
        if (!Monetization.IsActive)
        {
            Log.Warning(LOG_PREFIX + "Mobile monetization is disabled!");
            return;
        }
        if (!IsInitialized)
        {
            Log.Warning(LOG_PREFIX + "The module is not initialized!");
            return;
        }
        wrapper!.BuyProduct(productKeyType);
    }

    /// <summary>
    /// The store's data for the product. Before the module is ready (or with monetization off) a
    /// placeholder at 0.00 USD, so a button shows a price; a product the store does not know is
    /// warned about and gives null.
    /// </summary>
    public static ProductData? GetProductData(ProductKeyType productKeyType)
    {
        if (!Monetization.IsActive || !IsInitialized) return new ProductData();
        var data = wrapper!.GetProductData(productKeyType);
        if (data == null) Log.Warning(string.Format(CultureInfo.InvariantCulture, PRODUCT_NOT_FOUND_FORMAT, productKeyType));
        return data;
    }

    /// <summary>The catalogue entry of <paramref name="productKeyType"/>, or null.</summary>
    public static IAPItem? GetIAPItem(ProductKeyType productKeyType) => productsTypeToProductLink.GetValueOrDefault(productKeyType);

    /// <summary>The first entry whose store id is <paramref name="productID"/>; null for an empty or unknown id.</summary>
    public static IAPItem? GetIAPItem(string? productID)
    {
        if (string.IsNullOrEmpty(productID)) return null;
        foreach (var item in productsTypeToProductLink.Values)
            if (string.Equals(item.ID, productID, StringComparison.Ordinal)) return item;
        return null;
    }

    /// <summary>"{code} {price}" from the store's data; empty (with the warning) for a product the store does not know.</summary>
    public static string GetProductLocalPriceString(ProductKeyType productKeyType) => GetProductData(productKeyType)?.GetLocalPrice() ?? "";

    /// <summary>Asks the store to restore what the player owns; nothing while monetization is off or the module is not ready.</summary>
    public static void RestorePurchases()
    {
        if (Monetization.IsActive && IsInitialized) wrapper!.RestorePurchases();
    }

    public static bool IsSubscribed(ProductKeyType productKeyType) => Monetization.IsActive && IsInitialized && wrapper!.IsSubscribed(productKeyType);

    /// <summary>Always false: whether a product is owned is its purchase count, <see cref="IAPItem.TimesPurchased"/>.</summary>
    public static bool IsPurchased(ProductKeyType productKeyType) => false;

    /// <summary>Whether any purchase was ever completed on this install.</summary>
    public static bool IsPayableUser() => save?.FirstPurchase ?? false;
}
