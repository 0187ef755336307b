using System.Globalization;

namespace Quorvane;

/// <summary>What the store says about a product: how it is sold, its price in the player's currency and whether it is subscribed.</summary>
public sealed class ProductData
{
    public const string DEFAULT_ISO_CURRENCY_CODE = "USD";
    public const string LOCAL_PRICE_FORMAT = "{0} {1}";

    /// <summary>A consumable at the placeholder price, 0.00 USD.</summary>
    public ProductData()
        : this(ProductType.Consumable)
    {
    }

    /// <summary>A product of <paramref name="productType"/> at the placeholder price, 0.00 USD.</summary>
    public ProductData(ProductType productType)
        : this(productType, 0.00m, DEFAULT_ISO_CURRENCY_CODE, false)
    {
    }

    /// <summary>A product as a store connection reports it.</summary>
    public ProductData(ProductType productType, decimal price, string isoCurrencyCode, bool isSubscribed)
    {
        ProductType = productType;
        Price = price;
        ISOCurrencyCode = isoCurrencyCode;
        IsSubscribed = isSubscribed;
    }

    public ProductType ProductType { get; }

    public decimal Price { get; }

    public string ISOCurrencyCode { get; }

    public bool IsSubscribed { get; }

    /// <summary>The currency code, a space and the price: "USD 0.00" for the placeholder.</summary>
    public string GetLocalPrice() => string.Format(CultureInfo.InvariantCulture, LOCAL_PRICE_FORMAT, ISOCurrencyCode, Price);
}
