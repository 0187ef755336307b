namespace Quorvane;

/// <summary>
/// Base of the offers the player pays for (with currency or by watching a video): a saved flag
/// under "CurrencyProduct_" and the offer's id remembers that it was bought at least once, and an
/// offer meant to be bought once hides for good after that.
/// </summary>
public abstract class ProductRewardsHolder : RewardsHolder
{
    public const string SAVE_PREFIX = "CurrencyProduct_";

    public string rewardID = "";
    public bool disableAfterPurchase;

    private SimpleBoolSave? save;

    public bool IsBought => save?.value == true;

    /// <summary>Starts the holder and reads its flag; false when it stays inert or hid itself, so the kind binds nothing.</summary>
    protected bool StartProduct()
    {
        InitializeComponents();
        if (!isInitialized) return false;
        save = SaveController.GetSaveObject<SimpleBoolSave>(SAVE_PREFIX + rewardID);
        if (!disableAfterPurchase || !IsBought) return true;
        Hide();
        return false;
    }

    /// <summary>Grants the set once paid for, remembers the purchase and asks for a save.</summary>
    protected void CompletePurchase()
    {
        rewardSet?.ApplyReward();
        if (save != null) save.value = true;
        if (disableAfterPurchase) Hide();
        SaveController.MarkAsSaveIsRequired();
    }
}
