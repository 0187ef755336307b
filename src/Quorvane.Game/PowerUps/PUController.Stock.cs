using Quorvane.Engine;

namespace Quorvane;

public partial class PUController
{
    public const string PURCHASE_SINK = "PUPurchase";

    /// <summary>A debug stock, set without a save request.</summary>
    public const int DEBUG_AMOUNT = 999;

    /// <summary>
    /// Buys one pack of a power-up with its price: true when the currency held enough. Short of it, nothing
    /// changes and the store is asked to open. Whether the power-up is sold for coins or videos is the
    /// purchase panel's choice, not this one's.
    /// </summary>
    public static bool PurchasePowerUp(PUType type)
    {
        var powerUp = Find(type);
        if (powerUp == null) return false;
        var settings = powerUp.Settings;
        if (!settings.HasEnoughCurrency())
        {
            OpenStore(settings);
            return false;
        }
        CurrencyController.Substract(settings.currencyType, settings.price, PURCHASE_SINK);
        ChangeStock(powerUp, (long)settings.Save.Amount + settings.purchaseAmount);
        return true;
    }

    /// <summary>Adds to a stock (a reward, a watched video); a negative amount is refused.</summary>
    /// <summary>
    /// In a scene without power-ups (the menu, where the store sells them) the saved stock of the shipped
    /// power-up is written, so the game scene finds it there.
    /// </summary>
    public static void AddPowerUp(PUType type, int amount)
    {
        var powerUp = instance == null ? null : Find(type);
        var settings = powerUp?.Settings ?? (instance == null ? OffSceneSettings(type) : null);
        if (settings == null) return;
        if (amount < 0)
        {
            Log.Error($"{LOG_PREFIX}Adding {amount} {type} is refused; the stock stays at {settings.Save.Amount}.");
            return;
        }
        if (powerUp != null) ChangeStock(powerUp, (long)settings.Save.Amount + amount);
        else WriteStock(settings, (long)settings.Save.Amount + amount);
    }

    public static void SetPowerUpAmount(PUType type, int amount)
    {
        var powerUp = Find(type);
        if (powerUp != null) ChangeStock(powerUp, amount);
    }

    public static void ResetPowerUp(PUType type) => SetPowerUpAmount(type, 0);

    public static void ResetPowerUps()
    {
        foreach (var powerUp in ActivePowerUps) powerUp.Settings.Save.Amount = 0;
        SaveController.MarkAsSaveIsRequired();
        PowerUpsUIController?.RedrawPanels();
    }

    /// <summary>Developer tool: every stock becomes <see cref="DEBUG_AMOUNT"/>, without a save request.</summary>
    public void GiveDebugAmount() => SetDebugAmount(DEBUG_AMOUNT);

    /// <summary>Developer tool: every stock becomes 0, without a save request.</summary>
    public void ResetDebugAmount() => SetDebugAmount(0);

    private static void SetDebugAmount(int amount)
    {
        foreach (var powerUp in ActivePowerUps) powerUp.Settings.Save.Amount = amount;
        PowerUpsUIController?.RedrawPanels();
    }

    private static void ChangeStock(PUBehavior powerUp, long wanted)
    {
        WriteStock(powerUp.Settings, wanted);
        powerUp.SetDirty();
        PowerUpsUIController?.RedrawPanels();
    }

    private static void WriteStock(PUSettings settings, long wanted)
    {
        var amount = (int)Math.Clamp(wanted, 0, PUSave.MAX_AMOUNT);
        if (amount != wanted)
            Log.Warning($"{LOG_PREFIX}A stock of {wanted} {settings.type} is out of range; it stops at {amount}.");
        settings.Save.Amount = amount;
        SaveController.MarkAsSaveIsRequired();
    }

    private static void OpenStore(PUSettings settings)
    {
        Log.Info($"{LOG_PREFIX}Not enough {settings.currencyType} for {settings.type} ({settings.price}); the store opens.");
        Quorvane.IAPStore.UIStore.OpenAsOverlay();
    }
}
