using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The placeholder store of this build: ready at once (reported from a worker task), every product
/// at 0.00 USD, and every purchase completed after one real second behind the loading panel,
/// without any store. One purchase runs at a time, as a store would have it.
/// </summary>
public sealed class DummyIAPWrapper : IAPWrapper
{
    public const string PAYMENT_IN_PROGRESS_MESSAGE = "Payment in progress..";
    public const string PAYMENT_COMPLETE_MESSAGE = "Payment complete!";
    public const float PAYMENT_SECONDS = 1f;

    private TweenCase? payment;

    public override Task Init(IAPSettings settings)
    {
        // Said here, on the frame loop, so the line goes to this run's log whenever the worker gets to run.
        if (Monetization.VerboseLogging) Log.Warning(IAPManager.LOG_PREFIX + "Dummy mode is activated. Configure the module before uploading the game to stores!");
        return Task.Run(() =>
        {
            // A worker of an earlier run that starts late must not make this run ready.
            if (IAPManager.IsCurrentWrapper(this)) IAPManager.OnModuleInitialized();
        });
    }

    public override void RestorePurchases()
    {
    }

    public override void BuyProduct(ProductKeyType productKeyType)
    {
        if (!IAPManager.IsInitialized)
        {
            SystemMessage.ShowMessage(AdsManager.NETWORK_ERROR_MESSAGE, AdsManager.NETWORK_ERROR_DURATION);
            return;
        }
        var item = IAPManager.GetIAPItem(productKeyType);
        if (item == null)
        {
            Log.Warning($"{IAPManager.LOG_PREFIX}{productKeyType} is not in the product list, so there is nothing to buy.");
            IAPManager.OnPurchaseFailed(productKeyType, PurchaseFailureReason.ProductUnavailable);
            return;
        }
        if (payment != null)
        {
            Log.Warning($"{IAPManager.LOG_PREFIX}{productKeyType} is refused while another payment is in progress.");
            IAPManager.OnPurchaseFailed(productKeyType, PurchaseFailureReason.ExistingPurchasePending);
            return;
        }
        SystemMessage.ShowLoadingPanel();
        SystemMessage.ChangeLoadingMessage(PAYMENT_IN_PROGRESS_MESSAGE);
        payment = Tween.DelayedCall(PAYMENT_SECONDS, () => CompletePayment(item), unscaledTime: true);
    }

    public override ProductData? GetProductData(ProductKeyType productKeyType) =>
        IAPManager.GetIAPItem(productKeyType) is { } item ? new ProductData(item.productType) : null;

    public override bool IsSubscribed(ProductKeyType productKeyType) => false;

    public override bool IsPurchased(string id) => false;

    private void CompletePayment(IAPItem item)
    {
        payment = null;
        IAPManager.LogVerbose($"Purchasing - {item.productKeyType} is completed!");
        IAPManager.OnPurchaseCompleted(item);
        SystemMessage.ChangeLoadingMessage(PAYMENT_COMPLETE_MESSAGE);
        SystemMessage.HideLoadingPanel();
    }
}
