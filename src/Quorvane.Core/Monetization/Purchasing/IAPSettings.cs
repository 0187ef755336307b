using System.Text.Json.Serialization;

namespace Quorvane;

/// <summary>
/// The authored purchase settings, the <c>iapSettings</c> of the monetization record: the product
/// catalogue, and a store connection's test mode, which the placeholder store does not read. A
/// misspelt member makes the record unreadable rather than sell a product without its reward.
/// </summary>
[Serializable]
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class IAPSettings
{
    public bool useFakeStore;

    public FakeStoreMode fakeStoreMode;

    /// <summary>The catalogue, one product per <see cref="ProductKeyType"/>; the first of two with one key stands.</summary>
    public IAPItem?[] storeItems = [];
}
