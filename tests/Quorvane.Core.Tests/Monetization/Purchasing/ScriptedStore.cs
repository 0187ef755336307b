namespace Quorvane.Tests.Monetization.Purchasing;

/// <summary>
/// A store connection the test drives: it reports ready only when told (from a worker thread or the
/// frame loop's own), records what it is asked to sell, and prices products as the test says.
/// </summary>
internal sealed class ScriptedStore : IAPWrapper
{
    public List<ProductKeyType> Asked { get; } = new();

    public int Restores { get; private set; }

    /// <summary>Store prices by key; a key without one is a product the store does not know.</summary>
    public Dictionary<ProductKeyType, decimal> Prices { get; } = new();

    public override Task Init(IAPSettings settings) => Task.CompletedTask;

    /// <summary>Reports the module ready from a worker thread, as a store's own task would, and waits for the report to be made.</summary>
    public static void ReportReadyFromWorker() => FromWorker(IAPManager.OnModuleInitialized);

    /// <summary>Runs <paramref name="report"/> on a thread of its own, as a store's callback would, and waits for it.</summary>
    public static void FromWorker(Action report)
    {
        var worker = new Thread(() => report());
        worker.Start();
        worker.Join();
    }

    public override void RestorePurchases() => Restores++;

    public override void BuyProduct(ProductKeyType productKeyType) => Asked.Add(productKeyType);

    public override ProductData? GetProductData(ProductKeyType productKeyType) =>
        Prices.TryGetValue(productKeyType, out var price) ? new ProductData(ProductType.Consumable, price, "EUR", false) : null;

    public override bool IsSubscribed(ProductKeyType productKeyType) => productKeyType == ProductKeyType.PUPack;

    public override bool IsPurchased(string id) => true;
}
