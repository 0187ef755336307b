namespace Quorvane;

/// <summary>
/// The currencies module with the game's own look: the drawn coin icon, the piles coin rewards show
/// and the synthesised sounds of the flying coins, which a settings file cannot hold, put on the
/// authored records before the balances start.
/// </summary>
[RegisterModule(MODULE_NAME, core: false, order: 0)]
public sealed class GameCurrencyInitModule : CurrencyInitModule
{
    public const string MODULE_NAME = "Currencies";

    /// <summary>Makes the start-up module list start this module for "Currencies"; call before the start-up scene loads.</summary>
    public static void Register() => InitModuleRegistry.Register<GameCurrencyInitModule>();

    public override void CreateComponent()
    {
        currenciesDatabase ??= CurrencyDatabase.Load();
        if (currenciesDatabase != null)
            foreach (var currency in currenciesDatabase.currencies)
                if (currency != null) Dress(currency);
        base.CreateComponent();
    }

    private static void Dress(Currency currency)
    {
        if (currency.currencyType != CurrencyType.Coins) return;
        currency.icon ??= UISprites.Coin;
        currency.previewSettings ??= CoinRewardLook.Create();
        currency.floatingCloud.appearAudioClip ??= GameSounds.CoinsAppear();
        currency.floatingCloud.collectAudioClip ??= GameSounds.CoinCollect();
    }
}
