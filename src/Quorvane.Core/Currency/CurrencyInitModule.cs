using Quorvane.Engine;

namespace Quorvane;

/// <summary>Start-up module of the balances; it needs the save module before it in the list.</summary>
[RegisterModule("Currencies", core: false, order: 0)]
public class CurrencyInitModule : InitModule
{
    /// <summary>The database in force; the shipped content/settings/currencies.json when not given.</summary>
    public CurrencyDatabase? currenciesDatabase;

    public CurrencyDatabase? Database => currenciesDatabase;

    public override string ModuleName => "Currencies";

    public override void CreateComponent()
    {
        currenciesDatabase ??= CurrencyDatabase.Load();
        if (currenciesDatabase == null)
        {
            Log.Error($"{CurrencyController.LOG_PREFIX}CurrencyDatabase is not assigned in Project Init Settings");
            return;
        }
        CurrencyController.Init(currenciesDatabase);
    }
}
