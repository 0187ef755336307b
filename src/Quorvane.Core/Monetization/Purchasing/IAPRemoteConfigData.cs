using System.Text.Json.Serialization;

namespace Quorvane;

/// <summary>
/// Remote prices of the catalogue, under "iaps": {"price":[{"store.product.id":1.49}]}. A record
/// read from text starts empty, so one without "price" replaces no price.
/// </summary>
[JsonConverter(typeof(IAPContainerConverter))]
public sealed partial class IAPRemoteConfigData : RemoteConfigData
{
    public const string KEY = "iaps";
    public const string EXAMPLE_ID = "com.product.test.id";
    public const float EXAMPLE_PRICE = 1.99f;

    public List<IAP> array = [new IAP(EXAMPLE_ID, EXAMPLE_PRICE)];

    public override string Key => KEY;

    public override bool PrettyPrint => true;

    /// <summary>The entries as one-entry maps of store product id to price, in order.</summary>
    public List<Dictionary<string, float>> SerializedList => array.ConvertAll(entry => new Dictionary<string, float> { [entry.id] = entry.price });

    /// <summary>The first entry whose id is exactly <paramref name="iapID"/>, or null.</summary>
    public IAP? GetOverride(string iapID) => array.Find(entry => string.Equals(entry.id, iapID, StringComparison.Ordinal));

    /// <summary>One remote price: a store product id and its price in USD.</summary>
    public sealed class IAP
    {
        public string id;

        public float price;

        public IAP(string id, float price)
        {
            this.id = id;
            this.price = price;
        }
    }
}
