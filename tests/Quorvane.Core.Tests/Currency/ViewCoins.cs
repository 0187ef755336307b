namespace Quorvane.Tests.Currency;

/// <summary>Starts the save system and a coin balance of zero on the current host, as the start-up does, for the views to follow.</summary>
internal static class ViewCoins
{
    public static void Start()
    {
        SaveController.Init(0f, false, -1f);
        var coins = CurrencyHost.Coins(defaultAmount: 0);
        coins.currencies[0].icon = UISprites.Coin;
        coins.currencies[0].floatingCloud.addToCloud = true;
        CurrencyController.Init(coins);
    }
}
