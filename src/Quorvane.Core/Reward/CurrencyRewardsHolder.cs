using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// An offer bought with currency through its price button: the button takes the price and only
/// then is the set granted. A price below zero would pay the player for buying, so such an offer is
/// logged and hidden instead of sold.
/// </summary>
public sealed class CurrencyRewardsHolder : ProductRewardsHolder
{
    public UICurrencyButton? currencyButton;
    public CurrencyAmount price = new();

    protected override void Start()
    {
        if (!StartProduct() || currencyButton == null) return;
        if (price.amount < 0)
        {
            Log.Error($"{LOG_PREFIX}The offer {Name} is priced at {price.amount} {price.currencyType}; an offer cannot pay for being bought, so it is hidden.");
            Hide();
            return;
        }
        currencyButton.Init(price.amount, price.currencyType);
        currencyButton.Purchased += CompletePurchase;
    }

    protected override void OnDestroy()
    {
        if (currencyButton != null) currencyButton.Purchased -= CompletePurchase;
        base.OnDestroy();
    }
}
