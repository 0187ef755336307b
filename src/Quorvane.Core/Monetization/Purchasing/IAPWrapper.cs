namespace Quorvane;

/// <summary>
/// The store connection behind <see cref="IAPManager"/>. A connection reports back through the
/// manager: <see cref="IAPManager.OnModuleInitialized"/> once started (from any thread), and the
/// outcome of every purchase and restore. Receipts, restoring and subscriptions are its business.
/// </summary>
public abstract class IAPWrapper
{
    /// <summary>Starts the connection; the manager does not wait for it.</summary>
    public abstract Task Init(IAPSettings settings);

    public abstract void RestorePurchases();

    public abstract void BuyProduct(ProductKeyType productKeyType);

    /// <summary>The store's data for the product, or null when the store does not know it.</summary>
    public abstract ProductData? GetProductData(ProductKeyType productKeyType);

    public abstract bool IsSubscribed(ProductKeyType productKeyType);

    public abstract bool IsPurchased(string id);
}
