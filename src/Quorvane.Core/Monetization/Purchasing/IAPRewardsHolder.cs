using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// An offer bought with real money through its price button. It shows the catalogue's own reward
/// set of its product, so the grant of a purchase, which the purchase service makes, reaches it.
/// Once the store is ready it shows the price, and a product owned for good (a non-consumable
/// bought before) hides its offer, at start and as soon as it is bought, whichever page sold it. A
/// product whose set grants nothing is not offered.
/// </summary>
public sealed class IAPRewardsHolder : RewardsHolder
{
    public ProductKeyType productKey;
    public IAPButton? purchaseButton;

    protected override void Start()
    {
        if (IAPManager.GetIAPItem(productKey)?.rewardsSet is { } sold) rewardSet = sold;
        InitializeComponents();
        if (rewardSet is { rewards.Count: 0 })
        {
            // A product that grants nothing is not sold.
            Log.Info($"{LOG_PREFIX}{productKey} grants nothing, so its offer {Name} is hidden.");
            Hide();
            return;
        }
        purchaseButton?.Init(productKey);
        IAPManager.SubscribeOnPurchaseModuleInitted(OnPurchaseModuleInitted);
        IAPManager.PurchaseCompleted += OnPurchaseCompleted;
    }

    protected override void OnDestroy()
    {
        IAPManager.Initialized -= OnPurchaseModuleInitted;
        IAPManager.PurchaseCompleted -= OnPurchaseCompleted;
        base.OnDestroy();
    }

    private bool IsOwnedForGood =>
        IAPManager.GetIAPItem(productKey) is { productType: ProductType.NonConsumable, TimesPurchased: > 0 };

    private void OnPurchaseModuleInitted()
    {
        purchaseButton?.UpdateState(IAPManager.GetProductData(productKey));
        if (IsOwnedForGood || CheckDisableState()) Hide();
    }

    private void OnPurchaseCompleted(ProductKeyType completed)
    {
        if ((completed == productKey && IsOwnedForGood) || CheckDisableState()) Hide();
    }
}
